using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>
/// Counts down while the game is in COUNTDOWN and starts the run when it reaches zero. It shows the seconds
/// still to go to the nearest whole one: 3, 2, 1, 0, never a negative zero on the last frame.
/// </summary>
public class CountDown : Actor, ILevelInit, ILevelReset
{
    public float MaxTime = 3f;

    /// <summary>The seconds still to count, despite the name.</summary>
    public float timeElapsed;

    public Label? text;

    protected override void OnEnable()
    {
        timeElapsed = MaxTime;
        LevelElementRegistration.Register(this);
    }

    protected override void OnDisable() => LevelElementRegistration.Unregister(this);

    public void OnInit()
    {
        text = SceneObject.GetComponentInChildren<Label>();
        timeElapsed = MaxTime;
    }

    public void OnLevelReset() => timeElapsed = MaxTime;

    /// <summary>The figure shown for the seconds still to count.</summary>
    public static string Shown(float secondsLeft) =>
        // Halves away from zero, as a "0" number format rounds; the frame that ends the count may overshoot below zero.
        Math.Max(0, (int)MathF.Round(secondsLeft, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);

    protected override void OnUpdate()
    {
        if (GameController.Instance.CurrentGameState != GameState.COUNTDOWN)
            return;
        timeElapsed -= Time.Delta;
        if (text is not null)
            text.Text = Shown(timeElapsed);
        if (timeElapsed <= 0f)
            LevelBase.instance?.PlayLevel();
    }
}

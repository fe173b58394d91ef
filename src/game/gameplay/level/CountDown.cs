using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>Counts down while the game is in COUNTDOWN and starts the run when it reaches zero.</summary>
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

    protected override void OnUpdate()
    {
        if (GameController.Instance.CurrentGameState != GameState.COUNTDOWN)
            return;
        timeElapsed -= Time.Delta;
        if (text is not null)
            text.Text = timeElapsed.ToString("0", CultureInfo.InvariantCulture);
        if (timeElapsed <= 0f)
            LevelBase.instance?.PlayLevel();
    }
}

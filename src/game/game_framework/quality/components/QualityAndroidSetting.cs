using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// A frame-rate meter that only logs: it counts the frames of the last second or so during every other game
/// state, and reports when that falls short of the target frame rate by more than <see cref="FPSMargin"/>.
/// </summary>
public sealed class QualityAndroidSetting : Actor
{
    public bool Active;

    public int FPSMargin = 10;

    private float lastTime;
    private float totalTime;
    private int averageFPS;
    private float delta;
    private readonly Queue<float> deltaTimes = new();

    /// <summary>Frames within the last second of the current or last measurement.</summary>
    public int AverageFps => averageFPS;

    protected override void OnCreate() => GameController.Instance.OnGameStateChangedEvent += OnGameStateChanged;

    protected override void OnDestroy()
    {
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnGameStateChanged;
    }

    public void OnGameStateChanged(GameState state, object[] args)
    {
        if (!Active)
        {
            Active = true;
            Debug.Log("Fps Active");
            return;
        }
        Debug.Log("FPS set: " + App.TargetFrameRate);
        Debug.Log("Fps deactive " + averageFPS);
        Active = false;
        if (averageFPS + FPSMargin < App.TargetFrameRate)
            Debug.Log("To low FPS!!!");
    }

    protected override void OnUpdate()
    {
        if (!Active)
            return;
        float now = (float)Time.Real;
        delta = now - lastTime;
        while (totalTime > 1f && deltaTimes.Count > 0)
        {
            totalTime -= deltaTimes.Dequeue();
            averageFPS--;
        }
        deltaTimes.Enqueue(delta);
        totalTime += delta;
        averageFPS++;
        lastTime = now;
    }
}

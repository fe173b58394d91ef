using Ropeburn.Platform.Tweening;

namespace Ropeburn.Platform.Tests.Tweening;

/// <summary>Tweens share one runner, so the tests that use it run one at a time, each from an empty runner.</summary>
[CollectionDefinition("tweens", DisableParallelization = true)]
public sealed class TweenCollection
{
}

public abstract class TweenTest : IDisposable
{
    protected TweenTest()
    {
        Tween.KillAll();
        Tween.DefaultEase = Ease.OutQuad;
    }

    protected static void Step(float seconds, int frames = 1, float? unscaled = null)
    {
        for (int i = 0; i < frames; i++) TweenRunner.Main.Update(seconds, unscaled ?? seconds);
    }

    /// <summary>A value to tween, with a record of what was done to it.</summary>
    protected sealed class Box
    {
        public float Value;
        public readonly List<string> Log = new();
    }

    public void Dispose()
    {
        Tween.KillAll();
        GC.SuppressFinalize(this);
    }
}

using Ropeburn.GameFramework;

namespace Ropeburn.Gameplay;

/// <summary>The level's skid marks, placed under this object and handed out to the rear wheels.</summary>
public class SkidMarksPool : ActorSingleton<SkidMarksPool>
{
    public SceneObjectPool<SkidMark> pool = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        pool.Init(Transform, null);
    }

    public void Restore() => pool.Clear();
}

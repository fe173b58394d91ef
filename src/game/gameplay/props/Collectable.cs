using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Props;

/// <summary>A pickup of a level: collecting it hides it and plays its sparkle once; every level reset shows it again.</summary>
public class Collectable : Actor, ILevelReset
{
    public UiEvent OnReseted { get; } = new();
    public SceneObject? parent;
    public ParticleSystem? collect;
    public bool isCollected;

    void ILevelReset.OnLevelReset() => OnLevelReset();

    public virtual void Collect()
    {
        if (isCollected)
            return;
        isCollected = true;
        parent?.SetActive(false);
        collect?.Play();
    }

    public virtual void OnLevelReset()
    {
        OnReseted.Invoke();
        isCollected = false;
        parent?.SetActive(true);
    }

    /// <summary>Kept for scenes that pass the time on; a pickup does nothing with it.</summary>
    public void UpdateTime(float time)
    {
    }
}

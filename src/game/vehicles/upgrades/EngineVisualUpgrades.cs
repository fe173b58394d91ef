using Ropeburn.Platform;
using Ropeburn.Platform.Particles;

namespace Ropeburn.Vehicles;

/// <summary>The engine under the hood growing with its level: one module shown per level bought, in level order.</summary>
public class EngineVisualUpgrades : Actor
{
    public SceneObject? baseEngine;
    public VisualUpgrade[] modules = [];
    public ParticleSystem? particles;
    public int currentLevel;

    /// <summary>Shows the modules below the level and hides the rest, from the first one not handled yet.</summary>
    public void SetLevel(int level)
    {
        baseEngine?.SetActive(true);
        for (var i = currentLevel; i < modules.Length; i++)
        {
            if (i >= 0)
                modules[i].SetActive(i < level);
        }
        currentLevel = level;
    }

    /// <summary>One level up: the next module appears with its particles.</summary>
    public void Upgrade()
    {
        SetLevel(currentLevel + 1);
        var shown = currentLevel - 1;
        if (shown >= 0 && shown < modules.Length)
            modules[shown].Play();
        particles?.Play();
    }
}

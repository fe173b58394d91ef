using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>A sound name that stands for one of several others, picked at random each time it is played.</summary>
public sealed class RandomSounds
{
    public string name = string.Empty;
    public List<string> names = [];
    private bool haveLowerName;
    private string lowerName = string.Empty;

    /// <summary>The group's name, lower-cased, as sound names are matched.</summary>
    public string Name
    {
        get
        {
            if (!haveLowerName)
            {
                lowerName = name.ToLowerInvariant();
                haveLowerName = true;
            }
            return lowerName;
        }
    }

    /// <summary>One member, each with the same chance; the empty name for an empty group.</summary>
    public string GetRandom() => names.Count == 0 ? string.Empty : names[Rng.Range(0, names.Count)];
}

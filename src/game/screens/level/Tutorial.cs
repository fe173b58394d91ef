using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>A tutorial: the object shown over the game, how long its confirmation waits, and whether it was ever shown.</summary>
public class Tutorial
{
    public required string name { get; init; }
    public Template? tutorialTemplate;
    public float gotItButtonDelay = 7f;

    private UserDataBool? wasShown;

    public bool WasShown
    {
        get => Stored.Value;
        set => Stored.Value = value;
    }

    private UserDataBool Stored => wasShown ??= new UserDataBool(name, UserDataManager.Instance, false);

    public override string ToString() => name;
}

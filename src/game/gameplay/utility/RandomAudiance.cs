using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>The parent of a crowd: at creation it shuffles where its spectators stand, so no two visits look alike.</summary>
public sealed class RandomAudiance : Actor
{
    private readonly List<RandomAnim> spectators = [];

    protected override void OnCreate()
    {
        spectators.Clear();
        SceneObject.GetComponentsInChildren(spectators);
        for (var i = 0; i < spectators.Count; i++)
        {
            var j = Rng.Range(0, spectators.Count);
            var a = spectators[i].Transform;
            var b = spectators[j].Transform;
            Vector3 pa = a.Position;
            a.Position = b.Position;
            b.Position = pa;
        }
    }
}

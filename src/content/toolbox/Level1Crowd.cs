using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Props;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;
using Ropeburn.Platform.Navigation;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Toolbox;

/// <summary>
/// The people of the farm fair: spectators behind the fence who sway, bounce and cheer, shuffled
/// on every visit, and a few visitors strolling along the path further back. The level calls <see cref="Build"/>.
/// </summary>
public static class Level1Crowd
{
    // Behind the fence (z 5.2), on both sides of the fair's standing crowd (x −6.5 to 6.5), clear of the hay.
    private const float RowZ = 6.1f;
    private const float InnerX = 7.4f;
    private const float OuterX = 17f;
    private const float Spacing = 0.95f;
    private const float PathZ = 10.6f;
    private const float PathEnd = 15f;
    private const int Walkers = 4;
    private const float WalkSpeed = 1.1f;

    public static void Build(SceneObject level)
    {
        var crowd = Child(level, "Crowd", Vector3.Zero);
        crowd.AddComponent(new TimeManager());
        var stands = Child(crowd, "Spectators", Vector3.Zero);
        var seed = 0;
        for (var side = -1; side <= 1; side += 2)
        {
            for (var x = InnerX; x <= OuterX; x += Spacing, seed++)
            {
                var pose = (SpectatorPose)(seed % 3);
                // A little stagger, so the row does not stand like a rank of soldiers.
                var at = new Vector3(side * x, 0f, RowZ + ((seed % 2) * 0.35f));
                var person = Person(stands, $"Spectator {seed + 1}", seed, pose, at);
                person.AddComponent(new Animator { Controller = CrowdMotion.Spectator });
                person.AddComponent(new RandomAnim { animations = CrowdMotion.SpectatorStates });
            }
        }
        stands.AddComponent(new RandomAudiance());
        BuildWalkers(crowd);
    }

    private static void BuildWalkers(SceneObject crowd)
    {
        var path = Child(crowd, "Path", new Vector3(0f, 0f, PathZ));
        var left = Child(path, "Left", new Vector3(-PathEnd, 0f, 0f));
        var right = Child(path, "Right", new Vector3(PathEnd, 0f, 0f));
        for (var i = 0; i < 3; i++)
        {
            Child(left, $"Point {i + 1}", new Vector3(-i * 1.5f, 0f, (i - 1) * 0.8f));
            Child(right, $"Point {i + 1}", new Vector3(i * 1.5f, 0f, (i - 1) * 0.8f));
        }
        for (var i = 0; i < Walkers; i++)
        {
            var x = -PathEnd + 4f + (i * (2f * (PathEnd - 4f) / (Walkers - 1)));
            var walker = Person(crowd, $"Walker {i + 1}", 100 + i, SpectatorPose.Standing, new Vector3(x, 0f, PathZ + ((i % 2) * 0.8f)));
            walker.AddComponent(new Animator { Controller = CrowdMotion.Walker });
            walker.AddComponent(new NavigationAgent { Speed = WalkSpeed * (0.85f + (0.1f * i)), AngularSpeed = 240f });
            walker.AddComponent(new Pedestrian { leftPointsTransform = left.Transform, rightPointsTransform = right.Transform, distanceCheck = 0.3f });
        }
    }

    /// <summary>A person whose figure sits on a "Body" child, which the animations move.</summary>
    private static SceneObject Person(SceneObject parent, string name, int seed, SpectatorPose pose, Vector3 at)
    {
        var person = Child(parent, name, at);
        var body = Child(person, CrowdMotion.Body, Vector3.Zero);
        body.AddComponent(new MeshFilter());
        body.AddComponent(new MeshRenderer());
        // A few dozen of them stand in every duel's view: the plain figure, at the levels that ask for less, has half the triangles.
        body.AddComponent(new QualityMesh
        {
            Build = fullDetail =>
            {
                var data = Spectator.Build(seed, pose, fullDetail);
                return (data.ToMesh(), SurfaceMaterials.For(data));
            },
        });
        return person;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}

using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The duel camera's five standard shots, which a place may reframe: a low three-quarter view of the player's car before the duel, a pull back
/// for the count, the side view, and a closing shot for a win (on the rival's wreck) and for a loss.
/// </summary>
public static class DuelCamera
{
    public static readonly CameraShot[] Shots =
    [
        new("Tap to play", new Vector3(-10.5f, 1.7f, -6.5f), new Vector3(-5.2f, 0.9f, 0f), 38f, 1.2f),
        new("Count-down", new Vector3(-1.5f, 4.2f, -17f), new Vector3(0f, 0.9f, 0f), 40f, 1.4f),
        new("Duel", new Vector3(0f, 3.1f, -14.5f), new Vector3(0f, 0.35f, 0f), 40f, 1f),
        new("Won", new Vector3(0.5f, 2.8f, -11f), new Vector3(2.5f, 1.2f, 0f), 42f, 1.1f),
        new("Lost", new Vector3(-0.5f, 2.8f, -11f), new Vector3(-2.5f, 1.2f, 0f), 42f, 1.1f),
    ];

    public static void Build(SceneObject level, IReadOnlyList<CameraShot> shots)
    {
        var rig = LevelScene.Child(level, "Camera Rig", shots[0].Position);
        rig.AddComponent(new ShotAnimator { shots = [.. shots] });
        rig.AddComponent(new CameraRopeDuel());
        var eye = LevelScene.Child(rig, "Main Camera", Vector3.Zero);
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent(new Camera { FieldOfView = shots[0].FieldOfView, NearClipPlane = 0.3f, FarClipPlane = 600f });
    }
}

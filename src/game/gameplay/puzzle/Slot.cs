using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>
/// One coloured piece of the sliding-rows puzzle, on a whole-unit position. It shows its colour's model at
/// full size inside the win area and at a third of it elsewhere, and tells its lines when it is pressed.
/// </summary>
public sealed class Slot : Actor
{
    private const float OutsideScale = 1f / 3f;
    private const float ScaleSeconds = 0.25f;

    public SlotColor color;
    public event Action? onMouseDown;
    public SceneObject?[] randomObject = [];
    public bool isInWinArea;
    public SceneObject? content;
    public Tween winAreaTween;

    protected override void OnCreate()
    {
        var template = SlotsConfig.Instance.GetSlotContent(color);
        if (template is not null)
        {
            content = template.Instantiate(Transform, Vector3.Zero, Quaternion.Identity);
            content.Transform.LocalScale = Vector3.One;
        }
        if (randomObject.Length > 0)
        {
            foreach (var o in randomObject)
                o?.SetActive(false);
            randomObject[Rng.Range(0, randomObject.Length)]?.SetActive(true);
        }
        RefreshState();
        var mesh = GetComponent<MeshRenderer>();
        if (mesh is not null)
            mesh.Enabled = false;
    }

    public void InWinArea(bool inside)
    {
        if (isInWinArea == inside)
            return;
        isInWinArea = inside;
        RefreshState();
    }

    public void RefreshState()
    {
        winAreaTween.Kill();
        if (content is null)
            return;
        winAreaTween = content.Transform.ScaleTo(isInWinArea ? 1f : OutsideScale, ScaleSeconds);
    }

    protected override void OnUpdate()
    {
        var hit = PointerPress.ThisFrame();
        if (hit is not null && hit.SceneObject == SceneObject)
            onMouseDown?.Invoke();
    }
}

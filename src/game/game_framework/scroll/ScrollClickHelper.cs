using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>A button click that is dropped when the pointer travelled more than 50 pixels between press and release, so that dragging a list does not press its items.</summary>
public sealed class ScrollClickHelper : Actor
{
    private const float MaxTravel = 50f;

    public UiEvent clickEvent { get; } = new();
    public bool touchDown;
    public Vector3 startTouchPos;
    public Vector3 mousePos;
    private bool _canClick = true;

    public bool canClick => _canClick;

    public void Clicked()
    {
        if (_canClick)
            clickEvent.Invoke();
    }

    protected override void OnCreate()
    {
        var button = GetComponent<Button>() ?? SceneObject.AddComponent(new Button());
        button.OnClick.AddListener(Clicked);
    }

    // The click of a release arrives with the pointer events, before the updates: it is judged before the guard re-arms here.
    protected override void OnUpdate() => OnInput();

    public void OnInput()
    {
        mousePos = new Vector3(Input.MousePosition, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            touchDown = true;
            startTouchPos = mousePos;
        }
        if (Input.GetMouseButtonUp(0))
        {
            _canClick = true;
            touchDown = false;
        }
        else if (touchDown && Input.GetMouseButton(0) && Vector3.Distance(mousePos, startTouchPos) > MaxTravel)
        {
            touchDown = false;
            _canClick = false;
        }
    }
}

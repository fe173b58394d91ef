using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Questions about the interface that the 3D parts of the screens ask before they take the pointer.</summary>
public static class UIUtils
{
    /// <summary>Whether an interface element that takes the pointer lies under it now.</summary>
    public static bool IsPointerOverUiObject => EventSystem.Raycast(Input.MousePosition) is not null;
}

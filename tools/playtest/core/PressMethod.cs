namespace Ropeburn.Playtest.Core;

/// <summary>How a windowed runner makes a press.</summary>
public enum PressMethod
{
    /// <summary>Posted into the window's own event queue, as the system would post it.</summary>
    WindowQueue,

    /// <summary>Made by the X server's test extension through xdotool: the whole way from the display, as a real mouse.</summary>
    XDoTool,
}

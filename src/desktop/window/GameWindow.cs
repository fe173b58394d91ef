using System.Numerics;
using Ropeburn.Desktop.Launch;
using Ropeburn.Platform;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Ropeburn.Desktop.Window;

/// <summary>
/// The native window with its GL 3.3 core context, and the bridge from its event queue to the game:
/// pointer, finger, key, wheel and text events go to <see cref="Input.Feed"/> in window pixels from the
/// bottom left; focus loss and minimising pause the game like a phone app sent to the background.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;
    readonly Dictionary<ulong, int> fingerIds = [];
    bool everFocused;
    bool focused;
    bool minimised;
    int nextFingerId = 1;

    public GL Gl { get; }

    /// <summary>The drawable size in pixels (more than the window size on a high-density screen).</summary>
    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Pixels per window unit.</summary>
    public float PixelDensity { get; private set; } = 1f;

    public bool CloseRequested { get; private set; }

    /// <summary>Whether the developer's screenshot key was pressed since last asked.</summary>
    public bool ScreenshotRequested { get; set; }

    /// <summary>Logs each pointer press as it arrives, for checking input end to end.</summary>
    public bool LogPresses { get; set; }

    public string GlVersion { get; }

    public string GlRenderer { get; }

    /// <summary>Opens the window; throws <see cref="LaunchException"/> when there is no display or no GL 3.3.</summary>
    public GameWindow(string title, int width, int height, bool vsync)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // A click that focuses the window is a click in the game too, as on a phone every tap counts.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new LaunchException($"no display to open a window on ({SDL_GetError()})");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            string reason = SDL_GetError() ?? "unknown reason";
            SDL_Quit();
            throw new LaunchException($"the window cannot be opened ({reason})");
        }
        context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string reason = SDL_GetError() ?? "unknown reason";
            Dispose();
            throw new LaunchException($"this system has no OpenGL 3.3 ({reason})");
        }
        SDL_GL_MakeCurrent(window, context);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        GlVersion = Gl.GetStringS(StringName.Version) ?? "";
        GlRenderer = Gl.GetStringS(StringName.Renderer) ?? "";
        if (!IsAtLeast33(GlVersion))
        {
            Dispose();
            throw new LaunchException($"this system has OpenGL {GlVersion}, and the game needs 3.3");
        }
        SetVsync(vsync);
        SDL_SetWindowMinimumSize(window, 480, 270);
        SDL_StartTextInput(window);
        UpdateSize();
        focused = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;
        everFocused = focused;
    }

    /// <summary>Whether a GL version string such as "4.5 (Core Profile) Mesa 22.3.6" names 3.3 or later.</summary>
    public static bool IsAtLeast33(string version)
    {
        int dot = version.IndexOf('.');
        if (dot <= 0 || !int.TryParse(version.AsSpan(0, dot), out int major))
            return false;
        int end = dot + 1;
        while (end < version.Length && char.IsAsciiDigit(version[end]))
            end++;
        if (!int.TryParse(version.AsSpan(dot + 1, end - dot - 1), out int minor))
            return false;
        return major > 3 || (major == 3 && minor >= 3);
    }

    public void SetVsync(bool on)
    {
        if (!on || !SDL_GL_SetSwapInterval(-1))
            SDL_GL_SetSwapInterval(on ? 1 : 0);
    }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void SetTitle(string title) => SDL_SetWindowTitle(window, title);

    /// <summary>Handles every waiting event; returns false once the window should close.</summary>
    public bool PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
        return !CloseRequested;
    }

    /// <summary>Puts a mouse event into the window's own queue, as if the pointer had done it (window units).</summary>
    public void PushMouseButton(float x, float y, bool down)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = SDL_GetWindowID(window);
        e.button.button = (byte)SDL_BUTTON_LEFT;
        e.button.down = down;
        e.button.clicks = 1;
        e.button.x = x;
        e.button.y = y;
        SDL_PushEvent(&e);
    }

    /// <summary>Turns a point of the window (units from the top left) into game pixels from the bottom left.</summary>
    public Vector2 ToGamePixels(float x, float y) => new(x * PixelDensity, PixelHeight - (y * PixelDensity));

    /// <summary>Turns game pixels (from the bottom left) into window units from the top left.</summary>
    public Vector2 ToWindowUnits(Vector2 pixels) => new(pixels.X / PixelDensity, (PixelHeight - pixels.Y) / PixelDensity);

    /// <summary>The window's position on the desktop and its size in window units.</summary>
    public (int X, int Y, int Width, int Height) Placement
    {
        get
        {
            int x, y, w, h;
            SDL_GetWindowPosition(window, &x, &y);
            SDL_GetWindowSize(window, &w, &h);
            return (x, y, w, h);
        }
    }

    void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.button == SDL_BUTTON_LEFT && e.button.which != SDL_TOUCH_MOUSEID)
                {
                    var p = ToGamePixels(e.button.x, e.button.y);
                    if (e.button.down)
                    {
                        Input.Feed.PointerDown(p);
                        if (LogPresses)
                            EngineLog.Info($"Pointer down at ({p.X:0}, {p.Y:0})");
                    }
                    else
                    {
                        Input.Feed.PointerUp(p);
                    }
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which != SDL_TOUCH_MOUSEID)
                    Input.Feed.PointerMove(ToGamePixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float notches = e.wheel.y;
                if (e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED)
                    notches = -notches;
                Input.Feed.Wheel(notches);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleFinger(e);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.text != null)
                {
                    string? text = SDL3.PtrToStringUTF8(e.text.text);
                    if (!string.IsNullOrEmpty(text))
                        Input.Feed.Text(text);
                }
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                UpdateSize();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                everFocused = true;
                SetFocused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                minimised = true;
                ApplyPause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = false;
                ApplyPause();
                break;
        }
    }

    void HandleFinger(in SDL_Event e)
    {
        var type = (SDL_EventType)e.type;
        ulong key = (ulong)e.tfinger.fingerID;
        var p = new Vector2(e.tfinger.x * PixelWidth, (1f - e.tfinger.y) * PixelHeight);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            // Finger numbers from the system can be large and are reused; the game wants small stable ids.
            int id = nextFingerId++;
            fingerIds[key] = id;
            Input.Feed.PointerDown(p, id);
            if (LogPresses)
                EngineLog.Info($"Finger down at ({p.X:0}, {p.Y:0})");
            return;
        }
        if (!fingerIds.TryGetValue(key, out int known))
            return;
        if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            Input.Feed.PointerMove(p, known);
        }
        else
        {
            Input.Feed.PointerUp(p, known);
            fingerIds.Remove(key);
        }
    }

    void HandleKey(in SDL_Event e)
    {
        if (e.key.repeat)
            return;
        var key = KeyMap.FromScancode(e.key.scancode);
        if (key == Key.None)
            return;
        if (e.key.down)
        {
            if (key == Key.F12 && App.IsDevelopment)
                ScreenshotRequested = true;
            Input.Feed.KeyDown(key);
        }
        else
        {
            Input.Feed.KeyUp(key);
        }
    }

    void SetFocused(bool value)
    {
        if (focused == value)
            return;
        focused = value;
        App.IsFocused = value;
        if (!value)
            Input.ReleaseAll();
        GameLoop.SetFocus(value);
        ApplyPause();
    }

    void ApplyPause()
    {
        // A window that never had focus (started behind another, or under a test display) keeps running.
        bool paused = minimised || (everFocused && !focused);
        GameLoop.SetPaused(paused);
    }

    void UpdateSize()
    {
        int pw, ph, w, h;
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        SDL_GetWindowSize(window, &w, &h);
        PixelWidth = Math.Max(1, pw);
        PixelHeight = Math.Max(1, ph);
        PixelDensity = w > 0 ? (float)pw / w : 1f;
        Screen.Dpi = 96f * SDL_GetWindowDisplayScale(window);
        Screen.SetSize(PixelWidth, PixelHeight);
    }

    public void Dispose()
    {
        if (context != null)
        {
            SDL_GL_DestroyContext(context);
            context = null;
        }
        if (window != null)
        {
            SDL_DestroyWindow(window);
            window = null;
        }
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
    }
}

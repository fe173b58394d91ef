/*
 * Pins down what the debug helpers let through: a single forced log line, a message text that
 * builds up over flushes, a panel that depends on the kind of build, and drawn lines that last one
 * frame. Most bodies run through FreshGame.Run because the helpers keep their state in static
 * members, which one fact could otherwise leave behind for the next.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class DebugTests
{
    [Fact]
    public void Only_the_forced_line_reaches_the_log() => FreshGame.Run(typeof(DebugTests), nameof(OnlyForced));

    public static void OnlyForced()
    {
        var logged = new List<LogMessage>();
        EngineLog.MessageLogged += logged.Add;
        Debug.Log("a");
        Debug.Log("b", new object());
        Debug.Log(ColorLog.RedText, "c");
        Debug.LogFormat("{0}", 1);
        Debug.LogError("d");
        Debug.LogErrorFormat("{0}", 2);
        Debug.LogWarning("e");
        Debug.LogWarningFormat("{0}", 3);
        Debug.Assert(false);
        Debug.LogForced("ready");
        // Single also proves that the errors, the warnings and the failed assertion above left no
        // line, and the error count below stays at 0 for the same reason.
        var line = Assert.Single(logged);
        Assert.Equal(LogSeverity.Info, line.Severity);
        Assert.Equal("<<< INFO >>> ready", line.Text);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void Colour_tags_wrap_the_text() => Assert.Equal("<color=red>Hello</color>", ColorLog.RedMessage("Hello"));

    [Fact]
    public void A_message_stays_collected_across_flushes() => FreshGame.Run(typeof(DebugTests), nameof(Flushes));

    public static void Flushes()
    {
        DebugMessage.Clear();
        DebugMessage.Add("wheel");
        DebugMessage.Flush();
        DebugMessage.Flush();
        Assert.Equal(2, DebugMessage.counter);
        // Each Flush raises the counter by one but leaves the text alone, so the header still
        // reads 0 after two of them. Clear drops the text and writes a new header from the
        // counter, which it does not reset: hence 2.
        Assert.Equal($"Msg id : 0{Environment.NewLine}wheel{Environment.NewLine}", DebugMessage.msg);
        DebugMessage.Clear();
        Assert.Equal($"Msg id : 2{Environment.NewLine}", DebugMessage.msg);
    }

    [Fact]
    public void The_debug_panel_is_offered_only_in_a_developer_build() => FreshGame.Run(typeof(DebugTests), nameof(Panel));

    public static void Panel()
    {
        Assert.Null(DebugConfig.Instance);
        var panel = new Template("DebugPanel", _ => { });
        Resources.Register("UI/DebugPanel", panel);
        Resources.Register(DebugConfig.configPath, new DebugConfig { DebugPanelTemplate = "UI/DebugPanel" });
        // The first answer was absent and is not kept: a config registered later is found.
        Assert.NotNull(DebugConfig.Instance);
        // The build kind is read at each call, so the same config first refuses the panel and then
        // gives it.
        App.IsDevelopment = false;
        Assert.Null(DebugConfig.Instance!.GetDebugPanel());
        App.IsDevelopment = true;
        Assert.Same(panel, DebugConfig.Instance.GetDebugPanel());
        Assert.False(DebugConfig.Instance.ShowPhysics);
    }

    [Fact]
    public void Debug_lines_last_until_the_next_frame() => FreshGame.Run(typeof(DebugTests), nameof(Lines));

    public static void Lines()
    {
        Debug.DrawLine(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitX);
        Debug.DrawLine(System.Numerics.Vector3.One, System.Numerics.Vector3.UnitY);
        Assert.Equal(2, DebugLines.Count);
        var line = DebugLines.Get(1);
        Assert.True(line.IsActiveAndEnabled);
        Assert.Equal([System.Numerics.Vector3.One, System.Numerics.Vector3.UnitY], line.Positions.ToArray());
        Frames.Run();
        // After the frame the line objects are switched off, not destroyed, which is what lets the
        // next DrawLine take one of them again.
        Assert.Equal(0, DebugLines.Count);
        Assert.False(line.SceneObject.ActiveSelf);
        Debug.DrawLine(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ);
        // The pool's lines are used again.
        Assert.Same(DebugLines.Get(0), SceneObject.Find("Debug lines")!.Transform.GetChild(0).GetComponent<Ropeburn.Platform.Rendering.LineRenderer>());
    }
}

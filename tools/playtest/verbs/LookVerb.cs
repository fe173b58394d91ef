/*
 * Saves a screenshot of one scene and measures what drawing it costs. Once the options are read, a
 * window opens, the scene loads and runs, and a control may be pressed before the screenshot.
 * Repeated draws with no game step between them then give average time and allocation.
 */
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Verbs;

/// <summary>Opens a scene in a real window, lets it run, and keeps a picture of it.</summary>
public sealed class LookVerb : IVerb
{
    public string Name => "look";

    public string Usage => "--scene NAME --out FILE.png [--size WxH] [--seconds S] [--press CONTROL [--then S]] [--quality N] [--xdotool]: one picture of a scene";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        string scene = args.String("scene") ?? Desktop.Program.StartScene;
        string output = args.String("out") ?? throw new PlaytestException("--out FILE.png is needed");
        var (w, h) = args.Size("size", 1280, 720);
        double seconds = args.Double("seconds", 1.0);
        string? press = args.String("press");
        double then = args.Double("then", 0.2);
        int quality = args.Int("quality", -1);
        var method = args.Has("xdotool") ? PressMethod.XDoTool : PressMethod.WindowQueue;
        args.RejectUnknown();

        using var runner = (WindowedRunner)context.OpenRunner(true, w, h, method);
        // The default of -1 leaves the quality level alone; a given one is set before the scene
        // loads.
        if (quality >= 0)
            Platform.Rendering.QualityLevels.SetLevel(quality);
        context.LoadScene(runner, scene);
        runner.Hold(seconds);
        if (press != null)
        {
            runner.Press(press);
            // Lets the press take effect before the picture; without --press, --then changes
            // nothing.
            runner.Hold(then);
        }
        runner.Screenshot(output);
        // What drawing alone costs: the scene stands still while it is drawn again.
        const int draws = 30;
        // Counts this thread's allocations only, and from before the stopwatch is created, so that
        // object is included.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < draws; i++)
            runner.Host.Draw();
        result["drawMsAverage"] = Math.Round(clock.Elapsed.TotalMilliseconds / draws, 2);
        // Whole-number division: 100 bytes over 30 draws reports 3, and under 30 bytes reports 0.
        result["drawBytesPerFrame"] = (GC.GetAllocatedBytesForCurrentThread() - bytes) / draws;
        result["shot"] = output;
        result["size"] = $"{runner.ScreenSize.X}x{runner.ScreenSize.Y}";
        result["blank"] = runner.IsBlank();
        result["drawMs"] = Math.Round(runner.Host.LastDrawMs, 2);
        result["drawCalls"] = runner.Host.LastDrawCalls;
        result["canvasCommands"] = Platform.Ui.UiSystem.DrawList.Commands.Count;
    }
}

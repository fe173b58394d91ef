/*
 * Reads its options first, then opens a runner, loads the scene, presses the controls in order and
 * holds. The findings go into the caller's dictionary last, while the runner is still open, so an
 * exception on the way leaves them unset.
 */
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Verbs;

/// <summary>Opens a scene, presses the controls named in turn, and lets it run: a quick check that it plays without errors.</summary>
public sealed class RunVerb : IVerb
{
    public string Name => "run";

    public string Usage => "[--scene NAME] [--seconds S] [--press A,B,...] [--window] [--size WxH]: play a scene and count errors";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        string scene = args.String("scene") ?? Desktop.Program.StartScene;
        double seconds = args.Double("seconds", 3.0);
        string? presses = args.String("press");
        bool window = args.Has("window");
        var (w, h) = args.Size("size", 1280, 720);
        args.RejectUnknown();

        using var runner = context.OpenRunner(window, w, h);
        context.LoadScene(runner, scene);
        var pressed = new List<string>();
        if (presses != null)
        {
            // Blanks are trimmed before empty entries are dropped, so "A, ,B" presses A, then B.
            foreach (var control in presses.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                runner.Press(control);
                pressed.Add(control);
                // These pauses add to the final hold: two presses with the default 3.0 seconds
                // hold for 3.5 in total.
                runner.Hold(0.25);
            }
        }
        runner.Hold(seconds);
        result["scene"] = scene;
        result["pressed"] = pressed;
        result["frames"] = Time.FrameCount;
        result["gameSeconds"] = Math.Round(Time.Now, 3);
    }
}

/*
 * Dispatches a command line to a verb and reports the outcome as JSON. Main answers help itself,
 * without a JSON line; otherwise Run looks up the verb and hands it a PlaytestContext and the
 * shared result dictionary, which Main prints last. Exceptions from the verb become a "failure"
 * entry and an exit code, so the JSON line still comes out.
 */
using System.Text.Json;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest;

/// <summary>
/// Plays the real game through real input: "playtest VERB [--seed N] [--data-dir DIR] [options]". The last
/// line printed is one JSON object; the exit code is not 0 when errors were logged or the verb failed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            PrintHelp();
            return args.Length == 0 ? 2 : 0;
        }
        var result = new Dictionary<string, object?>();
        var exit = Run(args, result);
        PrintLast(result);
        return exit;
    }

    /// <summary>Runs one verb, filling in its result; the exit code as <see cref="Main"/> gives it.</summary>
    public static int Run(string[] args, Dictionary<string, object?> result)
    {
        result["verb"] = args[0];
        var verb = VerbRegistry.Find(args[0]);
        if (verb == null)
        {
            result["failure"] = $"unknown verb '{args[0]}'";
            result["errors"] = 1;
            return 2;
        }

        int exit = 0;
        // Declared outside the try so that the finally block can reach it. It stays null when
        // reading the options or building the context throws; "errors" is then 0 although the exit
        // code is 1.
        PlaytestContext? context = null;
        try
        {
            var options = new VerbArgs(args[1..]);
            int seed = options.Int("seed", 1);
            string? dataDir = options.String("data-dir");
            context = new PlaytestContext(seed, dataDir);
            result["seed"] = seed;
            verb.Run(context, options, result);
        }
        catch (PlaytestException e)
        {
            result["failure"] = e.Message;
            exit = 1;
        }
        catch (Desktop.Launch.LaunchException e)
        {
            result["failure"] = e.Message;
            exit = 1;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "the playtest stopped");
            result["failure"] = $"{e.GetType().Name}: {e.Message}";
            exit = 1;
        }
        finally
        {
            // The count, messages and stack are taken from the context before it is disposed.
            int errors = context?.Errors ?? 0;
            if (context?.ErrorMessages.Count > 0)
                result["errorMessages"] = context.ErrorMessages;
            if (context?.FirstErrorStack is { } stack)
                result["firstErrorStack"] = stack;
            context?.Dispose();
            result["errors"] = errors;
            // Logged errors fail a verb that returned normally; an exit code already set is kept.
            if (errors > 0 && exit == 0)
                exit = 1;
        }
        return exit;
    }

    static void PrintLast(Dictionary<string, object?> result)
    {
        Console.Out.Flush();
        // The default serializer options escape line breaks inside strings, so even a stack trace
        // stays on this one line.
        Console.WriteLine(JsonSerializer.Serialize(result));
    }

    static void PrintHelp()
    {
        Console.WriteLine("Usage: playtest VERB [--seed N] [--data-dir DIR] [options]");
        foreach (var verb in VerbRegistry.All.Values)
            Console.WriteLine($"  {verb.Name,-10} {verb.Usage}");
    }
}

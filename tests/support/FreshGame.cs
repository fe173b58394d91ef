using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Ropeburn.TestSupport;

/// <summary>
/// Runs a test body in a game of its own: our assemblies are loaded again into a separate load context, so
/// every static starts fresh, and the body runs on a thread of its own that becomes the game's main thread.
/// "Launching again" is a second run on the same data folder. Libraries that are not ours are shared.
/// </summary>
public static class FreshGame
{
    /// <summary>
    /// Calls the public static method <paramref name="method"/> of <paramref name="type"/> (taking strings, returning
    /// void or string) inside a fresh game, and gives back what it returned. Its exceptions come out as they were.
    /// </summary>
    public static string? Run(Type type, string method, params string[] args)
    {
        var context = new OurAssembliesContext();
        try
        {
            var assembly = context.LoadFromAssemblyPath(type.Assembly.Location);
            var fresh = assembly.GetType(type.FullName!, throwOnError: true)!;
            var target = fresh.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                ?? throw new MissingMethodException(type.FullName, method);
            string? result = null;
            ExceptionDispatchInfo? failure = null;
            var thread = new Thread(() =>
            {
                try
                {
                    result = target.Invoke(null, args.Length == 0 && target.GetParameters().Length == 0 ? null : [.. args]) as string;
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    failure = ExceptionDispatchInfo.Capture(e.InnerException);
                }
                catch (Exception e)
                {
                    failure = ExceptionDispatchInfo.Capture(e);
                }
            }, 64 * 1024 * 1024)
            {
                Name = "game main thread",
                // The game's device speaks English, whatever language the machine running the tests is set to.
                CurrentUICulture = DeviceCulture,
            };
            thread.Start();
            thread.Join();
            failure?.Throw();
            return result;
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The system language of the device a fresh game runs on.</summary>
    public static readonly System.Globalization.CultureInfo DeviceCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");

    /// <summary>A fresh temporary data folder for one test.</summary>
    public static string NewDataFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ropeburn-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    private sealed class OurAssembliesContext() : AssemblyLoadContext("fresh game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is null || !name.Name.StartsWith("Ropeburn", StringComparison.Ordinal))
                return null;
            var path = Path.Combine(AppContext.BaseDirectory, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}

using System.Runtime.InteropServices;

namespace Ropeburn.Desktop.Launch;

/// <summary>
/// On Windows the game is a windowed program and has no console of its own: before it writes its help, its version
/// or a refusal it attaches to the console it was started from, when there is one. Elsewhere, and when started
/// from a desktop icon, it writes as it always does (to a terminal, or nowhere).
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    private static bool tried;

    /// <summary>Makes the standard streams reach the starting console, once; harmless where there is nothing to do.</summary>
    public static void Attach()
    {
        if (tried || !OperatingSystem.IsWindows())
            return;
        tried = true;
        // A console program already has one, and redirected streams already lead somewhere.
        if (!Console.IsOutputRedirected && AttachConsole(AttachParentProcess))
        {
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
            Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}

/*
 * Checks the activity's entry counter, the policy that decides whether errors throw, and the
 * registry of native receivers. Each fact only passes the name of a public static method to
 * FreshGame.Run; that method holds the real steps and starts the framework or the game loop itself
 * before it touches a service.
 */
using Arbolith;
using Arbolith.Native;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class ServicesTests
{
    [Fact]
    public void Activity_entries_nest_and_an_unmatched_exit_is_refused() => FreshGame.Run(typeof(ServicesTests), nameof(Activity));

    public static void Activity()
    {
        using var log = new LogCapture();
        // With throwing turned off, the unmatched exit below is logged and reported as false.
        // Under the default configuration in Policy the same mistake throws.
        FrameworkBoot.Prepare("{\"diagnostics\":{\"throwExceptions\":false}}");
        Core.Initialize();
        var activity = Core.Activity!;
        var results = new List<bool>();
        activity.Enter(results.Add);
        activity.Enter(results.Add);
        Assert.Equal(1, log.Count(LogSeverity.Info, "Activity was already entered. Raising entered state to '2'"));
        activity.Exit(results.Add);
        Assert.Equal(1, log.Count(LogSeverity.Info, "Activity entered state released. Current entered state is '1'"));
        Assert.True(activity.IsEntered);
        activity.Exit(results.Add);
        Assert.False(activity.IsEntered);
        activity.Exit(results.Add);
        // Two enters and two exits succeed, taking the counter 1, 2, 1, 0; the third exit finds
        // nothing to release and reports false.
        Assert.Equal([true, true, true, true, false], results);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Trying to exit Activity when it was not entered"));
        // No state or window service exists: the start-up succeeded without them, and back does nothing.
        Core.RequestBack();
    }

    [Fact]
    public void The_exception_policy_raises_by_default_once_set_up() => FreshGame.Run(typeof(ServicesTests), nameof(Policy));

    public static void Policy()
    {
        FrameworkBoot.Prepare("{}");
        Core.Initialize();
        Assert.Throws<InvalidOperationException>(() => Core.Activity!.Exit());
    }

    private sealed class Receiver : Actor
    {
        public string Greeting = "";
        public string SeenAtEnable = "";

        /// <summary>
        /// Keeps the greeting as it stood at enabling, which shows whether the setup callback had
        /// already run.
        /// </summary>
        protected override void OnEnable() => SeenAtEnable = Greeting;
    }

    private sealed class Other : Actor
    {
    }

    [Fact]
    public void Native_receivers_are_made_once_per_type_and_name() => FreshGame.Run(typeof(ServicesTests), nameof(Receivers));

    public static void Receivers()
    {
        GameLoop.Start();
        var a = NativeProxyUtility.GetOrAddNativeProxy<Receiver>("Ads", (r, all) => r.Greeting = $"hi {all.Length}");
        // An empty string here would mean the receiver was enabled before its setup callback. The
        // 2 is the length of the array that callback was given.
        Assert.Equal("hi 2", a.SeenAtEnable);
        Assert.Same(a, NativeProxyUtility.GetOrAddNativeProxy<Receiver>("Ads"));
        // The type is part of the key: the same name with another type gives a second receiver on
        // its own scene object, which also outlives the removal of the first.
        var b = NativeProxyUtility.GetOrAddNativeProxy<Other>("Ads");
        Assert.NotSame(a.SceneObject, b.SceneObject);
        Assert.Equal(NativeProxyUtility.NativeProxyParentName, a.Transform.Parent!.SceneObject.Name);
        Assert.True(NativeProxyUtility.RemoveNativeProxy<Receiver>("Ads"));
        Assert.Null(NativeProxyUtility.GetNativeProxy<Receiver>("Ads"));
        Assert.False(NativeProxyUtility.RemoveNativeProxy<Receiver>("Ads"));
        Assert.Same(b, NativeProxyUtility.GetNativeProxy<Other>("Ads"));
    }
}

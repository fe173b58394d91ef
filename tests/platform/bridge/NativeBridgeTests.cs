/*
 * Checks the native bridge with classes defined in the test itself, and asset bundles with a zip
 * written on the spot. A definition must be registered before NativeClass or NativeObject can look
 * it up by name; their calls then end in the delegates and fields set here. Messages take another
 * path: they are queued for a named scene object and delivered when a frame runs.
 */
using System.IO.Compression;
using Ropeburn.Platform.Bridge;
using Ropeburn.Platform.Bundles;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Bridge;

public class NativeBridgeTests
{
    private sealed class Counter : NativeListener
    {
        public int Total;

        public Counter()
            : base("com.example.Counter$Listener")
        {
        }

        /// <summary>
        /// Invoke finds this method by its name as text, so renaming it breaks the callers without
        /// a compile error.
        /// </summary>
        public void onAdd(int amount) => Total += amount;
    }

    private sealed class Mailbox : Actor
    {
        public readonly List<string> Received = [];

        /// <summary>
        /// Nothing calls this directly: SendMessage reaches it by name, although it is private.
        /// </summary>
        private void OnNativeMessage(string text) => Received.Add(text);
    }

    [Fact]
    public void Named_classes_answer_static_and_instance_calls_and_missing_members_raise_the_bridges_error() => FreshGame.Run(typeof(NativeBridgeTests), nameof(Calls));

    public static void Calls()
    {
        var device = new NativeClassDefinition("com.example.Device");
        device.StaticFields["SDK_INT"] = 34;
        device.StaticMethods["model"] = static _ => "Desk";
        // Runs for each new NativeObject with the arguments given after the class name. The greet
        // delegate reads the name field when called, not when built.
        device.Constructor = static args =>
        {
            var i = new NativeInstance("com.example.Device");
            i.Fields["name"] = args.Length > 0 ? args[0] : null;
            i.Methods["greet"] = a => $"hello {a[0]} from {i.Fields["name"]}";
            return i;
        };
        NativeBridge.Register(device);

        using var cls = new NativeClass("com.example.Device");
        Assert.Equal(34, cls.GetStatic<int>("SDK_INT"));
        Assert.Equal("Desk", cls.CallStatic<string>("model"));
        using var obj = new NativeObject("com.example.Device", "pad");
        Assert.Equal("hello you from pad", obj.Call<string>("greet", "you"));
        obj.Set("name", "tab");
        Assert.Equal("tab", obj.Get<string>("name"));

        // A missing class fails on construction, whereas missing members fail only when used.
        Assert.Throws<NativeBridgeException>(() => new NativeClass("com.example.Missing"));
        Assert.Throws<NativeBridgeException>(() => cls.CallStatic("nothing"));
        Assert.Throws<NativeBridgeException>(() => cls.GetStatic<int>("nothing"));
        Assert.Throws<NativeBridgeException>(() => obj.Call("nothing"));
        Assert.Throws<NativeBridgeException>(() => obj.Get<int>("nothing"));

        var listener = new Counter();
        listener.Invoke("onAdd", 2);
        listener.Invoke("onAdd", 3);
        Assert.Equal(5, listener.Total);
        Assert.Throws<NativeBridgeException>(() => listener.Invoke("onRemove", 1));
    }

    [Fact]
    public void A_message_reaches_the_named_object_on_a_later_frame() => FreshGame.Run(typeof(NativeBridgeTests), nameof(Messages));

    public static void Messages()
    {
        var errors = 0;
        // Counts from the start, so the total of 2 below also shows that the delivered message
        // raised no warning.
        EngineLog.MessageLogged += m => errors += m.Severity >= LogSeverity.Warning ? 1 : 0;
        var box = new SceneObject("AdsReceiver").AddComponent<Mailbox>();
        NativeBridge.SendMessage("AdsReceiver", "OnNativeMessage", "loaded");
        Assert.Empty(box.Received);
        Frames.Run();
        Assert.Equal(["loaded"], box.Received);
        NativeBridge.SendMessage("Nobody", "OnNativeMessage", "lost");
        NativeBridge.SendMessage("AdsReceiver", "OnUnknown", "lost");
        Frames.Run();
        Assert.Equal(2, errors);
    }

    [Fact]
    public void A_bundle_is_a_zip_of_named_files_loaded_once_by_name()
    {
        var path = Path.Combine(FreshGame.NewDataFolder(), "cars.bundle");
        // The inner writer closes before the archive, and the archive before the load, so the
        // bundle is complete on disk when it is opened.
        using (var zip = ZipFile.Open(path, ZipArchiveMode.Create))
        {
            zip.Comment = "cars-" + Guid.NewGuid().ToString("N");
            using var w = new StreamWriter(zip.CreateEntry("meshes/hatch.txt").Open());
            w.Write("hatchback");
        }
        var request = AssetBundle.LoadFromFileAsync(path);
        // No frames run here, so the load must finish without the game loop; the limit turns a
        // hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)));
        var bundle = request.AssetBundle!;
        Assert.Equal("hatchback", bundle.LoadText("meshes/hatch.txt"));
        Assert.Same(bundle, AssetBundle.Find(bundle.Name));
        // A bundle that is still loaded is refused with null; after Unload the same path loads
        // again.
        Assert.Null(AssetBundle.LoadFromFile(path));
        bundle.Unload(false);
        Assert.Null(AssetBundle.Find(bundle.Name));
        Assert.NotNull(AssetBundle.LoadFromFile(path));
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(Path.GetDirectoryName(path)!, "missing.bundle")));
    }
}

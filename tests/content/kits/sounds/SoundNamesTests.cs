/*
 * Compares the sound names held by live components with the names the sound library knows. Each
 * fact hands a static method to FreshGame.Run, and that method begins with Start and ends with
 * GameLoop.Shutdown. ScanContent loads the registered scenes and then builds the templates one at
 * a time, while ScanFixture plants a wrong name to prove that Check reports it. NamesOn decides
 * which member of which component counts as a sound name, so a new kind of component that names
 * sounds needs a case there.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Kits.Sounds;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Props;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Content.Tests.Kits.Sounds;

/// <summary>Every sound that a scene or template of the shipped content names is one the sounds controller can play.</summary>
public class SoundNamesTests
{
    [Fact]
    public void Every_sound_named_in_the_content_exists() => FreshGame.Run(typeof(SoundNamesTests), nameof(ScanContent));

    [Fact]
    public void The_scan_sees_a_name_that_does_not_exist() => FreshGame.Run(typeof(SoundNamesTests), nameof(ScanFixture));

    public static void ScanContent()
    {
        Start();
        var missing = new List<string>();
        var seen = 0;
        // The copy keeps the loop independent of changes to the registration list while scenes
        // load.
        foreach (var scene in Scenes.Registered.ToList())
        {
            Scenes.Load(scene);
            // Checking after a few frames also covers components that a scene adds while it starts
            // up.
            for (var i = 0; i < 3; i++)
                GameLoop.Step(1f / 30f);
            seen += Check("scene " + scene, missing);
        }
        foreach (var path in Resources.PathsUnder(string.Empty))
        {
            if (Resources.Load<object>(path) is not Template template)
                continue;
            var obj = template.Instantiate(null);
            GameLoop.Step(1f / 30f);
            seen += Check("template " + path, missing);
            // The object goes before the next template is built, so that its names are not
            // reported under the next path.
            SceneObject.Destroy(obj);
            GameLoop.Step(1f / 30f);
        }
        // A scan that reached nothing would also leave the missing list empty and pass, so the
        // number of components seen is checked first.
        Assert.True(seen > 1000, $"only {seen} components were looked at: the scan is not reaching the content");
        Assert.True(missing.Count == 0, "unknown sounds: " + string.Join("; ", missing.Distinct()));
        GameLoop.Shutdown();
    }

    public static void ScanFixture()
    {
        Start();
        var root = new SceneObject("Fixture");
        root.AddComponent(new UIButton { buttonSound = "button" });
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        child.AddComponent(new Sound { soundName = "NoSuchSound" });
        // Being inactive, the child is found only if Check looks at inactive objects too. The
        // root's "button" must be a known name, or the expected list would have a second entry.
        child.SetActive(false);
        var missing = new List<string>();
        Check("fixture", missing);
        Assert.Equal(["fixture: NoSuchSound"], missing);
        GameLoop.Shutdown();
    }

    private static void Start()
    {
        var data = FreshGame.NewDataFolder();
        App.DataPath = data;
        App.HasWindow = false;
        Prefs.Open(data);
        Screen.SetSize(1280, 720);
        GameLoop.Start(3);
        GameContent.Register();
    }

    /// <summary>Looks at every component now in play, active or not, lists the sound names the library lacks and answers how many it saw.</summary>
    private static int Check(string where, List<string> missing)
    {
        // The two SoundsContent names are accepted in addition to the library's own.
        var known = new HashSet<string>(SoundLibrary.Names) { SoundsContent.ExplosionGroup, SoundsContent.CrowdAmbient };
        var components = new List<Component>();
        SceneObject.FindAll(components, includeInactive: true);
        foreach (var c in components)
        {
            foreach (var name in NamesOn(c))
            {
                // An empty name counts as no sound chosen and is passed over; a null one would
                // throw here.
                if (name.Length > 0 && !known.Contains(name))
                    missing.Add($"{where}: {name}");
            }
        }
        return components.Count;
    }

    /// <summary>
    /// The first matching case wins. Types without a case yield no names, yet Check still counts
    /// them in its total.
    /// </summary>
    private static IEnumerable<string> NamesOn(Component c) => c switch
    {
        UIButton b => [b.buttonSound],
        UiAnimation a => [a.onShowSound],
        Sound s => [s.soundName],
        PhysicSound p => [p.ContactSound],
        ParticlePoolItem i => [i.audioEffect],
        LevelCoin l => [l.coinCollectSound],
        GameStateSound g => [g.sound],
        SoundSource s => s.nextSounds,
        _ => [],
    };
}

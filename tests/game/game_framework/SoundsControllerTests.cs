/*
 * Tests the sounds controller: playing, pausing and stopping named sounds, random groups, the
 * saved sound switch and ambient loops. Each scenario registers a SoundRig template and then asks
 * for SoundsController.Instance, in that order, as the instance is built from the template. Play
 * finds a source by name and takes an item from its pool, and the item stays in Released until it
 * ends, is stopped or has faded out. To see a sound end by itself, a test has to run frames for
 * longer than the half-second clip.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Audio;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.SoundRig;

namespace Ropeburn.Game.Tests.GameFramework;

public class SoundsControllerTests
{
    [Fact]
    public void Names_are_found_in_any_case_and_a_paused_sound_stays_handed_out() => FreshGame.Run(typeof(SoundsControllerTests), nameof(AnyCase));

    public static void AnyCase()
    {
        Register(null, new Named("Button", CoolDown: 0f));
        var sounds = SoundsController.Instance;
        sounds.Play("BUTTON", 0f, 1f, new Vector3(1, 2, 3));
        var button = Source("Button");
        var item = Assert.Single(button.Released);
        Assert.Equal(new Vector3(1, 2, 3), item.Transform.Position);
        Assert.Equal(0.8f, item.Volume);
        // The cooldown is 0, so a second request in the same frame gets its own item. Its volume
        // is 0.8 times 0.5, which is 0.4.
        sounds.Play("button", 0f, 0.5f, Vector3.Zero);
        Assert.Equal(0.4f, button.Released[1].Volume);
        sounds.Pause("Button");
        // A full second is twice the clip length, so the items would have ended had they not been
        // paused. After the unpause, 0.6 seconds cover what is left.
        Frames.RunSeconds(1);
        Assert.Equal(2, button.Released.Count);
        sounds.UnPause("bUtToN");
        Frames.RunSeconds(0.6);
        Assert.Empty(button.Released);
        // Unknown names are ignored by Play and Stop and must not throw.
        sounds.Play("nothing", 0f, 1f, Vector3.Zero);
        sounds.Stop("nothing", 0f);
    }

    [Fact]
    public void A_sound_starts_no_more_often_than_its_cooldown() => FreshGame.Run(typeof(SoundsControllerTests), nameof(Cooldown));

    public static void Cooldown()
    {
        Register(null, new Named("Coin"));
        var sounds = SoundsController.Instance;
        var coin = Source("Coin");
        // The very first request of the run is not held back by the cooldown.
        sounds.Play("Coin", 0f, 1f, Vector3.Zero);
        Frames.RunSeconds(0.1);
        // At 0.1 seconds the 0.2 second cooldown still holds, so the request is dropped. The next
        // one comes at 0.22 and plays, which also shows that a dropped request does not start the
        // cooldown anew.
        sounds.Play("Coin", 0f, 1f, Vector3.Zero);
        Assert.Single(coin.Released);
        Frames.RunSeconds(0.12);
        sounds.Play("Coin", 0f, 1f, Vector3.Zero);
        Assert.Equal(2, coin.Released.Count);
        Assert.NotSame(coin.Released[0], coin.Released[1]);
        Assert.Equal("Player", coin.Released[1].Name);
    }

    [Fact]
    public void A_single_sound_waits_for_its_playback_unless_that_is_fading() => FreshGame.Run(typeof(SoundsControllerTests), nameof(Single));

    public static void Single()
    {
        Register(null, new Named("Engine", CoolDown: 0f, Single: true, Loop: true));
        var sounds = SoundsController.Instance;
        var engine = Source("Engine");
        sounds.Play("Engine", 0f, 1f, Vector3.Zero);
        var first = engine.Released[0];
        Assert.True(first.Loop);
        // The engine loops and is not fading, so a second request changes nothing.
        sounds.Play("Engine", 0f, 1f, Vector3.Zero);
        Assert.Equal([first], engine.Released);
        sounds.Stop("Engine", 1f);
        Frames.RunSeconds(0.3);
        Assert.True(first.IsFading);
        Assert.True(first.Volume < 0.8f);
        sounds.Play("Engine", 0f, 1f, Vector3.Zero);
        // The fading playback was stopped and returned; the pool hands the same object out again, afresh.
        var second = Assert.Single(engine.Released);
        Assert.True(second.IsPlaying);
        Assert.False(second.IsFading);
        Assert.Equal(0.8f, second.Volume);
    }

    [Fact]
    public void Stopping_without_a_fade_ends_every_playback_at_once() => FreshGame.Run(typeof(SoundsControllerTests), nameof(StopAll));

    public static void StopAll()
    {
        Register(null, new Named("Crash", CoolDown: 0f), new Named("Horn", CoolDown: 0f));
        var sounds = SoundsController.Instance;
        // Three playbacks overlap because the cooldown is 0; one Stop has to end them together and
        // leave Horn alone.
        for (var i = 0; i < 3; i++)
            sounds.Play("crash", 0f, 1f, Vector3.Zero);
        sounds.Play("horn", 0f, 1f, Vector3.Zero);
        var crash = Source("Crash");
        var items = crash.Released.ToArray();
        sounds.Stop("Crash", 0f);
        Assert.Empty(crash.Released);
        Assert.All(items, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.Single(Source("Horn").Released);
        sounds.FadeOutAllSources(0f);
        Assert.Empty(Source("Horn").Released);
    }

    [Fact]
    public void A_fade_out_ends_the_sound_and_the_next_frame_returns_it_and_starts_what_follows() =>
        FreshGame.Run(typeof(SoundsControllerTests), nameof(FadeOutThenNext));

    public static void FadeOutThenNext()
    {
        // Win loops, so here it ends only through the stop, and Cheer starting afterwards shows
        // that a stopped sound still leads on to its next ones.
        Register(null, new Named("Win", Next: ["Cheer"], Loop: true), new Named("Cheer"));
        var sounds = SoundsController.Instance;
        sounds.Play("Win", 0f, 1f, Vector3.Zero);
        var win = Source("Win");
        var item = win.Released[0];
        sounds.Stop("win", 0.5f);
        Frames.Until(() => !item.IsFading, 2);
        Assert.Equal(0f, item.Volume);
        // The fade has stopped the clip; the item is completed by its own frame step, not by the fade.
        Assert.Single(win.Released);
        Frames.Run();
        Assert.Empty(win.Released);
        Assert.Single(Source("Cheer").Released);
    }

    [Fact]
    public void Every_member_of_a_random_group_can_be_picked() => FreshGame.Run(typeof(SoundsControllerTests), nameof(Groups));

    public static void Groups()
    {
        // Wood3 is in two groups, Silence has no members, and Echo lists its own name in another
        // case, so its lookup comes back to itself.
        var groups = new List<RandomSounds>
        {
            new() { name = "Knock", names = ["Wood1", "Wood2", "Wood3"] },
            new() { name = "Tick", names = ["Wood3"] },
            new() { name = "Silence", names = [] },
            new() { name = "Echo", names = ["echo"] },
        };
        Register(groups, new Named("Wood1", CoolDown: 0f), new Named("Wood2", CoolDown: 0f), new Named("Wood3", CoolDown: 0f));
        var sounds = SoundsController.Instance;
        // No frames run in this loop and the cooldowns are 0, so each request leaves one item out
        // and the counts add up to 60. An even pick gives about 20 per sound; 8 to 40 leaves room
        // for chance.
        for (var i = 0; i < 60; i++)
            sounds.Play("knock", 0f, 1f, Vector3.Zero);
        var counts = new[] { "Wood1", "Wood2", "Wood3" }.Select(n => Source(n).Released.Count).ToArray();
        Assert.Equal(60, counts.Sum());
        Assert.All(counts, c => Assert.InRange(c, 8, 40));
        // Clearing Wood3 first makes the next count exact: TICK adds one playback and the empty
        // group adds none.
        sounds.Stop("Wood3", 0f);
        sounds.Play("TICK", 0f, 1f, Vector3.Zero);
        sounds.Play("Silence", 0f, 1f, Vector3.Zero);
        Assert.Single(Source("Wood3").Released);
        var errors = EngineLog.ErrorCount;
        sounds.Play("Echo", 0f, 1f, Vector3.Zero);
        Assert.Equal(errors + 1, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_sound_switch_is_kept_across_runs_and_unmuting_respects_it()
    {
        // Both runs share one data folder. The first starts at volume 1 and saves the switch as
        // off, so the second starts at 0.
        var dir = FreshGame.NewDataFolder();
        Assert.Equal("1", FreshGame.Run(typeof(SoundsControllerTests), nameof(Switch), dir, "off"));
        Assert.Equal("0", FreshGame.Run(typeof(SoundsControllerTests), nameof(Switch), dir, "on"));
    }

    public static string Switch(string dir, string turn)
    {
        // The folder is opened before the controller is created, because the starting volume
        // depends on the saved switch.
        Prefs.Open(dir);
        Register(null);
        var sounds = SoundsController.Instance;
        var start = AudioListener.Volume;
        sounds.Muted = true;
        Assert.True(sounds.Muted);
        sounds.IsAudioOn = turn == "on";
        sounds.Muted = true;
        // Unmuting goes back to what the switch says, not always to 1: the volume is 1 when turned
        // on and 0 when turned off.
        sounds.Muted = false;
        Assert.Equal(turn == "on" ? 1f : 0f, AudioListener.Volume);
        Prefs.Flush();
        return start.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void One_ambient_loop_plays_at_a_time_and_every_state_is_announced() => FreshGame.Run(typeof(SoundsControllerTests), nameof(Ambient));

    public static void Ambient()
    {
        Register(null);
        var sounds = SoundsController.Instance;
        var farm = SceneObject.Find("Farm")!.GetComponentInChildren<SoundSourceItem>(includeInactive: true)!;
        var crowd = SceneObject.Find("Crowd")!.GetComponentInChildren<SoundSourceItem>(includeInactive: true)!;
        sounds.PlayAmbient("Farm", 0f);
        Assert.True(farm.IsPlaying);
        Assert.Equal(0.5f, farm.Volume);
        sounds.PlayAmbient("Farm", 0f);
        // Farm fades out while Crowd starts, so the two overlap for a moment before Farm stops.
        sounds.PlayAmbient("Crowd", 0.5f);
        Assert.True(farm.IsFading);
        Frames.RunSeconds(1);
        Assert.False(farm.IsPlaying);
        Assert.True(crowd.IsPlaying);
        // Unlike Play, PlayAmbient throws on an unknown name.
        Assert.Throws<KeyNotFoundException>(() => sounds.PlayAmbient("Sea", 0f));
        var heard = new List<AmbientSoundState>();
        sounds.OnAmbientStateChanged += heard.Add;
        sounds.SetAmbientState(AmbientSoundState.IDLE);
        // The same state is set twice on purpose: listeners hear both calls, not just changes.
        sounds.SetAmbientState(AmbientSoundState.IDLE);
        Assert.Equal([AmbientSoundState.IDLE, AmbientSoundState.IDLE], heard);
    }

    [Fact]
    public void A_second_controller_in_a_scene_removes_itself() => FreshGame.Run(typeof(SoundsControllerTests), nameof(Duplicate));

    public static void Duplicate()
    {
        Register(null, new Named("Button"));
        var sounds = SoundsController.Instance;
        // Instantiating the template by hand bypasses Instance and gives a second controller,
        // which must be gone after one frame while the first stays.
        var copy = Resources.Load<Template>(SoundsController.TemplatePath)!.Instantiate();
        Frames.Run();
        Assert.True(copy.IsDestroyed);
        Assert.Same(sounds, SoundsController.Instance);
        Assert.Null(sounds.Transform.Parent);
    }
}

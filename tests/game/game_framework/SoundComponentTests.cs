/*
 * Tests components that play sounds through the sounds controller: on a game state, on trigger
 * contact, on ambient state and on a button click. Each test registers a controller template
 * through SoundRig first, since the controller is built from that template. Playbacks are counted
 * in a source's Released list, which holds the items handed out and not yet returned. The ambient
 * test instead reads the volume of its own two items.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.SoundRig;

namespace Ropeburn.Game.Tests.GameFramework;

public class SoundComponentTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_state_sound_plays_in_its_states_and_stops_elsewhere_only_when_asked(bool stop, int left) =>
        Assert.Equal(left.ToString(), FreshGame.Run(typeof(SoundComponentTests), nameof(StateSound), stop.ToString()));

    public static string StateSound(string stop)
    {
        Register(null, new Named("Crowd", Loop: true));
        var game = GameController.Instance;
        var obj = new SceneObject("Stands");
        obj.AddComponent(new GameStateSound
        {
            sound = "crowd",
            validStates = [GameState.GAMEPLAY],
            StopOnInvalidState = bool.Parse(stop),
            volume = 0.5f,
        });
        game.SetGameState(GameState.GAMEPLAY);
        var crowd = Source("Crowd");
        // The source volume of 0.8 times the component's 0.5 gives 0.4.
        Assert.Equal(0.4f, Assert.Single(crowd.Released).Volume);
        game.SetGameState(GameState.GAME_FINISHED);
        // Once disabled it no longer listens.
        obj.SetActive(false);
        game.SetGameState(GameState.GAMEPLAY);
        // The sound loops and does not end on its own, so the count is 1 when leaving the state
        // left it alone and 0 when it was stopped.
        return crowd.Released.Count.ToString();
    }

    /// <summary>A trigger sound whose contacts the test reports itself, as the physics world would.</summary>
    public sealed class ProbeSound : PhysicSound
    {
        public void Stay() => OnTriggerStay(null!);

        public void Exit() => OnTriggerExit(null!);
    }

    [Fact]
    public void A_trigger_sound_lasts_from_the_first_stay_until_a_step_after_an_exit() => FreshGame.Run(typeof(SoundComponentTests), nameof(Trigger));

    public static void Trigger()
    {
        Register(null, new Named("Gravel", CoolDown: 0f, Loop: true));
        // Creates the controller now, so that Source can find the Gravel object in the scene.
        _ = SoundsController.Instance;
        var probe = new SceneObject("Pit").AddComponent(new ProbeSound { ContactSound = "Gravel" });
        var gravel = Source("Gravel");
        Frames.Run();
        probe.Stay();
        probe.Stay();
        Frames.Run(3);
        Assert.Single(gravel.Released);
        // An exit is acted on only later, so a stay in the meantime cancels it and the same
        // playback goes on. The exit below has no stay after it and ends the sound.
        probe.Exit();
        probe.Stay();
        Frames.Run(3);
        Assert.Single(gravel.Released);
        probe.Exit();
        Frames.Run(3);
        Assert.Empty(gravel.Released);
        Assert.False(probe.isPlayingOnContact);
        probe.Stay();
        Assert.Single(gravel.Released);
    }

    [Fact]
    public void Ambient_layers_start_at_the_volume_of_the_current_state_and_fade_with_their_own_times() =>
        FreshGame.Run(typeof(SoundComponentTests), nameof(Layers));

    public static void Layers()
    {
        Register(null);
        // The state is set before the layers exist, so they must read it at their start: busy goes
        // to its maximum of 0.9 and calm to its minimum of 0.1.
        SoundsController.Instance.SetAmbientState(AmbientSoundState.ACTION);
        var host = new SceneObject("Ambience");
        host.SetActive(false);
        var calm = new AmbientSourceSetup { state = AmbientSoundState.IDLE, source = Item(host), clip = Long, fadeInDuration = 0.2f, fadeOutDuration = 1f, minVolume = 0.1f };
        var busy = new AmbientSourceSetup { state = AmbientSoundState.ACTION, source = Item(host), clip = Long, fadeInDuration = 0.2f, fadeOutDuration = 1f, maxVolume = 0.9f };
        host.AddComponent(new StateAmbientSource { setups = [calm, busy] });
        host.SetActive(true);
        Frames.RunSeconds(0.3);
        Assert.Equal(0.1f, calm.source!.Volume, 3);
        Assert.Equal(0.9f, busy.source!.Volume, 3);
        Assert.True(calm.source.IsPlaying && busy.source.IsPlaying);
        SoundsController.Instance.SetAmbientState(AmbientSoundState.IDLE);
        Frames.RunSeconds(0.3);
        Assert.Equal(1f, calm.source.Volume, 3);
        // A steady fade from 0.9 over 1 second would stand near 0.63 after 0.3 seconds; the range
        // leaves room for another curve and for frame steps.
        Assert.InRange(busy.source.Volume, 0.3f, 0.85f);
        Frames.RunSeconds(0.8);
        Assert.Equal(0f, busy.source.Volume, 3);
        // A layer faded to 0 keeps playing silently instead of being stopped.
        Assert.True(busy.source.IsPlaying);
        SceneObject.Destroy(host);
        Frames.Run();
        // The host is gone by now, so announcing a state must not throw; there is nothing further
        // to assert.
        SoundsController.Instance.SetAmbientState(AmbientSoundState.ACTION);
    }

    [Fact]
    public void A_button_sound_plays_on_each_click() => FreshGame.Run(typeof(SoundComponentTests), nameof(Click));

    public static void Click()
    {
        Register(null, new Named("button", CoolDown: 0f));
        var obj = new SceneObject("Play");
        obj.SetActive(false);
        var button = obj.AddComponent<Button>();
        obj.AddComponent(new ButtonSound { soundName = "Button" });
        obj.SetActive(true);
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Assert.Equal(2, Source("button").Released.Count);
    }
}

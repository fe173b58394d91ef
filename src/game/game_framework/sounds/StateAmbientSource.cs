/*
 * Starts each layer from the controller's current ambient state, then passes later state changes
 * on to the layers, which fade themselves.
 */
using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>Ambient layers whose volumes follow the sounds controller's ambient state, from creation to destruction.</summary>
public class StateAmbientSource : Actor
{
    public List<AmbientSourceSetup> setups = [];

    protected override void OnCreate()
    {
        var controller = SoundsController.Instance;
        controller.OnAmbientStateChanged += OnStateChanged;
        // Layers of other states start as well, at minVolume, so a later change only has to fade
        // them.
        for (var i = 0; i < setups.Count; i++)
            setups[i].Play(controller.CurrentAmbientSoundState);
    }

    protected override void OnDestroy()
    {
        // Instance can build a controller from its template, so teardown asks first whether one
        // exists.
        if (SoundsController.InstanceExists)
            SoundsController.Instance.OnAmbientStateChanged -= OnStateChanged;
    }

    private void OnStateChanged(AmbientSoundState soundState)
    {
        for (var i = 0; i < setups.Count; i++)
            setups[i].StateChanged(soundState);
    }
}

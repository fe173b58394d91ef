/*
 * Picks one of two sprite sheets for a label by a remotely configured number. If the configuration
 * is ready at creation it is applied at once; otherwise the label is drawn with the preset variant
 * and redrawn when the ready event arrives.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Screens;

/// <summary>Lets remote configuration pick which of two drawings a label shows as its video icon.</summary>
public class VideoIconTest : Actor
{
    public int videoIconVariant;
    public InlineSpriteSheet? variant1;
    public InlineSpriteSheet? variant2;

    private Label? text;
    private bool subscribed;

    protected override void OnCreate()
    {
        text = GetComponent<Label>();
        if (RemoteConfig.IsReady)
        {
            ApplyRemote();
            return;
        }
        RemoteConfig.RemoteConfigReady += ApplyRemote;
        subscribed = true;
        Redraw();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            RemoteConfig.RemoteConfigReady -= ApplyRemote;
        subscribed = false;
    }

    public void ApplyRemote()
    {
        // Unsubscribing here makes the event apply once, and clearing the flag spares OnDestroy a
        // second removal.
        if (subscribed)
            RemoteConfig.RemoteConfigReady -= ApplyRemote;
        subscribed = false;
        RemoteConfig.GetRemoteValue("continue_video_icon_variant", ref videoIconVariant);
        Redraw();
    }

    public void Redraw()
    {
        // Only 1 selects the second sheet; any other number, 0 included, falls to the first.
        var sheet = videoIconVariant == 1 ? variant2 : variant1;
        if (text is null || sheet is null)
            return;
        sheet.Install();
        text.SpriteSet = sheet.SetName;
    }
}

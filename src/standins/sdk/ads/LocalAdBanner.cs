using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The local banner: a strip 50 units tall along the bottom of the game's screen, marked as a placeholder.</summary>
public sealed class LocalAdBanner : Actor
{
    public const float Height = 50f;

    private string unitId = string.Empty;

    /// <summary>The banner on screen, or none.</summary>
    public static LocalAdBanner? Current { get; private set; }

    public string UnitId => unitId;

    internal static void Open(string unitId, ILocalAdListener listener)
    {
        if (Current is { } shown)
        {
            listener.OnAdShown(LocalAdFormat.Banner, shown.unitId);
            return;
        }
        var canvas = Canvas.Create("LocalAdBanner", LocalAdLook.ReferenceResolution, 0.5f, LocalAdLook.SortOrder - 1);
        // The strip is the banner's own: the game's screens lay out above it while it shows.
        canvas.BottomBand = Height;
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var banner = canvas.SceneObject.AddComponent<LocalAdBanner>();
        banner.unitId = unitId;
        Build(canvas.RectTransform, () => listener.OnAdClicked(LocalAdFormat.Banner, unitId));
        Current = banner;
        listener.OnAdShown(LocalAdFormat.Banner, unitId);
    }

    internal static void Close()
    {
        if (Current is not { } banner)
            return;
        Current = null;
        SceneObject.Destroy(banner.SceneObject);
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private static void Build(RectTransform root, Action onClick)
    {
        var skin = LocalAdLook.Skin;
        var strip = root.Child("Strip").Anchors(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        strip.SizeDelta = new Vector2(0, Height);
        strip.AnchoredPosition = Vector2.Zero;
        LocalAdLook.Picture(strip, null, LocalAdLook.Ink, raycast: true);
        strip.AddButton(onClick);
        var tape = strip.Child("CautionTape").Anchors(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        tape.SizeDelta = new Vector2(0, 8);
        LocalAdLook.Picture(tape, skin.CautionTape, LocalAdLook.Coin);
        var row = strip.Child("Row").Size(560, 42).At(0, -4);
        var stamp = row.Child("Stamp").Pin(new Vector2(0, 0.5f)).Size(230, 34);
        LocalAdLook.Picture(stamp, skin.Stamp, LocalAdLook.Coin);
        // Clear of the pill's round ends, so that a longer word shrinks rather than touch them.
        var stampText = stamp.Child("Text").Fill(5);
        stampText.OffsetMin = new Vector2(14, 5);
        stampText.OffsetMax = new Vector2(-14, -5);
        LocalAdLook.Text(stampText, LocalAdTexts.Placeholder, 20, LocalAdLook.Ink, outline: false);
        var space = row.Child("Space").Fill();
        space.OffsetMin = new Vector2(246, 0);
        var label = LocalAdLook.Text(space, LocalAdTexts.BannerSpace, 24, LocalAdLook.Panel, outline: false);
        label.Alignment = Platform.Text.TextAnchor.MiddleLeft;
    }
}

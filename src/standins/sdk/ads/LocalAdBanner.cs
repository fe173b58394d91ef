using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The local banner: a strip 50 units tall along the bottom of the window, marked as a placeholder.</summary>
public sealed class LocalAdBanner : Actor
{
    public const float Height = 50f;

    private string unitId = string.Empty;
    private ILocalAdListener? listener;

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
        var canvas = Canvas.Create("LocalAdBanner", LocalAdLook.ReferenceResolution, 1f, LocalAdLook.SortOrder - 1);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var banner = canvas.SceneObject.AddComponent<LocalAdBanner>();
        banner.unitId = unitId;
        banner.listener = listener;
        var strip = canvas.RectTransform.Child("Strip").Anchors(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0));
        strip.SizeDelta = new Vector2(0, Height);
        strip.AnchoredPosition = Vector2.Zero;
        strip.AddImage(null, LocalAdLook.Ink);
        strip.AddButton(() => listener.OnAdClicked(LocalAdFormat.Banner, unitId));
        var label = strip.Child("Text").Fill(4).AddLabel("AD PLACEHOLDER  ·  banner", 24);
        label.Color = LocalAdLook.Coin;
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
}

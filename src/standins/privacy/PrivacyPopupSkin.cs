using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.StandIns.Privacy;

/// <summary>The pictures and colours the privacy popup is drawn with; content gives it the game's own.</summary>
public sealed class PrivacyPopupSkin
{
    public Sprite? Panel { get; init; }
    public Sprite? AcceptButton { get; init; }
    public Sprite? LinkButton { get; init; }
    public Color Dim { get; init; } = new(0.05f, 0.07f, 0.15f, 0.72f);
    public Color Ink { get; init; } = Color.FromHex("#1B2440");
    public Color Danger { get; init; } = Color.FromHex("#FF4D4D");
    public Color AcceptFallback { get; init; } = Color.FromHex("#3CCB5A");
    public Color LinkFallback { get; init; } = Color.FromHex("#3B9CFF");
    public Color PanelFallback { get; init; } = Color.FromHex("#FFF6E5");
}

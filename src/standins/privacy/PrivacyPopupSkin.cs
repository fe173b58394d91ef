using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.StandIns.Privacy;

/// <summary>The pictures, colours and type the privacy popup is drawn with; content gives it the game's own.</summary>
public sealed class PrivacyPopupSkin
{
    public Sprite? Panel { get; init; }
    public Sprite? AcceptButton { get; init; }
    public Sprite? LinkButton { get; init; }

    /// <summary>A round badge that sits across the panel's top edge, half above it; none leaves the edge bare.</summary>
    public Sprite? Badge { get; init; }

    public Color Dim { get; init; } = new(0.05f, 0.07f, 0.15f, 0.72f);
    public Color Ink { get; init; } = Color.FromHex("#1B2440");

    /// <summary>The colour of the notice's own words, under the title.</summary>
    public Color Body { get; init; } = Color.FromHex("#1B2440");

    public Color Danger { get; init; } = Color.FromHex("#FF4D4D");
    public Color AcceptFallback { get; init; } = Color.FromHex("#3CCB5A");
    public Color LinkFallback { get; init; } = Color.FromHex("#3B9CFF");
    public Color PanelFallback { get; init; } = Color.FromHex("#FFF6E5");

    /// <summary>Whether the title and the buttons' captions show in capitals, as the game's other windows do.</summary>
    public bool Capitals { get; init; }

    /// <summary>The language the texts come in, for its rules of capitals (a Turkish i keeps its dot); none is invariant.</summary>
    public Func<CultureInfo?> Culture { get; init; } = static () => null;

    /// <summary>How long the panel takes to pop in, with a slight overshoot, while the dim fades up; 0 shows it at once.</summary>
    public float PopSeconds { get; init; }
}

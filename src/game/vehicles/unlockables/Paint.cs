using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>A paint the player can own: a colour with its tile pictures.</summary>
public class Paint : Unlockable
{
    /// <summary>Drawn over the icon and tinted with the paint's colour.</summary>
    public Sprite? secondIcon;

    public Color color = Color.White;

    public Color Color => color;
}

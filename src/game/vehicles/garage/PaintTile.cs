using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>A tile of paints: a swatch in the paint's colour over the tile's picture.</summary>
public class PaintTile : PartTile
{
    public Image? paint;

    public Color Paint
    {
        get => paint?.Color ?? Color.White;
        set
        {
            if (paint is not null && paint.Color != value)
                paint.Color = value;
        }
    }

    public override void Refresh(Unlockable item)
    {
        base.Refresh(item);
        if (item is not Vehicles.Paint p)
            return;
        Paint = p.Color;
        if (paint is not null)
            paint.Sprite = p.secondIcon;
    }
}

/*
 * Feeds one colour into the property block that the base class shares out to its renderers.
 * Enabling the object or calling Repaint runs the base's ApplyPropertyBlock, which calls
 * SetPropertyBlock here and then hands the block over. Random colours are drawn as hue, saturation
 * and value, then converted to RGB.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Lumo.Customization;

/// <summary>Paints its renderers with one colour, or with a new random colour on every application.</summary>
public class ColorizeMaterial : SetMaterialPropertyBlock
{
    public Color rColor = Color.White;
    public string propertyName = "_Color";
    public int propertyId = -1;
    public bool randomColor;
    public float hueMin;
    public float hueMax = 0.8f;
    public float saturationMin;
    public float saturationMax = 1f;
    public float valueMin = 0.1f;
    public float valueMax = 0.95f;
    public float alphaMin = 0.2f;
    public float alphaMax = 0.6f;

    protected override void OnEnable()
    {
        propertyId = ShaderProperty.ToId(propertyName);
        ApplyPropertyBlock();
    }

    protected override void SetPropertyBlock()
    {
        if (propertyId < 0)
            propertyId = ShaderProperty.ToId(propertyName);
        PropertyBlock.SetColor(propertyId, randomColor ? RandomColor() : rColor);
    }

    /// <summary>
    /// While randomColor is set, the colour is stored but a random one is still painted.
    /// </summary>
    public void Repaint(Color color)
    {
        rColor = color;
        ApplyPropertyBlock();
    }

    private Color RandomColor()
    {
        var h = Rng.Range(hueMin, hueMax);
        var s = Rng.Range(saturationMin, saturationMax);
        var v = Rng.Range(valueMin, valueMax);
        var a = Rng.Range(alphaMin, alphaMax);
        return FromHsv(h, s, v).WithAlpha(a);
    }

    /// <summary>
    /// Hue is a fraction of a full turn, cut into six sectors. Hue 0.5 with s and v at 1 gives
    /// sector 3, f = 0, p = 0 and q = 1, so the result is (0, 1, 1), cyan.
    /// </summary>
    private static Color FromHsv(float h, float s, float v)
    {
        var sector = MathX.Repeat(h, 1f) * 6f;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

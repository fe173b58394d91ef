namespace Ropeburn.Platform.Physics;

/// <summary>Which of the 32 layers collide with which; all do until told otherwise. Main thread only.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] collidesWith = new uint[32];

    public LayerMatrix() => Array.Fill(collidesWith, uint.MaxValue);

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            collidesWith[a] &= ~(1u << b);
            collidesWith[b] &= ~(1u << a);
        }
        else
        {
            collidesWith[a] |= 1u << b;
            collidesWith[b] |= 1u << a;
        }
    }

    public bool Collides(int a, int b) => (collidesWith[a] & (1u << b)) != 0;

    /// <summary>The mask of layers that a layer collides with, for queries made on its behalf.</summary>
    public int MaskFor(int layer) => unchecked((int)collidesWith[layer]);

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31");
    }
}

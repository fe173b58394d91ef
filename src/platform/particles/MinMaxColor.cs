namespace Ropeburn.Platform.Particles;

/// <summary>A start colour that is one colour, or one picked at random between two for each particle.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public static implicit operator MinMaxColor(Color value) => new(value, value);

    public Color Pick() => Min == Max ? Min : Color.LerpUnclamped(Min, Max, Rng.Value);
}

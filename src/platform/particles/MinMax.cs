namespace Ropeburn.Platform.Particles;

/// <summary>A setting that is one value, or a value drawn at random between two for each particle.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public bool IsConstant => Min == Max;

    /// <summary>A constant costs no draw from the random source, so adding a constant setting does not shift the others.</summary>
    public float Pick() => IsConstant ? Min : Rng.Range(Min, Max);
}

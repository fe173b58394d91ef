namespace Ropeburn.Platform.Physics;

/// <summary>
/// What a surface is made of: <see cref="Friction"/> (a coefficient, 0 slides freely) and
/// <see cref="Bounciness"/> (0 stops dead, 1 bounces back fully). Shared by colliders; main thread only.
/// </summary>
public sealed class PhysicMaterial
{
    private float friction = 0.6f;
    private float bounciness;

    public PhysicMaterial(string name = "Material") => Name = name;

    public string Name { get; set; }

    public float Friction
    {
        get => friction;
        set => friction = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Friction cannot be negative");
    }

    public float Bounciness
    {
        get => bounciness;
        set => bounciness = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Bounciness is 0 to 1");
    }

    /// <summary>What a collider without a material of its own is made of.</summary>
    public static PhysicMaterial Default { get; } = new("Default");
}

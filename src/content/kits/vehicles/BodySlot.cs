namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// One customisable place on a vehicle (a bumper, a hood piece, a spoiler) and the parts that can go there.
/// Each part's mesh is already placed in the space of its mount, so it needs no further offset.
/// </summary>
public sealed class BodySlot(string name, SlotMount mount, IReadOnlyList<BodyPart> parts)
{
    public string Name { get; } = name;
    public SlotMount Mount { get; } = mount;
    public IReadOnlyList<BodyPart> Parts { get; } = parts.Count >= 1 ? parts : throw new ArgumentException($"Slot '{name}' has no parts.");
}

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>What a slot's part is fixed to: the body, or the hood, so that it lifts when the hood opens.</summary>
public enum SlotMount
{
    Body,
    Hood,
}

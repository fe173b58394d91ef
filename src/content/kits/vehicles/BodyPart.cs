using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>A part for a <see cref="BodySlot"/>: its display name and a builder for its mesh.</summary>
public sealed record BodyPart(string Name, Func<MeshData> Build);

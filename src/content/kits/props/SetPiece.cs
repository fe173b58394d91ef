using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>One placed prop of a level's dressing: its name, its mesh and where it stands.</summary>
public sealed record SetPiece(string Name, MeshData Mesh, Matrix4x4 Place);

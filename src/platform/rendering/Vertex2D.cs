using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>A canvas vertex: window pixels, texture coordinate (v up), colour.</summary>
public readonly record struct Vertex2D(Vector2 Position, Vector2 Uv, Color Color);

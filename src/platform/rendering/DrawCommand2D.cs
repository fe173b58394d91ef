namespace Ropeburn.Platform.Rendering;

/// <summary>A run of canvas triangles that share a texture and a clip rectangle (window pixels; null for none).</summary>
public readonly record struct DrawCommand2D(Texture2D Texture, int FirstIndex, int IndexCount, Rect? Clip);

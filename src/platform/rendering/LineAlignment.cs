namespace Ropeburn.Platform.Rendering;

/// <summary>Which way the face of a line or trail strip turns.</summary>
public enum LineAlignment
{
    /// <summary>Towards the camera, so the strip always shows its full width.</summary>
    View,

    /// <summary>Towards the object's forward axis, such as flat on the ground for a skid mark.</summary>
    TransformZ,
}

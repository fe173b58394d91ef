namespace Ropeburn.Platform.Animation;

/// <summary>One curve of a clip: the object it drives (a path below the animator's object), the property, the values.</summary>
internal sealed record ClipCurve(string Path, AnimatedProperty Property, Curve Curve, PropertyBinding? Binding = null);

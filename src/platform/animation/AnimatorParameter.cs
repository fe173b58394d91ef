namespace Ropeburn.Platform.Animation;

/// <summary>A named input of a controller, with the value an animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0f);

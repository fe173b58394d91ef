namespace Ropeburn.Platform.Animation;

/// <summary>A moment in a clip that calls a named method on the actors of the animator's object, with its parameters.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "", float FloatParameter = 0f, int IntParameter = 0)
{
    /// <summary>The clip the event belongs to, set when it is added.</summary>
    public AnimationClip? Clip { get; internal set; }
}

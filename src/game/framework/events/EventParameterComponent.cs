using Ropeburn.Platform;

namespace Arbolith;

/// <summary>The base of scene components that carry a parameter for events bound in a scene (a language to pick, say).</summary>
public abstract class EventParameterComponent : Actor
{
}

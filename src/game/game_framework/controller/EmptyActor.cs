using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>A scene component with no behaviour of its own: a handle by which code can run routines on an object.</summary>
public sealed class EmptyActor : Actor
{
}

using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>A marker of a results panel; it has no behaviour of its own.</summary>
public class ResoultScreen : Actor
{
}

using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// A way to find something the player can press, by its object name or the text it shows, as a rectangle
/// of window pixels (origin bottom left). Each kind of control brings its own finder; the locator finds them
/// all by reflection, so adding one is adding a class.
/// </summary>
public interface IControlFinder
{
    /// <summary>Tried in this order, lowest first; the first finder that answers wins.</summary>
    int Order { get; }

    Rect? Find(string nameOrText);
}

using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>Which template shows a puzzle piece of one colour.</summary>
public sealed record SlotSetting(SlotColor color, Template template);

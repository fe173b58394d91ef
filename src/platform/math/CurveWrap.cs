namespace Ropeburn.Platform;

/// <summary>What a curve gives outside the time span of its keys.</summary>
public enum CurveWrap
{
    /// <summary>The first or last key's value.</summary>
    Clamp,
    /// <summary>The keys repeat.</summary>
    Loop,
    /// <summary>The keys repeat forwards, then backwards.</summary>
    PingPong,
}

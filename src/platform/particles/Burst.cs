namespace Ropeburn.Platform.Particles;

/// <summary>
/// A number of particles emitted at once, <see cref="Time"/> seconds into each play cycle, repeated
/// <see cref="Cycles"/> times every <see cref="Interval"/> seconds.
/// </summary>
public readonly record struct Burst(float Time, int Count, int Cycles = 1, float Interval = 0.01f);

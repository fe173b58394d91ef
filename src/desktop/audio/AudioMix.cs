namespace Ropeburn.Desktop.Audio;

/// <summary>
/// Fills <paramref name="interleaved"/> with the next samples (floats, channels interleaved) at
/// <paramref name="sampleRate"/>. Called on the sound device's own thread, so it must not touch the scene.
/// </summary>
public delegate void AudioMix(Span<float> interleaved, int channels, int sampleRate);

namespace Ropeburn.Platform.Audio;

/// <summary>
/// The ear of the game: a master volume over every source and a switch that pauses all sound at once. Sound is
/// heard flat (no position), so the listener has no place in the scene. Main thread.
/// </summary>
public static class AudioListener
{
    static float volume = 1f;

    /// <summary>Master volume, 0..1; 0 silences everything without stopping it.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source where it is, silently, until cleared.</summary>
    public static bool Pause { get; set; }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ropeburn.Platform;
using SDL;
using static SDL.SDL3;

namespace Ropeburn.Desktop.Audio;

/// <summary>
/// The sound device: one output stream that asks the mixer for samples whenever it runs low. Without a
/// device the game is simply silent. The stream stops while the game is paused and starts again after.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    static AudioMix? mixer;
    static float[] buffer = new float[4096];

    SDL_AudioStream* stream;

    /// <summary>Whether a device is open; false means silence.</summary>
    public bool IsOpen => stream != null;

    /// <summary>Opens the default device, or stays silent with one line in the log when there is none.</summary>
    public AudioOutput(AudioMix? mix)
    {
        mixer = mix;
        if (!SoundSystemPresent())
        {
            EngineLog.Info("No sound device, playing silently");
            return;
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            EngineLog.Info($"No sound device, playing silently ({SDL_GetError()})");
            return;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, IntPtr.Zero);
        if (stream == null)
        {
            EngineLog.Info($"No sound device, playing silently ({SDL_GetError()})");
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
        GameLoop.PauseChanged += OnPause;
    }

    /// <summary>
    /// Whether a sound server or sound card is there to try. Without one the sound libraries print their
    /// failures straight to the terminal, which must stay quiet when silence is the right answer.
    /// </summary>
    static bool SoundSystemPresent()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(System.IO.Path.Combine(runtime, "pulse", "native")) || File.Exists(System.IO.Path.Combine(runtime, "pipewire-0")));
    }

    /// <summary>Replaces the source of samples; none gives silence.</summary>
    public static void SetMixer(AudioMix? mix) => Volatile.Write(ref mixer, mix);

    void OnPause(bool paused)
    {
        if (stream == null)
            return;
        if (paused)
            SDL_PauseAudioStreamDevice(stream);
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(IntPtr userdata, SDL_AudioStream* target, int additional, int total)
    {
        try
        {
            int floats = additional / sizeof(float);
            if (floats <= 0)
                return;
            if (buffer.Length < floats)
                buffer = new float[floats];
            var span = buffer.AsSpan(0, floats);
            var mix = Volatile.Read(ref mixer);
            if (mix != null)
                mix(span, Channels, SampleRate);
            else
                span.Clear();
            fixed (float* p = buffer)
                SDL_PutAudioStreamData(target, (IntPtr)p, floats * sizeof(float));
        }
        catch (Exception e)
        {
            // An exception must not cross into the native caller; log it and leave this chunk silent.
            EngineLog.Exception(e, "sound mixing");
        }
    }

    public void Dispose()
    {
        GameLoop.PauseChanged -= OnPause;
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}

using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Video;

/// <summary>
/// Plays an animated WebP or GIF into a <see cref="Texture2D"/>, frame by frame on the game's unscaled clock, so
/// it repeats exactly and stands still while the game is paused. The source is a <see cref="Clip"/> or a file
/// (<see cref="Url"/>: a path or a file:// address). Preparing, starting, reaching the end and failing are
/// reported by events, always on a later frame than the call that caused them, so callers can subscribe after
/// asking. A file that is not WebP or GIF (an MP4, say) raises <see cref="ErrorReceived"/>.
/// </summary>
public sealed class VideoPlayer : Actor
{
    static readonly List<VideoPlayer> players = new();

    VideoDecoder? decoder;
    string? openedName;
    bool wantPrepare;
    bool wantPlay;
    bool playing;
    bool prepared;
    bool preparedPending;
    bool startedPending;
    bool endPending;
    string? errorPending;
    double time;
    int frame = -1;

    static VideoPlayer() => GameLoop.Hooks.Add(LoopPhase.Animate, "video", StepAll);

    /// <summary>Raised once the first frame is in the texture.</summary>
    public event Action<VideoPlayer>? Prepared;

    public event Action<VideoPlayer>? PlaybackStarted;

    /// <summary>Raised each time playback reaches the end of the clip, looping or not.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>Raised with a message when the source cannot be opened or decoded.</summary>
    public event Action<VideoPlayer, string>? ErrorReceived;

    public VideoClip? Clip { get; set; }

    /// <summary>A file to play when no <see cref="Clip"/> is set: a path, or a file:// address.</summary>
    public string? Url { get; set; }

    public bool IsLooping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>1 plays at the file's own pace.</summary>
    public float PlaybackSpeed { get; set; } = 1f;

    /// <summary>Where frames go; made at the video's size when preparing, unless set.</summary>
    public Texture2D? TargetTexture { get; set; }

    public bool IsPrepared => prepared;

    public bool IsPlaying => playing;

    public bool IsPaused => prepared && !playing && time > 0;

    public int FrameCount => decoder?.FrameCount ?? 0;

    /// <summary>The frame in the texture, or -1 before the first.</summary>
    public int Frame => frame;

    /// <summary>Seconds into the clip.</summary>
    public double Time => time;

    /// <summary>Seconds, once prepared (or from the clip).</summary>
    public double Length => decoder?.Length ?? Clip?.Length ?? 0;

    /// <summary>Opens the source and shows its first frame; <see cref="Prepared"/> follows on a later frame.</summary>
    public void Prepare() => wantPrepare = true;

    /// <summary>Plays from where it stands, preparing first when needed.</summary>
    public void Play()
    {
        wantPrepare = true;
        wantPlay = true;
    }

    /// <summary>Holds the picture where it is.</summary>
    public void Pause()
    {
        wantPlay = false;
        playing = false;
    }

    /// <summary>Stops and goes back to the start; the texture keeps the last picture.</summary>
    public void Stop()
    {
        wantPlay = false;
        playing = false;
        time = 0;
    }

    /// <summary>Advances by <paramref name="seconds"/>: opens, decodes and raises what is due. Run once a frame.</summary>
    internal void Step(float seconds)
    {
        RaisePending();
        if (wantPrepare && !prepared) Open();
        if (!prepared || decoder == null) return;
        if (wantPlay && !playing)
        {
            playing = true;
            startedPending = true;
        }
        else if (playing)
        {
            time += seconds * Math.Max(0f, PlaybackSpeed);
            double length = decoder.Length;
            if (time >= length)
            {
                endPending = true;
                if (IsLooping && length > 0) time %= length;
                else
                {
                    time = length;
                    playing = false;
                    wantPlay = false;
                }
            }
        }
        Show(decoder.FrameAt(time));
    }

    void Open()
    {
        wantPrepare = false;
        string name;
        byte[]? bytes;
        if (Clip != null)
        {
            name = Clip.Name;
            bytes = Clip.Data;
        }
        else if (!TryReadFile(Url, out name, out bytes, out string? problem))
        {
            Fail(problem!);
            return;
        }
        if (decoder == null || openedName != name)
        {
            decoder?.Dispose();
            decoder = VideoDecoder.Open(bytes!, name, out string? problem);
            openedName = name;
            if (decoder == null)
            {
                Fail(problem!);
                return;
            }
        }
        if (TargetTexture == null || TargetTexture.Width != decoder.Width || TargetTexture.Height != decoder.Height)
        {
            if (TargetTexture == null) TargetTexture = new Texture2D(decoder.Width, decoder.Height, name) { MipMaps = false };
            else TargetTexture.Reinitialize(decoder.Width, decoder.Height, new byte[decoder.Width * decoder.Height * 4]);
        }
        frame = -1;
        prepared = true;
        preparedPending = true;
    }

    // Only files are read, whatever the address says; other schemes are refused rather than fetched.
    static bool TryReadFile(string? url, out string name, out byte[]? bytes, out string? problem)
    {
        name = url ?? "";
        bytes = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(url))
        {
            problem = "No video: neither a clip nor a file is set.";
            return false;
        }
        string path = url;
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && !uri.IsFile)
        {
            problem = $"'{url}' is not a file; only files are played.";
            return false;
        }
        if (uri != null && uri.IsFile) path = uri.LocalPath;
        try
        {
            bytes = DataFiles.ReadFile(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"'{url}' cannot be read: {e.Message}";
            return false;
        }
    }

    void Show(int index)
    {
        if (index == frame || decoder == null || TargetTexture == null) return;
        if (!decoder.Decode(index, TargetTexture.Pixels))
        {
            Fail($"'{openedName}' is damaged at frame {index}.");
            return;
        }
        frame = index;
        TargetTexture.Apply();
    }

    void Fail(string message)
    {
        playing = false;
        wantPlay = false;
        prepared = false;
        errorPending = message;
        EngineLog.Warning($"Video on {SceneObject.Name}: {message}");
    }

    void RaisePending()
    {
        if (errorPending != null)
        {
            string message = errorPending;
            errorPending = null;
            ErrorReceived?.Invoke(this, message);
        }
        if (preparedPending)
        {
            preparedPending = false;
            Prepared?.Invoke(this);
        }
        if (startedPending)
        {
            startedPending = false;
            PlaybackStarted?.Invoke(this);
        }
        if (endPending)
        {
            endPending = false;
            LoopPointReached?.Invoke(this);
        }
    }

    void Release()
    {
        decoder?.Dispose();
        decoder = null;
        openedName = null;
        prepared = false;
        playing = false;
        frame = -1;
    }

    protected internal override void OnEnable()
    {
        if (!players.Contains(this)) players.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Release();
        players.Remove(this);
    }

    protected internal override void OnDestroy()
    {
        Release();
        players.Remove(this);
    }

    static void StepAll()
    {
        float dt = Ropeburn.Platform.Time.UnscaledDelta;
        // Backward, so a handler that stops or removes its own player does not make the pass skip another.
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (i >= players.Count) continue;
            try
            {
                players[i].Step(dt);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Video on {players[i].SceneObject.Name}");
            }
        }
    }
}

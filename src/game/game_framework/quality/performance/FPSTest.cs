using Ropeburn.Platform;

namespace Performance;

/// <summary>
/// Measures the frame rate from 30 frame times on 30 frames: the reciprocal of the eighth-shortest, so that a few
/// hitches do not decide it. The samples live in one array, so measuring allocates nothing per frame.
/// </summary>
public sealed class FPSTest : PerformanceTest<float>
{
    public const int SAMPLES_COUNT = 30;

    private readonly float[] framesTimer = new float[SAMPLES_COUNT];
    private int frames = -1;

    protected override async Task Running()
    {
        while (true)
        {
            frames++;
            if (frames > SAMPLES_COUNT - 1)
                break;
            framesTimer[frames] = Time.UnscaledDelta;
            // A short real wait puts each sample on its own frame.
            await MainThread.Delay(0.001f, unscaled: true);
        }
        Array.Sort(framesTimer);
        Result = 1f / framesTimer[7];
        // Every run takes thirty fresh samples.
        frames = -1;
        Debug.LogFormat("FPS: {0}", Result);
    }
}

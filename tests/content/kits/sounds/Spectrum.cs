namespace Ropeburn.Content.Tests.Kits.Sounds;

/// <summary>Measurements on sample buffers for the sound checks.</summary>
internal static class Spectrum
{
    /// <summary>Magnitude of one frequency over the whole buffer (Goertzel).</summary>
    public static double Magnitude(float[] x, int rate, double hz)
    {
        var w = 2 * Math.PI * hz / rate;
        var c = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (var v in x)
        {
            var s = v + c * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        return Math.Sqrt(s1 * s1 + s2 * s2 - c * s1 * s2) / x.Length;
    }

    public static double Rms(float[] x)
    {
        var sum = 0.0;
        foreach (var v in x) sum += v * v;
        return Math.Sqrt(sum / x.Length);
    }

    /// <summary>The given quantile of the absolute step between neighbouring samples.</summary>
    public static float StepQuantile(float[] x, double q)
    {
        var steps = new float[x.Length - 1];
        for (var i = 1; i < x.Length; i++) steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        return steps[(int)(q * (steps.Length - 1))];
    }
}

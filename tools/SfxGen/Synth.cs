namespace NetCafe.SfxGen;

/// <summary>The few building blocks the sounds are made of.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float[] Silence(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A tone from f0 gliding to f1, shaped by an attack and an exponential decay.</summary>
    public static void Tone(float[] into, float start, float seconds, float f0, float f1, float amp, Wave wave,
        float attack = 0.004f, float decay = 8f)
    {
        int s0 = (int)(start * Rate), n = (int)(seconds * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < into.Length; i++)
        {
            float t = i / (float)Rate;
            float f = f0 + (f1 - f0) * (i / (float)n);
            phase += f / Rate;
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t) * Fade(i, n);
            into[s0 + i] += amp * env * Shape(wave, phase);
        }
    }

    /// <summary>A burst of noise through a one-pole low-pass (cut 0..1, higher is brighter).</summary>
    public static void Noise(float[] into, float start, float seconds, float amp, float cut, Noise rng, float decay = 30f)
    {
        int s0 = (int)(start * Rate), n = (int)(seconds * Rate);
        float y = 0;
        for (int i = 0; i < n && s0 + i < into.Length; i++)
        {
            y += cut * (rng.Next() - y);
            float env = MathF.Exp(-decay * i / Rate) * Fade(i, n);
            into[s0 + i] += amp * env * y;
        }
    }

    /// <summary>Scales so the loudest sample reaches peak.</summary>
    public static float[] Normalize(float[] s, float peak)
    {
        float max = 0;
        foreach (float v in s)
            max = MathF.Max(max, MathF.Abs(v));
        if (max > 0)
        {
            for (int i = 0; i < s.Length; i++)
                s[i] *= peak / max;
        }
        return s;
    }

    private static float Shape(Wave wave, double phase)
    {
        double p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(2 * Math.PI * p),
            Wave.Triangle => (float)(4 * Math.Abs(p - 0.5) - 1),
            // A softened square: bright enough to buzz, without the harsh edge of a true one.
            _ => (float)Math.Tanh(3 * Math.Sin(2 * Math.PI * p)),
        };
    }

    // A few milliseconds of fade at the end, so nothing stops with a click.
    private static float Fade(int i, int n) => MathF.Min(1f, (n - i) / (0.004f * Rate));
}

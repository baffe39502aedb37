namespace NetCafe.SfxGen;

/// <summary>Each sound of the game, by its file name.</summary>
internal static class Sounds
{
    public static IEnumerable<(string Name, float[] Samples)> All()
    {
        yield return ("金币", Coin());
        yield return ("购买", Purchase());
        yield return ("损坏", Breaking());
        yield return ("点击", Click());
        yield return ("拒绝", Refused());
        yield return ("账单", Bill());
        yield return ("目标", Goal());
        yield return ("环境", Ambience());
    }

    // Four rising bell notes and a shimmer on top: a goal reached.
    private static float[] Goal()
    {
        float[] s = Synth.Silence(0.9f);
        float[] notes = [784f, 988f, 1175f, 1568f];
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(s, 0.09f * i, 0.5f, notes[i], notes[i], 0.45f, Wave.Sine, decay: 5f);
        Synth.Tone(s, 0.27f, 0.6f, 3136f, 3136f, 0.1f, Wave.Triangle, decay: 7f);
        return Synth.Normalize(s, 0.55f);
    }

    // Two bright blips, the second higher and ringing: money in.
    private static float[] Coin()
    {
        float[] s = Synth.Silence(0.38f);
        Synth.Tone(s, 0f, 0.08f, 1319f, 1319f, 0.6f, Wave.Triangle, decay: 12f);
        Synth.Tone(s, 0.07f, 0.3f, 1760f, 1760f, 0.7f, Wave.Sine, decay: 10f);
        Synth.Tone(s, 0.07f, 0.3f, 3520f, 3520f, 0.15f, Wave.Sine, decay: 16f);
        return Synth.Normalize(s, 0.6f);
    }

    // A drawer's rattle, then a bell chord.
    private static float[] Purchase()
    {
        float[] s = Synth.Silence(0.6f);
        Synth.Noise(s, 0f, 0.06f, 0.5f, 0.6f, new Noise(7), decay: 50f);
        foreach (float f in new[] { 1047f, 1319f, 1568f })
            Synth.Tone(s, 0.05f, 0.55f, f, f, 0.35f, Wave.Sine, decay: 6f);
        Synth.Tone(s, 0.05f, 0.3f, 2093f, 2093f, 0.12f, Wave.Sine, decay: 12f);
        return Synth.Normalize(s, 0.6f);
    }

    // A crack and a falling buzz: something gave up.
    private static float[] Breaking()
    {
        float[] s = Synth.Silence(0.5f);
        Synth.Noise(s, 0f, 0.12f, 0.8f, 0.9f, new Noise(11), decay: 25f);
        Synth.Tone(s, 0.02f, 0.45f, 420f, 90f, 0.5f, Wave.Square, decay: 5f);
        Synth.Tone(s, 0.05f, 0.3f, 1300f, 300f, 0.12f, Wave.Triangle, decay: 9f);
        return Synth.Normalize(s, 0.55f);
    }

    // A short, soft tick.
    private static float[] Click()
    {
        float[] s = Synth.Silence(0.05f);
        Synth.Tone(s, 0f, 0.04f, 1800f, 1200f, 0.6f, Wave.Sine, attack: 0.001f, decay: 90f);
        Synth.Noise(s, 0f, 0.01f, 0.2f, 0.5f, new Noise(3), decay: 300f);
        return Synth.Normalize(s, 0.45f);
    }

    // Two low, dull buzzes: not now.
    private static float[] Refused()
    {
        float[] s = Synth.Silence(0.3f);
        Synth.Tone(s, 0f, 0.1f, 196f, 185f, 0.6f, Wave.Square, decay: 6f);
        Synth.Tone(s, 0.14f, 0.14f, 165f, 155f, 0.6f, Wave.Square, decay: 6f);
        return Synth.Normalize(s, 0.5f);
    }

    // Three falling notes and a paper rustle: the month's bill.
    private static float[] Bill()
    {
        float[] s = Synth.Silence(0.8f);
        float[] notes = [784f, 659f, 523f];
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(s, i * 0.14f, i == 2 ? 0.45f : 0.16f, notes[i], notes[i], 0.5f, Wave.Triangle, decay: i == 2 ? 5f : 10f);
        Synth.Noise(s, 0.42f, 0.2f, 0.15f, 0.7f, new Noise(23), decay: 14f);
        return Synth.Normalize(s, 0.55f);
    }

    // Room tone of a café at night: a low murmur of fans, a faint hum, keys typed now and then far off.
    // The tail is laid over the head so the loop has no seam.
    private static float[] Ambience()
    {
        const float length = 12f, overlap = 0.6f;
        float[] s = Synth.Silence(length + overlap);
        var rng = new Noise(2026);
        float y1 = 0, y2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y1 += 0.02f * (rng.Next() - y1);
            y2 += 0.02f * (y1 - y2);
            float t = i / (float)Synth.Rate;
            float sway = 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * t / 6f);
            s[i] = 6f * y2 * sway + 0.03f * MathF.Sin(2 * MathF.PI * 100f * t);
        }
        var keys = new Noise(99);
        for (float t = 0.8f; t < length - 0.5f;)
        {
            int burst = 3 + (int)((keys.Next() + 1f) * 4f);
            for (int k = 0; k < burst; k++)
            {
                Synth.Noise(s, t, 0.03f, 0.12f + 0.04f * keys.Next(), 0.5f, keys, decay: 160f);
                t += 0.09f + 0.05f * (keys.Next() + 1f);
            }
            t += 0.8f + 1.2f * (keys.Next() + 1f);
        }
        int n = (int)(length * Synth.Rate), o = (int)(overlap * Synth.Rate);
        float[] loop = new float[n];
        Array.Copy(s, loop, n);
        for (int i = 0; i < o; i++)
        {
            float w = i / (float)o;
            loop[i] = loop[i] * w + s[n + i] * (1 - w);
        }
        return Synth.Normalize(loop, 0.22f);
    }
}

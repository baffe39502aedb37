/*
 * Writes the file front to back in one pass, a 44-byte header and then the samples, so the sizes
 * are worked out from the array length beforehand.
 */
namespace NetCafe.SfxGen;

/// <summary>Writes samples in -1..1 as a plain PCM WAV file: 16-bit, mono.</summary>
internal static class Wav
{
    public static void Write(string file, float[] samples, int rate)
    {
        using var w = new BinaryWriter(File.Create(file));
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the samples.
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (float s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}

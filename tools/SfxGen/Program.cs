using NetCafe.SfxGen;

// Synthesises every sound of the game into src/NetCafe/resources/音效/ as 16-bit mono WAV.
// Everything is made here from plain waveforms and a seeded noise source, so the files are the same on every run.
// Usage: dotnet run --project tools/SfxGen
var repo = FindRepoRoot();
var outDir = Path.Combine(repo, "src", "NetCafe", "resources", "音效");
Directory.CreateDirectory(outDir);

foreach ((string name, float[] samples) in Sounds.All())
{
    string file = Path.Combine(outDir, name + ".wav");
    Wav.Write(file, samples, Synth.Rate);
    Console.WriteLine($"{name}.wav  {samples.Length / (float)Synth.Rate:0.00} s");
}

static string FindRepoRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "NetCafe.slnx"))) return dir.FullName;
    throw new InvalidOperationException("run from inside the NetCafe repository");
}

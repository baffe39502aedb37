using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>
/// Plays a replay back without a window, in a data folder of its own holding the save and preferences the
/// session started from, and tells the café's digest at the end beside the one recorded.
/// </summary>
internal static class ReplayPlayer
{
    public sealed record Result(string Digest, string? RecordedDigest, long Frames, IReadOnlyList<string> Errors)
    {
        public bool Same => RecordedDigest is not null && Digest == RecordedDigest;

        /// <summary>Where the engine stands after playing the replay, beside what the replay recorded.</summary>
        public static Result Of(Engine engine, ReplayFile replay) =>
            new(StateDigest.Of(engine), replay.EndDigest, engine.FrameCount, engine.Errors.ToList());
    }

    public static Result Play(ReplayFile replay)
    {
        string folder = PrepareDataFolder(replay);
        try
        {
            using var host = new HeadlessHost(new HeadlessOptions
            {
                DataFolder = folder,
                Seed = replay.Seed,
                UnixNow = replay.Clock,
                VideoOverlay = replay.VideoOverlay,
                Boot = false,
            });
            Engine engine = host.Engine;
            // A failure in the game is what a replay is for: it is told at the end, not thrown at once.
            GameBoot.LoadStartupScenes(engine);
            var cursor = new ReplayCursor(replay, host.Clock);
            while (true)
            {
                cursor.BeforeFrame(engine);
                if (cursor.Done(engine))
                    break;
                engine.Step(cursor.FrameTime);
            }
            Result result = Result.Of(engine, replay);
            engine.Errors.Clear();
            return result;
        }
        finally
        {
            RemoveDataFolder(folder);
        }
    }

    /// <summary>Deletes a folder <see cref="PrepareDataFolder"/> made, with whatever the session wrote into it.</summary>
    public static void RemoveDataFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    /// <summary>A fresh temporary data folder with the replay's save and preferences in it.</summary>
    public static string PrepareDataFolder(ReplayFile replay)
    {
        string folder = Path.Combine(Path.GetTempPath(), "netcafe-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (replay.Save is { } save)
            File.WriteAllBytes(Path.Combine(folder, 存档类.存档文件名), save);
        if (replay.Preferences is { } prefs)
            File.WriteAllBytes(Path.Combine(folder, JsonPreferences.DefaultFileName), prefs);
        return folder;
    }
}

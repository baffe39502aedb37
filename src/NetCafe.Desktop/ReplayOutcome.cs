/*
 * Prints a replay's digest alone on standard output, with the verdict and the game's errors on
 * standard error, and returns the exit code: 0 only when the digest is the same as the recorded
 * one, otherwise 1.
 */
using NetCafe.Hosting;

namespace NetCafe.Desktop;

/// <summary>What <c>--replay</c> prints and the exit code it ends with.</summary>
internal static class ReplayOutcome
{
    public static int Tell(ReplayPlayer.Result result)
    {
        Console.WriteLine(result.Digest);
        foreach (string e in result.Errors)
            Console.Error.WriteLine($"the game failed during the replay: {e}");
        // Tested before Same, because a session without an end line has no digest to compare with.
        if (result.RecordedDigest is null)
        {
            Console.Error.WriteLine($"the session was never ended (no end line): played all {result.Frames} frames recorded");
            return 1;
        }
        if (result.Same)
        {
            Console.Error.WriteLine($"same as recorded after {result.Frames} frames");
            return 0;
        }
        Console.Error.WriteLine($"differs from the recorded {result.RecordedDigest} after {result.Frames} frames");
        return 1;
    }
}

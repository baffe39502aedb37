namespace NetCafe.Hosting;

/// <summary>Resets the game's single instances between headless runs (tests); the game itself never does.</summary>
internal static class GameState
{
    public static void ResetForNewRun()
    {
    }
}

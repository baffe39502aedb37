using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>What every host does to start the game on an engine.</summary>
internal static class GameBoot
{
    /// <summary>The scenes loaded at start, bottom first: the title screen lies on top of the game scene.</summary>
    public static readonly string[] StartupScenes = ["场景/游戏", "场景/首页"];

    public static void LoadStartupScenes(Engine engine)
    {
        foreach (string scene in StartupScenes)
            engine.LoadScene(scene);
    }
}

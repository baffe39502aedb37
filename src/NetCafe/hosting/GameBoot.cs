using NetCafe.Platform;

namespace NetCafe.Hosting;

/// <summary>What every host does to start the game on an engine, and to end it.</summary>
internal static class GameBoot
{
    /// <summary>The scenes loaded at start, bottom first: the title screen lies on top of the game scene.</summary>
    public static readonly string[] StartupScenes = ["场景/游戏", "场景/首页"];

    public static void LoadStartupScenes(Engine engine)
    {
        foreach (string scene in StartupScenes)
            engine.LoadScene(scene);
    }

    /// <summary>As if the player clicked "开始游戏" on the title screen, guarded as that click is: a failure is logged, not fatal.</summary>
    public static void StartGame(Engine engine)
    {
        RequireCurrent(engine);
        if (资源.单例.首页 is { } 首页)
            engine.Guard(首页, "start", h => h.开始游戏());
    }

    /// <summary>
    /// The program is ending at the player's wish (the window closed, a terminal's Ctrl+C, a logout): a
    /// running café is saved exactly as the leave control saves it, and so are the preferences.
    /// </summary>
    public static void SaveOnExit(Engine engine)
    {
        RequireCurrent(engine);
        // A video closed just before: its reward is on its way from the service's thread and belongs in the save.
        (engine.Ads as LocalRewardedVideoService)?.WaitForCallbacks(TimeSpan.FromSeconds(1));
        资源.单例.游戏场景?.关闭窗口();
        engine.Preferences.Save();
    }

    // The game's single objects live on the current engine; acting on another one would touch the wrong café.
    internal static void RequireCurrent(Engine engine)
    {
        if (!ReferenceEquals(Engine.Current, engine))
            throw new InvalidOperationException("the game can only be started or ended on the running engine");
    }
}

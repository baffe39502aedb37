/*
 * Forwards desktop requests to the current engine's application, looked up afresh on each use, so
 * every member throws InvalidOperationException while no engine is running.
 */
namespace NetCafe.Platform;

internal static class App
{
    public static void Quit() => Engine.Current.Application.Quit();

    public static bool OpenLink(string url) => Engine.Current.Application.OpenLink(url);

    public static bool Fullscreen
    {
        get => Engine.Current.Application.Fullscreen;
        set => Engine.Current.Application.Fullscreen = value;
    }

    public static void SaveScreenshot(string path, Action<string?> done) => Engine.Current.Application.SaveScreenshot(path, done);
}

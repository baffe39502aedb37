namespace NetCafe.Platform;

internal static class App
{
    public static void Quit() => Engine.Current.Application.Quit();

    public static bool OpenLink(string url) => Engine.Current.Application.OpenLink(url);
}

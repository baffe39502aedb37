namespace NetCafe.Platform;

/// <summary>An application that records requests instead of acting on them (headless runs and tests).</summary>
internal sealed class NullApplication : IApplication
{
    public bool QuitRequested { get; private set; }
    public List<string> OpenedLinks { get; } = [];

    public void Quit() => QuitRequested = true;

    public void OpenLink(string url) => OpenedLinks.Add(url);
}

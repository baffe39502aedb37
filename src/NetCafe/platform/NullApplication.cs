namespace NetCafe.Platform;

/// <summary>An application that records requests instead of acting on them (headless runs and tests).</summary>
internal sealed class NullApplication : IApplication
{
    public bool QuitRequested { get; private set; }
    public List<string> OpenedLinks { get; } = [];
    public List<string> Screenshots { get; } = [];

    public bool Fullscreen { get; set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Set by a test to play a machine that has nothing to open links with.</summary>
    public bool LinksFail { get; set; }

    public bool OpenLink(string url)
    {
        if (LinksFail)
            return false;
        OpenedLinks.Add(url);
        return true;
    }

    /// <summary>Nothing is drawn headless: the request is kept and answered as done.</summary>
    public void SaveScreenshot(string path, Action<string?> done)
    {
        Screenshots.Add(path);
        done(null);
    }
}

namespace NetCafe.Platform;

/// <summary>An application that records requests instead of acting on them (headless runs and tests).</summary>
internal sealed class NullApplication : IApplication
{
    public bool QuitRequested { get; private set; }
    public List<string> OpenedLinks { get; } = [];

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
}

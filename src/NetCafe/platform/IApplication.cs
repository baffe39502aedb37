namespace NetCafe.Platform;

/// <summary>What the game may ask of the program around it.</summary>
internal interface IApplication
{
    void Quit();

    /// <summary>Opens a link in the system's handler for it (browser, chat application); false when that could not be done.</summary>
    bool OpenLink(string url);

    /// <summary>Whether the window fills the screen. A host without a window keeps what it was told.</summary>
    bool Fullscreen { get; set; }

    /// <summary>
    /// Writes the next drawn frame to a PNG at <paramref name="path"/>; <paramref name="done"/> then hears, on
    /// the game's thread, null or what went wrong.
    /// </summary>
    void SaveScreenshot(string path, Action<string?> done);
}

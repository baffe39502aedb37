namespace NetCafe.Platform;

/// <summary>What the game may ask of the program around it.</summary>
public interface IApplication
{
    void Quit();

    /// <summary>Opens a link in the system's handler for it (browser, chat application); false when that could not be done.</summary>
    bool OpenLink(string url);
}

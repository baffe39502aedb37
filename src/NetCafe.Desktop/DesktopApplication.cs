using System.Diagnostics;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>The game's requests to the program around it: closing the window, opening links.</summary>
internal sealed class DesktopApplication : IApplication
{
    /// <summary>Set by the window once it is open.</summary>
    public Action? QuitRequested { get; set; }

    public void Quit() => QuitRequested?.Invoke();

    public void OpenLink(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Never the link itself: it may carry an invitation key.
            Log.Write($"could not open a link: {e.Message}");
        }
    }
}

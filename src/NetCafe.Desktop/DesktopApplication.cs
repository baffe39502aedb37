using System.Diagnostics;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>The game's requests to the program around it: closing the window, opening links, full screen, screenshots.</summary>
internal sealed class DesktopApplication : IApplication
{
    /// <summary>Set by the window once it is open.</summary>
    public Action? QuitRequested { get; set; }

    public void Quit() => QuitRequested?.Invoke();

    /// <summary>The window's full-screen switch, set by the window once it is open.</summary>
    public Func<bool>? GetFullscreen { get; set; }

    public Action<bool>? SetFullscreen { get; set; }

    /// <summary>The window's screenshot of its next frame, set by the window once it is open.</summary>
    public Action<string, Action<string?>>? Screenshot { get; set; }

    public bool Fullscreen
    {
        get => GetFullscreen?.Invoke() ?? false;
        set => SetFullscreen?.Invoke(value);
    }

    public void SaveScreenshot(string path, Action<string?> done)
    {
        if (Screenshot is null)
            done("no window is open");
        else
            Screenshot(path, done);
    }

    public bool OpenLink(string url)
    {
        // Only web and app links: a local path handed to the desktop's opener could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || uri.IsFile || uri.IsUnc)
        {
            Log.Write("not opening a link that is not a web or app address");
            return false;
        }
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Never the link itself, which the runtime's message repeats: it may carry an invitation key.
            Log.Write($"could not open a link: no program here opens it ({e.GetType().Name})");
            return false;
        }
    }
}

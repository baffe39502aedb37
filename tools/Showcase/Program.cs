/*
 * Opens the game's own window on the showcase scene instead of a game. The shared option parser
 * runs first. A null result, from the parser or the check after it, prints the usage to standard
 * error and returns 2, while help prints it to standard output and returns 0.
 */
using NetCafe.Desktop;
using NetCafe.Platform;
using NetCafe.Showcase;

// The renderer showcase: slices, fills, clips, fades, wrapped and outlined text, in the game's window.
const string Usage =
    "usage: NetCafe.Showcase [--size WxH] [--screenshot FILE [--frames N]] [--data DIR] [--stats]\n" +
    "  --size WxH         window size in pixels (default 540x1080)\n" +
    "  --screenshot FILE  run N frames of 1/60 s, write the last one to FILE as PNG, exit\n" +
    "  --frames N         frames before the screenshot (default 60)\n" +
    "  --data DIR         the folder for the log (default the game's data folder)\n" +
    "  --stats            print draw calls, texture switches, sprites and the frame time split once a second";

DesktopOptions? options = DesktopOptions.Parse(args, out string error);
if (options is not null && (options.Start || options.Clicks.Count > 0 || options.PointAt is not null))
{
    options = null;
    error = "the showcase has no game to start, click or point into";
}
if (options is null)
{
    Console.Error.WriteLine($"NetCafe.Showcase: {error}");
    Console.Error.WriteLine(Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Usage);
    return 0;
}

// Declared before the window, so it is disposed after it.
using var services = new DesktopServices(options);
Engine engine = services.Engine;
using var window = new NetCafeWindow(options, engine) { ShowInstead = ShowcaseScene.Build };
// Hooked up before Run, so a quit request from the scene can close the window.
services.Application.QuitRequested = window.Quit;
window.Run();
return 0;

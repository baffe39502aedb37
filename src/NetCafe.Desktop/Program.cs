using NetCafe.Desktop;
using NetCafe.Platform;

DesktopOptions? options = DesktopOptions.Parse(args, out string error);
if (options is null)
{
    Console.Error.WriteLine($"NetCafe.Desktop: {error}");
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}

using var services = new DesktopServices(options);
Engine engine = services.Engine;
using var window = new NetCafeWindow(options, engine);
services.Application.QuitRequested = window.Quit;
window.Closing = () => engine.Preferences.Save();
window.Run();
return 0;

using NetCafe.Desktop;
using NetCafe.Hosting;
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
if (options.SimulateDays is not null)
    return Simulation.Run(options);

using var services = new DesktopServices(options);
Engine engine = services.Engine;
using var window = new NetCafeWindow(options, engine);
services.Application.QuitRequested = window.Quit;
services.Application.GetFullscreen = () => window.Fullscreen;
services.Application.SetFullscreen = window.SetFullscreen;
services.Application.Screenshot = window.RequestScreenshot;
// Closing the window while the café runs saves it exactly as the leave-game control does.
window.Closing = () => GameBoot.SaveOnExit(engine);
// Ctrl+C in the terminal and a logout's SIGTERM close the window the same way instead of killing the café.
Console.CancelKeyPress += (_, e) =>
{
    e.Cancel = true;
    window.RequestClose();
};
using var sigterm = System.Runtime.InteropServices.PosixSignalRegistration.Create(
    System.Runtime.InteropServices.PosixSignal.SIGTERM,
    context =>
    {
        context.Cancel = true;
        window.RequestClose();
    });
window.Run();
return 0;

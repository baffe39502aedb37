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

ReplayFile? replay = null;
if (options.ReplayFile is { } replayPath)
{
    try
    {
        replay = ReplayFile.Read(replayPath);
    }
    catch (ReplayFormatException e)
    {
        Console.Error.WriteLine($"NetCafe.Desktop: {e.Message}");
        return 2;
    }
    if (!options.Window)
        return ReplayOutcome.Tell(ReplayPlayer.Play(replay));
}

using var services = new DesktopServices(options, replay);
Engine engine = services.Engine;
using var window = new NetCafeWindow(options, engine, replay is null ? null : new ReplayCursor(replay, services.ReplayClock!));
services.Application.QuitRequested = window.Quit;
services.Application.GetFullscreen = () => window.Fullscreen;
services.Application.SetFullscreen = window.SetFullscreen;
services.Application.Screenshot = window.RequestScreenshot;
ReplayRecorder? recorder = services.Recorder;
window.Started = () => recorder?.Started();
// Closing the window while the café runs saves it exactly as the leave-game control does; the recording
// ends first, with the café as the player left it.
window.Closing = () =>
{
    recorder?.Finish();
    GameBoot.SaveOnExit(engine);
};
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
recorder?.Finish();
if (replay is not null)
{
    if (!window.ReplayFinished)
    {
        Console.Error.WriteLine("NetCafe.Desktop: the window was closed before the replay's end");
        return 1;
    }
    return ReplayOutcome.Tell(ReplayPlayer.Result.Of(engine, replay));
}
return 0;

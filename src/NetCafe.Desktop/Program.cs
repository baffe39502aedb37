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

Engine engine = StandInServices.CreateEngine(options);
try
{
    using var window = new NetCafeWindow(options, engine);
    window.Closing = () => engine.Preferences.Save();
    window.Run();
}
finally
{
    engine.Shutdown();
}
return 0;

namespace NetCafe.Platform;

/// <summary>The diagnostic log: lines for developers, never shown to the player.</summary>
internal static class Log
{
    public static void Write(string line) => Engine.Current.Log.Write(line);
}

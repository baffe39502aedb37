namespace NetCafe.Platform;

/// <summary>Build and operator settings (links, accounts). Values may be credentials: never log or show them.</summary>
internal static class Setting
{
    public static string Get(string name, string fallback = "") => Engine.Current.Settings.Get(name, fallback);
}

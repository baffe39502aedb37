namespace NetCafe.Platform;

/// <summary>
/// Build and operator settings (links, advertising account): read from the shipped settings file,
/// overridable by environment variables. Values may be credentials, so they are never logged.
/// </summary>
internal interface ISettings
{
    /// <summary>The value of <paramref name="name"/>, or <paramref name="fallback"/> when it is not set.</summary>
    string Get(string name, string fallback = "");
}

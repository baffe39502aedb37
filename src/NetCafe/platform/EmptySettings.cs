namespace NetCafe.Platform;

public sealed class EmptySettings : ISettings
{
    public string Get(string name, string fallback = "") => fallback;
}

/*
 * Answers each settings lookup with the caller's own fallback, whatever the name.
 */
namespace NetCafe.Platform;

internal sealed class EmptySettings : ISettings
{
    public string Get(string name, string fallback = "") => fallback;
}

namespace NetCafe.Tests.Platform;

/// <summary>Scene and template files written into the fixtures' resources for one test, by resource path, and removed afterwards.</summary>
internal sealed class FixtureFiles : IDisposable
{
    private readonly List<string> _written = [];

    public FixtureFiles Write(string resourcePath, string xml)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "fixture-resources", resourcePath + ".xml");
        File.WriteAllText(file, xml);
        _written.Add(file);
        return this;
    }

    public void Dispose()
    {
        foreach (string file in _written)
            File.Delete(file);
    }
}

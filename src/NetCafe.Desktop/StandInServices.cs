/*
 * Builds an Engine on simple services: resources read from a folder beside the program, files
 * accessed straight through the file system, and preferences held in a dictionary. The engine
 * receives all three through its options. Resource paths are joined to the resource root, whereas
 * file store paths are used exactly as the caller gives them. Preferences last only as long as
 * their instance.
 */
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>Minimal services until the real resource, file and preference stores land; this file goes then.</summary>
internal static class StandInServices
{
    public static Engine CreateEngine(DesktopOptions options)
    {
        string resources = Path.Combine(AppContext.BaseDirectory, "resources");
        // Only a null folder selects the one under the system's temporary path.
        string data = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "NetCafe");
        return new Engine(new EngineOptions
        {
            Resources = new Resources(resources),
            Files = new FileStore(data),
            Preferences = new MemoryPreferences(),
        });
    }

    private sealed class Resources(string root) : IResourceStore
    {
        /// <summary>
        /// Callers pass the path without its extension; a missing file gives null, not an
        /// exception.
        /// </summary>
        public string? LoadText(string path) => File.Exists(Path.Combine(root, path + ".xml")) ? File.ReadAllText(Path.Combine(root, path + ".xml")) : null;

        public Sprite? LoadSprite(string path) => null;

        /// <summary>
        /// Joins the path without checking the disk, so a non-null result doesn't prove that the
        /// file exists.
        /// </summary>
        public string? FilePath(string pathWithExtension) => Path.Combine(root, pathWithExtension);
    }

    private sealed class FileStore(string folder) : IFileStore
    {
        /// <summary>
        /// Made absolute once, so a later change of working directory doesn't move it; "/tmp/a" and
        /// "/tmp/a/" both become "/tmp/a/", ready for a name to be appended.
        /// </summary>
        public string DataFolder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        public bool Exists(string path) => File.Exists(path);
        public string ReadAllText(string path) => File.ReadAllText(path);
        public Stream OpenRead(string path) => File.OpenRead(path);
        public void WriteAtomic(string path, Action<Stream> write)
        {
            using FileStream s = File.Create(path);
            write(s);
        }
        public void Delete(string path) => File.Delete(path);
        public void Move(string from, string to) => File.Move(from, to);
    }

    private sealed class MemoryPreferences : IPreferences
    {
        /// <summary>
        /// Values keep the type they were set with, and a getter of another type returns its
        /// fallback: after SetInt("n", 3), GetFloat("n", 1f) gives 1, not 3.
        /// </summary>
        private readonly Dictionary<string, object> _values = [];
        public bool HasKey(string key) => _values.ContainsKey(key);
        public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out object? v) && v is int i ? i : fallback;
        public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out object? v) && v is float f ? f : fallback;
        public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out object? v) && v is string s ? s : fallback;
        public void SetInt(string key, int value) => _values[key] = value;
        public void SetFloat(string key, float value) => _values[key] = value;
        public void SetString(string key, string value) => _values[key] = value;
        public void DeleteKey(string key) => _values.Remove(key);
        public void Save() { }
    }
}

using System.Reflection;

namespace NetCafe.Platform;

/// <summary>Component classes by their class name, as scene files name them.</summary>
internal static class ComponentTypes
{
    private static readonly Lazy<Dictionary<string, Type>> s_byName = new(Scan);

    public static Type? Find(string name) => s_byName.Value.GetValueOrDefault(name);

    private static Dictionary<string, Type> Scan()
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (Type t in typeof(Component).Assembly.GetTypes())
        {
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
                map.TryAdd(t.Name, t);
        }
        return map;
    }

    /// <summary>Makes components of another assembly (test fixtures) known to scene files.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (Type t in assembly.GetTypes())
        {
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
                s_byName.Value.TryAdd(t.Name, t);
        }
    }
}

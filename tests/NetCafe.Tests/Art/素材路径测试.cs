/*
 * Collects the sprite paths named in the XML resources and in the game's C# sources, then checks
 * that each has a PNG under the resources folder. Code literals that are only prefixes are looked
 * up in s_families and expanded to full names. A prefix ending in '/' or '_' that the table lacks
 * is gathered separately and fails the test as well, so a new run-time family has to be entered in
 * the table.
 */
using System.Text.RegularExpressions;

namespace NetCafe.Tests.Art;

/// <summary>Every sprite the scenes, templates and game code can ask for has its PNG.</summary>
public sealed partial class 素材路径测试
{
    // Sprites the game builds from a prefix and a number or a name at run time.
    private static readonly Dictionary<string, IEnumerable<string>> s_families = new()
    {
        ["素材/头像/tou_"] = Enumerable.Range(1, 36).Select(i => i.ToString()),
        ["素材/垃圾/垃圾"] = Enumerable.Range(1, 4).Select(i => i.ToString()),
        ["素材/等级/"] = Enumerable.Range(1, 8).Select(i => i.ToString()),
        // "素材/" + a slot's device name, and + a configuration's name.
        ["素材/"] = ["空地", "前台", "货架", "台式", "单机", "VR", "全感"],
    };


    [GeneratedRegex("sprite=\"([^\"]+)\"")]
    private static partial Regex SceneSprite();

    /// <summary>
    /// The brace is excluded, so an interpolated literal such as $"素材/等级/{n}" does not match; names
    /// built that way are checked only if the table lists them.
    /// </summary>
    [GeneratedRegex("\"(素材/[^\"{]*)\"")]
    private static partial Regex CodeSprite();

    [Fact]
    public void 场景模板和代码用到的每个素材都有图片()
    {
        string root = RepoPaths.Root;
        string resources = Path.Combine(root, "src", "NetCafe", "resources");
        var wanted = new SortedSet<string>(StringComparer.Ordinal);
        var unknownFamilies = new List<string>();

        foreach (string file in Directory.EnumerateFiles(resources, "*.xml", SearchOption.AllDirectories))
        {
            foreach (Match m in SceneSprite().Matches(File.ReadAllText(file)))
                wanted.Add(m.Groups[1].Value);
        }
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "src", "NetCafe"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match m in CodeSprite().Matches(File.ReadAllText(file)))
            {
                string path = m.Groups[1].Value;
                // The table is asked first because 素材/垃圾/垃圾 ends in neither '/' nor '_' and would
                // otherwise be taken for a complete path.
                if (s_families.TryGetValue(path, out IEnumerable<string>? members))
                    wanted.UnionWith(members.Select(n => path + n));
                else if (path.EndsWith('/') || path.EndsWith('_'))
                    unknownFamilies.Add($"{Path.GetFileName(file)}: \"{path}\"");
                else
                    wanted.Add(path);
            }
        }
        // Brings in families whose prefix no plain literal mentions; the set drops repeats.
        foreach ((string prefix, IEnumerable<string> members) in s_families)
            wanted.UnionWith(members.Select(n => prefix + n));

        string[] missing = [.. wanted.Where(p => !File.Exists(Path.Combine(resources, p + ".png")))];
        Assert.True(missing.Length == 0, "sprites without a PNG: " + string.Join(", ", missing));
        Assert.True(unknownFamilies.Count == 0, "sprite prefixes this test does not know how to expand: " + string.Join(", ", unknownFamilies));
    }
}

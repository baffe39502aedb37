/*
 * Gives the core tests an engine that runs on in-memory services, with no save file and no lasting
 * preferences. 引擎测试 clears the single instances and builds an Engine from these services; a
 * derived test steers it through 资源文件 and 随机, then reads the log or the recorded draws. Dispose
 * shuts the engine down before clearing the instances again, so nothing carries over. Because the
 * current engine is shared by the whole process, derived classes join the "Engine" collection,
 * which xUnit does not run in parallel with itself.
 */
using System.Xml;
using NetCafe.Platform;

namespace NetCafe.Tests.Core;

/// <summary>Resources from the game's shipped folder, with texts that a test puts over them (null: the file is missing).</summary>
internal sealed class 测试资源 : IResourceStore
{
    public readonly Dictionary<string, string?> 覆盖 = new();

    public string? LoadText(string path)
    {
        // A key stored with null returns null here, as a missing file would; an absent key falls
        // through to the disk. The lookup happens on each call, so a test may change the texts
        // after the engine is built.
        if (覆盖.TryGetValue(path, out string? text))
            return text;
        string file = Path.Combine(AppContext.BaseDirectory, "resources", path + ".xml");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    public Sprite? LoadSprite(string path) => null;

    public string? FilePath(string pathWithExtension) => null;
}

/// <summary>
/// Exists answers false, so code that checks first finds no save. Reading, writing, deleting or
/// moving throws, so a test that reaches for a file fails at once.
/// </summary>
internal sealed class 无文件 : IFileStore
{
    public string DataFolder => "/nonexistent/";
    public bool Exists(string path) => false;
    public string ReadAllText(string path) => throw new NotSupportedException();
    public Stream OpenRead(string path) => throw new NotSupportedException();
    public void WriteAtomic(string path, Action<Stream> write) => throw new NotSupportedException();
    public void Delete(string path) => throw new NotSupportedException();
    public void Move(string from, string to) => throw new NotSupportedException();
}

/// <summary>
/// Values are boxed and cast back to their exact type: a key written with SetInt and read with
/// GetFloat throws InvalidCastException rather than converting.
/// </summary>
internal sealed class 内存偏好 : IPreferences
{
    private readonly Dictionary<string, object> _values = new();
    public bool HasKey(string key) => _values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out object? v) ? (int)v : fallback;
    public float GetFloat(string key, float fallback = 0f) => _values.TryGetValue(key, out object? v) ? (float)v : fallback;
    public string GetString(string key, string fallback = "") => _values.TryGetValue(key, out object? v) ? (string)v : fallback;
    public void SetInt(string key, int value) => _values[key] = value;
    public void SetFloat(string key, float value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void Save() { }
}

internal sealed class 记录日志 : ILogSink
{
    public readonly List<string> 行 = new();
    public void Write(string line) => 行.Add(line);
}

/// <summary>Seeded draws, except that queued floats come out first and int draws can be pinned to an end of their range.</summary>
internal sealed class 脚本随机(int seed = 7) : IRandomSource
{
    private readonly SeededRandom _其余 = new(seed);
    public readonly Queue<float> 浮点 = new();
    public readonly List<(int Min, int MaxExclusive)> 整数调用 = new();

    /// <summary>null: seeded; false: always the lowest; true: always the highest.</summary>
    public bool? 整数取最大;

    public int Range(int min, int maxExclusive)
    {
        // Recorded before a result is chosen, so tests can check the ranges and their order even
        // when the result is pinned.
        整数调用.Add((min, maxExclusive));
        // A pinned draw leaves the seeded generator where it is. For (1, 37), false gives 1 and
        // true gives 36.
        return 整数取最大 switch
        {
            false => min,
            true => maxExclusive - 1,
            null => _其余.Range(min, maxExclusive),
        };
    }

    /// <summary>
    /// A queued value comes out unchanged, whatever min and max are, which lets a test hit a
    /// threshold exactly. Float draws are not recorded.
    /// </summary>
    public float Range(float min, float max) => 浮点.Count > 0 ? 浮点.Dequeue() : _其余.Range(min, max);
}

/// <summary>A fresh engine and fresh single instances for every test.</summary>
public abstract class 引擎测试 : IDisposable
{
    private readonly Engine _engine;
    internal readonly 测试资源 资源文件 = new();
    internal readonly 记录日志 日志 = new();
    internal readonly 脚本随机 随机 = new();

    protected 引擎测试()
    {
        单例重置.全部重置();
        _engine = new Engine(new EngineOptions
        {
            Resources = 资源文件,
            Files = new 无文件(),
            Preferences = new 内存偏好(),
            Random = 随机,
            Log = 日志,
        });
    }

    public void Dispose()
    {
        _engine.Shutdown();
        单例重置.全部重置();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Asks for the instance on each use, so once a new engine is in place it gives that engine's
    /// player.
    /// </summary>
    protected static 玩家 P => 玩家.单例;

    protected static 电脑配置 配置(int 类型, int 等级, int 花费 = 0, int 人气 = 0, int 收入 = 0) =>
        new() { 游戏类型 = 类型, 配置等级 = 等级, 升级花费 = 花费, 人气提升 = 人气, 上机价格提升 = 收入 };

    protected static 配套设施 设施(int 类型, int 等级, int 花费 = 0, int 人气 = 0) =>
        new() { 游戏类型 = 类型, 设施等级 = 等级, 升级花费 = 花费, 人气提升 = 人气 };

    protected static 游戏 游戏(string 名称, int 类型, int 配置要求 = 1, int 热度最小 = 10, int 热度最大 = 10, int 年 = 0, int 月 = 0, int 日 = 0) =>
        new()
        {
            游戏名称 = 名称, 游戏类型 = 类型, 配置要求 = 配置要求, 游戏热度范围最小值 = 热度最小, 游戏热度范围最大值 = 热度最大,
            解锁年 = 年, 解锁月 = 月, 解锁日 = 日,
        };

    protected static XmlNode 节点(string xml)
    {
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        return doc.DocumentElement!;
    }
}

namespace NetCafe.Tests.Support;

/// <summary>The shipped resources, with texts that a test puts over them (null: the file is missing).</summary>
internal sealed class 测试资源(IResourceStore 原本) : IResourceStore
{
    public readonly Dictionary<string, string?> 覆盖 = new();

    public string? LoadText(string path) => 覆盖.TryGetValue(path, out string? text) ? text : 原本.LoadText(path);

    public Sprite? LoadSprite(string path) => 原本.LoadSprite(path);

    public string? FilePath(string pathWithExtension) => 原本.FilePath(pathWithExtension);
}

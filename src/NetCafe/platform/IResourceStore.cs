namespace NetCafe.Platform;

/// <summary>Read-only game resources addressed by path without extension ("xml/更新换代", "素材/台式").</summary>
internal interface IResourceStore
{
    /// <summary>The text at path (".xml" or ".txt" is added), or null when there is none.</summary>
    string? LoadText(string path);

    /// <summary>The sprite at path (".png" is added), or null when there is none. Sprites are cached.</summary>
    Sprite? LoadSprite(string path);

    /// <summary>The full file path of a resource file, for hosts that decode it themselves.</summary>
    string? FilePath(string pathWithExtension);

    /// <summary>
    /// The resource paths (without extension, in ordinal order) of the files with the extension anywhere
    /// under a folder, for hosts that load a whole folder at once; none when the store cannot list.
    /// </summary>
    IReadOnlyList<string> List(string folder, string extension) => [];
}

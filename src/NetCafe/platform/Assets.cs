namespace NetCafe.Platform;

/// <summary>Resources by path: texts, sprites and templates.</summary>
internal static class Assets
{
    public static string? LoadText(string path) => Engine.Current.Resources.LoadText(path);

    public static Sprite? LoadSprite(string path)
    {
        Sprite? sprite = Engine.Current.Resources.LoadSprite(path);
        if (sprite is null)
            Log.Write($"sprite '{path}' not found");
        return sprite;
    }

    /// <summary>A template (a scene-object tree never shown itself); copy it with <see cref="SceneObject.Instantiate"/>.</summary>
    public static SceneObject LoadTemplate(string path) => Engine.Current.LoadTemplate(path);
}

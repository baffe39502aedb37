namespace NetCafe.Platform;

internal partial class Engine
{
    private readonly Dictionary<string, SceneObject> _templates = [];

    /// <summary>
    /// Builds a scene file under the screen root, on top of what is there, and runs its components'
    /// creation steps in tree order.
    /// </summary>
    public SceneObject LoadScene(string path)
    {
        SceneObject scene = SceneLoader.Build(this, path);
        scene.SetParent(Root, keepWorldPosition: false);
        CreateTree(scene);
        return scene;
    }

    /// <summary>A template by path, built once and cached; it is never shown and its components never run.</summary>
    internal SceneObject LoadTemplate(string path)
    {
        if (_templates.TryGetValue(path, out SceneObject? template))
            return template;
        template = SceneLoader.Build(this, path);
        template.IsTemplate = true;
        _templates[path] = template;
        return template;
    }
}

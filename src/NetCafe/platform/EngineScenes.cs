/*
 * Gives the engine an internal entry point that takes a template path.
 */
namespace NetCafe.Platform;

public sealed partial class Engine
{
    internal SceneObject LoadTemplate(string path) => throw new NotImplementedException(path);
}

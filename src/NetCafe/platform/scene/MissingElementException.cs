namespace NetCafe.Platform;

/// <summary>
/// A component did not find an element or component its scene set-up must provide. The message names
/// the component, its object, where it looked and what for, so a scene edit that broke it is found at once.
/// </summary>
internal sealed class MissingElementException(string message) : Exception(message)
{
    /// <summary><paramref name="wanted"/> is the component looked for on the element, none when only the element was.</summary>
    public static MissingElementException For(Component c, SceneObject from, string path, Type? wanted, bool elementFound)
    {
        string under = ReferenceEquals(from, c.SceneObject) ? "" : $" under '{from.Path}'";
        string what = path.Length == 0 ? $"its object{under}" : $"element '{path}'{under}";
        string with = wanted is null ? "" : $" with a {wanted.Name}";
        string problem = elementFound ? $"the element has no {wanted!.Name}" : "there is no element at that path";
        return new MissingElementException($"{c.GetType().Name} on '{c.SceneObject.Path}' needs {what}{with}: {problem}");
    }
}

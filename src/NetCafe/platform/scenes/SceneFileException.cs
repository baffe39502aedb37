namespace NetCafe.Platform;

/// <summary>A scene or template file that cannot be built, with the file and element it is about.</summary>
internal sealed class SceneFileException(string file, string element, string problem)
    : Exception(element.Length == 0 ? $"Scene file '{file}': {problem}" : $"Scene file '{file}' element '{element}': {problem}")
{
    public string File { get; } = file;
    public string Element { get; } = element;

    /// <summary>What is wrong, without the file and element.</summary>
    public string Problem { get; } = problem;
}

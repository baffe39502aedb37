namespace NetCafe.Platform;

/// <summary>
/// A game component that lives on the copies of a <see cref="TemplatePool"/>. When its copy is taken again,
/// <see cref="OnReuse"/> must leave it exactly as a fresh copy's creation step would: every field as its
/// constructor and creation step set it. References to the copy's own parts stay, they are the same parts.
/// </summary>
internal interface IReusable
{
    void OnReuse();
}

using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace NetCafe.Platform;

/// <summary>
/// Numbers the objects of one save ($id/$ref) by identity. Unlike the library's own resolver it treats
/// a reference to an unknown or repeated id as a broken file instead of quietly reading null.
/// </summary>
internal sealed class StrictReferenceResolver : IReferenceResolver
{
    private readonly Dictionary<string, object> _byId = new(StringComparer.Ordinal);
    private readonly Dictionary<object, string> _byObject = new(ReferenceEqualityComparer.Instance);

    public void AddReference(object context, string reference, object value)
    {
        if (!_byId.TryAdd(reference, value))
            throw new JsonSerializationException($"the id '{reference}' is used twice");
        _byObject.TryAdd(value, reference);
    }

    public string GetReference(object context, object value)
    {
        if (!_byObject.TryGetValue(value, out string? id))
        {
            id = (_byObject.Count + 1).ToString(CultureInfo.InvariantCulture);
            _byObject.Add(value, id);
            _byId.Add(id, value);
        }
        return id;
    }

    public bool IsReferenced(object context, object value) => _byObject.ContainsKey(value);

    public object ResolveReference(object context, string reference) =>
        _byId.TryGetValue(reference, out object? value)
            ? value
            : throw new JsonSerializationException($"the reference '{reference}' points at no object before it");
}

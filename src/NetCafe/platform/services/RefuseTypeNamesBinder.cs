using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace NetCafe.Platform;

/// <summary>
/// Refuses every type name. Type names are switched off anyway; this makes sure no later setting can
/// let a save file choose what gets created.
/// </summary>
internal sealed class RefuseTypeNamesBinder : ISerializationBinder
{
    public Type BindToType(string? assemblyName, string typeName) =>
        throw new JsonSerializationException($"the save names a type ('{typeName}'); saves never name types");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        throw new JsonSerializationException($"refusing to write the type name of {serializedType}");
}

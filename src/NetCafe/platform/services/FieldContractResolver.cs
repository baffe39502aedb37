using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace NetCafe.Platform;

/// <summary>
/// Makes the save store what an object is, not what it shows: every instance field, public or private,
/// of the class and its base classes; no properties. Auto-property backing fields are fields too, so
/// records round-trip; they are named after their property. Left out: fields marked
/// <see cref="NonSerializedAttribute"/> and delegates (event handlers belong to the running scene).
/// Objects are made with their parameterless constructor (any visibility) and then get the file's
/// values, so a table the constructor fills stays as built unless the file holds that field. A type
/// without one is created blank, as the classic field serializers do.
/// </summary>
internal sealed class FieldContractResolver : DefaultContractResolver
{
    private const BindingFlags DeclaredInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public FieldContractResolver() => IgnoreSerializableInterface = true;

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        JsonObjectContract contract = base.CreateObjectContract(objectType);
        if (!objectType.IsValueType && !objectType.IsAbstract && !objectType.IsInterface)
        {
            ConstructorInfo? parameterless = objectType.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            contract.DefaultCreator = parameterless is not null
                ? () => parameterless.Invoke(null)
                : () => RuntimeHelpers.GetUninitializedObject(objectType);
            contract.DefaultCreatorNonPublic = false;
            contract.OverrideCreator = null;
            contract.CreatorParameters.Clear();
        }
        return contract;
    }

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        var chain = new List<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var properties = new List<JsonProperty>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Type declaring in chain)
        {
            foreach (FieldInfo field in declaring.GetFields(DeclaredInstanceFields).OrderBy(f => f.MetadataToken))
            {
                if (field.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(field.FieldType))
                    continue;
                JsonProperty property = CreateProperty(field, memberSerialization);
                property.PropertyName = UniqueName(field, names);
                property.Readable = true;
                property.Writable = true;
                property.Ignored = false;
                // Reflection writes readonly fields too (records' init-only properties).
                property.ValueProvider = new ReflectionValueProvider(field);
                properties.Add(property);
            }
        }
        return properties;
    }

    private static string UniqueName(FieldInfo field, HashSet<string> taken)
    {
        string name = field.Name;
        if (name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            name = name[1..name.IndexOf('>')];
        // A base class's private field may share a name with a derived one: qualify the later.
        if (!taken.Add(name))
        {
            name = $"{field.DeclaringType!.Name}.{name}";
            if (!taken.Add(name))
                throw new JsonSerializationException($"two fields of {field.DeclaringType} are both stored as '{name}'");
        }
        return name;
    }
}

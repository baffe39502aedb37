using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text;
using Newtonsoft.Json;

namespace NetCafe.Platform;

/// <summary>
/// Writes and reads the café's object graph as JSON: fields (see <see cref="FieldContractResolver"/>),
/// shared objects kept shared ($id/$ref), absent references kept absent, multi-dimensional arrays as
/// nested arrays. Nothing in a file can name a type, so a field holds exactly its declared type:
/// a field declared as a base class comes back as the base class.
/// </summary>
internal static class SaveSerializer
{
    /// <summary>Deep enough for a path-finder parent chain across the whole floor and then some.</summary>
    public const int MaxDepth = 1024;

    // The serializer recurses once per nesting level, a few kilobytes each: a thread-pool thread's
    // stack overflows (killing the process) long before MaxDepth, so the work gets a stack of its own.
    private const int StackBytes = 64 * 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldContractResolver(),
        PreserveReferencesHandling = PreserveReferencesHandling.Objects,
        ReferenceResolverProvider = static () => new StrictReferenceResolver(),
        // Records compare by value; only the same instance is the same object.
        EqualityComparer = ReferenceEqualityComparer.Instance,
        TypeNameHandling = TypeNameHandling.None,
        SerializationBinder = new RefuseTypeNamesBinder(),
        MetadataPropertyHandling = MetadataPropertyHandling.Default,
        // The file's lists replace those a constructor made, instead of being appended to them.
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Include,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        FloatFormatHandling = FloatFormatHandling.String,
        Culture = CultureInfo.InvariantCulture,
        CheckAdditionalContent = true,
        MaxDepth = MaxDepth,
        Formatting = Formatting.None,
    };

    private static JsonSerializer NewSerializer() => JsonSerializer.Create(Settings);

    public static string Serialize(object graph)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        Write(graph, text);
        return text.ToString();
    }

    public static void Serialize(object graph, Stream stream)
    {
        using var text = new StreamWriter(stream, Utf8, bufferSize: 64 * 1024, leaveOpen: true);
        Write(graph, text);
    }

    public static T Deserialize<T>(string json) where T : class => Read<T>(new StringReader(json));

    public static T Deserialize<T>(Stream stream) where T : class
    {
        using var text = new StreamReader(stream, Utf8, detectEncodingFromByteOrderMarks: true, bufferSize: 64 * 1024, leaveOpen: true);
        return Read<T>(text);
    }

    private static void Write(object graph, TextWriter text)
    {
        ArgumentNullException.ThrowIfNull(graph);
        try
        {
            OnLargeStack(() =>
            {
                using var json = new DepthLimitedJsonWriter(text, MaxDepth) { CloseOutput = false };
                NewSerializer().Serialize(json, graph);
                return true;
            });
        }
        catch (JsonException e)
        {
            throw new SaveFormatException($"the {graph.GetType().Name} graph can't be saved: {e.Message}", e);
        }
    }

    private static T Read<T>(TextReader text) where T : class
    {
        try
        {
            return OnLargeStack(() =>
            {
                using var json = new JsonTextReader(text) { CloseInput = false };
                return NewSerializer().Deserialize<T>(json);
            }) ?? throw new SaveFormatException($"the save holds no {typeof(T).Name}");
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            throw new SaveFormatException($"the save is not a readable {typeof(T).Name}: {e.Message}", e);
        }
    }

    private static TResult OnLargeStack<TResult>(Func<TResult> work)
    {
        TResult result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }, StackBytes) { Name = "save serializer" };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }
}

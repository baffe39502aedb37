using Newtonsoft.Json;

namespace NetCafe.Platform;

/// <summary>
/// Refuses to write nesting deeper than the reader will accept, so a save that was written can
/// always be read back.
/// </summary>
internal sealed class DepthLimitedJsonWriter(TextWriter text, int maxDepth) : JsonTextWriter(text)
{
    public override void WriteStartObject()
    {
        base.WriteStartObject();
        Check();
    }

    public override void WriteStartArray()
    {
        base.WriteStartArray();
        Check();
    }

    private void Check()
    {
        if (Top > maxDepth)
            throw new JsonWriterException($"nesting deeper than {maxDepth} at '{Path}': the save could not be read back");
    }
}

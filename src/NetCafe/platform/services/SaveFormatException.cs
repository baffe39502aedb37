namespace NetCafe.Platform;

/// <summary>A save that can't be read (or a graph that can't be written): the one failure callers handle.</summary>
internal sealed class SaveFormatException(string message, Exception? inner = null) : Exception(message, inner);

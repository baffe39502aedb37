namespace NetCafe.Hosting;

/// <summary>A file given to play back is not a replay this game can play; the message names the file and line.</summary>
internal sealed class ReplayFormatException(string message) : Exception(message);

namespace NetCafe;

/// <summary>
/// A catalogue file is missing, malformed or holds a value that doesn't read. The title screen shows the
/// message as it stands, so it names the file and the record in plain Chinese and English.
/// </summary>
internal sealed class 目录错误 : Exception
{
    public 目录错误(string 中文, string 英文, Exception? 原因 = null)
        : base($"{中文} ({英文})", 原因)
    {
        中文说明 = 中文;
        英文说明 = 英文;
    }

    public string 中文说明 { get; }
    public string 英文说明 { get; }
}

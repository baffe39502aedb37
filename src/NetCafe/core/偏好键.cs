namespace NetCafe;

/// <summary>The keys of the preferences store. Players' files already hold them, so they never change.</summary>
internal static class 偏好键
{
    /// <summary>The zoom level, an int 0 to 2.</summary>
    public const string 大小 = "大小";

    /// <summary>Present once the first-run guide has been offered.</summary>
    public const string 新手指引 = "新手指引";

    /// <summary>The game speed, a float.</summary>
    public const string 倍速 = "倍速";

    /// <summary>Real time of the last game minute, whole Unix seconds as a decimal string.</summary>
    public const string 关闭游戏时间 = "关闭游戏时间";

    /// <summary>Real time of the last entry with offline income, whole Unix seconds as a decimal string.</summary>
    public const string 登录游戏时间 = "登录游戏时间";

    /// <summary>The sound volume, a float 0 to 1.</summary>
    public const string 音量 = "音量";

    /// <summary>1 while the sound is muted, 0 otherwise.</summary>
    public const string 静音 = "静音";
}

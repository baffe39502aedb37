namespace NetCafe;

/// <summary>The game's sounds, by resource path.</summary>
internal static class 音效
{
    public const string 金币 = "音效/金币";
    public const string 购买 = "音效/购买";
    public const string 损坏 = "音效/损坏";
    public const string 点击 = "音效/点击";
    public const string 拒绝 = "音效/拒绝";
    public const string 账单 = "音效/账单";
    public const string 目标 = "音效/目标";
    public const string 环境 = "音效/环境";

    /// <summary>Every sound the tool writes, so a test can hold the folder to it.</summary>
    public static readonly string[] 全部 = [金币, 购买, 损坏, 点击, 拒绝, 账单, 目标, 环境];
}

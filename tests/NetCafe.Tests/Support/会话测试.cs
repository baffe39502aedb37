namespace NetCafe.Tests.Support;

/// <summary>A class of scenario tests: each test is one player's session on a data folder of its own, closed afterwards.</summary>
public abstract class 会话测试 : IDisposable
{
    internal 游戏会话 S { get; } = new();

    public void Dispose()
    {
        S.Dispose();
        GC.SuppressFinalize(this);
    }
}

namespace NetCafe.Tests.Support;

/// <summary>Scenario tests that begin where a player begins playing: the café started and the first-run guide dismissed.</summary>
public abstract class 开店测试 : 会话测试
{
    protected 开店测试() => S.开店();
}

using NetCafe.Platform;

namespace NetCafe.Tests.Fixtures;

/// <summary>A component for scene-file fixtures that notes, in one list for the test, the order in which creation steps ran.</summary>
internal sealed class 记序组件 : Component
{
    public static readonly List<记序组件> 创建顺序 = [];

    public string 标记 = "";

    protected internal override void OnCreate() => 创建顺序.Add(this);
}

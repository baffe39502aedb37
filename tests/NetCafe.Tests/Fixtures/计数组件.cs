namespace NetCafe.Tests.Fixtures;

/// <summary>A component for scene-file fixtures: counts clicks and creation steps.</summary>
internal sealed class 计数组件 : Component
{
    public int 步长 = 1;
    public int 次数;
    public int 创建次数;

    protected internal override void OnCreate() => 创建次数++;

    public void 加一() => 次数 += 步长;

    public void 加(int n) => 次数 += n;
}

using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// Shows its button as unavailable while the café cannot pay <see cref="需要"/>. It looks again only when the
/// money changes, never each frame, and it leaves the click alone: what a click with too little money does
/// is the button's own rule.
/// </summary>
internal class 金钱门槛 : Component
{
    private Button 按钮 = null!;
    private long _需要;
    private bool 关注着;

    protected internal override void OnCreate()
    {
        按钮 = Require<Button>();
        关注();
        刷新();
    }

    /// <summary>The price the button asks; 0 for one that never looks unavailable.</summary>
    public long 需要
    {
        get => _需要;
        set
        {
            _需要 = value;
            关注();
            刷新();
        }
    }

    /// <summary>The money is now m.</summary>
    public void 刷新(long m) => 按钮.LooksDisabled = m < _需要;

    private void 刷新()
    {
        if (按钮 is not null)
            刷新(玩家.单例.钱);
    }

    private void 关注()
    {
        if (关注着 || 资源.单例.游戏场景 is not { } 场景)
            return;
        场景.关注金钱(this);
        关注着 = true;
    }
}

namespace NetCafe;

/// <summary>
/// One device slot of an area: empty floor, the front desk, the shelf or a machine with its configuration
/// and facility levels. Money is never touched here; the panels charge and refund.
/// </summary>
[Serializable]
internal class 设备
{
    public string[] 名称数组;
    public int 设备类型;
    public bool 可上机;
    public bool 损坏;
    public 电脑配置? 配置;
    public 电脑配置? 下一等级配置;
    public 配套设施? 设施;
    public 配套设施? 下一等级设施;
    public int 设备总价;
    public int 上机价格;
    public int _人气;
    public bool 可建造;

    /// <summary>An empty slot; also what the save reader starts from.</summary>
    public 设备() : this(设备种类.空地)
    {
    }

    public 设备(int v)
    {
        名称数组 = ["空地", "前台", "货架", "台式", "单机", "VR", "全感"];
        设备类型 = v;
        可建造 = true;
    }

    public string 设备名称 => 名称数组[设备类型];

    /// <summary>The front desk and the shelf don't react to clicks.</summary>
    public bool 可点击 => 设备类型 != 设备种类.前台 && 设备类型 != 设备种类.货架;

    public int 人气
    {
        get => _人气 + 额外人气;
        set => _人气 = value;
    }

    /// <summary>One per title of this week's unlocked games that this machine can run.</summary>
    public int 额外人气 => 配置 is null ? 0 : 玩家.单例.能运行的游戏数(设备类型, 配置.配置等级);

    public string 额外人气介绍
    {
        get
        {
            var 文本 = new System.Text.StringBuilder("本机支持近期火爆的");
            int n = 0;
            foreach (游戏 yx in 玩家.单例.已解锁游戏)
            {
                if (!能运行(yx))
                    continue;
                if (n < 5)
                    文本.Append(string.Format("《{0}》 ", yx.游戏名称));
                n++;
            }
            文本.Append(string.Format("等游戏 人气额外+{0}", n));
            return 文本.ToString();
        }
    }

    /// <summary>
    /// The popularity after a generation replacement: the next level's gain, and one for every title of this
    /// week's unlocked games the next level runs (it may run more than this one). Unchanged at the top level.
    /// </summary>
    public int 换代后人气
    {
        get
        {
            if (下一等级配置 is not { } pz)
                return 人气;
            return _人气 + pz.人气提升 + 玩家.单例.能运行的游戏数(设备类型, pz.配置等级);
        }
    }

    private bool 能运行(游戏 yx) => yx.游戏类型 == 设备类型 && 配置 is not null && yx.配置要求 <= 配置.配置等级;

    /// <summary>Fits a bought machine: its level-1 configuration and its (level-0) facility.</summary>
    public void 选择设备(电脑配置 pz, 配套设施 ss)
    {
        可建造 = false;
        设备类型 = pz.游戏类型;
        配置 = pz;
        设施 = ss;
        _人气 += pz.人气提升 + ss.人气提升;
        设备总价 += pz.升级花费 + ss.升级花费;
        上机价格 += pz.上机价格提升;
        下一等级配置 = 选择下一等级配置();
        下一等级设施 = 选择下一等级设施();
        可上机 = true;
    }

    public void 更新配置()
    {
        // At the top level there is nothing to apply; moving to "none" would lose the machine's configuration.
        if (下一等级配置 is null)
            return;
        配置 = 下一等级配置;
        _人气 += 配置.人气提升;
        设备总价 += 配置.升级花费;
        上机价格 += 配置.上机价格提升;
        下一等级配置 = 选择下一等级配置();
    }

    public void 更新设施()
    {
        if (下一等级设施 is null)
            return;
        设施 = 下一等级设施;
        _人气 += 设施.人气提升;
        设备总价 += 设施.升级花费;
        下一等级设施 = 选择下一等级设施();
    }

    /// <summary>Back to empty floor. Usable and broken stay as they are.</summary>
    public void 回收()
    {
        设备类型 = 设备种类.空地;
        配置 = null;
        下一等级配置 = null;
        设施 = null;
        下一等级设施 = null;
        设备总价 = 0;
        上机价格 = 0;
        _人气 = 0;
        可建造 = true;
    }

    // Levels are matched by number, not identity: after a restore the slot holds copies from the save file.
    private 电脑配置? 选择下一等级配置()
    {
        if (配置 is null)
            return null;
        foreach (电脑配置 pz in 资源.单例.配置升级列表)
        {
            if (pz.游戏类型 == 设备类型 && pz.配置等级 == 配置.配置等级 + 1)
                return pz;
        }
        return null;
    }

    private 配套设施? 选择下一等级设施()
    {
        if (设施 is null)
            return null;
        foreach (配套设施 ss in 资源.单例.设施升级列表)
        {
            if (ss.游戏类型 == 设备类型 && ss.设施等级 == 设施.设施等级 + 1)
                return ss;
        }
        return null;
    }
}

/*
 * Plays the settings card, the new-café flow, the recycle and dismissal questions and the
 * free-play notice through a headless host. The tests click scene paths on Host, then compare the
 * text on screen with the state in P and 资源.单例. A key press is followed by one frame before the
 * result is read. The destructive actions share one confirm card, so their tests look both at a
 * refusal, which must change nothing, and at an acceptance.
 */
using NetCafe.Hosting;
using NetCafe.Platform;
using NetCafe.Tests.Support;
using static NetCafe.Tests.Support.游戏会话;

namespace NetCafe.Tests.Scenarios;

/// <summary>The gear's settings card, the new café it opens, and the questions asked before a machine or a person goes.</summary>
[Collection("Engine")]
public sealed class 设置测试 : 开店测试
{
    private const string 设置 = "游戏/场景/顶部背景/设置";
    private const string 卡 = "游戏/设置/卡";
    private const string 回收 = "游戏/设备面板/升级设备/详情/左侧/按钮";

    private HeadlessHost Host => S.Host;

    [Fact]
    public void 设置里调音量静音和全屏_和顶栏M键F11说的一样()
    {
        Host.Click(设置);
        Assert.True(Host.IsShown("游戏/设置"));
        Assert.Equal("音量高", Host.Text(卡 + "/音量/按钮/Text"));
        Assert.Equal("窗口", Host.Text(卡 + "/全屏/按钮/Text"));

        // One click steps the volume from 音量高 to 音量中, and the top bar's own label must follow it.
        Host.Click(卡 + "/音量/按钮");
        Assert.Equal("音量中", Host.Text(卡 + "/音量/按钮/Text"));
        Assert.Equal("音量中", Host.Text("游戏/场景/顶部背景/声音/Text"));
        // M mutes while the card is open and the card's button unmutes, so the key and the button
        // have to work on the same Audio.Muted.
        Host.PressKey('M');
        Host.Frames(1);
        Assert.Equal("已静音", Host.Text(卡 + "/静音/按钮/Text"));
        Host.Click(卡 + "/静音/按钮");
        Assert.False(Host.Engine.Audio.Muted);

        Host.Click(卡 + "/全屏/按钮");
        Assert.True(Host.Application.Fullscreen);
        Assert.Equal("全屏", Host.Text(卡 + "/全屏/按钮/Text"));

        // The Esc that closes the card must not go on to raise the question about leaving the
        // café.
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.False(Host.IsShown("游戏/设置"));
        Assert.False(Host.IsShown(确认卡));
    }

    [Fact]
    public void 新开一家网吧问两次_旧存档留作备份_新店从头开始()
    {
        装台式(0, 3);
        P.钱 = 4321;
        Host.Click(设置);
        Host.Click(卡 + "/新开");
        Assert.Equal("新开一家网吧？", Host.Text(确认标题));
        Host.Click(确认);
        Assert.Equal("真的要重新开始吗？", Host.Text(确认标题));
        // The first yes only leads to the second question; nothing is reset until that one is
        // answered too.
        Assert.Equal(4321, P.钱);
        Host.Click(确认);

        // The test never saves after setting 4321, so finding it in the backup shows that the
        // running café was written out before its file was moved aside.
        string 备份 = Assert.Single(Directory.GetFiles(S.数据目录, "qwtbn.txt.backup-*"));
        Assert.Contains("4321", File.ReadAllText(备份));
        Assert.False(File.Exists(S.存档文件));
        Assert.Equal(3000, P.钱);
        Assert.Equal(设备种类.空地, P.地图区域[0].位置3.设备类型);
        Assert.True(Host.IsShown(指引));
        Assert.False(Host.IsShown("游戏/设置"));
        Assert.Contains(Path.GetFileName(备份), Host.Text("游戏/场景/账单通知/明细"));

        // The new café plays and saves as any other.
        Host.Click(知道了);
        S.走分钟(1);
        S.离开游戏();
        Assert.DoesNotContain("4321", File.ReadAllText(S.存档文件));
        Assert.Contains("4321", File.ReadAllText(备份));
    }

    [Fact]
    public void 第二次问取消_网吧原样不动()
    {
        P.钱 = 4321;
        Host.Click(设置);
        Host.Click(卡 + "/新开");
        Host.Click(确认);
        // Esc counts as no even here, after the first question has been answered with yes.
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.Equal(4321, P.钱);
        Assert.Empty(Directory.GetFiles(S.数据目录, "qwtbn.txt.backup-*"));
    }

    [Fact]
    public void 备份不了就不开新店_并说明原因()
    {
        // The lambda fills this in when 重开程序 sets up the file store, so it can be used only after
        // that call.
        FlakyFileStore 文件 = null!;
        // Leaving writes a save, which gives the reopened program a café to continue and the new
        // one a file to move away.
        S.离开游戏();
        S.重开程序(f => 文件 = new FlakyFileStore(f));
        S.开始();
        P.钱 = 4321;
        // Switched on only after the start, so the failure hits the backup and not the loading.
        文件.MoveFailing = true;
        Host.Click(设置);
        Host.Click(卡 + "/新开");
        Host.Click(确认);
        Host.Click(确认);

        Assert.Equal(4321, P.钱);
        Assert.True(资源.单例.游戏运行状态);
        Assert.True(File.Exists(S.存档文件));
        Assert.Empty(Directory.GetFiles(S.数据目录, "qwtbn.txt.backup-*"));
        Assert.Equal("存档无法移开，没有新开网吧", Host.Text("游戏/提示消息/Text"));
    }

    [Fact]
    public void 回收先问_卡上写退多少_Esc不回收_回车回收()
    {
        设备 sb = 装台式(0, 3);
        // An odd price shows the rounding: half of 1001 is 500.5, and both the card and the payout
        // must say 500.
        sb.设备总价 = 1001;
        long 钱 = P.钱;
        S.点(S.槽位(6, 3));
        Host.Click(回收);
        Assert.Equal("回收这台机器？", Host.Text(确认标题));
        Assert.Contains("退回500", Host.Text(确认内容));
        Host.PressKey(Key.Escape);
        Host.Frames(1);
        Assert.Equal(设备种类.台式, sb.设备类型);
        Assert.Equal(钱, P.钱);
        // Esc answers the question alone. The device panel beneath stays open, which is why
        // recycling can be clicked again at once.
        Assert.True(Host.IsShown("游戏/设备面板/升级设备"));

        Host.Click(回收);
        Host.PressKey(Key.Enter);
        Host.Frames(1);
        Assert.Equal(设备种类.空地, sb.设备类型);
        Assert.Equal(钱 + 500, P.钱);
        Assert.False(Host.IsShown("游戏/设备面板"));
    }

    [Fact]
    public void 解雇先问_卡上写走了少什么_取消就还在岗()
    {
        P.钱 = 100_000;
        Host.Click("游戏/场景/底部/招聘");
        SceneObject 行 = S.员工行("保安");
        // The same button hires and dismisses: this first click takes the guard on without asking,
        // and the later ones raise the question.
        S.点(行.Find("员工名称/按钮")!);
        员工 保安 = Assert.Single(P.已招募员工列表);

        S.点(行.Find("员工名称/按钮")!);
        Assert.Equal("解雇保安？", Host.Text(确认标题));
        Assert.Contains("抓住逃单顾客", Host.Text(确认内容));
        Assert.Contains($"人气 -{保安.人气}", Host.Text(确认内容));
        Host.Click(取消确认);
        // An employee is held both in the hired list and under his post, so keeping or dismissing
        // him has to show in both.
        Assert.Same(保安, Assert.Single(P.已招募员工列表));
        Assert.NotNull(资源.单例.员工列表[岗位.保安]);

        S.点(行.Find("员工名称/按钮")!);
        Host.PressKey(Key.Enter);
        Host.Frames(1);
        Assert.Empty(P.已招募员工列表);
        Assert.Null(资源.单例.员工列表[岗位.保安]);
    }

    [Fact]
    public void 免费畅玩时顶栏说还剩几小时_结束就不说了()
    {
        const string 条 = "游戏/场景/顶部背景/免费畅玩";
        Assert.False(Host.IsShown(条));
        P.免费时间 = 2;
        Host.Frames(1);
        Assert.True(Host.IsShown(条));
        Assert.Equal("免费畅玩中 · 还剩2小时", Host.Text(条 + "/Text"));
        // Here the game clock uses up the hour itself, and the extra frame lets the notice catch
        // up with the new count.
        S.直到(() => P.免费时间 == 1);
        Host.Frames(1);
        Assert.Equal("免费畅玩中 · 还剩1小时", Host.Text(条 + "/Text"));
        S.直到(() => P.免费时间 == 0);
        Host.Frames(1);
        Assert.False(Host.IsShown(条));
    }
}

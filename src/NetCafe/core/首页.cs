using System.Xml;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The title screen: loads the catalogues once, starts or continues the café, opens the players' group
/// and quits. Problems the player must know about (a broken catalogue, a save that can't be read) are
/// said in plain words on the notice card instead of starting a café that would go wrong.
/// </summary>
internal class 首页 : Component
{
    private SceneObject 提示 = null!;
    private Text 提示文本 = null!;
    private Text 提示按钮文本 = null!;
    private SceneObject 加群提示 = null!;
    private Text 加群提示文本 = null!;
    private float 加群提示余下秒数;
    private 目录错误? 目录问题;
    private bool 不读存档;

    protected internal override void OnCreate()
    {
        资源.单例.首页 = this;
        提示 = Require("提示");
        提示文本 = Require<Text>("提示/卡片/Text");
        提示按钮文本 = Require<Text>("提示/卡片/按钮/Text");
        提示.SetActive(false);
        加群提示 = Require("加群提示");
        加群提示文本 = Require<Text>("加群提示/Text");
        加群提示.SetActive(false);
        try
        {
            初始化游戏数据();
        }
        catch (目录错误 e)
        {
            目录问题 = e;
            Log.Write(e.Message);
            显示提示($"游戏数据文件有误，无法开店。\n{e.中文说明}", "退出游戏");
        }
        if (另一个窗口开着)
            显示提示(另一个窗口的说明, "退出游戏");
        else if (!Prefs.HasKey(偏好键.大小))
            Prefs.SetInt(偏好键.大小, 2);
        // While the player looks at the title, so that continuing doesn't hitch.
        存档预热.开始();
        存档位置预检.单例.开始();
    }

    /// <summary>All three catalogues, or none of them: a broken file leaves the lists as they were.</summary>
    public void 初始化游戏数据() => 目录读取.全部读入资源();

    public void 读取配置数据() => 资源.单例.配置升级列表 = 目录读取.读取配置();

    public void 读取设施数据() => 资源.单例.设施升级列表 = 目录读取.读取设施();

    public void 读取游戏列表数据() => 资源.单例.游戏列表 = 目录读取.读取游戏();

    public XmlNodeList 读取xml(string path) => 目录读取.读取xml(path);

    /// <summary>Another window of the game runs on the same data folder: its café must not be opened a second time.</summary>
    private bool 另一个窗口开着 => SceneObject.Engine.DataFolderInUse;

    private const string 另一个窗口的说明 = "这个网吧已经在另一个游戏窗口里开着。\n同时开着两个窗口，后关的会盖掉进度。\n请回到那个窗口继续玩。";

    public void 开始游戏()
    {
        加群提示.SetActive(false);
        加群提示余下秒数 = 0f;
        if (另一个窗口开着)
        {
            显示提示(另一个窗口的说明, "退出游戏");
            return;
        }
        if (目录问题 is not null)
        {
            显示提示($"游戏数据文件有误，无法开店。\n{目录问题.中文说明}", "退出游戏");
            return;
        }
        提示.SetActive(false);
        玩家 p = 玩家.单例;
        // After a save that didn't get through, the file is older than the café in memory: play on with that.
        if (!p.未存档 && !备好网吧(p))
            return;
        SceneObject.SetActive(false);
        p.初始化机器上机();
        资源.单例.游戏场景!.进入游戏场景();
        存档类.检查存档位置();
    }

    /// <summary>Restores the save, or sets up a new café when there is none; false when the save was refused and the card says so.</summary>
    private bool 备好网吧(玩家 p)
    {
        bool 读存档 = !不读存档 && Files.Exists(存档类.存档路径);
        不读存档 = false;
        if (!读存档)
        {
            p.初始化玩家数据();
            return true;
        }
        if (!存档类.读档(out string? 另存为))
        {
            // The unreadable save is kept aside; the next start finds no save and opens a new café. One that
            // could not be moved is passed over once, so the next click opens a new café all the same.
            不读存档 = 另存为 is null;
            string 位置 = 另存为 is null ? "\n原存档无法移开，仍留在原处。" : $"\n原存档已保留为：\n{Path.GetFileName(另存为)}";
            显示提示($"存档文件损坏，无法继续上次的网吧。{位置}\n点击下面的按钮开一家新网吧。", "开新网吧");
            return false;
        }
        // A café from a save has been played: lost preferences must not bring the first-run guide back over it.
        if (!Prefs.HasKey(偏好键.新手指引))
            Prefs.SetInt(偏好键.新手指引, 1);
        return true;
    }

    /// <summary>Opens the players' group and says under the buttons whether that worked.</summary>
    public void 一键加群()
    {
        string link = Setting.Get("join_group_link");
        bool 打开了;
        if (link.Length == 0)
        {
            Log.Write("一键加群: no join-group link is set");
            打开了 = false;
        }
        else
        {
            打开了 = App.OpenLink(link);
        }
        加群提示文本.Value = 打开了 ? "已打开玩家群" : "没能打开玩家群链接";
        加群提示.SetActive(true);
        加群提示余下秒数 = 3f;
    }

    // Real seconds: the title screen keeps whatever speed the game was left at.
    protected internal override void OnUpdate()
    {
        if (加群提示余下秒数 <= 0f)
            return;
        加群提示余下秒数 -= Time.UnscaledDeltaTime;
        if (加群提示余下秒数 <= 0f)
            加群提示.SetActive(false);
    }

    public void 退出游戏() => App.Quit();

    /// <summary>The notice card's button: quits after a catalogue fault or beside another window, otherwise starts.</summary>
    public void 确认提示()
    {
        if (目录问题 is not null || 另一个窗口开着)
            退出游戏();
        else
            开始游戏();
    }

    private void 显示提示(string 文本, string 按钮)
    {
        提示文本.Value = 文本;
        提示按钮文本.Value = 按钮;
        提示.SetActive(true);
    }
}

using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The settings card, from the gear on the top bar: the volume steps and mute (the same as the sound
/// control and M), full screen (the same as F11), and "新开一家网吧", which asks twice before it keeps the
/// café as a backup and opens a new one.
/// </summary>
internal class 设置面板 : Component
{
    private Text 音量文字 = null!;
    private Text 静音文字 = null!;
    private Text 全屏文字 = null!;
    private 声音设置 声音 = null!;

    protected internal override void OnCreate()
    {
        音量文字 = Require<Text>("卡/音量/按钮/Text");
        静音文字 = Require<Text>("卡/静音/按钮/Text");
        全屏文字 = Require<Text>("卡/全屏/按钮/Text");
        声音 = Require<声音设置>(SceneObject.Parent!, "场景/顶部背景/声音");
        SceneObject.SetActive(false);
    }

    protected internal override void OnUpdate()
    {
        // M and F11 work while the card is open; it shows what they did.
        刷新();
    }

    public void 打开()
    {
        刷新();
        SceneObject.SetActive(true);
    }

    public void 关闭() => SceneObject.SetActive(false);

    /// <summary>The same steps as the top bar's control: high, middle, low, mute, high again.</summary>
    public void 音量()
    {
        声音.下一档();
        刷新();
    }

    public void 静音()
    {
        声音.切换静音();
        刷新();
    }

    public void 全屏()
    {
        App.Fullscreen = !App.Fullscreen;
        刷新();
    }

    public void 新开网吧() =>
        资源.单例.确认框!.询问("新开一家网吧？", "现在的网吧会存成备份文件留着，\n然后从3000块钱和一间小店重新开始。", "新开", 再问一次);

    private void 再问一次() =>
        资源.单例.确认框!.询问("真的要重新开始吗？", "新网吧开张后，游戏里回不到现在的网吧；\n备份文件在数据文件夹里。", "重新开始", () =>
        {
            关闭();
            资源.单例.游戏场景!.新开一家网吧();
        });

    // Assigning the same string is no change for the text, so a frame that changed nothing lays nothing out.
    private void 刷新()
    {
        音量文字.Value = 声音.静音中 ? "静音" : 声音.档名称;
        静音文字.Value = 声音.静音中 ? "已静音" : "有声音";
        全屏文字.Value = App.Fullscreen ? "全屏" : "窗口";
    }
}

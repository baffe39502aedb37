using System.Globalization;
using System.Numerics;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The game's keys while the café is open. Esc closes whatever is in front (a question, a card, a panel)
/// and on the bare floor asks whether to leave; Enter answers a question (or an upgrade's confirmation) yes; Space pauses; 1 to 4 pick a
/// speed; + and − zoom about the pointer; the arrows and WASD move the view; F11 switches full screen; F12
/// writes a screenshot into the data folder. M (mute) belongs to the sound control.
/// </summary>
internal class 键盘操作 : Component
{
    /// <summary>How fast a held arrow moves the view, in reference units per real second.</summary>
    public const float 平移速度 = 1400f;

    /// <summary>How far one short tap moves it.</summary>
    public const float 一下 = 70f;

    private static readonly Key[] 速度键 = [(Key)'1', (Key)'2', (Key)'3', (Key)'4'];

    private 游戏场景 场景 = null!;

    protected internal override void OnCreate() => 场景 = Require<游戏场景>();

    protected internal override void OnUpdate()
    {
        if (KeyInput.WasPressed(Key.F11))
            App.Fullscreen = !App.Fullscreen;
        if (!资源.单例.游戏运行状态 || !在最前面())
            return;
        if (KeyInput.WasPressed(Key.Escape))
            Esc();
        if (KeyInput.WasPressed(Key.Enter))
        {
            if (资源.单例.确认框 is { 显示着: true } 问)
                问.确定();
            else
                资源.单例.购买设备?.按Enter();
        }
        倍速 速 = 场景.倍速;
        if (KeyInput.WasPressed(Key.Space))
            速.切换暂停();
        for (int i = 0; i < 速度键.Length; i++)
        {
            if (KeyInput.WasPressed(速度键[i]) && !速.挡住)
                速.选档(i);
        }
        地图场景 地图 = 资源.单例.地图场景!;
        if (KeyInput.WasPressed(Key.Plus))
            地图.缩放(1, 缩放点());
        if (KeyInput.WasPressed(Key.Minus))
            地图.缩放(-1, 缩放点());
        Vector2 d = 方向(Key.Right, (Key)'D', Key.Left, (Key)'A', Key.Up, (Key)'W', Key.Down, (Key)'S');
        if (d != Vector2.Zero)
            地图.平移(d);
        if (KeyInput.WasPressed(Key.F12))
            截图();
    }

    /// <summary>The front-most thing over the floor closes; with nothing open, the door's question.</summary>
    public void Esc()
    {
        IReadOnlyList<SceneObject> 层 = SceneObject.Children;
        for (int i = 层.Count - 1; i >= 0; i--)
        {
            SceneObject o = 层[i];
            if (!o.ActiveSelf)
                continue;
            if (o.GetComponent<确认框>() is { } 问)
                问.取消();
            else if (o.GetComponent<设置面板>() is { } 设置)
                设置.关闭();
            else if (o.GetComponent<欢迎回来>() is { } 欢迎)
                欢迎.关闭();
            else if (o.GetComponent<弹窗>() is { } 窗)
                窗.关闭();
            else if (o.Name == "弹框蒙版")
                场景.显示新手指引(false);
            else if (o.Name == "设备面板")
                资源.单例.购买设备!.按Esc();
            else
                continue;
            return;
        }
        资源.单例.确认框!.询问("离开网吧？", "网吧会存档，回到首页。\n下次进来接着经营。", "离开", 场景.存档);
    }

    // A video or the title screen in front of the café takes no keys meant for the floor.
    private static bool 在最前面()
    {
        if (资源.单例.首页 is { } 首页 && 首页.SceneObject.ActiveInHierarchy)
            return false;
        IReadOnlyList<SceneObject> 层 = Engine.Current.Root.Children;
        for (int i = 0; i < 层.Count; i++)
        {
            if (层[i].ActiveSelf && 层[i].Name == AdOverlayPresenter.OverlayName)
                return false;
        }
        return true;
    }

    // About the pointer when it rests on the screen, else about the middle of the screen.
    private Vector2 缩放点() => Engine.Current.Pointer.Position ?? SceneObject.Transform.WorldCenter;

    private static Vector2 方向(Key 右, Key 右2, Key 左, Key 左2, Key 上, Key 上2, Key 下, Key 下2) =>
        new(量(右, 右2) - 量(左, 左2), 量(上, 上2) - 量(下, 下2));

    // A held key moves the view smoothly; a tap too short to be seen held still moves it a step.
    private static float 量(Key a, Key b)
    {
        if (KeyInput.IsHeld(a) || KeyInput.IsHeld(b))
            return 平移速度 * Time.UnscaledDeltaTime;
        return KeyInput.WasPressed(a) || KeyInput.WasPressed(b) ? 一下 : 0f;
    }

    // Two presses within one second get a file each: the second is numbered, as the picture may not be on the disk yet.
    private long 上次截图秒 = long.MinValue;
    private int 同一秒第几张;

    private void 截图()
    {
        long 秒 = RealTime.UtcNowUnixSeconds;
        同一秒第几张 = 秒 == 上次截图秒 ? 同一秒第几张 + 1 : 1;
        上次截图秒 = 秒;
        string 文件 = string.Format(CultureInfo.InvariantCulture, "{0}screenshot-{1:yyyyMMdd-HHmmss}{2}.png",
            Files.DataFolder, DateTimeOffset.FromUnixTimeSeconds(秒).UtcDateTime, 同一秒第几张 == 1 ? "" : "-" + 同一秒第几张);
        App.SaveScreenshot(文件, 问题 =>
        {
            if (问题 is null)
                场景.告诉("截图已保存", 文件);
            else
            {
                Log.Write($"screenshot to {文件} failed: {问题}");
                资源.单例.屏幕提示?.显示("截图没能保存");
            }
        });
    }
}

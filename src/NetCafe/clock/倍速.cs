using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>The speed button: each click moves the game speed along 1, 2, 4, 8 and back to 1.</summary>
internal class 倍速 : Component
{
    private float 游戏速度;
    private Text 倍速文本 = null!;

    protected internal override void OnCreate()
    {
        倍速文本 = Require<Text>("Text");
        // Every run starts at normal speed, whatever was chosen last time.
        回到一倍速();
        Require<Button>().AddListener(下一档);
    }

    /// <summary>The speed, its label and the cycle move together, so the label never shows a speed the game is not running at.</summary>
    public void 回到一倍速()
    {
        游戏速度 = 1f;
        Time.TimeScale = 游戏速度;
        Prefs.SetFloat(偏好键.倍速, 游戏速度);
        显示();
    }

    public void 下一档()
    {
        游戏速度 = 游戏速度 switch
        {
            1f => 2f,
            2f => 4f,
            4f => 8f,
            8f => 1f,
            _ => 游戏速度,
        };
        Time.TimeScale = 游戏速度;
        Prefs.SetFloat(偏好键.倍速, 游戏速度);
        显示();
    }

    private void 显示() => 倍速文本.Value = string.Format(CultureInfo.InvariantCulture, "{0}倍速", 游戏速度);
}

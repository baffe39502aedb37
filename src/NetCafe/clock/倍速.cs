using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>The speed button: each click moves the game speed along 1, 2, 4, 8 and back to 1.</summary>
public class 倍速 : Component
{
    private float 游戏速度;
    private Text 倍速文本 = null!;

    protected internal override void OnCreate()
    {
        倍速文本 = SceneObject.Find("Text")!.GetComponent<Text>()!;
        // Every run starts at normal speed, whatever was chosen last time.
        回到一倍速();
        GetComponent<Button>()!.AddListener(下一档);
    }

    /// <summary>The speed, its label and the cycle move together, so the label never shows a speed the game is not running at.</summary>
    public void 回到一倍速() => 设为(1f);

    public void 下一档() => 设为(游戏速度 switch
    {
        1f => 2f,
        2f => 4f,
        4f => 8f,
        8f => 1f,
        _ => 游戏速度,
    });

    private void 设为(float 速度)
    {
        游戏速度 = 速度;
        Time.TimeScale = 速度;
        Prefs.SetFloat("倍速", 速度);
        倍速文本.Value = string.Format(CultureInfo.InvariantCulture, "{0}倍速", 速度);
    }
}

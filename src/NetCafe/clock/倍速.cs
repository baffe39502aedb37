using System.Globalization;
using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The speed button: each click moves the game speed along 1, 2, 4, 8 and back to 1; the number keys pick
/// a speed and Space pauses. A pause is no speed of its own: the speed kept in the preferences and shown
/// again on resuming is the last one chosen. A card that asks for the player's attention holds the clock
/// as a pause does, without being one.
/// </summary>
internal class 倍速 : Component
{
    /// <summary>The speeds of the cycle, which the keys 1 to 4 pick directly.</summary>
    public static readonly float[] 档位 = [1f, 2f, 4f, 8f];

    private float 游戏速度;
    private Text 倍速文本 = null!;

    /// <summary>Paused by the player (Space).</summary>
    public bool 暂停中 { get; private set; }

    /// <summary>Held by a card in front of the floor (the guide, the welcome-back card).</summary>
    public bool 挡住 { get; private set; }

    /// <summary>The speed the game runs at when neither paused nor held.</summary>
    public float 速度 => 游戏速度;

    protected internal override void OnCreate()
    {
        倍速文本 = Require<Text>("Text");
        // Every run starts at normal speed, whatever was chosen last time.
        回到一倍速();
        Require<Button>().AddListener(点击);
    }

    /// <summary>The speed, its label and the cycle move together, so the label never shows a speed the game is not running at.</summary>
    public void 回到一倍速()
    {
        暂停中 = false;
        选(1f);
    }

    /// <summary>The button: resumes a paused game at its last speed, otherwise the next speed of the cycle.</summary>
    public void 点击()
    {
        if (暂停中)
        {
            暂停中 = false;
            应用();
            return;
        }
        下一档();
    }

    public void 下一档()
    {
        int i = Array.IndexOf(档位, 游戏速度);
        选(i < 0 ? 游戏速度 : 档位[(i + 1) % 档位.Length]);
    }

    /// <summary>The keys 1 to 4: that speed at once, resuming a pause.</summary>
    public void 选档(int 档)
    {
        暂停中 = false;
        选(档位[档]);
    }

    /// <summary>Space. Nothing while a card holds the clock: the player can't see the floor it would free.</summary>
    public void 切换暂停()
    {
        if (挡住)
            return;
        暂停中 = !暂停中;
        应用();
    }

    /// <summary>
    /// Leaving the café ends a pause and a card's hold: the title screen runs at the last speed chosen, as it
    /// always has, rather than frozen.
    /// </summary>
    public void 离开()
    {
        暂停中 = false;
        挡住 = false;
        应用();
    }

    public void 设挡住(bool 是)
    {
        if (挡住 == 是)
            return;
        挡住 = 是;
        应用();
    }

    private void 选(float v)
    {
        游戏速度 = v;
        Prefs.SetFloat(偏好键.倍速, 游戏速度);
        应用();
    }

    private void 应用()
    {
        Time.TimeScale = 暂停中 || 挡住 ? 0f : 游戏速度;
        倍速文本.Value = 暂停中 ? "暂停" : string.Format(CultureInfo.InvariantCulture, "{0}倍速", 游戏速度);
    }
}

using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The sound control of the top bar and the M key. A click steps the volume down, high, middle, low, then
/// mute, and on to high again; M mutes and unmutes keeping the volume. Both are remembered in the
/// preferences. It also names the buttons' click and refusal sounds and keeps the café's ambience playing.
/// </summary>
internal class 声音设置 : Component
{
    /// <summary>The volume steps, loudest first.</summary>
    public static readonly float[] 音量档 = [1f, 0.6f, 0.3f];

    private static readonly string[] 档名 = ["音量高", "音量中", "音量低"];

    /// <summary>The ambience sits well under the effects.</summary>
    public const float 环境音量 = 0.35f;

    private Text 文字 = null!;
    private int 档;
    private bool 静音;

    protected internal override void OnCreate()
    {
        文字 = Require<Text>("Text");
        AudioMixer mixer = Audio.Mixer;
        mixer.ClickSound = 音效.点击;
        mixer.RefusedSound = 音效.拒绝;
        档 = 最近的档(Prefs.GetFloat(偏好键.音量, 音量档[0]));
        静音 = Prefs.GetInt(偏好键.静音, 0) == 1;
        应用();
        mixer.Loop(音效.环境, 环境音量);
    }

    protected internal override void OnUpdate()
    {
        if (KeyInput.WasPressed('M'))
            切换静音();
    }

    /// <summary>The control's click: one step quieter, after mute back to the loudest.</summary>
    public void 下一档()
    {
        if (静音)
        {
            (静音, 档) = (false, 0);
        }
        else if (档 == 音量档.Length - 1)
        {
            静音 = true;
        }
        else
        {
            档++;
        }
        应用();
        记住();
    }

    public bool 静音中 => 静音;

    /// <summary>What the volume step is called ("音量高"), muted or not.</summary>
    public string 档名称 => 档名[档];

    public void 切换静音()
    {
        静音 = !静音;
        应用();
        记住();
    }

    private void 应用()
    {
        Audio.Mixer.Volume = 音量档[档];
        Audio.Mixer.Muted = 静音;
        文字.Value = 静音 ? "静音" : 档名[档];
    }

    private void 记住()
    {
        Prefs.SetFloat(偏好键.音量, 音量档[档]);
        Prefs.SetInt(偏好键.静音, 静音 ? 1 : 0);
    }

    private static int 最近的档(float v)
    {
        int best = 0;
        for (int i = 1; i < 音量档.Length; i++)
        {
            if (MathF.Abs(音量档[i] - v) < MathF.Abs(音量档[best] - v))
                best = i;
        }
        return best;
    }
}

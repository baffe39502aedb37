/*
 * Drives the sound control by clicks and by the M key and reads the results from its label, the
 * engine's audio state and the host's record of played sounds. One test restarts the program to
 * show that the setting persists, another follows a machine breaking down offline and during play.
 * The last reads the WAV files in the repository directly, without the game.
 */
using System.Buffers.Binary;
using NetCafe.Tests.Support;

namespace NetCafe.Tests.Scenarios;

/// <summary>The sound control and the M key, remembered across restarts; the shipped sounds themselves.</summary>
[Collection("Engine")]
public sealed class 声音测试 : 会话测试
{
    private const string 控件 = "游戏/场景/顶部背景/声音";

    private string 控件文字 => S.Host.Text(控件 + "/Text");

    [Fact]
    public void 按M静音_重开程序还是静音_按钮不再出声_再按M恢复原来的音量()
    {
        S.开店();
        S.Host.Click(控件);
        Assert.Equal("音量中", 控件文字);
        S.Host.PressKey('m');
        S.Host.Frames(1);
        Assert.Equal("静音", 控件文字);

        S.重开程序();
        Assert.True(S.Host.Engine.Audio.Muted);
        Assert.Null(S.Host.Sounds.Looping);
        S.开始();
        Assert.Equal("静音", 控件文字);
        Assert.Empty(S.Host.Sounds.Played);

        // The upper-case letter has to work like the lower-case one that muted.
        S.Host.PressKey('M');
        S.Host.Frames(1);
        Assert.Equal("音量中", 控件文字);
        Assert.Equal(声音设置.音量档[1], S.Host.Engine.Audio.Volume);
        Assert.NotNull(S.Host.Sounds.Looping);
    }

    [Fact]
    public void 点声音按钮_高中低静音再回到高()
    {
        S.开店();
        // The label is read once before any click, so four clicks give five readings and end where
        // they began.
        var 读到 = new List<string> { 控件文字 };
        for (int i = 0; i < 4; i++)
        {
            S.Host.Click(控件);
            读到.Add(控件文字);
        }
        Assert.Equal(["音量高", "音量中", "音量低", "静音", "音量高"], 读到);
    }

    [Fact]
    public void 营业中机器坏了响一声_离线坏的进门时不响()
    {
        S.开店();
        设备 sb = 游戏会话.装台式(0, 3);
        S.走分钟(1);
        S.离开游戏();
        S.Host.Clock.Advance(3600);
        S.开始();
        S.Host.Frames(2);
        Assert.True(游戏会话.P.地图区域[0].位置3.损坏);
        Assert.DoesNotContain(S.Host.Sounds.Played, p => p.Path == 音效.损坏);

        S.Host.Click(游戏会话.欢迎卡知道了);
        游戏会话.装台式(0, 4);
        // One frame passes with the machine intact, so the change to broken happens while the café
        // is running.
        S.Host.Frames(1);
        游戏会话.P.地图区域[0].位置4.损坏 = true;
        S.Host.Frames(1);
        Assert.Single(S.Host.Sounds.Played, p => p.Path == 音效.损坏);
    }

    [Fact]
    public void 每个音效都是游戏自带的16位单声道WAV()
    {
        foreach (string path in 音效.全部)
        {
            string file = Path.Combine(RepoPaths.Root, "src", "NetCafe", "resources", path + ".wav");
            byte[] b = File.ReadAllBytes(file);
            Assert.True(b.Length > 44, path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
            // In a plain WAV header these offsets hold the format (1 is PCM), the channel count
            // and the bits per sample.
            Assert.Equal((1, 1, 16), (BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34))));
            // The data must fill the file exactly after the 44-byte header, which rules out cut
            // files and extra chunks.
            Assert.Equal(b.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        }
        // Equal counts catch a WAV in the folder that the list doesn't name.
        Assert.Equal(音效.全部.Length, Directory.GetFiles(Path.Combine(RepoPaths.Root, "src", "NetCafe", "resources", "音效"), "*.wav").Length);
    }
}

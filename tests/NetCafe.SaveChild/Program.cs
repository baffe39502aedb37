using System.Security.Cryptography;
using NetCafe;
using NetCafe.Hosting;
using NetCafe.Platform;

// The café a kill test shoots at: it plays the developed café in DATA with customers walking, mutes and
// unmutes (a preference written behind on the thread pool, as the desktop writes them) and leaves and
// re-enters over and over, each leave a save, until it is killed. Before each save it notes in JOURNAL the
// hash of the save about to be written ("next"), and after it the hash now on the disk ("done"), so the
// test can tell the old save from the new one.
//   NetCafe.SaveChild DATA JOURNAL SEED
if (args.Length != 3 || !int.TryParse(args[2], out int seed))
{
    Console.Error.WriteLine("usage: NetCafe.SaveChild DATA_FOLDER JOURNAL SEED");
    return 2;
}
string data = args[0];
using var journal = new StreamWriter(args[1], append: true) { AutoFlush = true };
var log = new StderrLog();
var engine = new Engine(new EngineOptionsBuilder
{
    DataFolder = data,
    PreferenceWrites = new SoonRunner(),
    Log = log,
    AdPresenter = new AutoCompletePresenter(),
    Clock = new SystemClock(),
    Application = new NullApplication(),
    Random = new SeededRandom(seed),
    InstantAds = true,
}.Build());
GameBoot.LoadStartupScenes(engine);

void Click(string path)
{
    SceneObject? o = engine.Root.Find(path);
    if (o is null || !o.ActiveInHierarchy)
        return;
    engine.UpdateLayout();
    engine.Pointer.Press(o.Transform.WorldCenter);
    engine.Pointer.Release(o.Transform.WorldCenter);
}

string Hash() => Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(SaveSerializer.Serialize(new 存档数据(玩家.单例)))));

for (long round = 0; ; round++)
{
    Click("首页/按钮/开始游戏");
    Click("游戏/弹框蒙版/新手指引/按钮");
    Click("游戏/欢迎回来/卡/知道了");
    if (round == 0)
        Console.WriteLine("ready");
    for (int f = 0; f < 20; f++)
        engine.Step(1f / 15f);
    engine.PressKey('M');
    engine.Step(1f / 60f);
    // Leaving stops the clock before it saves, so the café saved is the café hashed here.
    资源.单例.游戏运行状态 = false;
    string next = Hash();
    journal.WriteLine("next " + next);
    Click("游戏/场景/底部/离开");
    string done = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(存档类.存档路径)));
    journal.WriteLine("done " + done);
    if (done != next)
    {
        Console.Error.WriteLine($"round {round}: the save written is not the café hashed before it");
        return 1;
    }
    if (engine.Errors.Count > 0)
    {
        Console.Error.WriteLine(string.Join('\n', engine.Errors));
        return 1;
    }
}

/// <summary>The preferences' writes behind on the thread pool, as the desktop runs them, but within milliseconds instead of seconds, so kills find them mid-write.</summary>
internal sealed class SoonRunner : IDelayedRunner
{
    public void RunAfter(TimeSpan delay, Action work) => _ = Task.Delay(3).ContinueWith(_ => work(), TaskScheduler.Default);
}

namespace NetCafe.Tests.Support;

/// <summary>Passes everything on to the real video service and writes down what the game asked of it, in order.</summary>
internal sealed class 记录广告服务(IRewardedVideoService 真的) : IRewardedVideoService
{
    public readonly List<string> 调用 = new();
    public readonly List<IRewardedVideoListener> 监听者 = new();
    public string 密钥 = "";

    public void Initialize(string appId, string appKey)
    {
        调用.Add("初始化");
        密钥 = appKey;
        真的.Initialize(appId, appKey);
    }

    public void SetListener(IRewardedVideoListener listener)
    {
        调用.Add("监听");
        监听者.Add(listener);
        真的.SetListener(listener);
    }

    public void Load(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        调用.Add("加载");
        真的.Load(placementId, extras);
    }

    public bool IsReady(string placementId) => 真的.IsReady(placementId);

    public void Show(string placementId)
    {
        调用.Add("播放");
        真的.Show(placementId);
    }
}

using NetCafe.Platform;

namespace NetCafe;

/// <summary>
/// The rewarded video: keeps one video loaded for the placement, shows it on request and credits 10000
/// for every reward the service reports. The service calls back on its own thread while the game scene
/// writes the money every frame, so the listener only counts the reward and the per-frame step here,
/// on the main thread, adds it.
/// </summary>
internal class 广告 : Component
{
    public const int 奖励金额 = 10000;

    private 奖励监听? listen;
    private readonly string appid;
    // A credential of the operator's account: handed to the service and nowhere else, never logged or shown.
    private readonly string appkey;
    private readonly string 广告位;
    public int 广告类型;

    private long 待入账;
    private int 待说没看完;

    public 广告()
    {
        appid = Setting.Get("ads_app_id");
        appkey = Setting.Get("ads_app_key");
        广告位 = Setting.Get("ads_placement_id");
    }

    private IRewardedVideoService? 服务 => SceneObject.Engine.Ads;

    protected internal override void OnCreate()
    {
        资源.单例.广告 = this;
        if (服务 is not { } ads)
        {
            Log.Write("广告: this run has no rewarded-video service, so the video control does nothing");
            return;
        }
        ads.Initialize(appid, appkey);
        LoadVideo(广告位);
    }

    protected internal override void OnUpdate() => 交出奖励();

    /// <summary>
    /// Adds the rewards reported since the last frame to the money. A save asks first, so a window closed
    /// right after a video keeps its reward.
    /// </summary>
    public void 交出奖励()
    {
        long n = Interlocked.Exchange(ref 待入账, 0);
        bool 没看完 = Interlocked.Exchange(ref 待说没看完, 0) != 0;
        if (n != 0)
        {
            玩家.单例.收支(收支项.视频, n);
            资源.单例.屏幕提示?.显示(string.Format("视频奖励 +{0}", n));
        }
        else if (没看完)
        {
            资源.单例.屏幕提示?.显示("视频没看完，没有奖励");
        }
    }

    public void LoadVideo(string id)
    {
        if (服务 is not { } ads)
            return;
        if (listen is null)
        {
            listen = new 奖励监听(this);
            ads.SetListener(listen);
        }
        ads.Load(id, new Dictionary<string, string>());
    }

    public void 播放广告(int v)
    {
        广告类型 = v;
        服务?.Show(广告位);
        LoadVideo(广告位);
    }

    private void 记入奖励() => Interlocked.Add(ref 待入账, 奖励金额);

    // Only said, never paid or taken: the money follows the reward callback alone.
    private void 记下没看完() => Interlocked.Exchange(ref 待说没看完, 1);

    /// <summary>The service's callbacks: the reward, and a video closed early (to say so), are handed over rather than applied.</summary>
    private sealed class 奖励监听(广告 owner) : IRewardedVideoListener
    {
        public void OnVideoLoaded(string placementId) { }

        public void OnVideoLoadFailed(string placementId, int errorCode, string errorMessage) { }

        public void OnPlaybackStarted(string placementId, AdCallbackInfo info) { }

        public void OnPlaybackEnded(string placementId, AdCallbackInfo info) { }

        public void OnPlaybackFailed(string placementId, int errorCode, string errorMessage) { }

        public void OnVideoClosed(string placementId, bool rewarded, AdCallbackInfo info)
        {
            if (!rewarded)
                owner.记下没看完();
        }

        public void OnVideoClicked(string placementId, AdCallbackInfo info) { }

        public void OnRewardEarned(string placementId, AdCallbackInfo info) => owner.记入奖励();
    }
}

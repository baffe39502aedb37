/*
 * Runs LocalRewardedVideoService against presenters that finish at once or on command, and
 * compares the callbacks a listener records with the expected order. Most tests pass a dispatch
 * that runs each callback inline and a zero load delay, so the callbacks due have arrived when
 * Load or Show returns. Two tests leave dispatch out, which sends callbacks to the thread pool,
 * and they have to wait before asserting. Every test calls Initialize and SetListener before the
 * first Load or Show.
 */
namespace NetCafe.Tests.Platform;

public class LocalRewardedVideoServiceTests
{
    private const string Placement = "6z0zzcpxewaosr";

    /// <summary>
    /// Turns each callback into a short string, so one list comparison checks kind, order and count
    /// together. The list is locked because callbacks can come from pool threads while the test
    /// thread reads.
    /// </summary>
    private sealed class RecordingListener : IRewardedVideoListener
    {
        private readonly List<string> _events = [];

        /// <summary>
        /// Gets one entry per recorded event, in the same order as the strings, because Add appends
        /// to both lists under one lock.
        /// </summary>
        public List<bool> OnThreadPool { get; } = [];
        /// <summary>
        /// Without RunContinuationsAsynchronously the awaiting test could resume inside
        /// TrySetResult, and the rest of it would run on the callback's own thread before
        /// OnVideoClosed returned.
        /// </summary>
        public TaskCompletionSource Closed { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public TaskCompletionSource Loaded { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string[] Events
        {
            get
            {
                // The copy is made under the lock, so a later callback can't change the array a
                // test is comparing.
                lock (_events)
                    return _events.ToArray();
            }
        }

        private void Add(string e)
        {
            lock (_events)
            {
                _events.Add(e);
                // Has to be read here, on the thread that runs the callback; the test thread would
                // only learn about itself.
                OnThreadPool.Add(Thread.CurrentThread.IsThreadPoolThread);
            }
        }

        public void OnVideoLoaded(string placementId)
        {
            // Recorded before Loaded completes, so a test that wakes from the await already finds
            // the event in the list.
            Add("loaded");
            // TrySetResult tolerates a second load on the same listener, as in the busy test,
            // where SetResult would throw.
            Loaded.TrySetResult();
        }

        public void OnVideoLoadFailed(string placementId, int errorCode, string errorMessage) => Add($"load failed {errorCode}");
        public void OnPlaybackStarted(string placementId, AdCallbackInfo info) => Add("started");
        public void OnPlaybackEnded(string placementId, AdCallbackInfo info) => Add("ended");
        public void OnPlaybackFailed(string placementId, int errorCode, string errorMessage) => Add($"failed {errorCode}");
        public void OnVideoClicked(string placementId, AdCallbackInfo info) => Add("clicked");
        public void OnRewardEarned(string placementId, AdCallbackInfo info) => Add("reward");

        public void OnVideoClosed(string placementId, bool rewarded, AdCallbackInfo info)
        {
            Add($"closed {rewarded}");
            Closed.TrySetResult();
        }
    }

    /// <summary>Holds the video on screen until the test finishes it.</summary>
    private sealed class HeldPresenter : IAdPresenter
    {
        /// <summary>
        /// Null until the service calls Present, so a test may use it only after a Show that was
        /// accepted.
        /// </summary>
        public Action<bool>? Finish { get; private set; }

        public void Present(string placementId, Action<bool> finished) => Finish = finished;
    }

    /// <summary>
    /// The inline dispatch keeps callbacks on the test's thread, which lets callers assert straight
    /// after a call without waiting.
    /// </summary>
    private static (LocalRewardedVideoService Ads, RecordingListener Listener, CapturingLog Log) Service(IAdPresenter presenter, string appKey = "fb8b6e48edcef3ef0256668dfc1f9cd5")
    {
        var log = new CapturingLog();
        var ads = new LocalRewardedVideoService(presenter, log, dispatch: a => a(), loadDelay: TimeSpan.Zero);
        var listener = new RecordingListener();
        ads.Initialize("lha399zf5i9dgb", appKey);
        ads.SetListener(listener);
        return (ads, listener, log);
    }

    [Theory]
    [InlineData(true, new[] { "loaded", "started", "ended", "reward", "closed True" })]
    [InlineData(false, new[] { "loaded", "started", "closed False" })]
    public void The_reward_comes_only_when_the_video_ran_to_its_end(bool completed, string[] expected)
    {
        var presenter = new HeldPresenter();
        var (ads, listener, _) = Service(presenter);
        ads.Load(Placement, new Dictionary<string, string>());
        // Ready without any wait, because the load delay is zero.
        Assert.True(ads.IsReady(Placement));

        ads.Show(Placement);
        Assert.Equal(["loaded", "started"], listener.Events);
        presenter.Finish!(completed);
        // A repeated finish must change nothing. In the false case this late true would otherwise
        // add "ended" and "reward" after "closed False".
        presenter.Finish(true);

        Assert.Equal(expected, listener.Events);
        Assert.False(ads.IsReady(Placement));
    }

    [Fact]
    public void Showing_without_a_loaded_video_fails_and_a_video_is_shown_only_once()
    {
        var (ads, listener, _) = Service(new AutoCompletePresenter());

        ads.Show(Placement);
        ads.Load(Placement, new Dictionary<string, string>());
        ads.Show(Placement);
        // One load serves one show, so this call fails just like the first one, made before any
        // load.
        ads.Show(Placement);

        string noVideo = $"failed {LocalRewardedVideoService.ErrorNoVideo}";
        Assert.Equal([noVideo, "loaded", "started", "ended", "reward", "closed True", noVideo], listener.Events);
    }

    // The program ended right after a video and saved before the reward had come over from the pool.
    [Fact]
    public void Waiting_for_the_callbacks_lets_in_a_reward_still_on_its_way_from_the_thread_pool()
    {
        var log = new CapturingLog();
        var ads = new LocalRewardedVideoService(new AutoCompletePresenter(), log, loadDelay: TimeSpan.Zero);
        var listener = new SlowRewardListener();
        ads.Initialize("lha399zf5i9dgb", "fb8b6e48edcef3ef0256668dfc1f9cd5");
        ads.SetListener(listener);
        ads.Load(Placement, new Dictionary<string, string>());
        // Lets the load come through first; a Show that overtook it would find no video, and no
        // reward could follow.
        ads.WaitForCallbacks(TimeSpan.FromSeconds(5));

        ads.Show(Placement);
        // Has to outlast the listener's 200 ms sleep. Had it returned early, the count below would
        // still be 0.
        ads.WaitForCallbacks(TimeSpan.FromSeconds(5));

        Assert.Equal(1, Volatile.Read(ref listener.Rewards));
    }

    private sealed class SlowRewardListener : IRewardedVideoListener
    {
        /// <summary>
        /// A field rather than a property, since Interlocked.Increment and Volatile.Read need a
        /// reference to it.
        /// </summary>
        public int Rewards;

        public void OnVideoLoaded(string placementId) { }
        public void OnVideoLoadFailed(string placementId, int errorCode, string errorMessage) { }
        public void OnPlaybackStarted(string placementId, AdCallbackInfo info) { }
        public void OnPlaybackEnded(string placementId, AdCallbackInfo info) { }
        public void OnPlaybackFailed(string placementId, int errorCode, string errorMessage) { }
        public void OnVideoClosed(string placementId, bool rewarded, AdCallbackInfo info) { }
        public void OnVideoClicked(string placementId, AdCallbackInfo info) { }

        public void OnRewardEarned(string placementId, AdCallbackInfo info)
        {
            // Holds the reward back long enough that a caller who didn't wait would read the count
            // too soon.
            Thread.Sleep(200);
            Interlocked.Increment(ref Rewards);
        }
    }

    [Fact]
    public void Showing_while_a_video_plays_fails()
    {
        var presenter = new HeldPresenter();
        var (ads, listener, _) = Service(presenter);
        ads.Load(Placement, new Dictionary<string, string>());
        ads.Show(Placement);
        // Loading during playback is allowed. With a second video ready, the refusal below can
        // only come from the one still playing.
        ads.Load(Placement, new Dictionary<string, string>());

        ads.Show(Placement);

        Assert.Equal(["loaded", "started", "loaded", $"failed {LocalRewardedVideoService.ErrorBusy}"], listener.Events);
        // The refused Show must not use up the waiting video.
        Assert.True(ads.IsReady(Placement));
    }

    [Fact]
    public void Without_an_app_key_nothing_loads_and_the_key_is_not_logged()
    {
        var (ads, listener, log) = Service(new AutoCompletePresenter(), appKey: "");

        ads.Load(Placement, new Dictionary<string, string>());

        Assert.Equal([$"load failed {LocalRewardedVideoService.ErrorNotInitialized}"], listener.Events);
        // This is the first argument Service hands to Initialize; the two literals must stay
        // equal, or the check would search for text that was never passed in.
        Assert.DoesNotContain(log.Lines, l => l.Contains("lha399zf5i9dgb"));
    }

    [Fact]
    public void A_failing_listener_is_logged_and_later_callbacks_still_arrive()
    {
        var log = new CapturingLog();
        var ads = new LocalRewardedVideoService(new AutoCompletePresenter(), log, dispatch: a => a(), loadDelay: TimeSpan.Zero);
        var listener = new RecordingListener();
        ads.Initialize("lha399zf5i9dgb", "fb8b6e48edcef3ef0256668dfc1f9cd5");
        // The wrapper throws on "started" and forwards everything else, which is why that one
        // entry is missing from the expected list.
        ads.SetListener(new ThrowingOnStart(listener));
        ads.Load(Placement, new Dictionary<string, string>());

        ads.Show(Placement);

        Assert.Equal(["loaded", "ended", "reward", "closed True"], listener.Events);
        Assert.Contains(log.Lines, l => l.Contains("listener callback failed"));
    }

    [Fact]
    public async Task By_default_callbacks_arrive_in_order_on_the_thread_pool()
    {
        var ads = new LocalRewardedVideoService(new AutoCompletePresenter(), new CapturingLog(), loadDelay: TimeSpan.FromMilliseconds(20));
        var listener = new RecordingListener();
        ads.Initialize("lha399zf5i9dgb", "fb8b6e48edcef3ef0256668dfc1f9cd5");
        ads.SetListener(listener);

        ads.Load(Placement, new Dictionary<string, string>());
        // Holds because the load takes 20 ms; with a zero delay this check would race the pool.
        Assert.False(ads.IsReady(Placement));
        // The ten seconds are only a ceiling: a callback that never comes ends in a
        // TimeoutException instead of a hanging run.
        await listener.Loaded.Task.WaitAsync(TimeSpan.FromSeconds(10));
        ads.Show(Placement);
        await listener.Closed.Task.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(["loaded", "started", "ended", "reward", "closed True"], listener.Events);
        Assert.All(listener.OnThreadPool, Assert.True);
    }

    private sealed class ThrowingOnStart(IRewardedVideoListener inner) : IRewardedVideoListener
    {
        public void OnVideoLoaded(string placementId) => inner.OnVideoLoaded(placementId);
        public void OnVideoLoadFailed(string placementId, int errorCode, string errorMessage) => inner.OnVideoLoadFailed(placementId, errorCode, errorMessage);
        public void OnPlaybackStarted(string placementId, AdCallbackInfo info) => throw new InvalidOperationException("listener bug");
        public void OnPlaybackEnded(string placementId, AdCallbackInfo info) => inner.OnPlaybackEnded(placementId, info);
        public void OnPlaybackFailed(string placementId, int errorCode, string errorMessage) => inner.OnPlaybackFailed(placementId, errorCode, errorMessage);
        public void OnVideoClosed(string placementId, bool rewarded, AdCallbackInfo info) => inner.OnVideoClosed(placementId, rewarded, info);
        public void OnVideoClicked(string placementId, AdCallbackInfo info) => inner.OnVideoClicked(placementId, info);
        public void OnRewardEarned(string placementId, AdCallbackInfo info) => inner.OnRewardEarned(placementId, info);
    }
}

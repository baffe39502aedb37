namespace NetCafe.Platform;

/// <summary>
/// A stand-in for a closed advertising SDK, behaving as one does: a video must be loaded (it becomes
/// ready after a short delay) before it can be shown, each loaded video is shown once, and the
/// listener's callbacks arrive on a thread-pool thread, one after another in order. The player's side
/// is an <see cref="IAdPresenter"/>. App id and key are kept but never logged.
/// </summary>
internal sealed class LocalRewardedVideoService : IRewardedVideoService
{
    public const int ErrorNotInitialized = 1;
    public const int ErrorNoVideo = 2;
    public const int ErrorBusy = 3;
    public const int ErrorPresenter = 4;

    public static readonly TimeSpan DefaultLoadDelay = TimeSpan.FromMilliseconds(500);

    private readonly object _gate = new();
    private readonly IAdPresenter _presenter;
    private readonly ILogSink _log;
    private readonly Action<Action> _dispatch;
    private readonly TimeSpan _loadDelay;
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    private IRewardedVideoListener? _listener;
    private string _appId = "";
    private string _appKey = "";
    private bool _showing;
    private int _shownCount;
    private Task _callbacks = Task.CompletedTask;

    /// <param name="dispatch">Runs each callback; by default queued in order on the thread pool. Tests pass a synchronous one.</param>
    /// <param name="loadDelay">How long a load takes; zero makes it finish inside <see cref="Load"/>.</param>
    public LocalRewardedVideoService(IAdPresenter presenter, ILogSink log, Action<Action>? dispatch = null, TimeSpan? loadDelay = null)
    {
        _presenter = presenter;
        _log = log;
        _dispatch = dispatch ?? QueueOnThreadPool;
        _loadDelay = loadDelay ?? DefaultLoadDelay;
    }

    private bool Initialized => _appId.Length > 0 && _appKey.Length > 0;

    public void Initialize(string appId, string appKey)
    {
        lock (_gate)
        {
            _appId = appId ?? "";
            _appKey = appKey ?? "";
            if (!Initialized)
                _log.Write("rewarded video: initialised without an app id or key, so no video will load");
        }
    }

    public void SetListener(IRewardedVideoListener listener)
    {
        lock (_gate)
            _listener = listener;
    }

    public void Load(string placementId, IReadOnlyDictionary<string, string> extras)
    {
        lock (_gate)
        {
            if (!Initialized)
            {
                Post(l => l.OnVideoLoadFailed(placementId, ErrorNotInitialized, "the service is not initialised"));
                return;
            }
            if (_ready.Contains(placementId))
            {
                Post(l => l.OnVideoLoaded(placementId));
                return;
            }
            if (!_loading.Add(placementId))
                return;
        }
        if (_loadDelay <= TimeSpan.Zero)
            FinishLoad(placementId);
        else
            Task.Delay(_loadDelay).ContinueWith(_ => FinishLoad(placementId), TaskScheduler.Default);
    }

    public bool IsReady(string placementId)
    {
        lock (_gate)
            return _ready.Contains(placementId);
    }

    public void Show(string placementId)
    {
        AdCallbackInfo info;
        lock (_gate)
        {
            if (_showing)
            {
                Post(l => l.OnPlaybackFailed(placementId, ErrorBusy, "another video is playing"));
                return;
            }
            if (!_ready.Remove(placementId))
            {
                Post(l => l.OnPlaybackFailed(placementId, ErrorNoVideo, "no video is loaded for this placement"));
                return;
            }
            _showing = true;
            info = new AdCallbackInfo($"local-{++_shownCount}", "local", 1);
            Post(l => l.OnPlaybackStarted(placementId, info));
        }
        int finishedOnce = 0;
        try
        {
            _presenter.Present(placementId, completed =>
            {
                if (Interlocked.Exchange(ref finishedOnce, 1) == 0)
                    Finish(placementId, info, completed);
            });
        }
        catch (Exception e)
        {
            _log.Write($"rewarded video: the presenter failed: {e}");
            if (Interlocked.Exchange(ref finishedOnce, 1) == 0)
            {
                lock (_gate)
                {
                    _showing = false;
                    Post(l => l.OnPlaybackFailed(placementId, ErrorPresenter, "the video could not be shown"));
                }
            }
        }
    }

    private void FinishLoad(string placementId)
    {
        lock (_gate)
        {
            _loading.Remove(placementId);
            _ready.Add(placementId);
            Post(l => l.OnVideoLoaded(placementId));
        }
    }

    private void Finish(string placementId, AdCallbackInfo info, bool completed)
    {
        lock (_gate)
        {
            _showing = false;
            if (completed)
            {
                Post(l => l.OnPlaybackEnded(placementId, info));
                Post(l => l.OnRewardEarned(placementId, info));
            }
            Post(l => l.OnVideoClosed(placementId, completed, info));
        }
    }

    // Called under the lock, so callbacks are dispatched in the order their causes happened.
    private void Post(Action<IRewardedVideoListener> callback)
    {
        IRewardedVideoListener? listener = _listener;
        if (listener is null)
            return;
        _dispatch(() =>
        {
            try
            {
                callback(listener);
            }
            catch (Exception e)
            {
                _log.Write($"rewarded video: a listener callback failed: {e}");
            }
        });
    }

    /// <summary>
    /// Waits, at most <paramref name="timeout"/>, for the callbacks already posted to be delivered: a reward
    /// earned just before the program ends then reaches the listener before the café is saved.
    /// </summary>
    public void WaitForCallbacks(TimeSpan timeout)
    {
        Task pending;
        lock (_gate)
            pending = _callbacks;
        pending.Wait(timeout);
    }

    private void QueueOnThreadPool(Action callback) =>
        _callbacks = _callbacks.ContinueWith(_ => callback(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}

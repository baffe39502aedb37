using Microsoft.Xna.Framework.Audio;
using NetCafe.Platform;

namespace NetCafe.Desktop;

/// <summary>
/// Sounds through the framework's audio. Each WAV is decoded on first use and kept. A machine without a
/// usable audio device says so once in the log and from then on plays nothing, so the game goes on
/// silently; a sound file that is missing or broken is logged once and skipped.
/// </summary>
internal sealed class DesktopAudio(IResourceStore resources, ILogSink log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, SoundEffect?> _effects = [];
    private SoundEffectInstance? _loop;
    private string? _loopPath;
    private bool _silent;

    public bool Silent => _silent;

    public void Play(string path, float volume)
    {
        if (Load(path) is not { } effect)
            return;
        Guard(() => effect.Play(volume, 0f, 0f));
    }

    public void Loop(string path, float volume)
    {
        if (_loop is not null && _loopPath == path)
        {
            Guard(() => _loop.Volume = volume);
            return;
        }
        StopLoop();
        if (Load(path) is not { } effect)
            return;
        Guard(() =>
        {
            _loop = effect.CreateInstance();
            _loopPath = path;
            _loop.IsLooped = true;
            _loop.Volume = volume;
            _loop.Play();
        });
    }

    public void StopLoop()
    {
        if (_loop is null)
            return;
        SoundEffectInstance loop = _loop;
        (_loop, _loopPath) = (null, null);
        Guard(() =>
        {
            loop.Stop();
            loop.Dispose();
        });
    }

    private SoundEffect? Load(string path)
    {
        if (_silent)
            return null;
        if (_effects.TryGetValue(path, out SoundEffect? known))
            return known;
        SoundEffect? effect = null;
        string? file = resources.FilePath(path + ".wav");
        if (file is null)
            log.Write($"sound '{path}.wav' is missing: it will not play");
        else
            Guard(() => effect = SoundEffect.FromFile(file), $"sound '{path}.wav' can't be read");
        if (!_silent)
            _effects[path] = effect;
        return effect;
    }

    private void Guard(Action action, string? what = null)
    {
        if (_silent)
            return;
        try
        {
            action();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            GoSilent(e.Message);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is simply not heard.
        }
        catch (Exception e) when (what is not null && e is IOException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            log.Write($"{what} ({e.Message}): it will not play");
        }
    }

    private void GoSilent(string why)
    {
        _silent = true;
        _effects.Clear();
        _loop = null;
        log.Write($"no audio device ({why}): the game plays on without sound");
    }

    public void Dispose()
    {
        StopLoop();
        foreach (SoundEffect? e in _effects.Values)
            e?.Dispose();
        _effects.Clear();
    }
}

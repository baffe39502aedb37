namespace NetCafe.Platform;

/// <summary>
/// The player's volume and mute in front of the audio output: a muted mixer sends no sound at all, and the
/// looping background follows every change at once.
/// </summary>
internal sealed class AudioMixer(IAudioOutput output)
{
    private float _volume = 1f;
    private bool _muted;
    private string? _loop;
    private float _loopVolume;

    public IAudioOutput Output => output;

    /// <summary>The sound every button makes when clicked, or null for none.</summary>
    public string? ClickSound { get; set; }

    /// <summary>The sound of a click that is refused (a button off or shown unavailable), or null for none.</summary>
    public string? RefusedSound { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            ApplyLoop();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            ApplyLoop();
        }
    }

    public void Play(string? path, float volume = 1f)
    {
        if (path is null || _muted || _volume <= 0f)
            return;
        output.Play(path, volume * _volume);
    }

    /// <summary>Keeps a sound looping underneath everything at its own volume (times the player's).</summary>
    public void Loop(string path, float volume)
    {
        (_loop, _loopVolume) = (path, volume);
        ApplyLoop();
    }

    public void StopLoop()
    {
        _loop = null;
        output.StopLoop();
    }

    private void ApplyLoop()
    {
        if (_loop is null)
            return;
        if (_muted || _volume <= 0f)
            output.StopLoop();
        else
            output.Loop(_loop, _loopVolume * _volume);
    }
}

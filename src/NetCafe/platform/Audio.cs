namespace NetCafe.Platform;

/// <summary>The game's sounds, through the running engine's mixer.</summary>
internal static class Audio
{
    public static AudioMixer Mixer => Engine.Current.Audio;

    public static void Play(string path, float volume = 1f) => Mixer.Play(path, volume);
}

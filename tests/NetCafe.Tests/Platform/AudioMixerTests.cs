/*
 * Checks what AudioMixer hands to its output, a SilentAudio that records it, as volume and muting
 * change.
 */
namespace NetCafe.Tests.Platform;

public sealed class AudioMixerTests
{
    [Fact]
    public void Muted_sends_nothing_and_stops_the_loop_which_comes_back_at_the_volume_set_meanwhile()
    {
        var output = new SilentAudio();
        var mixer = new AudioMixer(output) { Volume = 0.5f };
        mixer.Loop("环境", 0.4f);
        mixer.Play("金币", 0.8f);
        // The two levels multiply: 0.8 × 0.5 = 0.4 here, and 0.4 × 0.5 = 0.2 for the loop.
        Assert.Equal(("金币", 0.4f), output.Played.Single());
        Assert.Equal(("环境", 0.2f), output.Looping);

        mixer.Muted = true;
        mixer.Play("金币");
        mixer.Volume = 1f;
        Assert.Single(output.Played);
        Assert.Null(output.Looping);

        mixer.Muted = false;
        Assert.Equal(("环境", 0.4f), output.Looping);
    }

    /// <summary>
    /// NaN fails every ordinary comparison, so a plain clamp would let it through; here it has to
    /// end as full volume.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_volume_out_of_range_is_brought_back_into_it(float set, float expected)
    {
        var mixer = new AudioMixer(new SilentAudio()) { Volume = set };
        Assert.Equal(expected, mixer.Volume);
    }
}

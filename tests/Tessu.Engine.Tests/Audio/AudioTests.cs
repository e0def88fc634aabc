/*
 * Checks the mixer, audio sources and clip decoding without a sound device. Source attaches a clip
 * made from given samples to a new scene object, and Pull asks AudioMixer for the next frames as
 * interleaved left and right values. Each Pull moves playback on, so the order of calls matters.
 * The timing test instead runs the host's clock and never pulls.
 */
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Engine.Platform;

namespace Tessu.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const int Rate = AudioMixer.SampleRate;

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Sources_are_added_with_their_volume_pan_and_delay_and_then_limited()
    {
        Source(new() { Volume = 0.5f, Pan = -0.5f }, [0.5f, -0.5f, 0.5f]).Play();
        Source(new(), [0.25f, 0.5f, 0.875f, 0], channels: 2).Play(delay: 1f / Rate);
        // Left of the first frame is 0.5 * 0.5 = 0.25, and the pan halves the right to 0.125. The
        // second source enters one frame later: -0.25 + 0.25 = 0. In the third frame 0.25 + 0.875
        // = 1.125 is limited to 1.
        Assert.Equal([0.25f, 0.125f, 0, 0.375f, 1, 0.125f, 0, 0], Pull(4));
    }

    [Theory]
    [InlineData(Rate / 2, 1)]
    [InlineData(Rate, 0.5f)]
    public void A_slower_loop_is_filled_in_across_its_seam(int rate, float pitch)
    {
        Source(new() { Loop = true, Pitch = pitch }, [0, 0.5f], rate).Play();
        // Both cases move half a sample per frame, so every other value lies between two samples.
        // The fourth, 0.25, lies between the last sample and the first of the next round. Only the
        // left channel is kept.
        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0, 0.25f], Pull(6).Where((_, i) => i % 2 == 0));
    }

    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(300, 0.25f)]
    [InlineData(900, 0)]
    public void A_placed_sound_fades_with_distance(float distance, float expected)
    {
        // The fade is linear from 100 to 500: at 300 half remains, 0.5 * 0.5 = 0.25. The
        // listener's z of -10 must not count, or the exact values would be missed.
        AudioMixer.Listener = new SceneObject { Position = new Vector3(0, distance, -10) };
        Source(new() { SpatialBlend = 1, MinDistance = 100, MaxDistance = 500 }, [0.5f]).Play();
        Assert.Equal([expected, expected], Pull(1));
    }

    [Fact]
    public void Without_a_device_a_sound_waits_pauses_and_ends_on_time()
    {
        // 8000 samples at 8000 per second last one second.
        var source = Source(new(), new float[8000], rate: 8000);
        source.Play(delay: 0.5f);
        host.Run(0.4);
        // A sound waiting for its delay already counts as playing, with its time still at 0.
        Assert.Equal((true, 0), (source.IsPlaying, source.Time));

        host.Run(0.6);
        source.Pause();
        host.Run(2);
        Assert.False(source.IsPlaying);
        // One second has run, half of it delay, so the sound is at 0.5. The two seconds spent
        // paused add nothing.
        Assert.Equal(0.5, source.Time, 0.001);

        source.Play();
        host.Run(0.48);
        Assert.True(source.IsPlaying);
        host.Run(0.04);
        // 0.5 + 0.48 was just short of the end. Another 0.04 passes it, which stops the source and
        // sets its time back to 0.
        Assert.Equal((false, 0), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void A_clip_from_a_package_plays_again_after_unloading_until_its_source_is_destroyed()
    {
        var bytes = new PackageWriter().Add("bell", AudioClip.FromSamples([0.5f, 0.25f], Rate)).ToBytes();
        var clip = AssetPackage.Open(bytes).Get<AudioClip>("bell")!;
        clip.Unload();
        var source = new SceneObject().AddComponent(new AudioSource { Clip = clip });
        source.Play();
        Assert.Equal("bell", clip.Name);
        Assert.Equal([0.5f, 0.5f], Pull(1));
        source.SceneObject.DestroyNow();
        // The clip has a second sample of 0.25, so silence here comes from the destroyed source
        // and not from the clip's end.
        Assert.Equal([0, 0], Pull(1));
    }

    [Fact]
    public void An_ogg_file_keeps_its_length_level_and_sides()
    {
        var clip = new AudioClip(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "left-tone.ogg")));
        new SceneObject().AddComponent(new AudioSource { Clip = clip }).Play();
        // Takes a tenth of a second and splits it into frames, so index 0 is the left side and
        // index 1 the right.
        var frames = Pull(Rate / 10).Chunk(AudioMixer.Channels).ToArray();
        Assert.Equal(0.25, clip.Length, 0.001);
        Assert.Equal(0.5, frames.Max(frame => frame[0]), 0.05);
        Assert.Equal(0, frames.Max(frame => frame[1]), 0.05);
    }

    [Fact]
    public void A_file_that_is_cut_short_or_of_another_kind_is_refused()
    {
        var wave = AudioClip.FromSamples([0.5f], Rate).File;
        // Cuts the file at each length from 0 to three bytes below the full one, then puts an Ogg
        // signature before wave data, so the start promises a format that the rest does not hold.
        byte[][] files = [.. Enumerable.Range(0, wave.Length - 2).Select(length => wave[..length]), [.. "OggS"u8, .. wave]];
        Assert.All(files, file => Assert.Throws<InvalidDataException>(() => new AudioClip(file)));
    }

    private static AudioSource Source(AudioSource source, float[] samples, int rate = Rate, int channels = 1)
    {
        source.Clip = AudioClip.FromSamples(samples, rate, channels);
        return new SceneObject().AddComponent(source);
    }

    private static float[] Pull(int frames)
    {
        var output = new float[frames * AudioMixer.Channels];
        AudioMixer.Mix(output);
        return output;
    }
}

/*
 * Plays sounds through the audio manager in a running host and checks limits, fades, stopping and
 * the release of clip data. The constructor caches a catalogue with one entry per AudioType and a
 * clip for each before it creates the manager. A test then starts a sound by its type's name,
 * waits in Loaded until it has a source, advances the host's time and looks at the sound or at the
 * mixed output.
 */
using Newtonsoft.Json;
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;

namespace Tessu.Client.Tests.Core;

public sealed class AudioManagerTests : ContentRig
{
    private const int Rate = 8000;
    /// <summary>
    /// With the same value in each sample, what the mixer gives out is this level times the gain,
    /// so a fade can be read off a single sample.
    /// </summary>
    private const float Level = 0.5f;

    private readonly AudioManager audio;

    public AudioManagerTests()
    {
        var catalogue = Enum.GetValues<AudioType>().Select(type => new AudioData { name = $"{type}", settings = { type = type } }).ToList();
        Cache(AudioManager.CataloguePath, JsonConvert.SerializeObject(catalogue));
        foreach (var name in catalogue.Select(entry => entry.name))
        {
            // Sixty seconds outlast the runs in these tests, so a sound that ends was stopped and
            // did not run out.
            var clip = AudioClip.FromSamples(Enumerable.Repeat(Level, 60 * Rate).ToArray(), Rate, name: name);
            Cache(AudioManager.PackageFolder + name, new PackageWriter().Add(name, clip).ToBytes());
        }

        audio = SceneObject.Create<AudioManager>();
    }

    [Fact]
    public void Effects_are_capped_and_a_loading_map_admits_only_music()
    {
        TakeThread();
        // PlayAudio returns null once the cap is reached, so the sounds counted among ten attempts
        // are those admitted.
        Assert.Equal(AudioManager.maxSFX, Enumerable.Range(0, 10).Count(_ => audio.PlayAudio("SFX") is not null));
        Assert.NotNull(audio.PlayAudio("SYSTEM"));
        audio.loadingMute = true;
        Assert.Equal(["BGM"], Enum.GetNames<AudioType>().Where(name => audio.PlayAudio(name) is not null));
    }

    [Fact]
    public void A_fade_ends_the_sound_and_leaves_the_callers_settings_alone()
    {
        TakeThread();
        // The delay is passed beside the manager's own default settings. The last assertion shows
        // that neither it nor the fade was written into them.
        var sound = Loaded(audio.PlayAudio("AMBIENT", audio.ambientDefault, delay: 0.1f));
        Host.Run(1);
        var full = sound.source!.Volume;
        // The lower-case name has to find the sound started as AMBIENT.
        audio.StopAudio("ambient", 2);
        Host.Run(1);
        // One second into a fade of two leaves half the volume. The next run passes the end at 2.1
        // seconds.
        Assert.Equal(full / 2, sound.source.Volume, 0.03f);
        Host.Run(1.1);
        // The reference is still held; OrNull gives null because the sound is gone.
        Assert.Null(sound.OrNull());
        Assert.Equal((true, false, 0), (audio.ambientDefault.loop, audio.ambientDefault.fadeOut, audio.ambientDefault.startDelay));
    }

    [Fact]
    public void Fades_in_and_out_are_heard_in_the_mix()
    {
        TakeThread();
        var full = Level * audio.VolumeOf(AudioType.AMBIENT);
        var sound = Loaded(audio.PlayAudio("AMBIENT", new AudioSettings { type = AudioType.AMBIENT, fadeIn = true, fadeInSecond = 2 }));
        Host.Run(1);
        Assert.Equal(full / 2, Heard(), 0.01f);
        Host.Run(1.5);
        Assert.Equal(full, Heard(), 0.01f);

        audio.StopAudio(sound, 2);
        Host.Run(0.5);
        // Half a second of two leaves three quarters, and 1.5 seconds leave one quarter. After 2.5
        // seconds the output is exactly zero, so no tolerance is given.
        Assert.Equal(full * 3 / 4, Heard(), 0.01f);
        Host.Run(1);
        Assert.Equal(full / 4, Heard(), 0.01f);
        Host.Run(1);
        Assert.Equal(0, Heard());
    }

    [Fact]
    public void A_paused_sound_that_is_faded_out_does_not_linger()
    {
        TakeThread();
        var sound = Loaded(audio.PlayAudio("SFX"));
        // Paused before the fade begins, the sound must still come to its end.
        audio.PauseAudio(AudioType.SFX);
        audio.StopAudio(sound, 1);
        Host.Run(2);
        Assert.Null(sound.OrNull());
    }

    [Fact]
    public void Stopping_under_an_object_spares_the_rest_and_their_data()
    {
        TakeThread();
        var place = new SceneObject();
        // The inner sound hangs under a child of the place, so stopping has to reach further down
        // than the place itself.
        var (inside, outside) = (Loaded(audio.PlayAudio("SFX", null, new SceneObject("child", place))), Loaded(audio.PlayAudio("SFX")));
        var clip = inside.GetAudioClip()!;

        audio.StopAudioInTransform(place);
        Host.Run(25);
        Assert.Equal([outside], audio.activeAudio);
        // Both sounds play the same clip, so its data must stay loaded as long as the outer one is
        // active.
        Assert.True(clip.IsLoaded);

        audio.StopAudio(outside);
        Host.Run(25);
        Assert.False(clip.IsLoaded);
    }

    /// <summary>A test runner waits for whatever was begun under its context; a load that the host leaves behind must not be among it.</summary>
    [Fact]
    public void A_sound_still_loading_when_the_host_goes_holds_up_no_one()
    {
        TakeThread();
        var runner = new CountingContext(SynchronizationContext.Current!);
        // Set before PlayAudio, so that a load begun under the current context is counted.
        SynchronizationContext.SetSynchronizationContext(runner);
        var sound = audio.PlayAudio("SFX")!;
        // Shows that the load is still under way; with a finished one the test would prove
        // nothing.
        Assert.Null(sound.GetAudioClip());

        Host.Dispose();
        Assert.Equal(0, runner.Running);
        Assert.False(GameLoop.IsRunning);
    }

    /// <summary>The last left sample of the next few the mixer gives, once the gain has moved from the last mix to this frame's.</summary>
    private static float Heard()
    {
        var output = new float[32 * AudioMixer.Channels];
        AudioMixer.Mix(output);
        return output[^2];
    }

    private TessuAudio Loaded(TessuAudio? sound)
    {
        // The host has to run for the load to finish. A sound that was not admitted is null and
        // fails here.
        Host.RunUntil(() => sound!.source is not null);
        return sound!;
    }

    /// <summary>Counts what is begun or posted under it and not yet ended, as a test runner does, and hands posted work on.</summary>
    private sealed class CountingContext(SynchronizationContext inner) : SynchronizationContext
    {
        /// <summary>
        /// Changed with interlocked operations, since work may begin on one thread and end on
        /// another.
        /// </summary>
        private int running;

        public int Running => Volatile.Read(ref running);

        public override void OperationStarted() => Interlocked.Increment(ref running);

        public override void OperationCompleted() => Interlocked.Decrement(ref running);

        public override void Post(SendOrPostCallback callback, object? state)
        {
            // Counted when posted, not when run, so work still waiting in the inner context shows
            // as running. The finally block takes it off the count even if the callback throws.
            OperationStarted();
            inner.Post(
                _ =>
                {
                    try
                    {
                        callback(state);
                    }
                    finally
                    {
                        OperationCompleted();
                    }
                },
                null);
        }

        /// <summary>
        /// The base class would return a plain context that counts nothing; the same instance keeps
        /// one count.
        /// </summary>
        public override SynchronizationContext CreateCopy() => this;
    }
}

/*
 * Opens a picture stream and a sound stream paused, starts both at the picture's first frame, then
 * runs a routine that measures their drift four times a second. The picture is the reference: only
 * the sound is held, sped up, slowed down or sought. SyncStep decides without touching a player,
 * and SyncStreams applies the decision. The picture player must be set before the component
 * starts, because OnStart hooks the event handler that ends the routine.
 */
using Tessu.Engine.Video;

namespace Tessu.Media;

/// <summary>Plays a picture stream and a sound stream on two players, and keeps the sound with the picture.</summary>
public sealed class YoutubeStreamPlayer : Component
{
    public const float SyncPeriod = 0.25f;
    public const double StopThreshold = 0.25;
    public const double MinorThreshold = 0.1;
    public const float MinorGain = 0.1f;
    public const float MinRate = 0.9f;
    public const float MaxRate = 1.1f;

    public string youtubeURL = "";
    public MediaPlayer streamAudioPlayer = null!;
    public MediaPlayer streamVideoPlayer = null!;
    private Routine? _syncRoutine;

    /// <summary>What one check does to the sound, given the picture time less the sound time.</summary>
    public enum SyncAction
    {
        None,
        Hold,
        SeekSound,
        Adjust,
        Reset,
    }

    /// <summary>One check of the drift: what to do, and the sound's rate afterwards (NaN for a seek, which keeps it).</summary>
    public static (SyncAction Action, float Rate) SyncStep(double drift, float rate)
    {
        // A negative drift means the sound is ahead. Rate 0 makes it wait until the picture has
        // closed the gap to 0.25 s or less; a later check then returns Adjust or Reset and the
        // sound runs again.
        if (drift < -StopThreshold)
        {
            return (SyncAction.Hold, 0);
        }

        // Sound this far behind jumps instead of speeding up: at 1.025 times normal speed, a gap
        // of 0.25 s would take ten seconds to close.
        if (drift > StopThreshold)
        {
            return (SyncAction.SeekSound, float.NaN);
        }

        if (Math.Abs(drift) > MinorThreshold)
        {
            // Sound 0.2 s behind gets 1 + 0.1 * 0.2 = 1.02, and 0.2 s ahead gets 0.98. Drifts here
            // are at most 0.25 s, so the rate stays within 0.975 to 1.025, inside the clamp.
            return (SyncAction.Adjust, Math.Clamp(1 + (MinorGain * (float)drift), MinRate, MaxRate));
        }

        // Within 0.1 s the rate goes back to 1 once; the tolerance keeps a rate already there from
        // being written and logged at every check.
        return Math.Abs(rate - 1) <= 1e-6f ? (SyncAction.None, rate) : (SyncAction.Reset, 1);
    }

    /// <summary>Opens both streams without starting them; they start together at the picture's first frame.</summary>
    public void PlayStreams(VideoStreamInfo audio, VideoStreamInfo video)
    {
        streamVideoPlayer.Close();
        streamAudioPlayer.Close();
        if (VideoService.StreamAddress(video.url) is not { } picture || VideoService.StreamAddress(audio.url) is not { } sound)
        {
            GameManager.DebugLogWarning("Refused a stream that is not the video service's.");
            return;
        }

        streamVideoPlayer.Open(picture, playWhenReady: false);
        streamAudioPlayer.Open(sound, playWhenReady: false);
        // Removing first keeps a single subscription when the previous pair never reached its
        // first frame; removing an absent handler does nothing.
        streamVideoPlayer.Events -= PlayWhenReady;
        streamVideoPlayer.Events += PlayWhenReady;
    }

    /// <summary>A live stream plays on the picture player alone, as soon as it can.</summary>
    public void PlayLiveStream(string liveUrl)
    {
        if (VideoService.StreamAddress(liveUrl) is { } live)
        {
            streamVideoPlayer.Open(live);
        }
    }

    /// <summary>Resolves the test address and plays it.</summary>
    public async Task DebugPlay()
    {
        var result = await YoutubeStreamResolver.GetYoutubeVideoData(new YoutubeStreamRequest(youtubeURL, "", "webm", 1080, true));
        if (result.audioStream is { } audio)
        {
            PlayStreams(audio, result.videoStream);
        }
    }

    public void PlayWhenReady(MediaPlayer player, MediaPlayerEvent eventType, string? error)
    {
        if (eventType != MediaPlayerEvent.FirstFrameReady)
        {
            return;
        }

        streamVideoPlayer.Play();
        streamAudioPlayer.Play();
        // An earlier loop has to end, or two would correct the same sound.
        _syncRoutine?.Stop();
        _syncRoutine = StartRoutine(SyncStreams());
        // One use per pair: a later first-frame event must not start the players again.
        streamVideoPlayer.Events -= PlayWhenReady;
    }

    public void OnMediaPlayerEvent(MediaPlayer player, MediaPlayerEvent eventType, string? error)
    {
        if (eventType is MediaPlayerEvent.FinishedPlaying or MediaPlayerEvent.Closing or MediaPlayerEvent.Error && _syncRoutine is { } sync)
        {
            sync.Stop();
            _syncRoutine = null;
        }
    }

    public IEnumerator<Wait> SyncStreams()
    {
        while (true)
        {
            yield return Wait.Seconds(SyncPeriod);
            var drift = streamVideoPlayer.Time - streamAudioPlayer.Time;
            var (action, rate) = SyncStep(drift, streamAudioPlayer.Rate);
            switch (action)
            {
                case SyncAction.Hold:
                    streamAudioPlayer.Rate = rate;
                    GameManager.DebugLog($"Audio drift {drift} below threshold.");
                    break;
                case SyncAction.SeekSound:
                    streamAudioPlayer.Seek(streamVideoPlayer.Time);
                    GameManager.DebugLog($"Audio drift {drift} above threshold.");
                    break;
                case SyncAction.Adjust:
                    streamAudioPlayer.Rate = rate;
                    GameManager.DebugLog($"Audio minor drift. Adjusting playbackRate to {rate}.");
                    break;
                case SyncAction.Reset:
                    streamAudioPlayer.Rate = 1;
                    GameManager.DebugLog("Reset playbackRate to normal speed");
                    break;
            }
        }
    }

    protected override void OnStart() => streamVideoPlayer.Events += OnMediaPlayerEvent;

    protected override void OnDestroyed()
    {
        // The field starts out null, so the object can be destroyed before a player was set.
        if (streamVideoPlayer is not null)
        {
            streamVideoPlayer.Events -= OnMediaPlayerEvent;
            streamVideoPlayer.Events -= PlayWhenReady;
        }

        _syncRoutine?.Stop();
    }
}

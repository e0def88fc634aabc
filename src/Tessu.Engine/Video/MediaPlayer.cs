using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using Tessu.Engine.Audio;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Video;

/// <summary>
/// Plays the picture and the sound of one stream address: the picture into <see cref="Picture"/>, the sound through an audio source
/// on the same object. Decoding runs in the background, a little ahead of the play position, which moves with real time. An address
/// may end in "#t=seconds" to begin there.
/// </summary>
public sealed class MediaPlayer : Component
{
    private const double ReadAhead = 0.4;
    private const int MaxBuffered = 16;
    private const double EndSlack = 0.05;

    private readonly ConcurrentQueue<Frame> frames = new();
    private readonly ConcurrentBag<byte[]> spare = [];
    private CancellationTokenSource? cancel;
    private Task<VideoInfo>? probing;
    private Task<float[]>? hearing;
    private Task? reading;
    private VideoFrameReader? reader;
    private VideoInfo? info;
    private AudioSource? sound;
    private int generation;
    private bool playWhenReady;
    private bool isReady;
    private bool hasFrame;

    /// <summary>Raised on the main thread with the player, what happened and, for <see cref="MediaPlayerEvent.Error"/>, why.</summary>
    public event Action<MediaPlayer, MediaPlayerEvent, string?>? Events;

    /// <summary>The address last opened; empty while closed.</summary>
    public string Address { get; private set; } = "";

    /// <summary>The picture shown now; the player owns it. None until the first frame, and for a stream without a picture.</summary>
    public Texture? Picture { get; private set; }

    /// <summary>The stream's length in seconds; 0 while unknown.</summary>
    public double Duration => info?.Duration ?? 0;

    /// <summary>The play position in seconds.</summary>
    public double Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The first frame is in and the sound is decoded.</summary>
    public bool IsReady => isReady;

    /// <summary>Starts again from the beginning at the end.</summary>
    public bool Loop { get; set; }

    /// <summary>The speed of play, from 0 (held) to 3.</summary>
    public float Rate
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 3);
            ApplySound();
        }
    } = 1;

    /// <summary>Kept within 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplySound();
        }
    } = 1;

    public bool Muted
    {
        get;
        set
        {
            field = value;
            ApplySound();
        }
    }

    /// <summary>Closes what was open and opens a stream; it plays once ready when asked to, else waits for <see cref="Play"/>.</summary>
    public void Open(string address, bool playWhenReady = true)
    {
        Close();
        Address = address;
        this.playWhenReady = playWhenReady;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Raise(MediaPlayerEvent.Error, "Only http and https streams play.");
            return;
        }

        if (!VideoDecoder.CheckAvailable())
        {
            // The check has said so, once; every stream after it fails the same way, and quietly.
            Events?.Invoke(this, MediaPlayerEvent.Error, VideoDecoder.MissingMessage);
            return;
        }

        Time = StartOf(uri);
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        probing = Background.Run(() => VideoDecoder.Probe(uri, token));
    }

    /// <summary>Plays from the position; before the stream is ready it plays once it is.</summary>
    public void Play()
    {
        if (!isReady)
        {
            playWhenReady = Address.Length > 0;
            return;
        }

        if (!IsPlaying)
        {
            IsPlaying = true;
            if (sound is { Clip: not null })
            {
                sound.Time = (float)Time;
                sound.Play();
                ApplySound();
            }

            Raise(MediaPlayerEvent.Started);
        }
    }

    public void Pause()
    {
        playWhenReady = false;
        IsPlaying = false;
        sound?.Pause();
    }

    /// <summary>Moves the play position; the picture follows once the frames from there are decoded.</summary>
    public void Seek(double seconds)
    {
        Time = Math.Max(0, Duration > 0 ? Math.Min(seconds, Duration) : seconds);
        if (sound is { Clip: not null })
        {
            sound.Time = (float)Time;
            if (IsPlaying && !sound.IsPlaying)
            {
                sound.Play();
            }
        }

        if (info is { HasPicture: true })
        {
            StartPicture(info, Time);
        }
    }

    /// <summary>Stops and lets the stream go. The last picture stays until another stream shows one.</summary>
    public void Close()
    {
        var wasOpen = Address.Length > 0;
        if (cancel is not null)
        {
            VideoDecoder.Stop(cancel);
        }

        cancel = null;
        (probing, hearing, info) = (null, null, null);
        StopPicture();
        sound?.Stop();
        if (sound is { Clip: not null })
        {
            sound.Clip = null;
        }

        (Address, Time, IsPlaying, isReady, hasFrame, playWhenReady) = ("", 0, false, false, false, false);
        if (wasOpen)
        {
            Raise(MediaPlayerEvent.Closing);
        }
    }

    protected override void OnUpdate()
    {
        TakeProbe();
        TakeSound();
        if (IsPlaying)
        {
            Time += Clock.RealDelta * Rate;
        }

        ShowFrame();
        ReadMore();
        CheckReady();
        CheckEnd();
    }

    protected override void OnDestroyed()
    {
        Events = null;
        Close();
        Picture?.Destroy();
        Picture = null;
    }

    private static double StartOf(Uri uri) =>
        uri.Fragment.StartsWith("#t=", StringComparison.Ordinal)
        && double.TryParse(uri.Fragment.AsSpan(3), NumberStyles.Float, CultureInfo.InvariantCulture, out var start)
        && double.IsFinite(start) ? Math.Max(start, 0) : 0;

    private void TakeProbe()
    {
        if (probing is not { IsCompleted: true } probe)
        {
            return;
        }

        probing = null;
        if (!probe.IsCompletedSuccessfully || probe.Result is not { } found || (!found.HasPicture && !found.HasSound))
        {
            Raise(MediaPlayerEvent.Error, probe.Exception?.GetBaseException().Message ?? "The stream has neither picture nor sound.");
            return;
        }

        info = found;
        Raise(MediaPlayerEvent.MetaDataReady);
        if (found.HasSound)
        {
            var (uri, token) = (new Uri(Address), cancel!.Token);
            hearing = Background.Run(() => VideoDecoder.ReadSound(uri, token));
        }

        if (found.HasPicture)
        {
            if (Picture is null || Picture.Width != found.Width || Picture.Height != found.Height)
            {
                Picture?.Destroy();
                Picture = new Texture(found.Width, found.Height) { Name = "video" };
            }

            StartPicture(found, Time);
        }
    }

    private void TakeSound()
    {
        if (hearing is not { IsCompleted: true } heard)
        {
            return;
        }

        hearing = null;
        if (!heard.IsCompletedSuccessfully)
        {
            Raise(MediaPlayerEvent.Error, heard.Exception?.GetBaseException().Message ?? "The sound could not be read.");
            return;
        }

        sound ??= SceneObject.GetOrAddComponent<AudioSource>();
        sound.Clip = AudioClip.FromSamples(heard.Result, AudioMixer.SampleRate, AudioMixer.Channels, "video");
        sound.Loop = false;
        sound.Time = (float)Time;
        ApplySound();
        if (IsPlaying)
        {
            sound.Play();
        }
    }

    private void StartPicture(VideoInfo found, double from)
    {
        StopPicture();
        reader = VideoDecoder.OpenPicture(new Uri(Address), found, from);
    }

    private void StopPicture()
    {
        generation++;
        reader?.Dispose();
        reader = null;
        reading = null;
        while (frames.TryDequeue(out var frame))
        {
            spare.Add(frame.Pixels);
        }
    }

    private void ReadMore()
    {
        if (reader is not { IsOver: false } source || reading is { IsCompleted: false } || frames.Count >= MaxBuffered)
        {
            return;
        }

        var (until, version) = (Time + ReadAhead, generation);
        reading = Background.Run(() =>
        {
            var last = double.NegativeInfinity;
            while (last < until && frames.Count < MaxBuffered && version == Volatile.Read(ref generation))
            {
                var pixels = spare.TryTake(out var kept) && kept.Length == source.FrameLength ? kept : new byte[source.FrameLength];
                if (!source.ReadNext(pixels, out last))
                {
                    return;
                }

                frames.Enqueue(new Frame(version, last, pixels));
            }
        });
    }

    private void ShowFrame()
    {
        Frame? latest = null;
        var halfFrame = 0.5 / (info?.FrameRate ?? 25);
        while (frames.TryPeek(out var next) && (next.Generation != generation || next.Time <= Time + halfFrame || !hasFrame))
        {
            frames.TryDequeue(out _);
            if (next.Generation != generation)
            {
                spare.Add(next.Pixels);
                continue;
            }

            if (latest is not null)
            {
                spare.Add(latest.Pixels);
            }

            latest = next;
            hasFrame = true;
        }

        if (latest is not null && Picture is { IsDestroyed: false } picture && latest.Pixels.Length == picture.Width * picture.Height * 4)
        {
            picture.SetPixels(MemoryMarshal.Cast<byte, Color32>(latest.Pixels));
            spare.Add(latest.Pixels);
        }
    }

    private void CheckReady()
    {
        if (!isReady && info is { HasPicture: true } && !hasFrame && reader is { IsOver: true } && frames.IsEmpty && reading is null or { IsCompleted: true })
        {
            StopPicture();
            Raise(MediaPlayerEvent.Error, "The stream's picture could not be read.");
            return;
        }

        if (isReady || info is null || (info.HasPicture && !hasFrame) || (info.HasSound && sound?.Clip is null) || hearing is not null)
        {
            return;
        }

        isReady = true;
        if (info.HasPicture)
        {
            Raise(MediaPlayerEvent.FirstFrameReady);
        }

        if (playWhenReady && Address.Length > 0)
        {
            Play();
        }
    }

    private void CheckEnd()
    {
        if (!IsPlaying || info is null)
        {
            return;
        }

        var pictureDone = !info.HasPicture || (reader is null or { IsOver: true } && frames.IsEmpty && reading is null or { IsCompleted: true });
        var timeDone = info.Duration > 0 ? Time >= info.Duration - EndSlack : info.HasPicture || sound is { IsPlaying: false };
        if (!pictureDone || !timeDone)
        {
            return;
        }

        if (Loop)
        {
            Seek(0);
            return;
        }

        IsPlaying = false;
        sound?.Stop();
        Raise(MediaPlayerEvent.FinishedPlaying);
    }

    private void ApplySound()
    {
        if (sound is not null)
        {
            (sound.Volume, sound.Pitch) = (Muted ? 0 : Volume, Rate);
        }
    }

    private void Raise(MediaPlayerEvent happened, string? error = null)
    {
        if (happened == MediaPlayerEvent.Error)
        {
            Log.Warning($"The stream {Address} does not play: {error}");
        }

        Events?.Invoke(this, happened, error);
    }

    private sealed record Frame(int Generation, double Time, byte[] Pixels);
}

/// <summary>What a <see cref="MediaPlayer"/> reports, by the numbers that listeners compare.</summary>
public enum MediaPlayerEvent
{
    MetaDataReady = 0,
    ReadyToPlay = 1,
    Started = 2,
    FirstFrameReady = 3,
    FinishedPlaying = 4,
    Closing = 5,
    Error = 6,
}

namespace Tessu.Media;

/// <summary>
/// Hears the own microphone beside the voice engine of its map and gathers what it records into blocks of
/// <see cref="BlockSamples"/> samples. The sound may arrive on another thread than the main one; the blocks are cut on the main
/// thread, once a frame.
/// </summary>
public sealed class VoiceAudioRecorder : Component, IMicrophoneSubscriber
{
    public const int BlockSamples = 1024;
    public const string FormatChanged = "Format was changed without a call to reset!";

    private const int InitialCapacity = 8192;

    private readonly Queue<float> _transferBuffer = new(InitialCapacity);
    private VoiceComms? heard;

    /// <summary>The format of the queued sound; none until the first sound after a reset.</summary>
    public WaveFormat? _format { get; private set; }

    public bool _reset { get; private set; }

    /// <summary>The last whole block cut from the queue.</summary>
    public float[] _readyForProcessing { get; } = new float[BlockSamples];

    /// <summary>The samples waiting for a whole block.</summary>
    public int Queued
    {
        get
        {
            lock (_transferBuffer)
            {
                return _transferBuffer.Count;
            }
        }
    }

    public void ReceiveMicrophoneData(ArraySegment<float> buffer, WaveFormat format)
    {
        lock (_transferBuffer)
        {
            if (_format is null)
            {
                (_format, _reset) = (format, false);
            }
            else if (_format != format)
            {
                throw new InvalidOperationException(FormatChanged);
            }

            foreach (var sample in buffer)
            {
                _transferBuffer.Enqueue(sample);
            }
        }
    }

    public void Reset()
    {
        lock (_transferBuffer)
        {
            _transferBuffer.Clear();
            (_format, _reset) = (null, true);
        }
    }

    protected override void OnStart()
    {
        heard = SceneObject.GetComponent<VoiceComms>();
        heard?.MicrophoneCapture.Subscribe(this);
    }

    // Every whole block goes each frame, so that slow frames do not let the queue grow without end.
    protected override void OnUpdate()
    {
        lock (_transferBuffer)
        {
            while (_transferBuffer.Count >= BlockSamples)
            {
                for (var i = 0; i < BlockSamples; i++)
                {
                    _readyForProcessing[i] = _transferBuffer.Dequeue();
                }
            }
        }
    }

    protected override void OnDestroyed() => heard?.MicrophoneCapture.Unsubscribe(this);
}

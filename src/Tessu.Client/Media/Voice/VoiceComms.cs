namespace Tessu.Media;

/// <summary>
/// The voice engine of a map: it records the own microphone and speaks into the broadcast room while unmuted, hears the receipt
/// room, and plays each speaker's voice at the tracker that follows him, so that nearer voices sound louder.
/// </summary>
public sealed class VoiceComms : Component
{
    /// <summary>How long after his last sound a player still counts as speaking.</summary>
    public const float SpeakingHold = 0.3f;

    private readonly Dictionary<string, VoicePlayerState> players = [];
    // The trackers outlive the engine of one map: the next one places the same players.
    private static readonly HashSet<VoicePlayer> tracked = [];
    private readonly List<float> outgoing = [];
    private readonly float[] readBuffer = new float[VoiceProtocol.SampleRate];
    private string localPlayerName = "";
    private string microphoneName = "";
    private string sentName = "";
    private (string Broadcast, string Receipt)? sentRooms;

    public VoiceRoomTrigger BroadcastTrigger { get; } = new();

    public VoiceRoomTrigger ReceiptTrigger { get; } = new();

    public MicrophoneCapture MicrophoneCapture { get; } = new();

    /// <summary>Raised when the engine takes another name for the own player.</summary>
    public Signal<string> LocalPlayerNameChanged { get; } = new();

    public string LocalPlayerName
    {
        get => localPlayerName;
        set
        {
            if (value != localPlayerName)
            {
                localPlayerName = value;
                LocalPlayerNameChanged.Invoke(value);
            }
        }
    }

    public string MicrophoneName
    {
        get => microphoneName;
        set
        {
            microphoneName = value;
            MicrophoneCapture.Close();
            MicrophoneCapture.RetryNow();
        }
    }

    public bool IsMuted { get; set; }

    /// <summary>Of all the other players' voices, from 0 to 1.</summary>
    public float RemoteVoiceVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    private static VoiceNetworkClient? Client => VoiceServerLink.Instance?._client;

    /// <summary>Connected through the voice-server link, with a name to be known by, which goes to the server at the next frame.</summary>
    public bool IsNetworkInitialized => Client is { State: VoiceNetworkClient.ConnectionState.Connected } && localPlayerName.Length > 0;

    /// <summary>
    /// The own player, anyone heard, and anyone whose voice a tracker places: a player is known from the moment he is placed, so
    /// that muting him holds from his first word.
    /// </summary>
    public VoicePlayerState? FindPlayerState(string name)
    {
        if (players.TryGetValue(name, out var known) || name.Length == 0)
        {
            return known;
        }

        if (name == localPlayerName)
        {
            return players[name] = new VoicePlayerState(name, isLocal: true);
        }

        return tracked.Any(player => !player.IsDestroyed && player.Type == VoicePlayer.NetworkType.Remote && player.PlayerId == name)
            ? players[name] = new VoicePlayerState(name, isLocal: false)
            : null;
    }

    public void StartTracking(VoicePlayer player)
    {
        tracked.RemoveWhere(old => old.IsDestroyed);
        tracked.Add(player);
    }

    public void StopTracking(VoicePlayer player) => tracked.Remove(player);

    public bool IsTracked(VoicePlayer player) => tracked.Contains(player);

    protected override void OnEnabled() => Client?.MessageReceived.Add(OnMessage);

    protected override void OnDisabled() => Client?.MessageReceived.Remove(OnMessage);

    protected override void OnDestroyed()
    {
        MicrophoneCapture.Close();
        foreach (var state in players.Values)
        {
            state.IsDestroyed = true;
        }

        players.Clear();
    }

    protected override void OnUpdate()
    {
        Announce();
        Record();
        foreach (var state in players.Values)
        {
            state.IsSpeaking = Clock.RealTime - state.LastHeard < SpeakingHold;
        }
    }

    private void Announce()
    {
        if (Client is not { State: VoiceNetworkClient.ConnectionState.Connected } client)
        {
            (sentName, sentRooms) = ("", null);
            return;
        }

        if (sentName != localPlayerName && localPlayerName.Length > 0 && client.Send(VoiceProtocol.Hello, VoiceProtocol.Text(localPlayerName)[2..],
            VoiceNetworkClient.SendMode.Reliable))
        {
            (sentName, sentRooms) = (localPlayerName, null);
        }

        var rooms = (BroadcastTrigger.Enabled ? BroadcastTrigger.RoomName : "", ReceiptTrigger.Enabled ? ReceiptTrigger.RoomName : "");
        if (sentName.Length > 0 && sentRooms != rooms
            && client.Send(VoiceProtocol.Rooms, [.. VoiceProtocol.Text(rooms.Item1), .. VoiceProtocol.Text(rooms.Item2)], VoiceNetworkClient.SendMode.Reliable))
        {
            sentRooms = rooms;
        }
    }

    // The microphone is open only while the own voice can be heard: nobody records a player who is muted or has no room to speak into.
    private void Record()
    {
        bool speaking = !IsMuted && IsNetworkInitialized && BroadcastTrigger.Enabled && BroadcastTrigger.RoomName.Length > 0;
        if (!speaking)
        {
            MicrophoneCapture.Close();
            outgoing.Clear();
            return;
        }

        var read = MicrophoneCapture.Read(microphoneName, readBuffer);
        if (read == 0)
        {
            return;
        }

        var own = FindPlayerState(localPlayerName);

        outgoing.AddRange(readBuffer.AsSpan(0, read));
        while (outgoing.Count >= VoiceProtocol.ChunkSamples)
        {
            var chunk = outgoing.GetRange(0, VoiceProtocol.ChunkSamples).ToArray();
            outgoing.RemoveRange(0, VoiceProtocol.ChunkSamples);
            own?.Hear(VoiceProtocol.Amplitude(chunk));
            Client?.Send(VoiceProtocol.Speak, VoiceProtocol.Samples(chunk), VoiceNetworkClient.SendMode.Unreliable);
        }
    }

    private void OnMessage((ushort Tag, byte[] Body) message)
    {
        if (message.Tag != VoiceProtocol.Heard || !VoiceProtocol.TryReadText(message.Body, out var speaker, out var start) || speaker == localPlayerName
            || !ReceiptTrigger.Enabled)
        {
            return;
        }

        var samples = VoiceProtocol.ReadSamples(message.Body.AsSpan(start));
        if (!players.TryGetValue(speaker, out var state))
        {
            players[speaker] = state = new VoicePlayerState(speaker, isLocal: false);
        }

        state.Hear(VoiceProtocol.Amplitude(samples));
        if (!state.IsLocallyMuted && tracked.FirstOrDefault(player => !player.IsDestroyed && player.PlayerId == speaker) is { } at && samples.Length > 0)
        {
            state.Play(at.SceneObject, samples, RemoteVoiceVolume);
        }
    }
}

/// <summary>Which room the own voice goes into, or is heard from.</summary>
public sealed class VoiceRoomTrigger
{
    public bool Enabled { get; set; }

    public string RoomName { get; set; } = "";
}

/// <summary>What the voice engine knows of one player: whether he speaks, how loud, and whether he is muted here.</summary>
public sealed class VoicePlayerState(string name, bool isLocal)
{
    private double playsUntil;

    public string Name { get; } = name;

    public bool IsLocal { get; } = isLocal;

    public bool IsSpeaking { get; internal set; }

    public float Amplitude { get; private set; }

    public bool IsLocallyMuted { get; set; }

    public bool IsDestroyed { get; internal set; }

    internal double LastHeard { get; private set; } = double.NegativeInfinity;

    internal void Hear(float amplitude) => (Amplitude, LastHeard) = (amplitude, Clock.RealTime);

    /// <summary>Plays a stretch of his voice after what is still playing of it, placed at his tracker.</summary>
    internal void Play(SceneObject at, float[] samples, float volume)
    {
        var clip = AudioClip.FromSamples(samples, VoiceProtocol.SampleRate, 1, Name);
        var delay = (float)Math.Max(playsUntil - Clock.RealTime, 0);
        playsUntil = Clock.RealTime + delay + clip.Length;
        var voice = new SceneObject("Voice", at).AddComponent(new AudioSource { Clip = clip, Volume = volume, SpatialBlend = 1 });
        voice.Play(delay);
        voice.SceneObject.Destroy(delay + clip.Length + 0.1f);
    }
}

/// <summary>The own microphone as the voice engine records it; it opens the chosen device when there is one to record from.</summary>
public sealed class MicrophoneCapture
{
    /// <summary>How long after a device that would not open it is tried again.</summary>
    public const float RetryDelay = 5;

    private readonly List<IMicrophoneSubscriber> subscribers = [];
    private IMicrophoneCapture? capture;
    private bool stopped;
    private double retryAt = double.NegativeInfinity;

    // The devices there were when the last open failed. A machine without a microphone fails every open the same way, and its sound
    // system prints a block of errors each time, so a failed device is tried again only once the list has changed or another is chosen.
    private string[]? failedAmong;

    public bool IsRecording => capture?.IsRecording == true;

    public void Subscribe(IMicrophoneSubscriber subscriber)
    {
        if (!subscribers.Contains(subscriber))
        {
            subscribers.Add(subscriber);
        }
    }

    public void Unsubscribe(IMicrophoneSubscriber subscriber) => subscribers.Remove(subscriber);

    /// <summary>Stops recording until the engine is made again.</summary>
    public void StopCapture()
    {
        stopped = true;
        Close();
    }

    internal void Close()
    {
        if (capture is null)
        {
            return;
        }

        capture.Dispose();
        capture = null;
        subscribers.ForEach(subscriber => subscriber.Reset());
    }

    /// <summary>Another device was chosen: it is tried at the next read.</summary>
    internal void RetryNow()
    {
        retryAt = double.NegativeInfinity;
        failedAmong = null;
    }

    internal int Read(string device, float[] into)
    {
        if (stopped)
        {
            return 0;
        }

        if (capture is null && Clock.RealTime >= retryAt)
        {
            string[] devices = [.. Microphone.Devices?.Names ?? []];
            if (failedAmong is null || !devices.SequenceEqual(failedAmong))
            {
                capture = Microphone.Devices?.Open(device, VoiceProtocol.SampleRate);
                failedAmong = capture is null ? devices : null;
            }

            retryAt = capture is null ? Clock.RealTime + RetryDelay : double.NegativeInfinity;
        }

        var read = capture?.Read(into) ?? 0;
        if (read > 0)
        {
            var format = new WaveFormat(VoiceProtocol.SampleRate, 1);
            // A listener that fails is logged and does not keep the voice from going out.
            var recorded = new ArraySegment<float>(into, 0, read);
            subscribers.ForEach(subscriber => Log.Guard(() => subscriber.ReceiveMicrophoneData(recorded, format)));
        }

        return read;
    }
}

public sealed record WaveFormat(int SampleRate, int Channels);

/// <summary>Hears the recorded sound, possibly on another thread than the main one.</summary>
public interface IMicrophoneSubscriber
{
    void ReceiveMicrophoneData(ArraySegment<float> buffer, WaveFormat format);

    void Reset();
}

/*
 * Runs a real VoiceChatController on a headless host and drives it by direct calls, key input and
 * failing connections, with no voice server behind it. Time moves only when a test steps or runs
 * the host, except in the two connection tests, which also wait on the system's network. Progress
 * that has no property of its own is read from the host's log. The microphone tests swap the
 * static Microphone.Devices for one of the fakes at the end of the class and must put the old one
 * back, since other tests share it.
 */
using System.Net;
using System.Net.Sockets;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Media;
using Tessu.Net;

namespace Tessu.Client.Tests.Media;

/// <summary>The voice chat controller's mute reasons, rooms and reconnect plan, and the voice server's message bodies.</summary>
public sealed class VoiceChatTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly VoiceChatController voice;

    /// <summary>
    /// The controller needs the running host, so it is created here rather than in a field
    /// initializer. One frame then passes before a test touches it.
    /// </summary>
    public VoiceChatTests()
    {
        voice = VoiceChatController.Create();
        host.Step();
    }

    public void Dispose()
    {
        // The controller is destroyed while its host is still alive; the other way round it would
        // be torn down without one.
        voice.SceneObject.DestroyNow();
        host.Dispose();
    }

    [Fact]
    public void A_reason_is_held_once_whatever_its_spaces_and_the_microphone_is_muted_while_any_is_held()
    {
        // Keys are trimmed before they are compared, so this and the next call hold one and the
        // same reason.
        voice.ToggleMute(" PushToTalk ", true);
        voice.ToggleMute(VoiceChatController.PushToTalkKey, true);
        voice.ToggleMute(VoiceChatController.SpectateModeKey, true);
        Assert.Equal([VoiceChatController.PushToTalkKey, VoiceChatController.SpectateModeKey], voice.localMuteKeyList);
        Assert.True(voice.Comms!.IsMuted);

        // Holding the key lifts only its own reason.
        voice.ToggleMute(VoiceChatController.PushToTalkKey, false);
        Assert.True(voice.Comms.IsMuted);
        // Without a second argument the call flips the reason: this one is held and is lifted,
        // while ServerVoiceModeKey below is not held and is added.
        voice.ToggleMute("SpectateMode  ");
        Assert.False(voice.Comms.IsMuted);
        voice.ToggleMute(VoiceChatController.ServerVoiceModeKey);
        Assert.True(voice.IsMuted);

        // Clearing forgets the reasons and leaves the engine as it was.
        voice.ClearMuteKey();
        // The two flags part here on purpose: the controller holds no reason any more, yet the
        // engine stays muted until something sets it again.
        Assert.Equal((false, true), (voice.IsMuted, voice.Comms.IsMuted));
    }

    [Fact]
    public void The_server_s_room_is_both_spoken_into_and_heard()
    {
        // One call must set up both triggers. With only the broadcast side the player would be
        // heard but hear nobody, and with only the receipt side the reverse.
        voice.SetProximityRoom("town/0/1");
        Assert.Equal((true, "town/0/1", true, "town/0/1"),
            (voice.BroadcastTrigger?.Enabled, voice.BroadcastTrigger?.RoomName, voice.ReceiptTrigger?.Enabled, voice.ReceiptTrigger?.RoomName));
    }

    [Fact]
    public void A_lost_voice_server_is_tried_five_seconds_later_ten_times_and_then_every_thirty_seconds()
    {
        var routine = voice.StartRoutine(voice.AutoReconnectRoutine());
        // Read without stepping the host, so starting the routine must already have planned the
        // first try. Rounding hides the fraction of a second that a frame may take off.
        List<double> waits = [Math.Round((voice.nextReconnectTime - Clock.Now).TotalSeconds)];
        var start = Clock.RealTime;
        for (var attempt = 1; attempt <= 12; attempt++)
        {
            // Game time runs until the log shows the next attempt. The limit of 60 seconds leaves
            // room for the longest wait, which is 30.
            host.RunUntil(() => Attempts() == attempt, seconds: 60);
            waits.Add(Math.Round((voice.nextReconnectTime - Clock.Now).TotalSeconds));
        }

        // Thirteen waits belong to twelve attempts: the first is planned before any attempt, and
        // each attempt plans one more. The tenth attempt is the first to plan 30 seconds.
        Assert.Equal([5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 30, 30, 30], waits);
        // The thirteenth wait is planned but not sat through, so ten waits of 5 and two of 30 make
        // 110 seconds.
        Assert.Equal(5 * 10 + 30 * 2, Clock.RealTime - start, 0.5);
        Assert.True(routine.IsRunning);

        int Attempts() => host.Logged.Count(entry => entry.Message.Contains("Voice chat reconnects", StringComparison.Ordinal));
    }

    [Fact]
    public void A_voice_server_that_cannot_be_reached_is_tried_again_as_a_lost_one_is()
    {
        // A port that nothing listens on, held so that nothing else can take it meanwhile.
        using var unheard = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port. The socket is bound but never listens, so a
        // connection to it is refused.
        unheard.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)unheard.LocalEndPoint!).Port;
        var settings = new SceneObject().AddComponent(new NetworkSettings { Enabled = false });
        (settings.server, settings.voiceChatPort) = (NetworkSettings.Server.LOCAL_HOST, port);
        try
        {
            voice._voiceServerLink.Connect();
            UntilConnected();
            Assert.Contains(host.Logged, entry => entry.Message.Contains("Voice server failed to connect.", StringComparison.Ordinal));
            Assert.True(voice._autoReconnectRoutine?.IsRunning);
            var routine = voice._autoReconnectRoutine!;

            // A second failure while the retries are planned does not plan them again.
            voice._voiceServerLink.Connect();
            UntilConnected();
            // The same routine object shows that the plan went on. A fresh one would start again
            // with the short waits, and two side by side would double the attempts.
            Assert.Same(routine, voice._autoReconnectRoutine);

            // Switched off, it is tried no more.
            voice.ToggleVoiceChat(false);
            Assert.False(routine.IsRunning);
        }
        finally
        {
            settings.SceneObject.DestroyNow();
        }

        // The refusal comes back from the system's own network, in its time rather than the game's.
        void UntilConnected() => Assert.True(SpinWait.SpinUntil(() =>
        {
            // Each poll steps a frame, so the game loop keeps going while real time passes. Ten
            // real seconds are the limit.
            host.Step();
            return !voice._voiceServerLink.IsConnecting;
        }, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void A_voice_host_that_no_lookup_takes_fails_the_attempt_and_ends_the_connecting()
    {
        // A custom host far longer than any name can be: the lookup refuses it outright.
        var settings = new SceneObject().AddComponent(new NetworkSettings { Enabled = false });
        (settings.server, settings.customVoiceChatIP) = (NetworkSettings.Server.CUSTOM, new string('v', 300));
        try
        {
            voice._voiceServerLink.Connect();
            Assert.True(SpinWait.SpinUntil(() =>
            {
                host.Step();
                return !voice._voiceServerLink.IsConnecting;
            }, TimeSpan.FromSeconds(10)));
            Assert.Contains(host.Logged, entry => entry.Message.Contains("Voice server failed to connect.", StringComparison.Ordinal));
        }
        finally
        {
            // A failed attempt plans retries, so voice is switched off before the settings go;
            // otherwise a retry could still come due.
            voice.ToggleVoiceChat(false);
            settings.SceneObject.DestroyNow();
        }
    }

    /// <summary>
    /// The two halves pin down the rounding: away from zero would turn 6.5 into 7, and cutting the
    /// fraction would turn 7.5 into 7. A time already past shows 0, not a negative count.
    /// </summary>
    [Theory]
    [InlineData(7.5, 8)]
    [InlineData(6.5, 6)]
    [InlineData(-3, 0)]
    public void The_seconds_to_the_next_attempt_round_to_even_and_never_go_below_zero(double left, int shown) =>
        Assert.Equal(shown, VoiceChatController.VoiceStatusDisplay.SecondsUntil(DateTime.UnixEpoch.AddSeconds(left), DateTime.UnixEpoch));

    [Fact]
    public void A_player_without_a_tracker_and_an_empty_microphone_name_change_nothing()
    {
        // No tracker is registered under 42, so the call must return quietly and must not make the
        // engine create a state for that player.
        voice.ToggleMuteOtherPlayer(42, true);
        Assert.Null(voice.Comms!.FindPlayerState("42"));
        voice.SetMicrophone("Desk");
        // The tuple is evaluated from left to right: the empty name is offered first and returns
        // the name still in force, then the getter confirms that "Desk" was kept.
        Assert.Equal(("Desk", "Desk"), (voice.SetMicrophone(""), voice.GetMicrophone()));
        Assert.Equal("(Use system default)", VoiceChatController.GetMicrophoneDefault());
    }

    [Fact]
    public void A_tracker_refuses_no_name_and_no_kind_of_player_in_its_own_words()
    {
        var anchor = new SceneObject("Avatar");
        try
        {
            var tracker = VoicePlayer.Create(anchor);
            // ArgumentNullException adds the parameter's name to its message when it is given one.
            // The exact match therefore also requires that it is thrown with the text alone.
            Assert.Equal("Cannot set player ID to null",
                Assert.Throws<ArgumentNullException>(() => tracker.SetPlayerId(VoicePlayer.NetworkType.Remote, null)).Message);
            Assert.Equal("Cannot set player type to Unknown",
                Assert.Throws<ArgumentException>(() => tracker.SetPlayerId(VoicePlayer.NetworkType.None, "42")).Message);
        }
        finally
        {
            anchor.DestroyNow();
        }
    }

    [Fact]
    public void A_player_blocked_before_he_first_speaks_stays_muted_when_he_does()
    {
        var anchor = new SceneObject("Avatar");
        try
        {
            var tracker = VoicePlayer.Create(anchor);
            tracker.SetPlayerId(VoicePlayer.NetworkType.Remote, "42");
            // The controller looks trackers up by number, while the engine knows the same player
            // by the text "42". Both entries are needed for the mute to find its way from one to
            // the other.
            voice.voicePlayerDict[42] = tracker;

            // He has not said a word yet, but the voice engine places him, so it knows him.
            voice.ToggleMuteOtherPlayer(42, true);
            Assert.True(voice.Comms!.FindPlayerState("42")?.IsLocallyMuted);
            voice.ToggleMuteOtherPlayer(42, false);
            Assert.False(voice.Comms.FindPlayerState("42")?.IsLocallyMuted);
        }
        finally
        {
            // Cleared before the anchor is destroyed, so that the controller is not left holding a
            // tracker that is gone.
            voice.voicePlayerDict.Clear();
            anchor.DestroyNow();
        }
    }

    [Fact]
    public void Texts_and_samples_travel_whole_and_a_body_shorter_than_it_claims_is_refused()
    {
        // Two parts are laid end to end in one body. TryReadText hands back in next where the text
        // ended, and the samples are read from there.
        byte[] body = [.. VoiceProtocol.Text("ไทย"), .. VoiceProtocol.Samples([0.5f, -1, 1])];
        Assert.True(VoiceProtocol.TryReadText(body, out var text, out var next));
        Assert.Equal("ไทย", text);
        // Compared with a small tolerance, because samples may lose a little precision on the way.
        Assert.Equal([0.5f, -1, 1], VoiceProtocol.ReadSamples(body.AsSpan(next)), (a, b) => MathF.Abs(a - b) < 1e-4f);
        // Here the length in front claims more than the body holds, and below a single byte is too
        // short to be a body at all. Both must give false rather than throw or read past the end.
        Assert.False(VoiceProtocol.TryReadText([9, 0, 1, 2], out _, out _));
        Assert.False(VoiceProtocol.TryReadText([1], out _, out _));
        // The two samples would cancel out in a plain average. The amplitude must ignore the sign
        // and give 0.5.
        Assert.Equal(0.5f, VoiceProtocol.Amplitude([0.5f, -0.5f]), 4);
    }

    [Fact]
    public void The_microphone_stays_shut_while_nobody_can_hear_and_one_that_will_not_open_waits_before_the_next_try()
    {
        var devices = new NoRecordingDevice();
        var before = Microphone.Devices;
        Microphone.Devices = devices;
        try
        {
            // Voice is not connected, so the own player cannot be heard.
            host.Run(1);
            Assert.Equal(0, devices.Opens);

            // A capture of the test's own, apart from the controller's, which stays shut while
            // voice is not connected. From here on Opens counts only the tries made through this
            // one.
            var capture = new MicrophoneCapture();
            var into = new float[64];
            for (var frame = 0; frame < 100; frame++)
            {
                Assert.Equal(0, capture.Read("", into));
                host.Step();
            }

            // A hundred reads in a hundred frames made one try: a failed open is remembered, so a
            // missing device is not asked again in every frame.
            Assert.Equal(1, devices.Opens);

            // Nothing has changed since it failed, so it is not tried again: every try would fail the same way.
            host.Run(MicrophoneCapture.RetryDelay * 3);
            capture.Read("", into);
            Assert.Equal(1, devices.Opens);

            // A device plugged in is tried at the next check, and a device chosen in the settings at once.
            devices.Names = ["Headset"];
            host.Run(MicrophoneCapture.RetryDelay);
            capture.Read("", into);
            Assert.Equal(2, devices.Opens);
            host.Run(MicrophoneCapture.RetryDelay);
            capture.Read("", into);
            // That try failed as well and the list has not changed since, so the count stays at 2
            // although the delay is over.
            Assert.Equal(2, devices.Opens);
            // Skips both conditions, the delay and the changed list, so the very next read tries
            // again.
            capture.RetryNow();
            capture.Read("", into);
            Assert.Equal(3, devices.Opens);
        }
        finally
        {
            Microphone.Devices = before;
        }
    }

    [Fact]
    public void Letting_go_of_push_to_talk_stops_the_talk_even_without_a_voice_server()
    {
        // Lifts the push-to-talk reason first, so that muting after the key is let go can only
        // come from the KEY_UP event.
        voice.ToggleMute(VoiceChatController.PushToTalkKey, false);
        voice.OnInput(new InputInstance(InputType.PUSH_TO_TALK, InputPressType.KEY_DOWN, null, 0));
        Assert.False(voice.IsMuted);
        voice.OnInput(new InputInstance(InputType.PUSH_TO_TALK, InputPressType.KEY_UP, null, 0));
        Assert.True(voice.Comms!.IsMuted);
    }

    [Fact]
    public void Switching_voice_off_while_waiting_to_retry_ends_the_retries()
    {
        // Reports a lost connection directly, which plans the retries without a server or a
        // socket.
        voice.OnDisconnected(false);
        Assert.True(voice._autoReconnectRoutine?.IsRunning);
        var routine = voice._autoReconnectRoutine!;
        voice.ToggleVoiceChat(false);
        Assert.False(routine.IsRunning);
        // Four times the first wait of five seconds, so a retry that survived the switch would
        // have shown in the log by now.
        host.Run(20);
        Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("Voice chat reconnects", StringComparison.Ordinal));
    }

    [Fact]
    public void The_recorder_gathers_the_microphone_into_whole_blocks_and_refuses_another_format_until_a_reset()
    {
        var recorder = voice.Comms!.SceneObject.GetComponent<VoiceAudioRecorder>()!;
        var before = Microphone.Devices;
        Microphone.Devices = new QuietDevice();
        try
        {
            // What the voice engine records reaches the recorder, and the microphone's closing, while nobody can hear, empties it.
            Assert.Equal(2500, voice.Comms.MicrophoneCapture.Read("", new float[2500]));
            Assert.Equal(2500, recorder.Queued);
            host.Step();
            Assert.Equal((0, true), (recorder.Queued, recorder._reset));

            // Each frame cuts every whole block, the last one kept.
            var format = new WaveFormat(VoiceProtocol.SampleRate, 1);
            // Each sample's value is its own position, so the values in the cut block tell where
            // it was cut.
            recorder.ReceiveMicrophoneData(Enumerable.Range(0, 2500).Select(sample => (float)sample).ToArray(), format);
            host.Step();
            // Blocks are 1024 samples long. Of 2500 two are cut, the second running from 1024 to
            // 2047 and staying in _readyForProcessing, while the 452 left over wait for the next
            // data.
            Assert.Equal((2500 - 2048, 1024f, 2047f), (recorder.Queued, recorder._readyForProcessing[0], recorder._readyForProcessing[^1]));

            var other = new WaveFormat(48_000, 1);
            var refused = Assert.Throws<InvalidOperationException>(() => recorder.ReceiveMicrophoneData(new float[3], other));
            Assert.Equal(VoiceAudioRecorder.FormatChanged, refused.Message);
            // The refused samples must not be queued: mixing two rates in one block would spoil
            // the sound already waiting.
            Assert.Equal(2500 - 2048, recorder.Queued);

            recorder.Reset();
            Assert.Equal((0, null, true), (recorder.Queued, recorder._format, recorder._reset));
            // After a reset no format is set, so the first data to arrive decides it, and the
            // format refused above is now taken.
            recorder.ReceiveMicrophoneData(new float[3], other);
            Assert.Equal((3, other), (recorder.Queued, recorder._format));
        }
        finally
        {
            Microphone.Devices = before;
        }
    }

    /// <summary>Records as much silence as is asked for.</summary>
    private sealed class QuietDevice : IMicrophoneDevices, IMicrophoneCapture
    {
        public IReadOnlyList<string> Names => ["Quiet"];

        public string Device => "Quiet";

        public bool IsRecording => true;

        /// <summary>
        /// Hands out itself as the capture. Dispose does nothing, so it can be opened again after
        /// being closed.
        /// </summary>
        public IMicrophoneCapture? Open(string? name, int sampleRate) => this;

        /// <summary>
        /// Claims to have filled the span without writing to it, so the sound is silent only as
        /// long as the caller passes a zeroed buffer.
        /// </summary>
        public int Read(Span<float> samples) => samples.Length;

        public void Dispose()
        {
        }
    }

    private sealed class NoRecordingDevice : IMicrophoneDevices
    {
        public int Opens { get; private set; }

        /// <summary>
        /// Settable, so that a test can plug a device in by changing the list while opening goes on
        /// failing.
        /// </summary>
        public IReadOnlyList<string> Names { get; set; } = [];

        /// <summary>
        /// Counts the try before failing it with null, which is how a device that will not open is
        /// reported.
        /// </summary>
        public IMicrophoneCapture? Open(string? name, int sampleRate)
        {
            Opens++;
            return null;
        }
    }
}

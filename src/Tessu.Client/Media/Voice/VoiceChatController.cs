using System.Globalization;

namespace Tessu.Media;

/// <summary>
/// Voice chat on the current map. The game server decides who hears whom: a map's set-up asks it for the proximity room, and its
/// answer says whether the player may speak. The controller makes the voice engine for the map, gives every player a voice tracker,
/// keeps the reasons for which the own microphone is muted, mutes blocked players, and reconnects a lost voice server.
/// </summary>
public sealed partial class VoiceChatController : Component
{
    public const string PushToTalkKey = "PushToTalk";
    public const string ServerVoiceModeKey = "ServerVoiceMode";
    public const string SpectateModeKey = "SpectateMode";
    public const string MicrophoneDefault = "(Use system default)";
    public const string MicrophonePermission = "android.permission.RECORD_AUDIO";
    public const int ReconnectCountTilPhase2 = 10;
    public const float ReconnectDelaySecondsPhase1 = 5;
    public const float ReconnectDelaySecondsPhase2 = 30;

    private const int Percent = 100;
    private const float MicrophoneSearchPeriod = 0.5f;

    public enum TalkMode
    {
        VoiceActivation,
        PushToTalk,
    }

    public static VoiceChatController? Instance { get => field.OrNull(); private set; }

    public TalkMode talkMode { get; set; } = TalkMode.PushToTalk;

    /// <summary>The reasons now held; the own microphone is muted while there is any.</summary>
    public List<string> localMuteKeyList { get; private set; } = [];

    public Dictionary<int, VoicePlayer> voicePlayerDict { get; } = [];

    /// <summary>The voice engine of the current map; none before the first set-up.</summary>
    public VoiceComms? Comms { get => field.OrNull(); private set; }

    public VoiceServerLink _voiceServerLink { get; private set; } = null!;

    public VoiceStatusDisplay statusDisplay { get; } = new();

    public bool AutoReconnect { get; set; }

    public Routine? _autoReconnectRoutine { get; private set; }

    public DateTime nextReconnectTime { get; private set; }

    public VoiceRoomTrigger? BroadcastTrigger { get; private set; }

    public VoiceRoomTrigger? ReceiptTrigger { get; private set; }

    /// <summary>Whether the voice engine is connected; without one it is not.</summary>
    public bool IsNetworkInitialized => Comms?.IsNetworkInitialized == true;

    public bool IsMuted => localMuteKeyList.Count > 0;

    public static VoiceChatSetting Setting => Config.jSONConfig.voiceChat;

    /// <summary>Makes the session's controller with its voice-server link.</summary>
    public static VoiceChatController Create() =>
        new SceneObject(nameof(VoiceChatController)).AddComponent<VoiceServerLink>().SceneObject.AddComponent<VoiceChatController>();

    public static string GetMicrophoneDefault() => MicrophoneDefault;

    public static List<string> GetMicrophoneList() => [.. Microphone.Devices?.Names ?? []];

    public void InitComms()
    {
        if (Player.SelfPlayer is not { } self)
        {
            GameManager.DebugLogError("Voice chat cannot start without the own player.");
            return;
        }

        Comms?.SceneObject.Destroy();
        Comms = MakeComms();
        Comms.LocalPlayerName = self.uId.ToString(CultureInfo.InvariantCulture);
        InitLocalPlayer(self);
        (BroadcastTrigger, ReceiptTrigger) = (Comms.BroadcastTrigger, Comms.ReceiptTrigger);
        ApplyMute();
        if (talkMode == TalkMode.PushToTalk)
        {
            ToggleMute(PushToTalkKey, true);
        }

        Comms.RemoteVoiceVolume = Setting.output.volume / (float)Percent;
        SetMicrophone(Setting.microphone);
        if (!Comms.IsNetworkInitialized && !_voiceServerLink.IsConnecting)
        {
            _voiceServerLink.Connect();
        }

        GameScene.Events.onDespawn.Remove(OnDespawnPlayer);
        GameScene.Events.onDespawn.Add(OnDespawnPlayer);
        TCPSend.VoiceChatMapInit();
    }

    public void InitLocalPlayer(Player selfPlayer)
    {
        var name = Comms?.LocalPlayerName ?? "";
        if (selfPlayer.VoicePlayer is not { } tracker)
        {
            selfPlayer.VoicePlayer = CreateVoicePlayer(selfPlayer, VoicePlayer.NetworkType.Local, name);
        }
        else
        {
            Log.Guard(() => tracker.SetPlayerId(VoicePlayer.NetworkType.Local, name));
        }

        Comms?.LocalPlayerNameChanged.Add(renamed => Log.Guard(() => Player.SelfPlayer?.VoicePlayer?.SetPlayerId(VoicePlayer.NetworkType.Local, renamed)));
    }

    public VoicePlayer? CreateVoicePlayer(Player player, VoicePlayer.NetworkType type, string name)
    {
        try
        {
            var anchor = player.PlayerAvatar?.Main?.GetFallingGroup() ?? throw new InvalidOperationException($"Player {player.uId} has no avatar to speak from.");
            foreach (var old in anchor.Children.Where(child => child.Name == VoicePlayer.ObjectName).ToList())
            {
                old.DestroyNow();
            }

            var tracker = VoicePlayer.Create(anchor);
            tracker.SetPlayerId(type, name);
            tracker.SetParentVoiceIndicator(anchor);
            voicePlayerDict[player.uId] = tracker;
            if (type != VoicePlayer.NetworkType.Local && ChatManager.ChatMute.GetMutedPlayer(player.uId, out _)
                && Comms?.FindPlayerState(name) is { } state)
            {
                state.IsLocallyMuted = true;
            }

            return tracker;
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            GameManager.DebugLogError(failure);
            return null;
        }
    }

    public void SetProximityRoom(string roomName)
    {
        if (BroadcastTrigger is not { } broadcast || ReceiptTrigger is not { } receipt)
        {
            return;
        }

        (broadcast.Enabled, receipt.Enabled) = (true, true);
        (broadcast.RoomName, receipt.RoomName) = (roomName, roomName);
    }

    public void ToggleMute(string key, bool toggle)
    {
        key = key.Trim();
        if (!toggle)
        {
            localMuteKeyList.RemoveAll(held => held.Trim() == key);
        }
        else if (!localMuteKeyList.Any(held => held.Trim() == key))
        {
            localMuteKeyList.Add(key);
        }

        ApplyMute();
    }

    /// <summary>Adds the reason when it is not held, and takes it away when it is.</summary>
    public void ToggleMute(string key) => ToggleMute(key, !localMuteKeyList.Any(held => held.Trim() == key.Trim()));

    /// <summary>Forgets every reason, leaving the engine's mute as it is.</summary>
    public void ClearMuteKey() => localMuteKeyList.Clear();

    public void ToggleMuteOtherPlayer(int playerUID, bool mute)
    {
        if (voicePlayerDict.ContainsKey(playerUID) && Comms?.FindPlayerState(playerUID.ToString(CultureInfo.InvariantCulture)) is { } state)
        {
            state.IsLocallyMuted = mute;
        }
    }

    public void ToggleVoiceChat(bool enable)
    {
        if (!enable && (IsNetworkInitialized || _voiceServerLink.IsConnecting || _autoReconnectRoutine?.IsRunning == true))
        {
            // Switched off while connected, connecting or waiting to retry: no attempt goes on and none follows.
            _autoReconnectRoutine?.Stop();
            _autoReconnectRoutine = null;
            _voiceServerLink.Disconnect();
            return;
        }

        if (IsNetworkInitialized || !enable || GameScene.Instance is null || _voiceServerLink.IsConnecting)
        {
            return;
        }

        InitComms();
        foreach (var player in Player.GetAllPlayers())
        {
            var type = player.uId == Player.SelfPlayerUid ? VoicePlayer.NetworkType.Local : VoicePlayer.NetworkType.Remote;
            if (CreateVoicePlayer(player, type, player.uId.ToString(CultureInfo.InvariantCulture)) is { } tracker)
            {
                player.VoicePlayer = tracker;
            }
        }

        TCPSend.VoiceChatRefreshPlayer();
    }

    /// <summary>The push-to-talk key talks while it is held, in either talk mode; letting it go always stops the talk.</summary>
    public void OnInput(InputInstance input)
    {
        if (input.inputType != InputType.PUSH_TO_TALK)
        {
            return;
        }

        if (input.inputPressType == InputPressType.KEY_UP)
        {
            ToggleMute(PushToTalkKey, true);
        }
        else if (input.inputPressType == InputPressType.KEY_DOWN && IsNetworkInitialized && !TextInputCore.IsSelectingAnyInputField())
        {
            ToggleMute(PushToTalkKey, false);
        }
    }

    public void OnDisconnected(bool isLocal)
    {
        GameManager.DebugLog("The voice server link was lost.");
        voicePlayerDict.Clear();
        _autoReconnectRoutine?.Stop();
        GameScene.Events.onDespawn.Remove(OnDespawnPlayer);
        if (!isLocal && AutoReconnect)
        {
            _autoReconnectRoutine = StartRoutine(AutoReconnectRoutine());
        }
    }

    /// <summary>
    /// A voice server that could not be reached is tried again as a lost one is, where voice chat would otherwise stay silent until
    /// the next map while the chat says that it waits to reconnect.
    /// </summary>
    public void OnConnectFailed()
    {
        if (AutoReconnect && Setting.useVoiceChat && _autoReconnectRoutine?.IsRunning != true)
        {
            _autoReconnectRoutine = StartRoutine(AutoReconnectRoutine());
        }
    }

    public void OnDespawnPlayer(UnitType type, int uid)
    {
        if (type == UnitType.PLAYER)
        {
            voicePlayerDict.Remove(uid);
        }
    }

    /// <summary>An empty name keeps the microphone; any other becomes it.</summary>
    public string SetMicrophone(string? microphone)
    {
        if (string.IsNullOrEmpty(microphone))
        {
            return GetMicrophone();
        }

        Comms?.MicrophoneName = microphone;
        return microphone;
    }

    public string GetMicrophone() => Comms?.MicrophoneName ?? "";

    public void SetOthersVoiceChatVolume(float volume) => Comms?.RemoteVoiceVolume = volume;

    public IEnumerator<Wait> AutoReconnectRoutine()
    {
        var attempt = 1;
        nextReconnectTime = Clock.Now.AddSeconds(ReconnectDelaySecondsPhase1);
        yield return Wait.RealSeconds(ReconnectDelaySecondsPhase1);
        while (!IsNetworkInitialized)
        {
            GameManager.DebugLog($"Voice chat reconnects, attempt {attempt}.");
            ToggleVoiceChat(true);
            var delay = attempt < ReconnectCountTilPhase2 ? ReconnectDelaySecondsPhase1 : ReconnectDelaySecondsPhase2;
            attempt++;
            nextReconnectTime = Clock.Now.AddSeconds(delay);
            yield return Wait.RealSeconds(delay);
        }
    }

    /// <summary>Waits for the voice engine's microphone to start recording, then stops it, leaving the microphone closed.</summary>
    public IEnumerator<Wait> DisableMicOnStartUp()
    {
        GameManager.DebugLog("Finding microphone....");
        while (true)
        {
            yield return Wait.RealSeconds(MicrophoneSearchPeriod);
            if (Comms?.MicrophoneCapture is { IsRecording: true } capture)
            {
                GameManager.DebugLog("Stopping microphone.");
                capture.StopCapture();
                yield break;
            }
        }
    }

    // The session's HUD asks for the controller as soon as it is made, so it takes its place at once.
    protected override void OnCreated()
    {
        if (Instance is { } older && older != this)
        {
            older.SceneObject.Destroy();
        }

        Instance = this;
        _voiceServerLink = SceneObject.GetComponent<VoiceServerLink>() ?? SceneObject.AddComponent<VoiceServerLink>();

        // A voice engine that is not connected yet, so that the players who arrive before the first set-up have their trackers.
        Comms = MakeComms();
        (BroadcastTrigger, ReceiptTrigger) = (Comms.BroadcastTrigger, Comms.ReceiptTrigger);
    }

    protected override void OnStart()
    {
        AutoReconnect = true;
        localMuteKeyList = [];
        InputManager.instance?.AddInputListener(OnInput);
        _voiceServerLink.AddDisconnectedListener(OnDisconnected);
        _voiceServerLink.ConnectFailed.Add(OnConnectFailed);
        statusDisplay.StartStatusUpdate();
    }

    protected override void OnDestroyed()
    {
        statusDisplay.StopStatusUpdate();
        _voiceServerLink.RemoveDisconnectedListener(OnDisconnected);
        _voiceServerLink.ConnectFailed.Remove(OnConnectFailed);
        InputManager.instance?.RemoveInputListener(OnInput);
        GameScene.Events.onDespawn.Remove(OnDespawnPlayer);
    }

    /// <summary>The voice engine of a map, with the recorder that hears its microphone.</summary>
    private VoiceComms MakeComms()
    {
        var comms = new SceneObject(nameof(VoiceComms), SceneObject).AddComponent<VoiceComms>();
        comms.SceneObject.AddComponent<VoiceAudioRecorder>();
        return comms;
    }

    private void ApplyMute()
    {
        Comms?.IsMuted = IsMuted;
    }
}

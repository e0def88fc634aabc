using Newtonsoft.Json;

namespace Tessu.Media;

/// <summary>The player's stored voice-chat settings. Volumes are in percent.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class VoiceChatSetting
{
    [JsonProperty] public bool useVoiceChat = true;
    [JsonProperty] public bool showPushToTalk = true;

    /// <summary>Empty for the system's default.</summary>
    [JsonProperty] public string microphone = "";
    [JsonProperty] public InputDeviceSetting input = new();
    [JsonProperty] public OutPutDeviceSetting output = new();

    /// <summary>Switches voice chat on or off at once, and the chat's push-to-talk button with it.</summary>
    public bool UseVoiceChat
    {
        get => useVoiceChat;
        set
        {
            useVoiceChat = value;
            VoiceChatController.Instance?.ToggleVoiceChat(value);
            ChatPanelReborn.Instance?.SetShowPushToTalk(useVoiceChat);
        }
    }

    /// <summary>Kept, but the button follows <see cref="useVoiceChat"/> alone.</summary>
    public bool StandaloneShowPushToTalk
    {
        get => showPushToTalk;
        set
        {
            showPushToTalk = value;
            ChatPanelReborn.Instance?.SetShowPushToTalk(useVoiceChat);
        }
    }

    /// <summary>Whether the chat shows its push-to-talk button.</summary>
    public bool DisplayPushToTalk => useVoiceChat;

    public string Microphone
    {
        get => microphone;
        set
        {
            microphone = value;
            if (VoiceChatController.Instance is { Comms: not null } controller)
            {
                controller.SetMicrophone(value);
            }
        }
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed partial class InputDeviceSetting
    {
        [JsonProperty] public int volume = 100;

        /// <summary>Kept only.</summary>
        public int Volume { get => volume; set => volume = value; }
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed partial class OutPutDeviceSetting
    {
        [JsonProperty] public int volume = 100;

        /// <summary>Applies to the other players' voices at once.</summary>
        public int Volume
        {
            get => volume;
            set
            {
                volume = value;
                VoiceChatController.Instance?.Comms?.RemoteVoiceVolume = value / 100f;
            }
        }
    }
}

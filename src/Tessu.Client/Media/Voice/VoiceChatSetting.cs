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

    // PENDING VoiceChatController.ToggleVoiceChat: add the properties that apply each setting as it is changed

    [JsonObject(MemberSerialization.OptIn)]
    public sealed partial class InputDeviceSetting
    {
        [JsonProperty] public int volume = 100;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed partial class OutPutDeviceSetting
    {
        [JsonProperty] public int volume = 100;
    }
}

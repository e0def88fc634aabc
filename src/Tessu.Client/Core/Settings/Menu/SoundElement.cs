namespace Tessu.Core;

/// <summary>A volume row: a switch that is on while the channel is heard, and its slider in percent.</summary>
public sealed class SoundElement : SliderElement
{
    public Toggle muteToggle { get; private set; } = null!;

    public SettingPanel? settingPanel { get; private set; }

    protected override Widget? Extra() => muteToggle = Toggle().Named("Mute");

    protected override void OnStart() => settingPanel = SceneObject.GetComponentInParent<SettingPanel>();
}

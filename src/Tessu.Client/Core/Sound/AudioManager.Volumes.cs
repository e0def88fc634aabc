/*
 * Holds the volume and mute of the master and the four channels, and works out how loud a sound is
 * heard. FetchAudioDataFromSave copies them from Config and passes them to the live sounds;
 * VolumeOf combines them for one channel.
 */
namespace Tessu.Core;

public sealed partial class AudioManager
{
    public float masterVolume { get; set; } = 1;

    public float bGMVolume { get; set; } = 1;

    public float ambientVolume { get; set; } = 1;

    public float sFXVolume { get; set; } = 1;

    public float systemVolume { get; set; } = 1;

    public bool masterMute { get; set; }

    public bool bGMMute { get; set; }

    public bool ambientMute { get; set; }

    public bool sFXVMute { get; set; }

    public bool systemMute { get; set; }

    /// <summary>Takes the volumes and mutes from the player's settings. A channel at volume 0 reads as not muted.</summary>
    public void FetchAudioDataFromSave()
    {
        (masterVolume, masterMute) = Saved(Config.MasterVolume, Config.MasterMute);
        (bGMVolume, bGMMute) = Saved(Config.BGMVolume, Config.BGMMute);
        (ambientVolume, ambientMute) = Saved(Config.AmbientVolume, Config.AmbientMute);
        (sFXVolume, sFXVMute) = Saved(Config.SFXVolume, Config.SFXMute);
        (systemVolume, systemMute) = Saved(Config.SystemVolume, Config.SystemMute);
        ApplyVolumeSettings();

        static (float, bool) Saved(float volume, bool mute) => (volume, mute && volume != 0);
    }

    /// <summary>
    /// Setting a property above does not reach sounds already playing; this call does that.
    /// </summary>
    public void ApplyVolumeSettings() => activeAudio.ForEach(audio => audio.ApplySettings());

    /// <summary>How loud a channel is heard, with the master volume and the mutes taken in.</summary>
    public float VolumeOf(AudioType type) => masterMute ? 0 : masterVolume * ChannelVolume(type);

    /// <summary>
    /// Leaves the master out, and Admit refuses sounds by this value alone. Music at 0.5 is
    /// therefore still created under a muted master, while VolumeOf gives 0 for it.
    /// </summary>
    private float ChannelVolume(AudioType type) => type switch
    {
        AudioType.BGM => bGMMute ? 0 : bGMVolume,
        AudioType.AMBIENT => ambientMute ? 0 : ambientVolume,
        AudioType.SFX => sFXVMute ? 0 : sFXVolume,
        _ => systemMute ? 0 : systemVolume,
    };
}

/*
 * Plays the sound named in audioName through the audio manager and sets its loop flag afterwards.
 * OnStart empties the name, so it has to be set after that.
 */
namespace Tessu.Core;

/// <summary>A developer's way to hear a sound of the catalogue.</summary>
public sealed class AudioTest : Component
{
    public AudioManager? audioManager { get; set; }

    public string audioName { get; set; } = "";

    public void PlayAudio() => Play(loop: false);

    public void PlayAudioLoop() => Play(loop: true);

    protected override void OnStart()
    {
        audioManager ??= GetComponent<AudioManager>();
        audioName = "";
    }

    private void Play(bool loop) => audioManager?.PlayAudio(audioName)?.settings.loop = loop;
}

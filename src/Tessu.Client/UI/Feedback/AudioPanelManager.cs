namespace Tessu.UI;

/// <summary>The sounds of the interface. Each action can be given to a button or a toggle as its handler.</summary>
public static class AudioPanelManager
{
    public enum UIAudio
    {
        OPEN,
        CLOSE,
        CONFIRM,
        CANCEL,
        TALK,
        OTHER,
    }

    public static void PlayAudio(UIAudio audio)
    {
        if (SoundOf(audio) is { } name)
        {
            AudioManager.Instance?.PlayAudio(name);
        }
    }

    public static void PlayOpenAudio() => PlayAudio(UIAudio.OPEN);

    public static void PlayCloseAudio() => PlayAudio(UIAudio.CLOSE);

    public static void PlayConfirmAudio() => PlayAudio(UIAudio.CONFIRM);

    public static void PlayCancelAudio() => PlayAudio(UIAudio.CANCEL);

    public static void PlayTalkAudio() => PlayAudio(UIAudio.TALK);

    public static void PlayOtherButton() => PlayAudio(UIAudio.OTHER);

    public static void PlayAudioButton01(bool value) => PlayAudio(value ? UIAudio.OPEN : UIAudio.CLOSE);

    public static void PlayAudioButton02(bool value) => PlayAudio(value ? UIAudio.CONFIRM : UIAudio.CANCEL);

    /// <summary>In a layout: the button plays the sound after the handlers that it has so far.</summary>
    public static T Sounding<T>(this T button, UIAudio audio) where T : Button => button.OnClick(() => PlayAudio(audio));

    private static string? SoundOf(UIAudio audio) => audio switch
    {
        UIAudio.OPEN => "system_vtq_menu_open01",
        UIAudio.CLOSE => "system_vtq_menu_close01",
        UIAudio.CONFIRM => "system_vtq_button_yes01",
        UIAudio.CANCEL => "system_vtq_button_no01",
        UIAudio.TALK => "system_vtq_talk",
        _ => null,
    };
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public EmotePanel? EmotePanel { get => field.OrNull(); private set; }

    public EmotePanelR? EmotePanelR { get => field.OrNull(); private set; }

    private static bool UsesLegacyEmotePanel => Config.jSONConfig.SelfSaveData.use_legacy_emote_panel;

    /// <summary>Opens the picker of the design that the character's settings choose, once.</summary>
    public Panel EmotePanelCreate() => UsesLegacyEmotePanel
        ? EmotePanelR ??= OnPopup<EmotePanelR>()
        : EmotePanel ??= OnHud<EmotePanel>().With(panel => panel.StandsOverChat = true);

    public void EmotePanelDestroy()
    {
        if (UsesLegacyEmotePanel)
        {
            EmotePanelR?.OnBlockerClick();
        }
        else
        {
            EmotePanel?.Close();
        }
    }

    public Panel? EmotePanelInstance() => UsesLegacyEmotePanel ? EmotePanelR : EmotePanel;

    /// <summary>A closing picker is no longer the open one.</summary>
    public void ForgetEmotePanel(Panel panel)
    {
        if (EmotePanel == panel)
        {
            EmotePanel = null;
        }

        if (EmotePanelR == panel)
        {
            EmotePanelR = null;
        }
    }

    public EmoteBubble EmoteBubbleCreate() => OnHud<EmoteBubble>();
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public EmotePanel? NewEmotePanel { get => field.OrNull(); private set; }

    public EmotePanelR? OldEmotePanel { get => field.OrNull(); private set; }

    private static bool UsesLegacyEmotePanel => Config.jSONConfig.SelfSaveData.use_legacy_emote_panel;

    /// <summary>Opens the picker of the design that the character's settings choose, once.</summary>
    public Panel EmotePanelCreate() => UsesLegacyEmotePanel
        ? OldEmotePanel ??= OnPopup<EmotePanelR>()
        : NewEmotePanel ??= OnHud<EmotePanel>().With(panel => panel.StandsOverChat = true);

    public void EmotePanelDestroy()
    {
        if (UsesLegacyEmotePanel)
        {
            OldEmotePanel?.OnBlockerClick();
        }
        else
        {
            NewEmotePanel?.Close();
        }
    }

    /// <summary>The picker of the design in use; none while neither is open, so that it asks no character's settings before there is one.</summary>
    public Panel? EmotePanelInstance() => NewEmotePanel is null && OldEmotePanel is null ? null
        : UsesLegacyEmotePanel ? OldEmotePanel : NewEmotePanel;

    /// <summary>What the emote group is shown and hidden through: the picker of the design in use, while it is there.</summary>
    public CanvasGroup? EmotePanelCanvas => EmotePanelInstance()?.SceneObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>A closing picker is no longer the open one.</summary>
    public void ForgetEmotePanel(Panel panel)
    {
        if (NewEmotePanel == panel)
        {
            NewEmotePanel = null;
        }

        if (OldEmotePanel == panel)
        {
            OldEmotePanel = null;
        }
    }

    public EmoteBubble EmoteBubbleCreate() => OnHud<EmoteBubble>();
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public SwitchJobPanel? SwitchJobPanel { get => field.OrNull(); private set; }

    public SwitchJobPanel SwitchJobPanelCreate() => SwitchJobPanel = Replace(SwitchJobPanel, OnPopup<SwitchJobPanel>);

    /// <summary>A banner that announces a change of job and goes by itself.</summary>
    public SceneObject ChangeClassPanelCreate()
    {
        const float shownSeconds = 3;
        var banner = HudPanel(Heading(JobTexts.Changed).Sized(Theme.TitleSize).Centered().Named("HeaderText"))
            .Pad(Theme.WindowPadding).PopsIn().ClickThrough().Anchor(Anchor.UpperCenter, 0, -200).Rect;
        banner.SetParent(uiRebornPopUp);
        AudioManager.Instance?.PlayAudio("system_vtq_menu_open01");
        banner.Destroy(shownSeconds);
        return banner;
    }
}

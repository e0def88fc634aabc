namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public SwitchJobPanel? SwitchJobPanel { get => field.OrNull(); private set; }

    public SwitchJobPanel SwitchJobPanelCreate() => SwitchJobPanel = OnPopup<SwitchJobPanel>();

    /// <summary>A banner that announces a change of job and goes by itself, among the toasts.</summary>
    public SceneObject ChangeClassPanelCreate()
    {
        const float shownSeconds = 3;
        var banner = SolidPanel(Heading(JobTexts.Changed).Sized(Theme.TitleSize).Centered().Named("HeaderText"))
            .Pad(Theme.WindowPadding).PopsIn().ClickThrough().Anchor(Anchor.UpperCenter).Rect;
        banner.SetParent(toastLane.Rect);
        AudioManager.Instance?.PlayAudio("system_vtq_menu_open01");
        banner.Destroy(shownSeconds);
        return banner;
    }
}

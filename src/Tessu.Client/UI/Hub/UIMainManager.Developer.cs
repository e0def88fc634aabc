namespace Tessu.UI;

// The developer menu, and the screens that only it opens.
public sealed partial class UIMainManager
{
    public DeveloperMenuPanel? DeveloperMenuPanel { get => field.OrNull(); private set; }

    public DeveloperMenuPanel DeveloperMenuPanelCreate() => DeveloperMenuPanel = Replace(DeveloperMenuPanel, OnPopup<DeveloperMenuPanel>);

    public ScorePanel? ScorePanel { get => field.OrNull(); private set; }

    public ScorePanel ScorePanelCreate() => ScorePanel = Replace(ScorePanel, OnPopup<ScorePanel>);
}

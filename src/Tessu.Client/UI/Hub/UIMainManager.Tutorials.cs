namespace Tessu.UI;

// The balloon of the interactive tutorials, on their overlay above the popups.
public sealed partial class UIMainManager
{
    public TutorialBalloonText TutorialBalloonTextCreate(RectObject overlay) => Template.Create<TutorialBalloonText>(overlay);
}

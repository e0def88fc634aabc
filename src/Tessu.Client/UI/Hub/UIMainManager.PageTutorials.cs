namespace Tessu.UI;

// The page tutorials' viewer, and the comics that cutscenes show.
public sealed partial class UIMainManager
{
    /// <summary>A viewer of its own on a tutorial's page.</summary>
    public TutorialPanelFullscreen TutorialPanelCreate(Tutorial tutorial, int page) =>
        OnPopup<TutorialPanelFullscreen>().With(panel => panel.DisplayPage(tutorial, page));

    /// <summary>Comics over the whole screen, on the popup canvas.</summary>
    public ComicsManager ComicsManagerCreate() => OnPopup<ComicsManager>();
}

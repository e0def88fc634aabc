namespace Tessu.UI;

// The page tutorials' viewer, and the comics that cutscenes show.
public sealed partial class UIMainManager
{
    /// <summary>A viewer of its own on a tutorial's page.</summary>
    public TutorialPanelFullscreen TutorialPanelCreate(Tutorial tutorial, int page) =>
        OnPopup<TutorialPanelFullscreen>().With(panel => panel.DisplayPage(tutorial, page));

    /// <summary>
    /// Closes the tutorials' viewers on the popup canvas, which a scene about to play would otherwise lie under; each tutorial is
    /// marked unseen again, so that it opens by itself at its next occasion.
    /// </summary>
    public void PutAwayPageTutorials()
    {
        foreach (var viewer in uiRebornPopUp.GetComponentsInChildren<TutorialPanelFullscreen>())
        {
            if (viewer.tutorial is { } tutorial && CharacterConfig.Instance.tutorial.ContainsKey(tutorial.name))
            {
                CharacterConfig.Instance.tutorial[tutorial.name] = false;
                CharacterConfig.Instance.SaveConfigFile();
            }

            viewer.OnCloseButton();
        }
    }

    /// <summary>Comics over the whole screen, on the popup canvas.</summary>
    public ComicsManager ComicsManagerCreate() => OnPopup<ComicsManager>();
}

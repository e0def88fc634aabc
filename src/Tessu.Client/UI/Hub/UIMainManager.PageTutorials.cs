namespace Tessu.UI;

// The page tutorials' viewer, and the comics that cutscenes show.
public sealed partial class UIMainManager
{
    /// <summary>The news hidden while a scene plays, to come back at its end.</summary>
    private NewsPanelReborn? newsPutAwayForScene { get => field.OrNull(); set; }

    /// <summary>A viewer of its own on a tutorial's page.</summary>
    public TutorialPanelFullscreen TutorialPanelCreate(Tutorial tutorial, int page) =>
        OnPopup<TutorialPanelFullscreen>().With(panel => panel.DisplayPage(tutorial, page));

    /// <summary>
    /// Puts away the windows on the popup canvas that a scene about to play would otherwise lie under, as those that come in while
    /// it plays wait: each tutorial's viewer closes and the tutorial is marked unseen again, so that it opens by itself at its next
    /// occasion; the news, which the player may have opened, is only hidden and comes back as it was at the scene's end.
    /// </summary>
    public void PutAwayForScene()
    {
        PutAwayPageTutorials();
        if (NewsPanelReborn is { IsUp: true } news)
        {
            newsPutAwayForScene = news;
            news.Rect.SetActive(false);
        }
    }

    /// <summary>
    /// Closes each page tutorial's viewer on the popup canvas and marks its tutorial unseen again, so that it opens by itself at its
    /// next occasion rather than being lost under what comes over it.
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

    /// <summary>The scene's end brings back the news that it put away.</summary>
    public void BringBackAfterScene()
    {
        newsPutAwayForScene?.Rect.SetActive(true);
        newsPutAwayForScene = null;
    }

    /// <summary>Comics over the whole screen, on the popup canvas.</summary>
    public ComicsManager ComicsManagerCreate() => OnPopup<ComicsManager>();
}

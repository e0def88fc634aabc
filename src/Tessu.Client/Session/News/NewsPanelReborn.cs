namespace Tessu.Session;

/// <summary>The news: a tab and a picture for each entry. Closing only hides it, so it opens again without another fetch.</summary>
public sealed partial class NewsPanelReborn : Panel
{
    internal const float PageSeconds = 0.3f;

    private const float FadeInSeconds = 0.75f;
    private const float FadeOutSeconds = 0.5f;

    private readonly List<NewsData> newsDataList = [];

    /// <summary>The lists whose pictures this panel shows, and frees when it goes.</summary>
    private readonly List<News> shown = [];
    private readonly List<NewsPage> newsPageList = [];
    private WebURL links = new();
    private Tween? fade;
    private bool isClosed;
    private (int Hour, int Minute)? shownTime;

    public int currentPage { get; private set; }

    /// <summary>Shown and not closed by the player, though it may still be fading in.</summary>
    public bool IsUp => Rect.IsActiveSelf && !isClosed;

    /// <summary>Has the news shown after the next map load that finds a list, if the player has not seen that list.</summary>
    public static void OpenAfterMapLoad() => GameScene.Events.onLoadMapComplete.Add(CreateLoginNews);

    public static void OnClickURL(string? url)
    {
        if (!string.IsNullOrEmpty(url))
        {
            Host.OpenUrl(url);
        }
    }

    /// <summary>Opens the panel at the player's wish.</summary>
    public void OnOpenNewsPanel()
    {
        GameManager.DebugLogWarning(nameof(OnOpenNewsPanel));
        if (newsDataList.Count == 0)
        {
            var news = new News();
            news.Init();
            news.NewsDataLoaded.Add(_ =>
            {
                // The panel may have been reopened, and filled by that second fetch, in the meantime.
                if (news.Enabled && !IsDestroyed && newsDataList.Count == 0)
                {
                    AddNewsData(news);
                }
                else
                {
                    news.DestroyData();
                }
            });
        }

        isClosed = false;
        Rect.SetActive(true);
        FadeTo(visible: true);
    }

    public void AddNewsData(News news)
    {
        shown.Add(news);
        var entries = news.GetNewsData();
        newsDataList.AddRange(entries);
        links = news.webURL;
        CreateNewsPage(entries);
    }

    /// <summary>
    /// The login news takes the place of whatever the panel showed, which the player may have opened from the settings before
    /// the list came: adding to it would show every entry twice. A panel the player had closed comes back for it.
    /// </summary>
    public void ShowLoginNews(News news)
    {
        ClearNews();
        isClosed = false;
        Rect.SetActive(true);
        AddNewsData(news);
    }

    public int GetPageCount() => newsPageList.Count;

    public void ChangePage(int index)
    {
        if (newsPageList.Count > 1)
        {
            currentPage = Math.Clamp(index, 0, newsPageList.Count - 1);
            imageContainer.Rect.KillTweens();
            imageContainer.Rect.TweenAnchoredY(NewsPage.Size.Y * currentPage, PageSeconds);
        }
    }

    /// <summary>Shows the pictures, and the panel, once no page is waiting for one.</summary>
    public void OnLoadImageComplete()
    {
        if (newsPageList.Count(page => page.IsLoadImageComplete) == newsDataList.Count)
        {
            (previewImageCanvasGroup.Alpha, previewImageCanvasGroup.Interactable, previewImageCanvasGroup.BlocksInput) = (1, true, true);
            if (!isClosed)
            {
                FadeTo(visible: true);
            }
        }
    }

    public void OnExitButtonClick()
    {
        isClosed = true;
        FadeTo(visible: false).OnComplete(() => Rect.SetActive(false));
    }

    public void OnNotShowToggleChanged(bool isOn) => Config.SetShowNews = !isOn;

    public void SetTime(int hour, int minute)
    {
        if ((hour, minute) != shownTime)
        {
            shownTime = (hour, minute);
            timeText.Text = $"{hour:00}:{minute:00}";
        }
    }

    protected override void OnLateUpdate()
    {
        noNews.Rect.SetActive(newsPageList.Count == 0);
        if (GameScene.Instance?.GetCurrentGameTime().OnClockFace is { } time)
        {
            SetTime(time.hour, time.minute);
        }
    }

    protected override void OnDestroyed() => shown.ForEach(news => news.DestroyData());

    protected override void OnCreated()
    {
        (previewImageCanvasGroup.Alpha, previewImageCanvasGroup.Interactable, previewImageCanvasGroup.BlocksInput) = (0, false, false);
        (newsPanelCanvasGroup.Alpha, newsPanelCanvasGroup.BlocksInput) = (0, false);
    }

    private static void CreateLoginNews(string mapName)
    {
        var news = new News();
        news.Init();
        news.NewsDataLoaded.Add(entries =>
        {
            // The news would hide a scene that is playing or about to, so it waits for the map that loads after it.
            if (Cutscene.IsPlayingOrDue)
            {
                news.DestroyData();
                return;
            }

            // With the listener gone, an earlier fetch has answered already or the session is over.
            bool isAwaited = GameScene.Events.onLoadMapComplete.Remove(CreateLoginNews);
            if (isAwaited && !TutorialInfo.IsRunning && news.Enabled && entries.Count > 0 && (news.IsShowNewsAlways || news.NewsVersion != Config.NewsVersion))
            {
                UIMainManager.Instance.NewsPanelRebornCreate().ShowLoginNews(news);
                Config.NewsVersion = news.NewsVersion;
                Config.SaveConfigFile();
            }
            else
            {
                // Nobody shows this list, so its pictures go with it.
                news.DestroyData();
            }
        });
    }

    private void CreateNewsPage(List<NewsData> entries)
    {
        foreach (var entry in entries)
        {
            var tab = CreateNewsPrefab();
            tab.Init(this, newsPageList.Count, entry);
            tab.toggle.In(tabs);
            newsPageList.Add(Create<NewsPage>(imageContainer));
            newsPageList[^1].Init(entry, OnLoadImageComplete);
        }
    }

    /// <summary>Takes away every tab and page, and frees the pictures of the lists they showed.</summary>
    private void ClearNews()
    {
        foreach (var tab in groupContainer.Rect.GetComponentsInChildren<NewsGroupPrefab>(includeInactive: true))
        {
            tab.Rect.Destroy();
        }

        newsPageList.ForEach(page => page.Rect.Destroy());
        newsPageList.Clear();
        newsDataList.Clear();
        shown.ForEach(news => news.DestroyData());
        shown.Clear();
        imageContainer.Rect.KillTweens();
        imageContainer.Rect.AnchoredPosition = imageContainer.Rect.AnchoredPosition with { Y = 0 };
        currentPage = 0;
        (previewImageCanvasGroup.Alpha, previewImageCanvasGroup.Interactable, previewImageCanvasGroup.BlocksInput) = (0, false, false);
    }

    private NewsGroupPrefab CreateNewsPrefab() => Create<NewsGroupPrefab>(groupContainer);

    /// <summary>A panel that cannot be seen takes no clicks either.</summary>
    private Tween FadeTo(bool visible)
    {
        fade?.Kill();
        newsPanelCanvasGroup.BlocksInput = visible;
        return fade = newsPanelCanvasGroup.TweenAlpha(visible ? 1 : 0, visible ? FadeInSeconds : FadeOutSeconds);
    }
}

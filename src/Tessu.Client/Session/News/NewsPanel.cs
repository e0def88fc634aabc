namespace Tessu.Session;

/// <summary>The news as a plain pager: pictures side by side, two arrows and a row of dots.</summary>
public sealed class NewsPanel : Panel
{
    private readonly List<NewsPage> newsPageList = [];
    private readonly List<Image> newsIndicatorList = [];
    private Widget newsPortContainer = null!;
    private Widget newsIndicatorContainer = null!;
    private CanvasGroup canvasGroup = null!;
    private int entryCount;
    private News? _news;

    public int currentPage { get; private set; }

    /// <summary>The panel takes the pictures over, and destroys them with itself.</summary>
    public void AddNewsData(News news)
    {
        _news = news;
        var entries = news.GetNewsData();
        entryCount += entries.Count;
        foreach (var entry in entries)
        {
            GameManager.DebugLogWarning(nameof(AddNewsData));
            newsIndicatorList.Add(Box(Theme.Raised, Theme.Round).Size(Gap.Large));
            newsIndicatorContainer.Holding(newsIndicatorList[^1]);
            newsPageList.Add(Create<NewsPage>(newsPortContainer));
            newsPageList[^1].Init(entry, OnLoadImageComplete);
        }

        MarkCurrentPage();
    }

    public void ChangePage(int index)
    {
        if (newsPageList.Count > 1)
        {
            currentPage = Math.Clamp(index, 0, newsPageList.Count - 1);
            newsPortContainer.Rect.KillTweens();
            newsPortContainer.Rect.TweenAnchoredX(-NewsPage.Size.X * currentPage, NewsPanelReborn.PageSeconds);
            MarkCurrentPage();
        }
    }

    public void OnLoadImageComplete() => Show(newsPageList.Count(page => page.IsLoadImageComplete) == entryCount);

    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.Newspaper), Title(NewsTexts.Header), CloseButton(() => Rect.Destroy()),
                Row(Gap.Large,
                    IconButton(Glyphs.CaretLeft, () => ChangePage(currentPage - 1)).Named("leftArrow"),
                    Area(newsPortContainer = Row(Gap.None).Anchor(Anchor.MiddleLeft))
                        .Size(NewsPage.Size.X, NewsPage.Size.Y).Background(Theme.Well).Clipped(Theme.WellRadius),
                    IconButton(Glyphs.CaretRight, () => ChangePage(currentPage + 1)).Named("rightArrow")),
                newsIndicatorContainer = Row().Justify(Align.Center))
            .Also(out canvasGroup);

    protected override void OnCreated() => Show(false);

    /// <summary>News wait while an interactive tutorial leads the player.</summary>
    protected override void OnStart()
    {
        if (TutorialInfo.IsRunning)
        {
            Rect.Destroy();
        }
    }

    protected override void OnDestroyed() => _news?.DestroyData();

    private void Show(bool visible) =>
        (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksInput) = (visible ? 1 : 0, visible, visible);

    private void MarkCurrentPage()
    {
        for (int i = 0; i < newsIndicatorList.Count; i++)
        {
            newsIndicatorList[i].Color = i == currentPage ? Theme.Highlight : Theme.Raised;
        }
    }
}

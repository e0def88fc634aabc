using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Story;

/// <summary>
/// Comics inside a cutscene: full-screen pages, each brought in by a fade, whose balloons take the cutscene's own texts. A tap or
/// the submit key hurries a page that is still moving and turns one that is done; past the last page the end is told.
/// </summary>
public sealed class ComicsManager : Panel
{
    private Widget comicPages = null!;

    public int previousPageIndex { get; private set; } = -1;

    public int currentPageIndex { get; private set; }

    public List<Comics> pageList { get; } = [];

    public RectObject comicPagesContainer => comicPages.Rect;

    public ComicsTransitionController _transitionController { get; private set; } = null!;

    /// <summary>The end was told; later taps and keys past the last page tell it no more.</summary>
    private bool hasEnded;

    /// <summary>From a page change's start until the new page's parts start.</summary>
    public bool isTransitioningPage { get; private set; }

    /// <summary>For those who write comics: what <see cref="DebugStartComics"/> starts.</summary>
    public string debugComicsName { get; set; } = "";

    public int debugComicsPage { get; set; }

    public event Action? onComicsEnd;

    public Comics? CurrentPage => currentPageIndex >= 0 && currentPageIndex < pageList.Count ? pageList[currentPageIndex] : null;

    /// <summary>Loads the pages of the comics and starts on the first, laying the balloon texts over those the pages were made with.</summary>
    public void StartComics(string comicsName, JToken? balloons)
    {
        LoadComics(comicsName);
        (previousPageIndex, currentPageIndex) = (-1, 0);
        hasEnded = false;
        _transitionController.SetTrigger(ComicsTransitionController.Fade);
        if (balloons is not JArray entries)
        {
            return;
        }

        GameManager.DebugLog(string.Format(CultureInfo.InvariantCulture, "comicsJson = {0}", entries.ToString(Newtonsoft.Json.Formatting.None)));
        foreach (var entry in entries.OfType<JObject>())
        {
            if (pageList.Find(page => page.SceneObject.Name == (string?)entry["page"]) is not { } page)
            {
                continue;
            }

            var lines = (entry["page_balloon"] as JArray ?? []).OfType<JObject>().ToList();
            foreach (var balloon in page._balloonsList)
            {
                if (lines.LastOrDefault(line => (string?)line["game_object_name"] == balloon.SceneObject.Name) is { } line)
                {
                    balloon.text.Text = (string?)line["text"] ?? "";
                }
            }
        }
    }

    /// <summary>Leaves the current page: the next one fades in, or past the last the end is told once and the page stays.</summary>
    public void NextPage()
    {
        GameManager.DebugLog(string.Format(CultureInfo.InvariantCulture, "ComicsManager: pages {0}/{1}", currentPageIndex, pageList.Count));
        foreach (var sound in CurrentPage?.animList.Select(entry => entry.anim).OfType<ComicsAudioWrapper>() ?? [])
        {
            if (sound.stopOnChangePage)
            {
                Log.Guard(sound.Stop);
            }
        }

        if (currentPageIndex + 1 < pageList.Count)
        {
            isTransitioningPage = true;
            SetPage(currentPageIndex + 1);
            _transitionController.SetTrigger(ComicsTransitionController.Fade);
            return;
        }

        if (!hasEnded)
        {
            hasEnded = true;
            onComicsEnd?.Invoke();
        }
    }

    /// <summary>The pages are exchanged halfway through the fade.</summary>
    public void LoadPage()
    {
        if (previousPageIndex >= 0 && previousPageIndex < pageList.Count)
        {
            pageList[previousPageIndex].SceneObject.SetActive(false);
        }

        if (CurrentPage is { } page)
        {
            page.SceneObject.SetActive(true);
            page.LoadPageAsset();
            page.onClickEvent -= OnPageTapped;
            page.onClickEvent += OnPageTapped;
        }
    }

    public void StartPageAnim()
    {
        CurrentPage?.StartPageAnim();
        isTransitioningPage = false;
    }

    public void SetPage(int index) => (previousPageIndex, currentPageIndex) = (currentPageIndex, index);

    public void DebugStartComics()
    {
        StartComics(debugComicsName, null);
        SetPage(debugComicsPage);
    }

    public void DebugNextPage() => NextPage();

    protected override Widget Layout() =>
        Area(comicPages = Area().Fill().Named("ComicPages"), _transitionController = Create<ComicsTransitionController>().Fill())
            .Fill().Named("Comics");

    protected override void OnCreated()
    {
        _transitionController.onAnimEventSwitchPage += LoadPage;
        _transitionController.onAnimEventStartPage += StartPageAnim;
    }

    protected override void OnStart() => InputManager.instance?.AddInputListener(OnInput);

    protected override void OnDestroyed()
    {
        InputManager.instance?.RemoveInputListener(OnInput);
        foreach (var sound in pageList.SelectMany(page => page.animList).Select(entry => entry.anim).OfType<ComicsAudioWrapper>())
        {
            Log.Guard(sound.Stop);
        }

        foreach (var page in pageList.Where(page => !string.IsNullOrEmpty(page.imagePath)))
        {
            ResourceManager.FreeMemoryByFilePath(isUnloadUnusedAssets: false, page.imagePath.Trim());
        }
    }

    /// <summary>The pages of the comics of that name, hidden, in the order of their numbers.</summary>
    private void LoadComics(string comicsName)
    {
        foreach (var made in ComicsLibrary.Pages(comicsName))
        {
            var page = Create(made, comicPagesContainer);
            page.SceneObject.SetActive(false);
            pageList.Add(page);
        }

        pageList.Sort((first, second) => Number(first).CompareTo(Number(second)));
    }

    private static int Number(Comics page) => int.Parse(page.SceneObject.Name.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A tap hurries a page that moves, and turns one that is done unless a change is under way.</summary>
    private void OnPageTapped(Comics page)
    {
        if (page != CurrentPage)
        {
            return;
        }

        if (!page.IsAnimFinished())
        {
            page.FastForwardAnimation();
        }
        else if (!isTransitioningPage)
        {
            NextPage();
        }
    }

    /// <summary>The submit key does as a tap, and like it waits for a page change to end.</summary>
    private void OnInput(InputInstance input)
    {
        if (input is not { inputType: InputType.SUBMIT, inputPressType: InputPressType.KEY_UP } || CurrentPage is not { } page
            || isTransitioningPage)
        {
            return;
        }

        if (page.IsAnimFinished())
        {
            NextPage();
        }
        else
        {
            page.FastForwardAnimation();
        }
    }
}

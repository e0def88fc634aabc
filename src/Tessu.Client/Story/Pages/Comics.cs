using System.Globalization;

namespace Tessu.Story;

/// <summary>
/// One page of comics: its picture from a package, and the balloons, curtains and sounds that start one after another on it. A tap
/// on the picture is told to whoever shows the page.
/// </summary>
public sealed class Comics : Template
{
    private readonly List<Routine> startedRoutines = [];

    /// <summary>The page's number, which names its object.</summary>
    public int Number { get; init; }

    /// <summary>The package of the page's picture, and the picture's name in it.</summary>
    public string imagePath { get; init; } = "";

    public string imageFileName { get; init; } = "";

    /// <summary>What starts on the page, with its delay, made as the page is.</summary>
    public Func<IReadOnlyList<(float Delay, ComicsAnim Anim)>> Parts { get; init; } = () => [];

    public List<AnimInList> animList { get; } = [];

    public ComicsPage comicsPage { get; private set; } = null!;

    /// <summary>Every balloon of the page.</summary>
    public List<ComicsBalloon> _balloonsList { get; } = [];

    public event Action<Comics>? onClickEvent;

    /// <summary>A page is done when everything on it is; a page with nothing on it at once.</summary>
    public bool IsAnimFinished() => animList.All(entry => entry.anim.IsAnimFinished());

    /// <summary>Hurries everything on the page, started or not; what still waits for its delay waits as long.</summary>
    public void FastForwardAnimation() => animList.ForEach(entry => entry.anim.FastForwardAnimation());

    public void StartPageAnim()
    {
        foreach (var entry in animList)
        {
            startedRoutines.Add(StartRoutine(After(entry)));
        }
    }

    /// <summary>The picture comes from its package; until then, and without one, the page stays clear but still hears taps.</summary>
    public void LoadPageAsset()
    {
        if (!string.IsNullOrEmpty(imagePath))
        {
            GameManager.DebugLog($"Loading: {imagePath} {imageFileName}");
            ResourceManager.LoadBundleLambda(imagePath.Trim(), package =>
            {
                if (comicsPage.OrNull() is not null && package.GetBundle<Sprite>(imageFileName.Trim()) is { } sprite)
                {
                    comicsPage.picture.Sprite = sprite;
                    comicsPage.picture.Color = Color.White;
                }
            });
        }

        comicsPage.onClickImage -= Tapped;
        comicsPage.onClickImage += Tapped;
    }

    protected override Widget Layout() =>
        Stack(comicsPage = Create<ComicsPage>().Fill()).Fill();

    protected override void OnCreated()
    {
        SceneObject.Name = Number.ToString(CultureInfo.InvariantCulture);
        foreach (var (delay, anim) in Parts())
        {
            anim.Rect.SetParent(Rect);
            animList.Add(new AnimInList(delay, anim));
            if (anim is ComicsBalloon balloon)
            {
                _balloonsList.Add(balloon);
            }
        }
    }

    protected override void OnDestroyed() => startedRoutines.ForEach(routine => routine.Stop());

    private IEnumerator<Wait> After(AnimInList entry)
    {
        yield return Wait.Seconds(entry.delay);
        entry.anim.StartAnimation();
    }

    private void Tapped() => onClickEvent?.Invoke(this);
}

/// <summary>The picture of a comics page, clear until its sprite arrives; a tap on it is told.</summary>
public sealed class ComicsPage : Template, IPointerClickHandler
{
    public Image picture { get; private set; } = null!;

    public event Action? onClickImage;

    public void OnPointerClick(PointerEvent pointer) => onClickImage?.Invoke();

    protected override Widget Layout() =>
        picture = Picture().Fill().With(image => (image.PreservesAspect, image.Color, image.CatchesPointer) = (true, Color.Clear, true)).Named("Page");
}

/// <summary>The fade between two pages: it darkens, tells when the pages are to be exchanged, clears, and tells when the new page starts.</summary>
public sealed class ComicsTransitionController : Template
{
    public const string Fade = "StartFade";

    /// <summary>The half of the fade in which the pages are exchanged, and the rest.</summary>
    public const float Seconds = 0.8f;

    private Image dark = null!;

    public ComicsAnimator _animator { get; private set; } = null!;

    public event Action? onAnimEventSwitchPage;

    public event Action? onAnimEventStartPage;

    public void SetTrigger(string trigger) => _animator.SetTrigger(trigger);

    /// <summary>Raised by the fade when the pages are to be exchanged.</summary>
    public void AnimEventSwitchPage() => onAnimEventSwitchPage?.Invoke();

    /// <summary>Raised by the fade when the new page is to start.</summary>
    public void AnimEventStartPage() => onAnimEventStartPage?.Invoke();

    protected override Widget Layout() => dark = Box(Color.Black, 0).Fill().ClickThrough().Named("Fade").With(box => box.Alpha = 0);

    protected override void OnCreated()
    {
        bool switched = false;
        _animator = Rect.AddComponent<ComicsAnimator>();
        _animator.Seconds = Seconds;
        _animator.Pose = (_, time) =>
        {
            if (time == 0)
            {
                switched = false;
            }

            dark.Alpha = time < 0.5f ? time * 2 : (1 - time) * 2;
            if (!switched && time >= 0.5f)
            {
                switched = true;
                AnimEventSwitchPage();
            }

            if (time >= 1)
            {
                AnimEventStartPage();
            }
        };
    }
}

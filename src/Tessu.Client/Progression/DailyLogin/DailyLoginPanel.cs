namespace Tessu.Progression;

/// <summary>The month's login calendar: a day for each entry, stamped up to the day reached, and a button that redeems today's.</summary>
public sealed class DailyLoginPanel : Panel
{
    public const string Package = "resource/image/daily_login";

    /// <summary>Seconds between two redeem requests from the panel.</summary>
    public const float REDEEM_COOLDOWN = 2.0f;

    /// <summary>How long the calendar stays after a day was stamped.</summary>
    public const float CloseSeconds = 3;

    /// <summary>Every seventh day stands out.</summary>
    public const int SpecialEvery = 7;

    private Image headerImage = null!;
    private Image leftBackground = null!;
    private Image rightBackground = null!;
    private Image leftImage = null!;
    private Image rightImage = null!;
    private GridLayout itemContainer = null!;

    public static DailyLoginPanel? instance { get => field.OrNull(); private set; }

    public Dictionary<int, DailyLoginItem> dailyItemDictionary { get; } = [];

    public int currentDay { get; private set; }

    /// <summary>When the last request went, in seconds since the program started.</summary>
    public double timeAtLastRedeem { get; private set; }

    public Sprite? specialItemSprite { get; private set; }

    public Sprite? normalItemSprite { get; private set; }

    public Sprite? rightSprite { get; private set; }

    public Sprite? bgSprite { get; private set; }

    public Button closeButton { get; private set; } = null!;

    public Button redeemButton { get; private set; } = null!;

    /// <summary>Loads the calendar's pictures, then builds the days.</summary>
    public void LoadResource(int day, Dictionary<int, DailyLoginReward> calendar) => ResourceManager.LoadBundleLambda(Package, package =>
    {
        if (IsDestroyed)
        {
            return;
        }

        headerImage.Sprite = package.GetBundle<Sprite>("header");
        leftBackground.Sprite = rightBackground.Sprite = package.GetBundle<Sprite>("half_bg");
        leftImage.Sprite = package.GetBundle<Sprite>("image_left");
        rightImage.Sprite = package.GetBundle<Sprite>("image_right");
        normalItemSprite = package.GetBundle<Sprite>("number");
        specialItemSprite = package.GetBundle<Sprite>("numberred");
        rightSprite = package.GetBundle<Sprite>("right");
        bgSprite = package.GetBundle<Sprite>("slot");
        foreach (var image in new[] { headerImage, leftBackground, rightBackground, leftImage, rightImage })
        {
            image.Color = Color.White;
        }

        Init(day, calendar);
    });

    /// <summary>Builds the days once: 1 up to the number of entries, skipping a number that the calendar lacks or that gives nothing.</summary>
    public void Init(int day, Dictionary<int, DailyLoginReward> calendar)
    {
        if (dailyItemDictionary.Count > 0)
        {
            return;
        }

        instance = this;
        currentDay = day;
        for (int number = 1; number <= calendar.Count; number++)
        {
            if (!calendar.TryGetValue(number, out var entry) || entry.reward_item.Length == 0)
            {
                continue;
            }

            var item = Template.Create<DailyLoginItem>(itemContainer);
            item.Init(number, entry.reward_item[0], day, entry);
            item.SetSprites(number % SpecialEvery == 0 ? specialItemSprite : normalItemSprite, rightSprite, bgSprite);
            dailyItemDictionary[number] = item;
        }
    }

    /// <summary>Asks to redeem today's reward, at most once in the cooldown.</summary>
    public void Redeem()
    {
        if (Clock.RealTime - timeAtLastRedeem > REDEEM_COOLDOWN)
        {
            TCPSend.DailyLoginRedeem();
            timeAtLastRedeem = Clock.RealTime;
        }
    }

    public void OnClose() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.CalendarCheck), Title(DailyLoginTexts.Title), closeButton = CloseButton(OnClose),
                headerImage = Picture().Size(1100, 110).Colored(Color.Clear).Named("Header"),
                Row(Gap.Medium,
                    Stack(leftBackground = Picture().Fill().Colored(Color.Clear), leftImage = Picture().Size(180, 180).Colored(Color.Clear))
                        .Size(200, 620),
                    itemContainer = Grid(7).Spacing(Gap.Small).Grow(),
                    Stack(rightBackground = Picture().Fill().Colored(Color.Clear), rightImage = Picture().Size(180, 180).Colored(Color.Clear))
                        .Size(200, 620)),
                Footer(redeemButton = PrimaryButton(DailyLoginTexts.Redeem, Redeem, Glyphs.Stamp).Named("Redeem")))
            .Width(1660));

    protected override void OnStart()
    {
        Listen(() => LoadingPanel.loadingPanelEvent += OnLoadingPanelClosed, () => LoadingPanel.loadingPanelEvent -= OnLoadingPanelClosed);
        var dailyLogin = DailyLogin.Instance;
        Listen(() => dailyLogin.dailyLoginEvent += OnDailyLogin, () => dailyLogin.dailyLoginEvent -= OnDailyLogin);
        if (DailyLogin.Instance.isResetMonthly)
        {
            TCPSend.DailyLoginInit();
            Redeem();
            OnClose();
        }
    }

    protected override void OnDestroyed() => dailyItemDictionary.Clear();

    private void OnLoadingPanelClosed(object[]? args)
    {
        if (dailyItemDictionary.TryGetValue(currentDay, out var item) && DailyLogin.Instance.isSuccess)
        {
            item.PlayAnimationCheckin();
        }
    }

    /// <summary>The day was stamped: it shows, and the calendar goes a moment later; a failure closes it at once.</summary>
    private void OnDailyLogin(object[] args)
    {
        if (args is not [int day, ..] || !dailyItemDictionary.TryGetValue(day, out var item))
        {
            return;
        }

        if (!DailyLogin.Instance.isSuccess)
        {
            OnClose();
            return;
        }

        item.PlayAnimationCheckin();
        redeemButton.Interactable = false;
        Rect.Destroy(CloseSeconds);
    }
}

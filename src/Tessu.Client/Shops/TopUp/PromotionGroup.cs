/*
 * Shows one promotion as a row that can be chosen in the window's list. Init ties the row to a
 * package, fills in its name, picture, expiry and bought mark, and then hands the toggle to the
 * window; it uses widgets that Layout assigns, so Layout has to run first. The button picture
 * arrives later in a callback, possibly after the row is gone. OnUpdate rewrites the time left
 * once a minute.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>One promotion in the window's list: its name on its button picture, its time left, and whether it has been bought.</summary>
public sealed class PromotionGroup : Template
{
    public const float requestCooldownTimeSeconds = 60;

    /// <summary>
    /// Owned by the row: destroyed when another picture replaces it and when the row is destroyed.
    /// </summary>
    private Texture? buttonPicture;

    public int groupId { get; private set; }

    public PromotionData promotionData { get; private set; } = null!;

    public bool isPurchased { get; private set; }

    /// <summary>
    /// Null when the list gives no expiry or the text cannot be read; ShowTimeLeft then leaves the
    /// label untouched.
    /// </summary>
    public DateTime? timeExpire { get; private set; }

    public float lastRequestTime { get; private set; } = float.MinValue;

    public Label groupText { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public RawImage bgImage { get; private set; } = null!;

    public Widget timeleftPanel { get; private set; } = null!;

    public Label timeleftText { get; private set; } = null!;

    public Widget purchasedAnimationPanel { get; private set; } = null!;

    /// <summary>The device's time to the second, in the Gregorian calendar whatever the device's own calendar is.</summary>
    public static DateTime GetCurrentTime()
    {
        // Read once, so that all the parts belong to the same moment even when a second or a day
        // turns over in between.
        var now = Clock.Now;
        return new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Local);
    }

    /// <summary>An expiry text read as a local time to the whole second, in the Gregorian calendar.</summary>
    public static DateTime? ReadExpiry(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var when)
            ? new DateTime(when.Year, when.Month, when.Day, when.Hour, when.Minute, when.Second, DateTimeKind.Local)
            : null;

    /// <summary>
    /// The id and the data are set first because the picture lookup and the bought check use them.
    /// The toggle is bound last, when the row is filled.
    /// </summary>
    public void Init(PromotionData promotion, Action<Toggle> bind)
    {
        (groupId, promotionData) = (promotion.promotionId, promotion);
        SceneObject.Name = $"Promotion{promotion.promotionId}";
        groupText.Text = promotion.GetPromotionName();
        SetBGImage();
        CheckPurchased();
        bind(toggle);
    }

    /// <summary>
    /// Swaps the data only; the name and the bought mark stay as drawn.
    /// </summary>
    public void Refresh(PromotionData promotion) => promotionData = promotion;

    public void SetBGImage()
    {
        if (IAPPackageManager.Instance?.serverConfigDictionary.GetValueOrDefault(groupId) is not { } entry)
        {
            return;
        }

        if (entry.urlButtonImage.Length > 0)
        {
            DirectResourceRequest.LoadPromotionTopupTexture2D(entry.getUrlButtonImage(), $"{entry.id}", (success, picture) =>
            {
                if (!success || picture is null)
                {
                    GameManager.DebugLogError("Load Promotion texture2D Error.");
                    return;
                }

                // OnDestroyed has already run by now and would not see this picture, so it is
                // destroyed here.
                if (IsDestroyed)
                {
                    picture.Destroy();
                    return;
                }

                buttonPicture?.Destroy();
                (buttonPicture, bgImage.Texture) = (picture, picture);
                bgImage.SetActive(true);
            });
        }

        if (entry.timeExpire.Length > 0)
        {
            // The panel has to be active before ShowTimeLeft, which returns at once while it is
            // hidden.
            timeleftPanel.SetActive(true);
            timeExpire = ReadExpiry(entry.timeExpire);
            ShowTimeLeft();
        }
    }

    /// <summary>A package missing from its kind's list of what can still be bought has been bought.</summary>
    public void CheckPurchased()
    {
        // Without a table for this kind nothing is known, so the mark is hidden and isPurchased
        // keeps its value.
        if (IAPPackageManager.Instance?.availablePromotionDic.GetValueOrDefault(promotionData.packageType) is not { } available)
        {
            purchasedAnimationPanel.SetActive(false);
            return;
        }

        // With packages 5 and 6 in the table, a row with groupId 7 counts as bought.
        isPurchased = !available.ContainsKey(groupId);
        purchasedAnimationPanel.SetActive(isPurchased);
    }

    /// <summary>
    /// The picture, the bought mark and the time left start hidden; SetBGImage and CheckPurchased
    /// show them once there is something to show.
    /// </summary>
    protected override Widget Layout() =>
        ChoiceRow(
                Stack(
                    bgImage = RawPicture().Fill().Hidden(),
                    Column(Gap.Tiny,
                        Row(Gap.Small, groupText = Heading().Plain().Fit(false, true).Grow(),
                            purchasedAnimationPanel = Pill(OneLine(PromotionTexts.Purchased).Small(), Theme.Accent).Hidden()),
                        timeleftPanel = Row(Gap.Small, Glyph(Glyphs.ClockCountdown, 28).Colored(Theme.Highlight), timeleftText = OneLine().Small()).Hidden())
                    .Pad(Gap.Medium, Gap.Small))
                .Grow())
            .Height(96)
            .With(choice => toggle = choice);

    protected override void OnUpdate()
    {
        // After a refresh at 100 the next comes at 160. The starting value of lastRequestTime lets
        // the first update through.
        if (Clock.Monotonic < lastRequestTime + requestCooldownTimeSeconds)
        {
            return;
        }

        lastRequestTime = (float)Clock.Monotonic;
        ShowTimeLeft();
    }

    protected override void OnDestroyed()
    {
        // Cleared so that the window's handler is not called for a row that is gone.
        toggle.Changed.Clear();
        buttonPicture?.Destroy();
    }

    private void ShowTimeLeft()
    {
        if (!timeleftPanel.Rect.IsActiveSelf || timeExpire is not { } end)
        {
            return;
        }

        var now = GetCurrentTime();
        // The end itself counts as over: with an expiry of 12:00:00 the text changes to ended at
        // 12:00:00, not a second later.
        timeleftText.Text = end > now
            ? (end - now).GetFormatedDisplayDayWithFormat(Language.GetText(PromotionTexts.EndsIn))
            : Language.GetText(PromotionTexts.Ended);
    }
}

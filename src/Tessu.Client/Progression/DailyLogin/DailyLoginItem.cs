/*
 * Turns one calendar entry into a cell of the grid that DailyLoginPanel builds. Layout creates the
 * widgets and assigns them to the properties, which Init and SetSprites then fill, so neither can
 * run before it. The panel calls PlayAnimationCheckin later, for the day reached, when a loading
 * panel event or the redeem answer arrives.
 */
using System.Globalization;

namespace Tessu.Progression;

/// <summary>One day of the calendar: its number, its item and amount, and the stamp once the day is reached.</summary>
public sealed class DailyLoginItem : LoadIconItemReborn
{
    private const float StampSeconds = 0.35f;

    public Image dayBackground { get; private set; } = null!;

    public Image frame { get; private set; } = null!;

    public Label dayText { get; private set; } = null!;

    public Label amountText { get; private set; } = null!;

    /// <summary>The stamp over a day that was reached.</summary>
    public Widget receiveImage { get; private set; } = null!;

    public Image stampImage { get; private set; } = null!;

    /// <summary>The stamp's animation has played.</summary>
    public bool isPlayAnimation { get; private set; }

    /// <summary>
    /// The caller picks the reward, so an entry without items must be skipped beforehand, as the
    /// panel does. The position only numbers the slot; the text and the stamp go by the entry's own
    /// day.
    /// </summary>
    public void Init(int position, DailyLoginReward.RewardItem reward, int currentDay, DailyLoginReward day)
    {
        SceneObject.SetActive(true);
        Init(new InventoryMapperSlot(position, position, Item.CreateItem(reward.item_id, reward.amount), InventoryMapperSlot.SlotType.DUMMY));
        amountText.Text = Language.Format(DailyLoginTexts.Amount, reward.amount.ToString(CultureInfo.InvariantCulture));
        dayText.Text = day.day.ToString(CultureInfo.InvariantCulture);
        // With currentDay 3, days 1 to 3 start out stamped and day 4 does not; with 0, no day from
        // 1 up is.
        receiveImage.SceneObject.SetActive(day.day <= currentDay);
    }

    public void SetSprites(Sprite? background, Sprite? stamp, Sprite? slot)
    {
        (dayBackground.Sprite, stampImage.Sprite, frame.Sprite) = (background, stamp, slot);
        dayBackground.Color = frame.Color = stampImage.Color = Color.White;
    }

    /// <summary>The stamp comes down on the day, once.</summary>
    public void PlayAnimationCheckin()
    {
        // Two events of the panel can ask for the same stamp, and the second must not restart it.
        if (isPlayAnimation)
        {
            return;
        }

        isPlayAnimation = true;
        receiveImage.SceneObject.SetActive(true);
        // Starts at 2.2 times its size and shrinks to 1, dipping slightly below before it settles,
        // as OutBack overshoots its target.
        receiveImage.Rect.LocalScale = new Vector3(2.2f);
        receiveImage.Rect.TweenScale(1, StampSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A day is only looked at: nothing in it takes a click.</summary>
    protected override Widget Layout() =>
            Stack(
                dayBackground = Picture().Fill().ClickThrough().Named("DayBackground"),
                Column(Gap.Tiny,
                    dayText = OneLine().Sized(Theme.TinySize).Bold().Centered().Named("Day"),
                    Stack(frame = Picture().Size(72, 72).ClickThrough().Named("Frame"),
                        icon = Picture().Size(52, 52).ClickThrough()),
                    amountText = OneLine().Sized(Theme.TinySize).Centered().Named("Amount"))
                .AlignItems(Align.Center).Pad(Gap.Small),
                receiveImage = Stack(stampImage = Picture().Size(100, 100).ClickThrough().Named("Stamp")).ClickThrough().Named("Received").Hidden())
        .Size(150, 160);
}

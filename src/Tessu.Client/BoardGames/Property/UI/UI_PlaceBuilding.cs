/*
 * Shows the houses, toll tag and sale price of one square. SetPlaceHouse picks what is visible
 * from the owner and level, and SetPlacePrice starts a count towards the current toll, which
 * OnAnimationUpdate then advances. The alpha of canvasGroup doubles as the mark of an owned
 * square: while it is 0 the toll is held at 0, so a newly owned square needs SetPlaceHouse before
 * SetPlacePrice.
 */
namespace Tessu.BoardGames;

/// <summary>What stands on a square: the owner's house of its level and the toll, counting to each new value; a price for sale.</summary>
public sealed class UI_PlaceBuilding : Template
{
    public CanvasGroup canvasGroup = null!;
    public readonly Label[] listImageHouse = new Label[3];
    public readonly Image[] listImagePrice = new Image[1];
    public readonly Label[] listTextPrice = new Label[1];
    public readonly Label[] listImageLabel = new Label[1];
    /// <summary>
    /// X is the start and Y the end of the count, on the scale of Clock.Time; an empty range gives
    /// the target at once.
    /// </summary>
    public Vector2 timeMoneyPrice;
    /// <summary>
    /// Equal ends mean no count is running.
    /// </summary>
    public (int from, int to) displayMoneyPrice;
    public CustomAnimation.InterruptSequence[]? onInterruptAnimationBounceSpawn;
    private TycoonController? property_controller;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    /// <summary>
    /// The three houses share one spot and are told apart by alpha alone. The sale label lies
    /// outside canvasGroup, so it can still show while the group is hidden.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
            Stack(
                Box(Color.White, 14).Fill(3).ClickThrough().With(it => it.Alpha = 0.55f),
                listImageHouse[0] = Glyph(Glyphs.House, 48).Anchor(Anchor.MiddleCenter, 0, 14).ClickThrough(),
                listImageHouse[1] = Glyph(Glyphs.HouseLine, 54).Anchor(Anchor.MiddleCenter, 0, 14).ClickThrough(),
                listImageHouse[2] = Glyph(Glyphs.CastleTurret, 58).Anchor(Anchor.MiddleCenter, 0, 14).ClickThrough(),
                Stack(listImagePrice[0] = Box(Theme.Ink, Theme.Round).Fill(),
                        listTextPrice[0] = OneLine("0").Sized(Theme.TinySize).Bold().Centered().Anchor(Anchor.MiddleCenter))
                    .Size(96, 30).Anchor(Anchor.LowerCenter, 0, 8).ClickThrough())
                .Fill().Also(out canvasGroup),
            listImageLabel[0] = OneLine().Sized(Theme.TinySize).Bold().Colored(Theme.Ink.WithAlpha(0.75f)).Anchor(Anchor.LowerCenter, 0, 8)
                .ClickThrough())
        .Fill().ClickThrough();

    protected override void OnCreated()
    {
        canvasGroup.Alpha = 0;
        Array.ForEach(listImageHouse, house => house.Alpha = 0);
    }

    /// <summary>A square for sale shows its price; an owned one its owner's house of its level, in the owner's colours.</summary>
    public void SetPlaceHouse(PlaceData place, PlayerData[] players)
    {
        var owner = place.GetPlayerOwner(players);
        listImageLabel[0].Text = place.type == (int)Tycoon.PlaceType.LAND ? $"{place.CalcPriceValue()}" : "";
        var look = Controller?.reference.GetPlayerInfo(owner?.index ?? -1) ?? new Tycoon_ReferenceData.PlayerInfo();
        List<SceneObject> shown = [];
        for (var i = 0; i < listImageHouse.Length; i++)
        {
            // The old alpha must be read before the colour is set, since that overwrites it. Only
            // a picture that goes from hidden to shown bounces: from level 1 to 2, house 0 fades
            // out and house 1 is added, while a new owner at the same level only changes the
            // colour.
            var was = listImageHouse[i].Alpha;
            listImageHouse[i].Color = look.mainColor.WithAlpha(owner is not null && place.level == i + 1 ? 1 : 0);
            if (listImageHouse[i].Alpha != was && listImageHouse[i].Alpha != 0 && listImageHouse[i].SceneObject.IsActive)
            {
                shown.Add(listImageHouse[i].SceneObject);
            }
        }

        foreach (var label in listImageLabel)
        {
            var was = label.Alpha;
            label.Alpha = owner is null ? 1 : 0;
            if (label.Alpha != was && label.Alpha != 0 && label.SceneObject.IsActive)
            {
                shown.Add(label.SceneObject);
            }
        }

        Array.ForEach(listImagePrice, tag => tag.Color = look.mainColor);
        if (shown.Count > 0 && Controller?.animation is { } animation)
        {
            // Earlier bounces are ended before new ones start, so two never run on the same
            // picture.
            Array.ForEach(onInterruptAnimationBounceSpawn ?? [], interrupt => interrupt());
            onInterruptAnimationBounceSpawn = [.. shown.Select(picture => animation.PlayBounceSpawn(picture, null))];
        }

        if (owner is not null)
        {
            canvasGroup.Alpha = 1;
            return;
        }

        // With no owner the count is cleared too, so the next owner's toll counts up from 0.
        canvasGroup.Alpha = 0;
        timeMoneyPrice = Vector2.Zero;
        displayMoneyPrice = (0, 0);
        ShowPrice(0);
    }

    /// <summary>Counts the toll from the number on show to the square's toll now.</summary>
    public void SetPlacePrice(PlaceData place, TurnData turn)
    {
        if (canvasGroup.Alpha == 0)
        {
            timeMoneyPrice = Vector2.Zero;
            displayMoneyPrice = (0, 0);
            ShowPrice(0);
            return;
        }

        var now = Clock.Time;
        // Taken before both fields are overwritten, so a toll that changes in mid-count goes on
        // from the number on show. Half-way through 0 to 1000 that is 750, and a new toll of 2000
        // then counts from 750.
        var start = CalcAnimationMoneyValue(now, timeMoneyPrice, displayMoneyPrice);
        var target = place.GetMoneyPenalty(turn);
        displayMoneyPrice = (start, target);
        timeMoneyPrice = new Vector2(now, now + CalcAnimationMoneyDuration(displayMoneyPrice));
        ShowPrice(start);
    }

    public void OnAnimationUpdate(float time)
    {
        if (canvasGroup.Alpha == 0 || displayMoneyPrice.from == displayMoneyPrice.to)
        {
            return;
        }

        var value = CalcAnimationMoneyValue(time, timeMoneyPrice, displayMoneyPrice);
        if (value == displayMoneyPrice.to)
        {
            // Closing the gap marks the count as done, and later updates return early.
            displayMoneyPrice.from = value;
        }

        ShowPrice(value);
    }

    public void PlayEffectSparkLight() => UI_Tycoon.PlayEffectSparkLight(Controller, Rect);

    /// <summary>Fast at first and slow at the end, reaching the target exactly at the end time, from the side it starts on.</summary>
    public static int CalcAnimationMoneyValue(float time, Vector2 timeRange, (int from, int to) valueRange)
    {
        var (from, to) = valueRange;
        // This also keeps the division below from dividing by zero.
        if (timeRange.X >= timeRange.Y || from == to)
        {
            return to;
        }

        var u = (Math.Clamp(time, timeRange.X, timeRange.Y) - timeRange.X) / (timeRange.Y - timeRange.X);
        // An ease-out curve: half the time gives k = 0.75, three quarters of the way.
        var k = 1 - ((u - 1) * (u - 1));
        // Working in double keeps the subtraction from overflowing int.
        var x = from + ((double)to - from) * k;
        // Rounding goes back towards the start, so the target does not show early: at k = 0.75, 0
        // to 10 gives 7 and 10 to 0 gives 3.
        return (int)(from < to ? Math.Floor(x) : Math.Ceiling(x));
    }

    /// <summary>
    /// One second for each 1000 of difference in either direction, held between the two limits; 750
    /// to 2000 gives 1.25 before the clamp.
    /// </summary>
    public static float CalcAnimationMoneyDuration((int from, int to) valueRange) =>
        Math.Clamp(Math.Abs((float)valueRange.to - valueRange.from) / 1000, Tycoon.Constant.MONEY_ANIMATION_MIN_DURATION,
            Tycoon.Constant.MONEY_ANIMATION_MAX_DURATION);

    private void ShowPrice(int value) => Array.ForEach(listTextPrice, text => text.Text = $"{value}");
}

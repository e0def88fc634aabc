namespace Tessu.UI;

/// <summary>
/// The notices of items that arrived in the bag or left it. They come out of a queue one every two seconds, each runs of the same
/// item joined into one, so that a burst never floods the screen. The queue outlives the panel.
/// </summary>
public sealed class DropItemPanelR : Template
{
    private const float FirstTickSeconds = 0.1f;
    private const float TickSeconds = 2;

    // How finely the notices look aside from the middle for room over a window, in units.
    private const float AsideStep = 80;

    private static readonly Queue<Item> dropItemSlotQueue = new();

    // The HUD's groups along the lower edge, which the notices keep off when they stand beside a window.
    private static readonly UIMainManager.UIType[] LowerGroups =
        [UIMainManager.UIType.CHAT_PANEL, UIMainManager.UIType.SHORT_CUT_ITEM, UIMainManager.UIType.SKILL_PANEL, UIMainManager.UIType.INTERACTION_BUTTON];

    private Routine? ticking;

    public static DropItemPanelR? instance { get => field.OrNull(); private set; }

    public bool invoking => ticking?.IsRunning == true;

    public static void ReceiveItemdropRequestStatic(Item item)
    {
        instance ??= UIMainManager.Instance?.DropItemPanelCreate();
        instance?.SceneObject.SetAsLastSibling();
        if (instance is null)
        {
            dropItemSlotQueue.Enqueue(item);
            return;
        }

        instance.ReceiveItemdropRequest(item);
    }

    /// <summary>The next notice's item: the head of the queue, with the amounts of the same item right behind it added in.</summary>
    public static Item? GetCombineSameItemId()
    {
        if (!dropItemSlotQueue.TryDequeue(out var first))
        {
            return null;
        }

        int amount = first.amount;
        while (dropItemSlotQueue.TryPeek(out var next) && next.itemId == first.itemId)
        {
            amount += dropItemSlotQueue.Dequeue().amount;
        }

        return Item.CreateItem(first.itemId, amount);
    }

    public void ReceiveItemdropRequest(Item item)
    {
        dropItemSlotQueue.Enqueue(item);
        if (!invoking)
        {
            ticking = StartRoutine(Tick());
        }
    }

    public void RequestQueueManangement()
    {
        if (dropItemSlotQueue.Count > 0)
        {
            CreateDropItemSlotR(GetCombineSameItemId());
        }
    }

    public void CreateDropItemSlotR(Item? item)
    {
        if (item is not null)
        {
            Template.Create<DropItemSlotR>(Rect).Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(item.itemId, item.amount)));
        }
    }

    protected override Widget Layout() =>
        Column(Gap.Medium).Named(nameof(DropItemPanelR)).AlignItems(Align.Center)
            .Anchor(Anchor.LowerCenter, 0, Theme.HudLowerBand).ClickThrough();

    // Before the frame is laid out. With a window in the way the notices stand beside it, where the screen leaves room for them
    // whole on the side with more of it, or else under it, or else over it where none of its head, foot or controls lie.
    protected override void OnLateUpdate()
    {
        var (across, up) = Rect.Children.Count > 0 ? ChoosePlace() : (0, Theme.HudLowerBand);
        if (MathF.Abs(across - Rect.AnchoredPosition.X) > 0.5f || MathF.Abs(up - Rect.AnchoredPosition.Y) > 0.5f)
        {
            this.Anchor(Anchor.LowerCenter, across, up);
        }
    }

    /// <summary>Where the notices' bottom centre stands, in units from the screen's bottom centre.</summary>
    private (float Across, float Up) ChoosePlace()
    {
        float scale = Rect.Width > 0 ? Rect.ScreenRect.Width / Rect.Width : 0;
        var own = Rect.ScreenRect;
        if (scale <= 0)
        {
            return (0, Theme.HudLowerBand);
        }

        // The notices' rectangle with its bottom centre at a place, in screen pixels.
        Engine.Maths.Rect At(float across, float up) =>
            new((Screen.Width / 2f) + (across * scale) - (own.Width / 2), up * scale, own.Width, own.Height);

        var frames = WindowStacking.OnScreen.Where(window => window.Rect.InheritedAlpha > 0.05f).Select(window => window.Rect.ScreenRect).ToArray();
        if (!frames.Any(frame => frame.Overlaps(At(0, Theme.HudLowerBand))))
        {
            return (0, Theme.HudLowerBand);
        }

        float room = own.Width + (2 * Theme.ScreenMargin * scale);
        float left = frames.Min(frame => frame.X);
        float right = Screen.Width - frames.Max(frame => frame.Right);
        if (Math.Max(left, right) >= room)
        {
            // Beside the window the chat or the skills may reach higher than the bars in the middle; the notices stand above them.
            float centre = left >= right ? left / 2 : Screen.Width - (right / 2);
            float across = (centre - (Screen.Width / 2f)) / scale;
            var hud = HudInTheWay(Gap.Small * scale);
            for (float up = Theme.HudLowerBand; (up * scale) + own.Height < Screen.Height; up += Gap.Large)
            {
                if (!hud.Any(group => group.Overlaps(At(across, up))))
                {
                    return (across, up);
                }
            }
        }

        // Under the windows in the way, in the band that they leave free along the lower edge as they do along the upper one for
        // the toasts, over the HUD that their backdrop dims.
        var middle = At(0, 0);
        float below = frames.Where(frame => frame.X < middle.Right && frame.Right > middle.X).Min(frame => frame.Y) / scale;
        float underneath = below - Gap.Small - (own.Height / scale);
        if (underneath >= Gap.Small)
        {
            return (0, underneath);
        }

        // Over the windows where none of their heads, feet or controls lie: in the middle, or else aside over a free part of a body,
        // as beside the goods of a shop's short list, the nearest to the middle.
        var keepClear = ToastLane.KeepClear(scale);
        float margin = Theme.ScreenMargin * scale;
        float reach = ((Screen.Width - own.Width) / 2) - margin;
        var asides = Enumerable.Range(0, (int)(reach / (AsideStep * scale)) + 1)
            .SelectMany(step => step == 0 ? [0f] : (float[])[step * AsideStep, -step * AsideStep]).ToArray();
        foreach (float aside in asides)
        {
            for (float up = Theme.HudLowerBand; (up * scale) + own.Height < Screen.Height; up += Gap.Large)
            {
                if (!keepClear.Any(band => band.Overlaps(At(aside, up))))
                {
                    return (aside, up);
                }
            }
        }

        // Windows full of what they show: at least clear of their titles, footers and controls, over as few of their words as can be.
        var atLeast = ToastLane.KeepClearAtLeast(scale);
        var words = ToastLane.WordsShown();
        (float Across, float Up) best = (0, Theme.HudLowerBand);
        int fewest = int.MaxValue;
        for (float up = Theme.HudLowerBand; (up * scale) + own.Height < Screen.Height; up += Gap.Large)
        {
            var place = At(0, up);
            if (!atLeast.Any(band => band.Overlaps(place)) && words.Count(word => word.Overlaps(place)) is var covered && covered < fewest)
            {
                (best, fewest) = ((0, up), covered);
            }
        }

        return best;
    }

    /// <summary>The HUD's groups along the lower edge that are on show, with a gap round each, in screen pixels.</summary>
    private static Engine.Maths.Rect[] HudInTheWay(float gap) =>
        [.. LowerGroups.Select(type => UIMainManager.Instance?.GetCanvasGroup(type)?.SceneObject as RectObject)
            .OfType<RectObject>().Where(group => group.IsActive && group.InheritedAlpha > 0.05f).Select(group => group.ScreenRect.Inflate(gap))];

    protected override void OnStart()
    {
        if (dropItemSlotQueue.Count > 0)
        {
            if (!invoking)
            {
                ticking = StartRoutine(Tick());
            }
        }
    }

    private IEnumerator<Wait> Tick()
    {
        yield return Wait.Seconds(FirstTickSeconds);
        while (dropItemSlotQueue.Count > 0)
        {
            RequestQueueManangement();
            yield return Wait.Seconds(TickSeconds);
        }
    }
}

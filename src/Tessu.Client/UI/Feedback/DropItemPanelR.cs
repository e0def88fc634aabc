namespace Tessu.UI;

/// <summary>
/// The notices of items that arrived in the bag or left it. They come out of a queue one every two seconds, each runs of the same
/// item joined into one, so that a burst never floods the screen. The queue outlives the panel.
/// </summary>
public sealed class DropItemPanelR : Template
{
    private const float FirstTickSeconds = 0.1f;
    private const float TickSeconds = 2;

    private static readonly Queue<Item> dropItemSlotQueue = new();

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

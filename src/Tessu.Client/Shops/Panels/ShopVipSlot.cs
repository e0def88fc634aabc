namespace Tessu.Shops;

/// <summary>A shop slot that is covered and takes no clicks while nothing of its line is left.</summary>
public class ShopVipSlot : ShopSlotBaseClass
{
    public Widget blockPanel { get; private set; } = null!;

    public Label blockPanelText { get; private set; } = null!;

    public override void Init(ShopItem line)
    {
        base.Init(line);
        bool available = line.amount >= 1;
        toggle.Interactable = available;
        blockPanel.Rect.SetActive(!available);
    }

    protected override Widget Layout() =>
        Stack(
            base.Layout(),
            blockPanel = Stack(Box(Theme.Dim), blockPanelText = SoftText().Centered()).Fill().Hidden())
        .Fill().ClickThrough();
}

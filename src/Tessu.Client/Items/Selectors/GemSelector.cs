namespace Tessu.Items;

/// <summary>The item picker with a gem header, for the gem modes of enhancement.</summary>
public sealed class GemSelector : ItemSelector
{
    private Label headerText = null!;

    public List<GemSlot> gemSlots { get; } = [];

    public Action<GemEffect, int>? confirmAction { get; private set; }

    /// <summary>Keeps the callback for one piece's gems and hides the amount and the price. Enhancement sets the picker up as an item picker instead.</summary>
    public void Init(ItemEquipment item, Action<GemEffect, int> callback, Caption confirmText, Caption cancelText)
    {
        GameManager.DebugLogWarning($"item.gemEffects.Count: {item.gemEffects.Count}");
        SetUp(confirmText, cancelText, showAmount: false, showPrice: false);
        confirmAction = callback;
    }

    protected override Widget Layout() => base.Layout().With(_ => headerText = Window.Rect.GetComponentsInChildren<Label>().First(label => label.Rect.Name == "Title"));

    protected override void OnStart()
    {
        headerText.Says(ItemTexts.ChooseGem);
        base.OnStart();
    }
}

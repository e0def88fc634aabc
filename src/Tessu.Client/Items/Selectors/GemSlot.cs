/*
 * Shows one gem effect as a row that can be chosen. Init fills the widgets made by Layout and
 * stores the callback that hears of the toggle's changes.
 */
namespace Tessu.Items;

/// <summary>One gem slot of a piece: its gem's picture and description, and a toggle to choose it.</summary>
public sealed class GemSlot : Template
{
    private Action<bool>? onToggle;

    public LoadIconItemReborn slot { get; private set; } = null!;

    public GemEffect gemEffect { get; private set; } = null!;

    public Label description { get; private set; } = null!;

    public Toggle toggle { get; private set; } = null!;

    public void Init(int index, GemEffect gemEffect, Action<bool> callback)
    {
        this.gemEffect = gemEffect;
        // An empty gem slot passes NoIndex instead of its position; a gem at index 2 passes 2.
        int shown = gemEffect.gemType == Item.GemType.EMPTY_SLOT ? InventoryMapperSlot.NoIndex : index;
        slot.Init(InventoryMapperSlot.CreateCustomInventory(shown, shown, null, InventoryMapperSlot.SlotType.DUMMY));
        description.Text = gemEffect.GetDescription(ItemEffect.DescriptionType.NORMAL, showImage: false);
        // Follows slot.Init so that the gem's picture is the last one set.
        slot.SetSprite(gemEffect.GetGemSprite());
        onToggle = callback;
    }

    public GemEffect GetGemEffect() => gemEffect;

    public Item.GemType GetGemType() => gemEffect.gemType;

    public void TriggerGemSlot() => toggle.IsOn = true;

    /// <summary>
    /// The callback is read at each change, so a later Init replaces it, and before Init a change
    /// does nothing.
    /// </summary>
    protected override Widget Layout() =>
        (toggle = ChoiceRow(slot = Create<LoadIconItemReborn>(), description = Text().Grow()))
            .OnChange(isOn => onToggle?.Invoke(isOn));
}

namespace Tessu.Work;

/// <summary>A material of a machine's recipe: what is in already and what is needed, its name as a link, and a button to look it up.</summary>
public sealed class MaterialSlot : AmountAdjustatableIcon
{
    protected override Widget Layout() => Column(Gap.Tiny,
        SlotFrame(icon = Picture(), amount = SlotCount()).Size(Theme.SlotSize).AlignSelf(Align.Center),
        currentAmountText = Heading().Centered(),
        itemName = OneLine().Small().Centered().With(label => label.RichText = true),
        IconButton(Glyphs.Info, null, 40).Named("Info").AlignSelf(Align.Center)).Width(170);
}

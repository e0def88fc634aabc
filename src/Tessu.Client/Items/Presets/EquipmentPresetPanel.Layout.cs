/*
 * Builds the preset window's widget tree and, on the way, assigns the fields that the panel's
 * other methods wire and fill.
 */
namespace Tessu.Items;

public sealed partial class EquipmentPresetPanel
{
    /// <summary>
    /// One kind tab stays on, but the rows' group may have none on, so UsePreset has to cope with
    /// no choice.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.CoatHanger), header = Title(ItemTexts.EquipmentPresets), close = CloseButton(),
                    Tabs(
                            mainEquipment = Tab(ItemTexts.MainPresets),
                            fashionEquipment = Tab(ItemTexts.FashionPresets))
                        .With(group => group.AllowsNoneOn = false),
                    toggleGroup = Make<ToggleGroup>().With(group => group.AllowsNoneOn = true),
                    container = ScrollList(addPreset = Button(glyph: Glyphs.PlusCircle).Named("Add")),
                    Footer(usePreset = PrimaryButton(ItemTexts.UsePreset, glyph: Glyphs.TShirt)))
                .Width(820).MaxHeight(900));
}

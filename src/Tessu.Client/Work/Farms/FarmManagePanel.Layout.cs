/*
 * Builds the window and, within the same expression, fills the fields through which the rest of
 * the class reaches its widgets. They are null until Layout has run, so Init and CurrentMode,
 * which touch the toggles and the confirm button, must come after it.
 */
namespace Tessu.Work;

public sealed partial class FarmManagePanel
{
    private Button confirmButton = null!;
    private Button closeButton = null!;
    private Button bgCloseButton = null!;
    private ModeToggleStrut wateringMode = null!;
    private ModeToggleStrut plantMode = null!;
    private ModeToggleStrut removeMode = null!;
    private ModeToggleStrut harvestMode = null!;
    private ToggleGroup modeToggleGroup = null!;
    private ScrollView scrollRect = null!;
    /// <summary>
    /// UpdatePlot creates the plot slots in this row; it starts empty.
    /// </summary>
    private Widget farmPlotContainer = null!;

    public Button ConfirmButton => confirmButton;

    /// <summary>
    /// The backdrop, the window's close button and Cancel share Destroy. The confirm button starts
    /// hidden with an empty handler, as CurrentMode replaces its click and shows it in PLANT only.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(bgCloseButton = Backdrop(Destroy),
            Window(TitleIcon(Glyphs.Plant), Title(FarmTexts.Farm), CloseButton(Destroy),
                modeToggleGroup = Tabs(
                    (wateringMode = new ModeToggleStrut(Glyphs.Drop, FarmTexts.Water)).toggle,
                    (plantMode = new ModeToggleStrut(Glyphs.Plant, FarmTexts.Plant)).toggle,
                    (removeMode = new ModeToggleStrut(Glyphs.Shovel, FarmTexts.Remove)).toggle,
                    (harvestMode = new ModeToggleStrut(Glyphs.Basket, FarmTexts.Harvest)).toggle),
                scrollRect = ScrollRow(farmPlotContainer = Row(Gap.Medium).Named("FarmPlots")).Grow(),
                Footer(
                    closeButton = BackButton(UITexts.Cancel, Destroy),
                    confirmButton = PrimaryButton(FarmTexts.Seeds, () => { }, Glyphs.Plant).Named("FarmPreset").Hidden()))
            .Size(1180, 640));

    /// <summary>One mode's tab, with its picture and its words.</summary>
    public sealed class ModeToggleStrut(string glyph, int caption)
    {
        /// <summary>
        /// Named by the caption's text id, so the name does not change with the language.
        /// </summary>
        public readonly Toggle toggle = Tab(caption).Holding(Glyph(glyph, 30)).Named($"FarmMode{caption}");
        public readonly string icon = glyph;
    }
}

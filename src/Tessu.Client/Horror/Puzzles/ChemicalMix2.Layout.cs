/*
 * Builds the second bench's window: the shelf, the pouring bottle and the beaker, along with the
 * properties through which the bench's logic moves them. Layout creates the pictures without
 * sprites; OnLoadResouceComplete supplies those and tints each shelf liquid from its
 * ChemicalBottleObject. Bottles builds all nine slots up front, including those not yet earned,
 * and OnStart hides these until a mix brings them out. Presses on the pourable slots go to
 * PourStart and releases to OnPointerUP.
 */
namespace Tessu.Horror;

public sealed partial class ChemicalMix2
{
    public Color redChemicalColor { get; set; } = Color.Hex(0xE8604F);

    public Color yellowChemicalColor { get; set; } = Color.Hex(0xF4D03F);

    public Color blueChemicalColor { get; set; } = Color.Hex(0x4F93C9);

    public Color greenChemicalColor { get; set; } = Color.Hex(0x4FAE6B);

    public Color purpleChemicalColor { get; set; } = Color.Hex(0xAD6EE8);

    public Color orangeChemicalColor { get; set; } = Color.Hex(0xF49A3F);

    public Color brownChemicalColor { get; set; } = Color.Hex(0x8A5A3A);

    /// <summary>
    /// Indexed by slot, which stays fixed even when PutOnShelf gives the bottle another place in
    /// the row.
    /// </summary>
    public ChemicalBottleObject[] ChemicalBottle { get; } = new ChemicalBottleObject[Slots];

    public Image Mixer { get; private set; } = null!;

    public Image Beaker { get; private set; } = null!;

    public Image ShowBottle { get; private set; } = null!;

    public Image ShowChemicalImage { get; private set; } = null!;

    public Image waterImage { get; private set; } = null!;

    public Widget bottleTransform { get; private set; } = null!;

    public Widget shelf { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>
    /// Meant for the pourable slots: Bottles picks the colours of the residue and the product
    /// itself, and an index above 5 falls to brown here.
    /// </summary>
    private Color ColorOf(int chemical) => chemical switch
    {
        0 => redChemicalColor,
        1 => yellowChemicalColor,
        2 => blueChemicalColor,
        3 => greenChemicalColor,
        4 => purpleChemicalColor,
        5 => orangeChemicalColor,
        _ => brownChemicalColor,
    };

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Flask), Title(PuzzleTexts.Chemical2Title), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.Chemical2Hint),
                    Stack(
                            Box(Theme.Well, Theme.WellRadius).Fill(),
                            // The bottle stands right of the beaker and tips over it on its foot, its mouth over the rim.
                            bottleTransform = Stack(ShowChemicalImage = LiquidPicture(), ShowBottle = Picture().Fill())
                                .Size(100, 150).Anchor(Anchor.UpperCenter, 176, -156).Pivot(0.5f, 0),
                            waterImage = Box(Color.White, 6).Size(18, 264).Anchor(Anchor.UpperCenter, 40, -206).Hidden(),
                            Stack(Mixer = Box(Color.Hex(0x8080A0), 18).Size(200, 220).Anchor(Anchor.LowerCenter, 0, 10).Filled(FillMethod.FromBottom, 0),
                                    Beaker = Picture().Fill())
                                .Size(240, 260).Anchor(Anchor.LowerCenter, 0, 4).Named("Beaker2"))
                        .Height(480),
                    shelf = Row(Gap.Small, Bottles()).Justify(Align.Center).Named("ChemicalShelf"))
                .Width(1180));

    private Widget[] Bottles()
    {
        var bottles = new Widget[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // The press handler runs after the loop is over, when i has reached 9, so each handler
            // needs its own copy of the slot.
            int slot = i;
            Image tub, liquidImage, bottleImage;
            // Slots 0 to 6 read A to G. The letter also goes into the name of the clickable, so
            // slot 3 is named Chemical2D.
            var label = slot switch
            {
                ResidueSlot => "?",
                ProductSlot => "★",
                _ => $"{(char)('A' + slot)}",
            };
            var color = slot < Pourable ? ColorOf(slot) : slot == ResidueSlot ? Color.Hex(0x5A5A5A) : Color.Hex(0xF7F1E3);
            var content = Stack(tub = Picture().Fill(), liquidImage = LiquidPicture(),
                    bottleImage = Picture().Fill(), Heading(label).Sized(40).Outlined().Anchor(Anchor.MiddleCenter, 0, -10))
                .Size(100, 150);
            Widget bottle = content;
            // The residue and the product stay plain pictures without a press handler, because the
            // amounts and the recipe masks have entries for the seven pourable slots only.
            if (slot < Pourable)
            {
                bottle = Clickable(content).Named($"Chemical2{label}").Also(out Hacking.PressRelay relay)
                    .With(_ => relay.Bind(() => PourStart(slot), OnPointerUP));
            }

            // The wobble goes on the outermost widget, the same one that is stored and put in the
            // row, so shaking, scaling and hiding act on the bottle as a whole.
            bottle.Also(out Wobble shake);
            ChemicalBottle[i] = new ChemicalBottleObject(bottle, tub, liquidImage, bottleImage, color, shake);
            bottles[i] = bottle;
        }

        return bottles;
    }

    /// <summary>What a bottle holds, in the foot of a bottle of 100 by 150.</summary>
    private static Image LiquidPicture() => Picture().Size(80, 70).Anchor(Anchor.LowerCenter, 0, 10);

    /// <summary>One place of the shelf: its bottle and the tint of its chemical.</summary>
    public sealed class ChemicalBottleObject(Widget chemicalObject, Image tub, Image liquid, Image bottle, Color chemicalColor, Wobble shake)
    {
        /// <summary>
        /// The bottle as it stands in the row: the clickable wrapper for a pourable slot, the bare
        /// stack for the other two.
        /// </summary>
        public Widget chemicalObject { get; } = chemicalObject;

        public Image tub { get; } = tub;

        public Image liquid { get; } = liquid;

        public Image bottle { get; } = bottle;

        /// <summary>
        /// Chosen when the shelf is built and kept until the sprites arrive, when it is put on the
        /// liquid.
        /// </summary>
        public Color ChemicalColor { get; } = chemicalColor;

        public Wobble shake { get; } = shake;
    }
}

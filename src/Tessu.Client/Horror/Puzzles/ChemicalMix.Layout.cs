/*
 * Builds the mix station's window and hands the station's logic the widgets it animates. Layout
 * assigns the beaker's liquid, the tipping bottle, the stream and the close button as it creates
 * them, so code that touches those properties must not run before it. Bottles makes the row of
 * pressable flasks, and its press relays are where the player's input enters: a press goes to the
 * chemical's own pointer-down method and a release to the shared OnPointerUP. The close button
 * only destroys the scene object; the result is then reported from OnDestroyed.
 */
namespace Tessu.Horror;

public sealed partial class ChemicalMix
{
    public Image Mixer { get; private set; } = null!;

    public Widget[] ChemicalBottle { get; } = new Widget[Chemicals];

    public Widget tiltingBottle { get; private set; } = null!;

    public Image chemicalImage { get; private set; } = null!;

    public Image waterImage { get; private set; } = null!;

    public Label chemicalText { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Flask), Title(HorrorTexts.ChemicalTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(HorrorTexts.ChemicalHint),
                    Stack(
                            Box(Theme.Well, Theme.WellRadius).Fill(),
                            // The flask stands right of the beaker and tips over it on its foot, its mouth over the rim.
                            tiltingBottle = Stack(chemicalImage = Flask(Color.White).Size(98, 130),
                                    chemicalText = Heading("A").Sized(40).Outlined().Anchor(Anchor.MiddleCenter, 0, -14))
                                .Size(98, 130).Anchor(Anchor.UpperCenter, 170, -146).Pivot(0.5f, 0),
                            waterImage = Box(Color.White, 6).Size(18, 244).Anchor(Anchor.UpperCenter, 52, -192).Hidden(),
                            Stack(Box(Theme.Glass, 18).Fill(), Mixer = Box(Color.Hex(0x8080A0), 18).Fill().Filled(FillMethod.FromBottom, 0),
                                    Box(Color.Clear, 18).Fill().With(rim => (rim.BorderColor, rim.BorderWidth) = (Color.White.WithAlpha(0.55f), 5)),
                                    Box(Color.Clear, 20).Fill(-4).Border(Theme.Ink, 4),
                                    Box(Color.White.WithAlpha(0.3f), 6).Size(14, 150).Anchor(Anchor.MiddleLeft, 22, 10),
                                    Box(Color.White.WithAlpha(0.2f), 3).Size(5, 70).Anchor(Anchor.MiddleLeft, 44, 40),
                                    Marks(),
                                    Box(Color.Hex(0xE4F2F8), 8).Size(248, 20).Anchor(Anchor.UpperCenter, 0, 8).Border(Theme.Ink, 4))
                                .Size(220, 240).Anchor(Anchor.LowerCenter, 0, 24).Named("Beaker"))
                        .Height(460),
                    Row(Gap.Medium, Bottles()).Justify(Align.Center))
                .Width(980));

    /// <summary>The beaker's measure on its right side, long and short marks in turn.</summary>
    private static Widget Marks()
    {
        var marks = new Widget[6];
        for (var i = 0; i < marks.Length; i++)
        {
            // Even marks are 34 wide and odd ones 18, each 28 below the last: mark 0 sits at -50,
            // mark 1 at -78 and mark 5 at -190.
            marks[i] = Box(Color.White.WithAlpha(0.75f), 2).Size(i % 2 == 0 ? 34 : 18, 4).Anchor(Anchor.UpperRight, -16, -50 - (i * 28));
        }

        return Area(marks).Fill();
    }

    /// <summary>
    /// The shelf's flasks and the tipping one share a sprite and show their chemical by tint; the
    /// tipping one starts white and is recoloured at each press.
    /// </summary>
    private static Image Flask(Color color) => Picture(UIResource.instance.chemicalFlaskSprite).With(flask => flask.Color = color);

    private Widget[] Bottles()
    {
        var bottles = new Widget[Chemicals];
        // The order is the chemical index: entry i has to pour chemical i, and fewer entries than
        // Chemicals would make the loop below run off the list.
        Action[] pressed = [ChemAPointerDown, ChemBPointerDown, ChemCPointerDown, ChemDPointerDown, ChemEPointerDown, ChemFPointerDown];
        for (var i = 0; i < Chemicals; i++)
        {
            // Taken out on each turn, so the binding below holds its own bottle's action and does
            // not depend on when the shared loop variable is read.
            var press = pressed[i];
            // The same widget goes into the row and into ChemicalBottle, through which the pointer
            // handlers scale it. Its tint is read when the row is built, so a colour property
            // changed later reaches the tipping bottle but not the shelf.
            bottles[i] = ChemicalBottle[i] = Clickable(Stack(Flask(ColorOf(i)).Size(90, 120),
                        Heading($"{(char)('A' + i)}").Sized(40).Outlined().Anchor(Anchor.MiddleCenter, 0, -14))
                    .Size(90, 120))
                .Named($"Chemical{(char)('A' + i)}").Also(out Hacking.PressRelay relay)
                .With(_ => relay.Bind(press, OnPointerUP));
        }

        return bottles;
    }
}

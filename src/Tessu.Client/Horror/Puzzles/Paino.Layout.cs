/*
 * Builds the piano window: a row for note cards with a cursor over it, two lamps, a keyboard of
 * seven keys and four panel toggles. Layout puts the parts together and keeps references to those
 * that change during play, while Keyboard makes the keys and wraps them in octave4Object. The
 * nested templates are the small widgets of the panel and the card row. Their references are
 * filled by their own Layout, so they can be used only after creation.
 */
namespace Tessu.Horror;

public sealed partial class Paino
{
    private const float KeyWidth = 110;
    private const float KeyHeight = 330;
    /// <summary>
    /// The widths of the keyboard, the panel and the window are worked out from this: 7 keys of 110
    /// take 770, which gives 794, 1290 and 1370.
    /// </summary>
    private const float Keys = 7;

    public Image panelBG { get; private set; } = null!;

    public PictureToggle playToggle { get; private set; } = null!;

    public PictureToggle recordToggle { get; private set; } = null!;

    public PictureToggle resetToggle { get; private set; } = null!;

    public PictureToggle stopToggle { get; private set; } = null!;

    public PianoLamp playIndicator { get; private set; } = null!;

    public PianoLamp recordIndicator { get; private set; } = null!;

    public Label cursor { get; private set; } = null!;

    /// <summary>
    /// A point without size in the middle of the card row, so the cursor's position is an offset
    /// from that middle. It follows noteContainer in the Stack, which draws the cursor over the
    /// cards.
    /// </summary>
    public Widget cursorHome { get; private set; } = null!;

    /// <summary>
    /// Empty after Layout. A PainoCard is 120 high and fits the row's 150.
    /// </summary>
    public Widget noteContainer { get; private set; } = null!;

    /// <summary>
    /// Runs in step with octaveBGs: Keyboard adds one picture to each, so an index means the same
    /// keyboard in both.
    /// </summary>
    public List<Image> octaveFakeBGs { get; } = [];

    public List<Image> octaveBGs { get; } = [];

    /// <summary>
    /// Set inside Keyboard, which Layout calls while it builds the window.
    /// </summary>
    public OctaveObject octave4Object { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.MusicNotes), Title(PuzzleTexts.PianoTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.PianoHint),
                    Stack(
                            panelBG = Picture().Fill().With(picture => picture.PreservesAspect = false),
                            Column(Gap.Large,
                                    Stack(noteContainer = Row(Gap.Tiny).Justify(Align.Center).AlignItems(Align.Center).Fill().Named("PianoCards"),
                                            cursorHome = Area(cursor = Glyph(Glyphs.CaretDown, 48).Named("PianoCursor"))
                                                .Size(0, 0).Anchor(Anchor.MiddleCenter))
                                        .Height(150),
                                    Row(Gap.Large,
                                            Column(Gap.Medium, playIndicator = Create<PianoLamp>(), recordIndicator = Create<PianoLamp>()).AlignItems(Align.Center),
                                            Keyboard(),
                                            Column(Gap.Small,
                                                    Row(Gap.Small, playToggle = Create<PictureToggle>().Named("PianoPlay"),
                                                        recordToggle = Create<PictureToggle>().Named("PianoRecord")),
                                                    Row(Gap.Small, resetToggle = Create<PictureToggle>().Named("PianoReset"),
                                                        stopToggle = Create<PictureToggle>().Named("PianoStop"))))
                                        .Justify(Align.Center).AlignItems(Align.Center))
                                .Pad(30, 24))
                        .Width((KeyWidth * Keys) + 520))
                .Width((KeyWidth * Keys) + 600));

    private Widget Keyboard()
    {
        Image fake, background;
        // Makes one key from two pictures that fill it, second below and picture on top, with the
        // note's name near the lower edge. Both ignore the sprite's own proportions, so the key
        // keeps its 110 by 330.
        NoteObject Key(Note note)
        {
            Image picture, second;
            var key = Clickable(Stack(second = Picture().Fill().With(image => image.PreservesAspect = false),
                    picture = Picture().Fill().With(image => image.PreservesAspect = false),
                    Heading($"{note}").Sized(40).Colored(Theme.Ink).Anchor(Anchor.LowerCenter, 0, 40)))
                .Named($"PianoKey{note}").Size(KeyWidth, KeyHeight);
            return new NoteObject(note, key, picture, second);
        }

        // NONE is left out because it has no key. The array matters: a lazy query would run again
        // for the Row below and make a second set of keys, different from those in octave4Object.
        var keys = Enum.GetValues<Note>().Where(note => note != Note.NONE).Select(Key).ToArray();
        // Takes the keys in the order of the Note values, so Note must have at least seven besides
        // NONE, or the indexing throws. The Row shows the same order from left to right.
        octave4Object = new OctaveObject(4, keys[0], keys[1], keys[2], keys[3], keys[4], keys[5], keys[6]);
        // The backgrounds are 24 larger than the keys each way, which leaves a rim of 12 around
        // the centred row.
        var keyboard = Stack(
                fake = Picture().Fill().With(image => image.PreservesAspect = false),
                background = Picture().Fill().With(image => image.PreservesAspect = false),
                Row(0, [.. keys.Select(key => (Widget)key.key)]).Anchor(Anchor.MiddleCenter))
            .Size((KeyWidth * Keys) + 24, KeyHeight + 24);
        octaveFakeBGs.Add(fake);
        octaveBGs.Add(background);
        return keyboard;
    }

    /// <summary>A button of the piano's panel that stays down while on: its released picture lies over the pressed one.</summary>
    public sealed class PictureToggle : Template
    {
        public Toggle toggle { get; private set; } = null!;

        public Image pressed { get; private set; } = null!;

        public Image released { get; private set; } = null!;

        /// <summary>
        /// The released picture comes second and so covers the pressed one. Being the target
        /// graphic, it is the one the toggle acts on, and the pressed picture shows when it is
        /// gone.
        /// </summary>
        protected override Widget Layout() => toggle = Control<Toggle>("PianoToggle", Color.Clear, 0).Also(out StackLayout _)
            .Holding(pressed = Picture().Fill(), released = Picture().Fill()).Size(110, 110)
            .With(toggle => toggle.TargetGraphic = released);
    }

    /// <summary>A lamp of the piano's panel, bright while on.</summary>
    public sealed class PianoLamp : Template
    {
        public Image graphic { get; private set; } = null!;

        public bool IsOn
        {
            get;
            set
            {
                // The setter colours the lamp directly, so it needs the graphic that Layout makes.
                field = value;
                graphic.Color = value ? Color.White : new Color(0.35f, 0.35f, 0.4f, 1);
            }
        }

        /// <summary>
        /// Starts in the same dim colour that the setter uses for off, because IsOn is false from
        /// the beginning without its setter having run.
        /// </summary>
        protected override Widget Layout() => graphic = Picture().Size(64, 64).With(image => image.Color = new Color(0.35f, 0.35f, 0.4f, 1));
    }

    /// <summary>One note card of the row.</summary>
    public sealed class PainoCard : Template
    {
        public Image image { get; private set; } = null!;

        /// <summary>
        /// The area keeps the card's place in the row at 84 by 120, a little more than the picture,
        /// which is centred in it and can be moved or scaled without shifting its neighbours.
        /// </summary>
        protected override Widget Layout() => Area(image = Picture().Size(80, 110).Anchor(Anchor.MiddleCenter)).Size(84, 120);
    }
}

/*
 * Builds the candle window: a hidden picture that holds the candle sprite, a row of five clickable
 * candles and a flame over each. Layout calls Candle for the indexes 0 to 4 in turn, and each call
 * appends to the button, image and flame lists, so one index means the same candle in all three.
 * The click and lighting logic of the class depends on that shared index.
 */
namespace Tessu.Horror;

public sealed partial class LightCandle
{
    public const int Candles = 5;

    public List<Button> candleButton { get; } = [];

    public List<CandleFlame> flameAnimatorList { get; } = [];

    public List<Image> candleImages { get; } = [];

    /// <summary>The picture every candle takes.</summary>
    public Image candleImage { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Fire), Title(PuzzleTexts.CandleTitle), closeButton = CloseButton(() => SceneObject.Destroy()).Named("PuzzleClose"),
                    SoftText(PuzzleTexts.CandleHint),
                    Stack(Box(Color.Hex(0x1A1420), Theme.WellRadius).Fill(), candleImage = Picture().Size(0, 0).Hidden(),
                            Row(Gap.Large, Candle(0), Candle(1), Candle(2), Candle(3), Candle(4)).Justify(Align.Center).AlignItems(Align.End)
                                .Anchor(Anchor.LowerCenter, 0, 30))
                        .Size(1000, 420))
                .Width(1080));

    private Widget Candle(int index)
    {
        // Odd candles are shorter: index 1 gives 220 - 40 = 180, index 2 stays at 220. The flame
        // is built with the same height so that it sits on its own candle.
        Image body;
        var flameOf = new CandleFlame();
        var button = Clickable(Stack(body = Picture().Size(110, 220 - (index % 2 * 40)).Anchor(Anchor.LowerCenter),
                    flameOf.Build(220 - (index % 2 * 40)))
                .Size(130, 320))
            .Named($"Candle{index}");
        // A lit candle takes no more clicks but still burns bright.
        (button.TargetGraphic, button.Colors) = (null, Theme.Unchanging);
        // The handler passes the button itself, and OncandleButtonClick looks its index up again
        // in candleButton.
        button.OnClick(() => OncandleButtonClick(button));
        candleButton.Add(button);
        candleImages.Add(body);
        flameAnimatorList.Add(flameOf);
        return button;
    }

    /// <summary>The flame over a candle: it burns while ignited, with a flicker of its size.</summary>
    public sealed class CandleFlame
    {
        private Image picture = null!;

        /// <summary>
        /// Build must have run first, because the setter shows or hides the picture made there.
        /// </summary>
        public bool FlameIgnite
        {
            get;
            set
            {
                field = value;
                picture.Rect.SetActive(value);
            }
        }

        /// <summary>
        /// The flame starts 10 below the candle's top, at 210 for a height of 220, and stays hidden
        /// until FlameIgnite is set.
        /// </summary>
        public Widget Build(float height) =>
            picture = Picture().Size(56, 84).Anchor(Anchor.LowerCenter, 0, height - 10).Pivot(0.5f, 0).Hidden().Also(out Wobble flicker)
                .With(_ => flicker.IsOn = true);

        public void SetPicture(Sprite? sprite) => picture.Sprite = sprite;
    }
}

namespace Tessu.BoardGames;

/// <summary>A seat's plate: portrait, name, money counting to each new sum, the square it stands on, its last dice and its cards.</summary>
public sealed class UI_PlayerStatus : Template
{
    public static readonly string[] DiceGlyphs = [Glyphs.Square, Glyphs.DiceOne, Glyphs.DiceTwo, Glyphs.DiceThree, Glyphs.DiceFour, Glyphs.DiceFive, Glyphs.DiceSix];

    public PlayerData? player;
    public Vector2 timeMoneyAvailable;
    public (int from, int to) displayMoneyAvailable;
    public bool isPlaying;
    private Image frame = null!;
    private Image colorBar = null!;
    private RawImage photo = null!;
    private Label nameText = null!;
    private Label moneyText = null!;
    private Label placeText = null!;
    private readonly Label[] diceImages = new Label[3];
    private Label cardsText = null!;
    private Label defeatMark = null!;

    protected override Widget Layout() =>
        Stack(
            frame = Box(Theme.HudPanel, Theme.WindowRadius).Fill().Border(Theme.Line, 3),
            Row(Gap.Medium,
                    Stack(colorBar = Box(Color.White, Theme.Round).Fill(), photo = RawPicture().Size(100, 100).Anchor(Anchor.MiddleCenter))
                        .Size(104, 104),
                    Column(Gap.Small,
                        nameText = OneLine().Bold(),
                        Row(Gap.Small, Glyph(Glyphs.Coins, 30).Colored(Theme.Gold), moneyText = OneLine("0").Bold().Colored(Theme.Gold)),
                        Row(Gap.Small, Glyph(Glyphs.MapPin, 26).Colored(Theme.SoftText), placeText = OneLine().Small().Colored(Theme.SoftText),
                            Spacer(12), diceImages[0] = Glyph(Glyphs.Square, 30), diceImages[1] = Glyph(Glyphs.Square, 30), diceImages[2] = Glyph(Glyphs.Square, 30),
                            Spacer(12), Glyph(Glyphs.Cards, 26).Colored(Theme.SoftText), cardsText = OneLine("0").Small().Colored(Theme.SoftText)))
                    .Grow())
                .Pad(18, 14).Fill(),
            defeatMark = Glyph(Glyphs.Skull, 44).Colored(Theme.Danger).Anchor(Anchor.UpperRight, -14, -10).Hidden())
        .Size(440, 140);

    public void SetPlayer(PlayerData seat, Color color, Texture? portrait)
    {
        player = seat;
        nameText.Text = seat.name;
        colorBar.Color = color;
        photo.Texture = portrait;
        displayMoneyAvailable = (seat.moneyAvailable, seat.moneyAvailable);
        timeMoneyAvailable = Vector2.Zero;
        moneyText.Text = $"{seat.moneyAvailable}";
        SetPlayerPlace(seat);
        SceneObject.SetActive(true);
    }

    /// <summary>The plate's square, money, dice and cards from the seat's record; the mark shows whose turn it is.</summary>
    public void SetPlayerMoney(PlayerData seat, bool playing)
    {
        SetPlayerPlace(seat);
        var now = Clock.Time;
        var start = UI_PlaceBuilding.CalcAnimationMoneyValue(now, timeMoneyAvailable, displayMoneyAvailable);
        displayMoneyAvailable = (start, seat.moneyAvailable);
        timeMoneyAvailable = new Vector2(now, now + UI_PlaceBuilding.CalcAnimationMoneyDuration(displayMoneyAvailable));
        SetPlayerPlaying(seat, playing);
    }

    public void SetPlayerPlace(PlayerData seat)
    {
        placeText.Text = $"{seat.GetPositionCurrent()?.index}";
        for (var d = 0; d < diceImages.Length; d++)
        {
            var value = seat.GetDiceValue(d);
            diceImages[d].Text = DiceGlyphs[value is >= 0 and <= 6 ? value : 0];
            diceImages[d].Color = value is >= 1 and <= 6 ? Theme.Text : Theme.SoftText.WithAlpha(0.35f);
            diceImages[d].SceneObject.SetActive(value != 0 || d == 0);
        }

        cardsText.Text = $"{seat.cards.Count(card => card is not null)}";
    }

    public void SetPlayerPlaying(PlayerData seat, bool playing)
    {
        isPlaying = playing;
        var defeated = seat.GetPlayerDefeated();
        defeatMark.SceneObject.SetActive(defeated);
        frame.Color = defeated ? Theme.Well.WithAlpha(0.85f) : Theme.HudPanel;
        frame.BorderColor = playing ? Theme.Gold : Theme.Line;
    }

    /// <summary>The money counts on, and the plate of the seat whose turn it is glows.</summary>
    public void OnAnimationUpdate(float time, float fullCurve)
    {
        if (displayMoneyAvailable.from != displayMoneyAvailable.to)
        {
            var value = UI_PlaceBuilding.CalcAnimationMoneyValue(time, timeMoneyAvailable, displayMoneyAvailable);
            if (value == displayMoneyAvailable.to)
            {
                displayMoneyAvailable.from = value;
            }

            moneyText.Text = $"{value}";
        }

        if (isPlaying)
        {
            colorBar.Alpha = 0.55f + (0.45f * fullCurve);
        }
        else
        {
            colorBar.Alpha = 1;
        }
    }
}

using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>
/// A seat's status card beside the board: portrait, name, money and the worth of its streets (or its bank deposit) counting to each
/// new sum, the square it came from, its last dice, a pulsing turn marker, and a sliding bar with its cards.
/// </summary>
public sealed class UI_PlayerStatus : Template, IDiceArt
{
    public const int Cards = 4;
    public const int Dice = 3;
    public const float SlideSeconds = 0.75f;
    public const float BarWidth = 300;
    public const float CardScale = 0.5f;

    public static readonly string[] DiceGlyphs = [Glyphs.Square, Glyphs.DiceOne, Glyphs.DiceTwo, Glyphs.DiceThree, Glyphs.DiceFour, Glyphs.DiceFive, Glyphs.DiceSix];

    public PlayerData? player;
    public Label textPlayerName = null!;
    public RawImage imagePlayerPhoto = null!;
    public Label textPlayerMoney = null!;
    public Label textPlayerAsset = null!;
    public Label textPlayerDeposit = null!;
    public Image imagePlayerPlace = null!;
    public Label textPlayerStep = null!;
    public readonly Image[] listImageDice = new Image[Dice];
    private readonly Label[] drawnDice = new Label[Dice];
    private readonly int[] diceValues = new int[Dice];
    public readonly UI_ActionCard[] listActionCard = new UI_ActionCard[Cards];
    public RectObject layoutSlideBar = null!;
    public Button buttonSlideBar = null!;
    public Label imageSlideOpen = null!;
    public Label imageSlideClose = null!;
    public Image imagePlayTurn = null!;
    public readonly List<Image> listColorMain = [];
    public readonly List<Image> listColorSub = [];
    public bool isPlayerPlaying;
    public bool isSlideBarShowed;
    public bool isSlideBarUpdate = true;
    public Vector2 timeMoneyAvailable;
    public (int from, int to) displayMoneyAvailable;
    public Vector2 timeMoneyRealty;
    public (int from, int to) displayMoneyRealty;
    public Vector2 timeMoneyDeposit;
    public (int from, int to) displayMoneyDeposit;
    private TycoonController? property_controller;
    private Widget assetLine = null!;
    private Widget depositLine = null!;
    private Label defeatMark = null!;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    protected override Widget Layout() =>
        Stack(
            Box(Theme.HudPanel, Theme.WindowRadius).Fill().Border(Theme.Line, 3),
            Column(Gap.Small,
                Row(Gap.Medium,
                        Stack(Box(Color.White, Theme.Round).Fill().With(main => listColorMain.Add((Image)main)),
                                imagePlayerPhoto = RawPicture().Size(96, 96).Anchor(Anchor.MiddleCenter),
                                imagePlayTurn = Box(Color.White, Theme.Round).Size(26, 26).Border(Theme.Ink, 3).Anchor(Anchor.UpperLeft, -4, 4))
                            .Size(100, 100),
                        Column(Gap.Small,
                            textPlayerName = OneLine().Bold(),
                            Row(Gap.Small, Glyph(Glyphs.Coins, 28).Colored(Theme.Gold), textPlayerMoney = OneLine("0").Bold().Colored(Theme.Gold),
                                assetLine = Row(Gap.Small, Spacer(8), Glyph(Glyphs.House, 26).Colored(Theme.SoftText), textPlayerAsset = OneLine("0").Small()),
                                depositLine = Row(Gap.Small, Spacer(8), Glyph(Glyphs.Bank, 26).Colored(Theme.SoftText), textPlayerDeposit = OneLine("0").Small())),
                            Row(Gap.Small,
                                imagePlayerPlace = Box(Color.White, 6).Size(30, 30).Border(Theme.Ink, 2),
                                textPlayerStep = OneLine().Small().Colored(Theme.SoftText),
                                Spacer(10), Tycoon_ReferenceData.Die(32, out listImageDice[0], out drawnDice[0]),
                                Tycoon_ReferenceData.Die(32, out listImageDice[1], out drawnDice[1]),
                                Tycoon_ReferenceData.Die(32, out listImageDice[2], out drawnDice[2])))
                        .Grow()),
                Row(Gap.Small,
                    buttonSlideBar = Clickable(Stack(
                            Box(Color.White, Theme.Round).Fill().With(sub => listColorSub.Add((Image)sub)),
                            imageSlideOpen = Glyph(Glyphs.CaretLeft, 26).Colored(Theme.Ink).Anchor(Anchor.MiddleCenter).Hidden(),
                            imageSlideClose = Glyph(Glyphs.Cards, 26).Colored(Theme.Ink).Anchor(Anchor.MiddleCenter)).Size(56, 56), OnClickSlideButton)
                        .Named("TycoonStatusCards"),
                    Stack(Row(Gap.Small, CardSlot(0), CardSlot(1), CardSlot(2), CardSlot(3)).Size(BarWidth, 80)
                            .Anchor(Anchor.MiddleLeft).With(bar => layoutSlideBar = bar.Rect))
                        .Size(BarWidth, 80).Clipped()))
                .Pad(16, 12).Fill(),
            defeatMark = Glyph(Glyphs.Skull, 44).Colored(Theme.Danger).Anchor(Anchor.UpperRight, -14, -10).Hidden())
        .Size(440, 230);

    protected override void OnCreated()
    {
        layoutSlideBar.AnchoredPosition = new Vector2(BarWidth, layoutSlideBar.AnchoredPosition.Y);
        imagePlayTurn.Color = new Color(0, 0, 0, 0);
    }

    /// <summary>The property game shows the worth of the seat's streets; snakes and ladders its bank deposit.</summary>
    public void SetGameType(Boardgame boardgame)
    {
        var tycoon = boardgame.GetGameType() == BoardgameType.TYCOON;
        assetLine.SceneObject.SetActive(tycoon);
        depositLine.SceneObject.SetActive(!tycoon);
    }

    public void SetPlayerName(PlayerData player)
    {
        this.player = player;
        textPlayerName.Text = player.name;
    }

    /// <summary>The seat's colours, or the grey of one who is out; each image keeps its own transparency.</summary>
    public void SetPlayerColor(PlayerData player)
    {
        var reference = Controller?.reference ?? new Tycoon_ReferenceData();
        var info = player.GetPlayerDefeated() ? reference.emptyPlayerInfo : reference.GetPlayerInfo(player.index);
        listColorMain.ForEach(image => image.Color = info.mainColor with { A = info.mainColor.A * image.Color.A });
        listColorSub.ForEach(image => image.Color = info.subColor with { A = info.subColor.A * image.Color.A });
        defeatMark.SceneObject.SetActive(player.GetPlayerDefeated());
    }

    /// <summary>The portrait is the live picture of the same seat's piece.</summary>
    public void SetPlayerPhoto(PlayerData player)
    {
        imagePlayerPhoto.Texture = Controller?.AvatarOf(player)?.GetAvatarDummy();
        imagePlayerPhoto.Color = imagePlayerPhoto.Texture is null ? new Color(0, 0, 0, 0) : Color.White;
    }

    /// <summary>The three counters start towards the seat's money, the worth of its streets and its deposit, each from what it shows now.</summary>
    public void SetPlayerMoney(PlayerData player)
    {
        var now = Clock.Time;
        var realty = Controller is { } controller ? player.GetMoneyRealty(true, controller.listPlayerData, controller.listPlaceData, controller.playTurnData) : 0;
        Count(ref timeMoneyAvailable, ref displayMoneyAvailable, player.moneyAvailable, textPlayerMoney, now);
        Count(ref timeMoneyRealty, ref displayMoneyRealty, realty, textPlayerAsset, now);
        Count(ref timeMoneyDeposit, ref displayMoneyDeposit, player.moneyDeposit, textPlayerDeposit, now);
    }

    /// <summary>The square the seat's last move started from, and its number.</summary>
    public void SetPlayerPlace(PlayerData player)
    {
        var place = player.GetPositionPrevious();
        imagePlayerPlace.Color = Tycoon_ReferenceData.PlaceLook(place?.type ?? 0).color;
        textPlayerStep.Text = $"({(place?.index ?? 0) + 1})";
    }

    public void SetPlayerDice(PlayerData player)
    {
        for (var d = 0; d < listImageDice.Length; d++)
        {
            diceValues[d] = player.GetDiceValue(d);
        }

        SetArt(Controller?.reference);
    }

    public void SetArt(Tycoon_ReferenceData? reference)
    {
        for (var d = 0; d < listImageDice.Length; d++)
        {
            Tycoon_ReferenceData.ShowDie(listImageDice[d], drawnDice[d], diceValues[d], reference);
            drawnDice[d].Color = diceValues[d] is >= 1 and <= 6 ? Theme.Text : Theme.SoftText.WithAlpha(0.35f);
        }
    }

    public void SetPlayerPlaying(bool playing)
    {
        isPlayerPlaying = playing;
        if (!playing)
        {
            imagePlayTurn.Color = new Color(0, 0, 0, 0);
        }
    }

    public UI_ActionCard? GetActionCard(int index) => index >= 0 && index < listActionCard.Length ? listActionCard[index] : null;

    public bool GetSlideBarShowed() => isSlideBarShowed;

    /// <summary>The bar of cards slides out, or back; the button stops inviting a look once it has been pressed.</summary>
    public void OnClickSlideButton()
    {
        Constant.PlaySoundEffect(Constant.SoundEffect.BUTTON_DECK);
        isSlideBarUpdate = false;
        isSlideBarShowed = !isSlideBarShowed;
        imageSlideOpen.SceneObject.SetActive(isSlideBarShowed);
        imageSlideClose.SceneObject.SetActive(!isSlideBarShowed);
        if (Controller?.animation is { } animation)
        {
            animation.PlaySlideBar(layoutSlideBar, isSlideBarShowed ? 0 : layoutSlideBar.SizeDelta.X, SlideSeconds, null);
        }
        else
        {
            layoutSlideBar.AnchoredPosition = new Vector2(isSlideBarShowed ? 0 : layoutSlideBar.SizeDelta.X, layoutSlideBar.AnchoredPosition.Y);
        }
    }

    /// <summary>Once a frame: the cards blink, the bar button invites a look, the counters run on and the turn marker pulses.</summary>
    public void OnAnimationUpdate(float time, PlayerData? player, float curveFaceDownCard, float halfCurveFading, float fullCurveFading)
    {
        Array.ForEach(listActionCard, card => card.OnAnimationUpdate(curveFaceDownCard));
        if (isSlideBarUpdate && player is { self: false } && listColorSub.Count > 0 && Controller is { } controller)
        {
            var sub = controller.reference.GetPlayerInfo(player.index).subColor;
            listColorSub[0].Color = new Color(sub.R * halfCurveFading, sub.G * halfCurveFading, sub.B * halfCurveFading, 1);
        }

        Run(time, timeMoneyAvailable, ref displayMoneyAvailable, textPlayerMoney);
        Run(time, timeMoneyRealty, ref displayMoneyRealty, textPlayerAsset);
        Run(time, timeMoneyDeposit, ref displayMoneyDeposit, textPlayerDeposit);
        if (isPlayerPlaying)
        {
            imagePlayTurn.Color = new Color(halfCurveFading, halfCurveFading, halfCurveFading, fullCurveFading);
        }
    }

    /// <summary>What a counter shows at a moment of its run: it eases out towards its target, in whole steps that never pass it.</summary>
    public static int CalcAnimationMoneyValue(float time, Vector2 duration, (int from, int to) value) =>
        UI_PlaceBuilding.CalcAnimationMoneyValue(time, duration, value);

    public static float CalcAnimationMoneyDuration((int from, int to) value) => UI_PlaceBuilding.CalcAnimationMoneyDuration(value);

    private static void Count(ref Vector2 time, ref (int from, int to) display, int target, Label text, float now)
    {
        var start = CalcAnimationMoneyValue(now, time, display);
        display = (start, target);
        time = new Vector2(now, now + CalcAnimationMoneyDuration(display));
        text.Text = $"{start}";
    }

    private static void Run(float now, Vector2 time, ref (int from, int to) display, Label text)
    {
        if (display.from == display.to)
        {
            return;
        }

        var value = CalcAnimationMoneyValue(now, time, display);
        if (value == display.to)
        {
            display.from = value;
        }

        text.Text = $"{value}";
    }

    private Widget CardSlot(int slot)
    {
        var card = listActionCard[slot] = Template.Create<UI_ActionCard>();
        card.Rect.LocalScale = new Vector3(CardScale, CardScale, 1);
        return Stack(card.Anchor(Anchor.MiddleCenter)).Size(66, 80);
    }
}

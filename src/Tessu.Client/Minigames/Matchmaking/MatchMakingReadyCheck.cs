/*
 * Runs one ready check, from the server's data to the player's answer. Init fills the spots and
 * starts the countdown, UpdateData redraws single members as their answers arrive, and the buttons
 * or the countdown send the player's own answer through TCPSend. OnCreated has to run before Init,
 * since it gives the slot handler the factory for its spots. Leaving and running out of time both
 * send RETIRE and destroy the popup, while READY keeps it open with both buttons locked.
 */
namespace Tessu.Minigames;

/// <summary>
/// The server's ready check before a group sets out: up to four spots with each member's name and answer, a bar that runs down
/// to the time-out, and a ready and a leave button. It opens and closes by the server's word.
/// </summary>
public sealed class MatchMakingReadyCheck : Panel
{
    private const int SpotCount = 4;

    /// <summary>
    /// Holds the spots by index. Init marks them dirty, claims the ones it needs and has the rest
    /// collected, so a second Init can go on with the spots of the first.
    /// </summary>
    private readonly SharedSlotHandler<ReadySpot> sharedSlotHandler = new();
    private Routine? timeOut;
    private Label titleText = null!;
    private Label descriptionText = null!;
    private RowLayout playerContainer = null!;

    public static MatchMakingReadyCheck? Instance { get => field.OrNull(); private set; }

    public static string readySprite => Glyphs.CheckCircle;

    public static string notReadySprite => Glyphs.Hourglass;

    public static string emptySpotSprite => Glyphs.Circle;

    public ReadyUpData? readyUpData { get; private set; }

    public Slider slider { get; private set; } = null!;

    public Button startButton { get; private set; } = null!;

    public Button leaveButton { get; private set; } = null!;

    public IReadOnlyList<ReadySpot> Spots => playerContainer.Rect.GetComponentsInChildren<ReadySpot>();

    public static MatchMakingReadyCheck CreateReadyPopup() => UIMainManager.Instance.CreateNecronTowerReadyPopup();

    public void Init(ReadyUpData data)
    {
        readyUpData = data;
        titleText.Says(MatchmakingTexts.ReadyCheckTitle);
        descriptionText.Text = data.header;
        sharedSlotHandler.MarkDirty();
        // All spots are drawn empty first and the members over them: with a size of 4 and members
        // at index 0 and 1, spots 2 and 3 stay empty.
        for (int i = 0; i < data.maxPlayerSize; i++)
        {
            sharedSlotHandler.GetOrCreate(i, out _).Show("", emptySpotSprite);
        }

        // Each member is drawn at its own index, so the caller has to number them; two members
        // left at the default 0 would share the first spot.
        foreach (var player in data.playerInfos)
        {
            Draw(player);
        }

        sharedSlotHandler.CollectUnUsed();
        (slider.MinValue, slider.MaxValue) = (0, data.timeOut);
        slider.SetValueSilently(data.timeOut);
        // An earlier countdown has to end first, or two would drive the same bar and the older one
        // could send RETIRE too early.
        timeOut?.Stop();
        timeOut = StartRoutine(TimeOut(data.timeOut));
    }

    /// <summary>Redraws one member; one who was not asked is ignored, and the count is not shown.</summary>
    public void UpdateData(PlayerInfo player, int readyCount)
    {
        // Covers a check that has no data yet as well as an unknown player, for whom FindIndex
        // gives -1.
        if (readyUpData?.playerInfos is not { } players || players.FindIndex(known => known.playerId == player.playerId) is not (>= 0 and var at))
        {
            return;
        }

        // The list position replaces the index that came with the update: one for the third member
        // with index 0 redraws spot 2. This fits the spots from Init only if the members were
        // numbered in list order.
        players[at] = player with { index = at };
        Draw(players[at]);
    }

    public void OnReady()
    {
        // Locked before sending, so that a second click can neither repeat the answer nor take it
        // back.
        startButton.Interactable = leaveButton.Interactable = false;
        TCPSend.SendNecronTowerReady(ReadyStatus.READY);
    }

    public void OnCancel()
    {
        TCPSend.SendNecronTowerReady(ReadyStatus.RETIRE);
        Destroy();
    }

    public void Destroy()
    {
        timeOut?.Stop();
        // A newer popup may have put itself into Instance already, and closing the older one must
        // not clear that.
        if (Instance == this)
        {
            Instance = null;
        }

        SceneObject.Destroy();
    }

    protected override void OnCreated()
    {
        // The factory reads playerContainer when it is called, so Layout must have built the row
        // before the first spot is requested.
        sharedSlotHandler.createFunc = () => Create<ReadySpot>(playerContainer);
        Instance = this;
    }

    protected override void OnStart()
    {
        startButton.Label.Says(MatchmakingTexts.ReadyCheckReady);
        leaveButton.Label.Says(MatchmakingTexts.ReadyCheckLeave);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.UsersThree), titleText = Title(),
                    descriptionText = SoftText().Centered(),
                    playerContainer = Row(Gap.Medium).Justify(Align.Center).Named("ReadySpots"),
                    slider = Bar(Theme.Accent).Named("ReadyTimeOut").Height(24),
                    Footer(leaveButton = DangerButton("", OnCancel, Glyphs.SignOut).Named("ReadyCheckLeave"),
                        startButton = PrimaryButton("", OnReady, Glyphs.CheckCircle).Named("ReadyCheckReady")))
                .Width(1100));

    /// <summary>
    /// Every status other than READY gets the hourglass, RETIRE included.
    /// </summary>
    private void Draw(PlayerInfo player) => sharedSlotHandler.GetOrCreate(player.index, out _)
        .Show(player.playerName, player.readyStatus == ReadyStatus.READY ? readySprite : notReadySprite);

    /// <summary>Checks before it counts down, so that it ends one frame after the bar has reached nothing.</summary>
    private IEnumerator<Wait> TimeOut(float seconds)
    {
        float remaining = seconds;
        while (remaining > 0)
        {
            // With 1 second and steps of 0.4, remaining goes 0.6, 0.2, -0.2; the last value still
            // reaches the bar before the loop ends. A time-out of 0 skips the loop and sends
            // RETIRE without a wait.
            remaining -= Clock.Delta;
            slider.SetValueSilently(remaining);
            yield return Wait.EndOfFrame;
        }

        TCPSend.SendNecronTowerReady(ReadyStatus.RETIRE);
        Destroy();
    }

    public sealed record PlayerInfo(int playerId, string playerName, ReadyStatus readyStatus, int index = 0);

    public sealed class ReadyUpData(int timeOut, List<PlayerInfo> playerInfos, string header)
    {
        public int timeOut = timeOut;
        /// <summary>
        /// Kept by reference, and UpdateData replaces entries in it, so the caller's list changes
        /// too.
        /// </summary>
        public List<PlayerInfo> playerInfos = playerInfos;
        public string header = header;
        public int maxPlayerSize = SpotCount;
    }

    /// <summary>One member's spot: a name and a mark of their answer.</summary>
    public sealed class ReadySpot : Template
    {
        private Label mark = null!;

        public Label text { get; private set; } = null!;

        public string Look { get; private set; } = "";

        public void Show(string name, string look)
        {
            text.Text = name;
            Look = mark.Text = look;
            // The colour follows from comparing the glyph, so the ready, not-ready and empty
            // glyphs have to differ from each other.
            mark.Color = look == readySprite ? Theme.Accent : look == notReadySprite ? Theme.Highlight : Theme.Line;
        }

        protected override Widget Layout() =>
            Card(mark = Glyph(emptySpotSprite, 64).Centered(), text = OneLine().Centered().Named("ReadyName")).Size(230, 150);
    }
}

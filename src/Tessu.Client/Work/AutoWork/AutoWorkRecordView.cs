/*
 * Shows a machine's work log as a window with one line for each record. View is the way in: it
 * sends the reading emote to the server, plays it on the player's own character, then gets the
 * window from CreateRecordView and hands the records to Init. Only one window is kept, in the
 * static instance, and OnDestroyed gives it up again. The window keeps its AutoWorkRecordSlot
 * lines between calls of Init, so each line must overwrite everything it showed before, its button
 * handlers included.
 */
namespace Tessu.Work;

/// <summary>The log of a machine's works that the server reports: who started each, who ended it, when and how.</summary>
public sealed class AutoWorkRecordView : Panel
{
    /// <summary>The player looks the log over.</summary>
    public const int ReadEmote = 95007;

    private const int HeaderText = 2748;

    /// <summary>Told in place of the lines while the machine has logged no work, so that the log reads as empty rather than broken.</summary>
    public const int EmptyText = 2756;

    private const float EmptyHeight = 160;


    public static AutoWorkRecordView? instance { get => field.OrNull(); private set; }

    public ScrollView recordDataSlotContainer { get; private set; } = null!;

    public List<AutoWorkRecordSlot> recordDataSlots { get; } = [];

    public Button closeButton { get; private set; } = null!;

    public Label emptyText { get; private set; } = null!;

    public Label header { get; private set; } = null!;

    public static void View(List<RecordData> records)
    {
        // The emote goes two ways: this call tells the server, the next plays it on this client at
        // once without waiting for an answer.
        TCPSend.SendForceUseEmote(ReadEmote);
        GameScene.PlayAnimation(ReadEmote, Player.SelfPlayer);
        CreateRecordView()?.Init(records);
    }

    /// <summary>
    /// Reuses the open window and creates one only when there is none. The result is null while
    /// there is no UIMainManager, and View then skips Init.
    /// </summary>
    public static AutoWorkRecordView? CreateRecordView() => instance ??= UIMainManager.Instance?.AutoWorkRecordViewCreate();

    /// <summary>Newest first; the lines of an earlier list are used again and those left over hidden.</summary>
    public void Init(List<RecordData> records)
    {
        // ToList makes a sorted copy, so the caller's list keeps its order. Records with the same
        // timestamp stay in the order they came in.
        var ordered = records.OrderByDescending(record => record.timestamp).ToList();
        recordDataSlots.ForEach(slot => slot.Rect.SetActive(false));
        while (recordDataSlots.Count < ordered.Count)
        {
            recordDataSlots.Add(Create<AutoWorkRecordSlot>(recordDataSlotContainer));
        }

        for (var index = 0; index < ordered.Count; index++)
        {
            recordDataSlots[index].Init(ordered[index]);
            recordDataSlots[index].Rect.SetActive(true);
        }

        emptyText.Rect.SetActive(ordered.Count == 0);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Scroll), header = Title(HeaderText), closeButton = CloseButton(() => Rect.Destroy()),
                    Stack(recordDataSlotContainer = ScrollList(), emptyText = SoftText(EmptyText).Centered().Hidden()).Grow().MinHeight(EmptyHeight))
                .Width(1200).MaxHeight(820));

    protected override void OnDestroyed()
    {
        // Gives up the static reference only if it still points here, so that a window destroyed
        // late can't wipe out the reference to its successor.
        if (instance == this)
        {
            instance = null;
        }

        recordDataSlots.Clear();
    }

    /// <summary>One work of a machine as the log keeps it.</summary>
    public readonly record struct RecordData(int decoId, int decoUid, int starterUid, string starterName, int enderUid, string enderName,
        string recipeName, long timestamp, bool isReturn, AutoWorkManager.WorkState workState);
}

/// <summary>One line of a machine's log.</summary>
public sealed class AutoWorkRecordSlot : Template
{
    private const int StartedBy = 2749;
    private const int EndedBy = 2750;
    private const int SentBack = 2751;
    private const int KeptByTaker = 2752;
    private const int EndedAt = 2753;
    private const int Cancelled = 2754;
    private const string Starter = "C5FF8D";
    private const string Other = "F15E6E";
    private const string Note = "F7DB87";

    /// <summary>
    /// The record last given to Init; it changes whenever the line is reused.
    /// </summary>
    public AutoWorkRecordView.RecordData recordData { get; private set; }

    public Label starterText { get; private set; } = null!;

    public Label enderText { get; private set; } = null!;

    public Label timeStampText { get; private set; } = null!;

    public Label decoDisplayNameText { get; private set; } = null!;

    public Label workDisplayNameText { get; private set; } = null!;

    public Label isReturnText { get; private set; } = null!;

    public Button viewStarterInfo { get; private set; } = null!;

    public Button viewEnderInfo { get; private set; } = null!;

    /// <summary>
    /// Fills the line from one record and replaces all texts and both click handlers, since the
    /// same line may have shown another record before.
    /// </summary>
    public void Init(AutoWorkRecordView.RecordData record)
    {
        recordData = record;
        // Compares the uids, not the names. The ender's name gets the starter's colour when both
        // are the same player and the other colour when they differ.
        bool endedByStarter = record.enderUid == record.starterUid;
        starterText.Text = Language.Format(StartedBy, record.starterName.InlineTextColor(Starter));
        enderText.Text = Language.Format(EndedBy, record.enderName.InlineTextColor(endedByStarter ? Starter : Other));
        timeStampText.Text = Language.Format(EndedAt, Extension.ConvertToDate(record.timestamp).DateTimeText());
        // A machine or recipe that the data tables don't know shows as a dash, so an old record
        // still gets its line.
        decoDisplayNameText.Text = ItemData.Get(record.decoId)?.itemName ?? "-";
        workDisplayNameText.Text = AutoWorkRecipeData.GetRecipeData(record.recipeName)?.display_name ?? "-";
        isReturnText.Text = ReturnText(record).InlineTextColor(Note);
        Bind(viewStarterInfo, record.starterUid);
        Bind(viewEnderInfo, record.enderUid);
    }

    /// <summary>How the work ended: cancelled, taken by its starter, or by another who sent it back or kept it.</summary>
    public static string ReturnText(AutoWorkRecordView.RecordData record) =>
        record.workState is not (AutoWorkManager.WorkState.FINISHED_OWNER or AutoWorkManager.WorkState.FINISHED_ALL) ? Language.GetText(Cancelled)
        : record.enderUid == record.starterUid ? ""
        : Language.GetText(record.isReturn ? SentBack : KeptByTaker);

    protected override Widget Layout() => ListRow(
        Glyph(Glyphs.CookingPot, 40).Colored(Theme.Highlight),
        Column(Gap.Tiny,
            Row(Gap.Small, workDisplayNameText = Heading(), decoDisplayNameText = SoftText()),
            Row(Gap.Medium,
                viewStarterInfo = Clickable(starterText = OneLine().With(label => label.RichText = true)).Named("Starter"),
                viewEnderInfo = Clickable(enderText = OneLine().With(label => label.RichText = true)).Named("Ender")),
            Row(Gap.Medium, timeStampText = SoftText(), isReturnText = OneLine().Small().With(label => label.RichText = true))).Grow());

    /// <summary>
    /// Clears the button before adding the handler. A reused line would otherwise keep the handlers
    /// of earlier records and ask for several player cards with one click.
    /// </summary>
    private static void Bind(Button button, int uid)
    {
        button.Clicked.Clear();
        button.Clicked.Add(() =>
        {
            AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
            TCPSend.PlayerInfo(uid, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);
        });
    }
}

/*
 * Shows the ceremonies it is given as rows of which one can be switched on, and sends the join and
 * list requests to the server. Init gets the view and hands the ceremonies to Show, which rebuilds
 * the rows together with toggles and ceremonyDataDict. Join goes from the row that is on through
 * that dictionary to its ceremony, by way of a password prompt where one is needed. Refresh only
 * sends a request; the rows change when Show is next called. Close takes effect once and lets go
 * of instance before the view is dismissed.
 */
namespace Tessu.Social;

/// <summary>The weddings being held now, to pick one and join it; a locked one asks for its password.</summary>
public sealed class MarriageCeremonyView : Panel
{
    public const string LockKey = "ceremonyView";
    public const float RefreshSeconds = 3;
    public const float CloseSeconds = 1;

    // The window fits the weddings listed; with none it keeps room for the word that says so.
    private const float EmptyHeight = 160;

    private bool isClosing;
    private Label emptyText = null!;

    public static MarriageCeremonyView? instance { get => field.OrNull(); private set; }

    public List<Toggle> toggles { get; } = [];

    public Dictionary<Toggle, CeremonyInstanceData> ceremonyDataDict { get; } = [];

    /// <summary>
    /// Clock time of the last request that Refresh sent. It starts below zero, which MayRefresh
    /// takes as never asked, so the first press goes through at once. After a request at 10.0, a
    /// press at 13.0 is dropped because the difference must exceed 3, and one at 13.1 is sent.
    /// </summary>
    public float lastActive { get; private set; } = -1;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    public ScrollView container { get; private set; } = null!;

    public Label header { get; private set; } = null!;

    public Button joinLobby { get; private set; } = null!;

    public Button refreshLobby { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    /// <summary>Shows the list, in the view that is open or in a new one.</summary>
    public static MarriageCeremonyView Init(List<CeremonyInstanceData> ceremonies)
    {
        var view = UIMainManager.Instance.WeddingCeremonyInstanceListCreate();
        view.Show(ceremonies);
        return view;
    }

    /// <summary>Whether a refresh asked at this time goes to the server: more than three seconds after the last that did.</summary>
    public static bool MayRefresh(float now, float lastActive) => lastActive < 0 || now - lastActive > RefreshSeconds;

    public void Show(List<CeremonyInstanceData> ceremonies)
    {
        foreach (var row in toggles)
        {
            row.Rect.DestroyNow();
        }

        toggles.Clear();
        ceremonyDataDict.Clear();
        foreach (var ceremony in ceremonies)
        {
            var row = Template.Create<CeremonyRow>(container);
            row.Init(ceremony);
            // The rows share one group, so switching one on switches the other off and Join has at
            // most one to find.
            row.toggle.Group = toggleGroup;
            toggles.Add(row.toggle);
            ceremonyDataDict[row.toggle] = ceremony;
        }

        emptyText.Rect.SetActive(ceremonies.Count == 0);
    }

    public void Join()
    {
        // No row on is an ordinary state here, since the group allows it. Once closing has begun a
        // further press does nothing, so a ceremony without a password is asked for once.
        if (toggles.FirstOrDefault(toggle => toggle.IsOn) is not { } chosen || isClosing)
        {
            return;
        }

        var ceremony = ceremonyDataDict[chosen];
        if (!ceremony.hasPassword)
        {
            Close();
            TCPSend.WeddingCeremonyJoin(ceremony.instanceUID, "");
            return;
        }

        // The view stays open until a password is entered. The callback keeps the ceremony picked
        // at the press, so a Show that empties the dictionary meanwhile does not change which one
        // is joined.
        UIMainManager.Instance.PopupActionInputPanelCreate("", password =>
        {
            Close();
            TCPSend.WeddingCeremonyJoin(ceremony.instanceUID, password);
        });
    }

    public void Refresh()
    {
        if (MayRefresh(Clock.Time, lastActive))
        {
            lastActive = Clock.Time;
            TCPSend.WeddingCeremonyInstanceList();
        }
    }

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Confetti), header = Title(MarriageTexts.CeremonyList), closeButton = CloseButton(Close),
                    Stack(
                        container = ScrollList().Also(out ToggleGroup _),
                        emptyText = SoftText(MarriageTexts.CeremonyNone).Centered().Hidden()).Grow().MinHeight(EmptyHeight),
                    Footer(
                        refreshLobby = Button(MarriageTexts.Refresh, Refresh, Glyphs.ArrowsClockwise),
                        joinLobby = PrimaryButton(MarriageTexts.CeremonyJoin, Join, Glyphs.Confetti)))
                .Width(900).MaxHeight(760));

    protected override void OnCreated()
    {
        instance = this;
        toggleGroup = container.GetComponent<ToggleGroup>()!;
        toggleGroup.AllowsNoneOn = true;
    }

    protected override void OnStart() => Rect.AddComponent<SharedInputLock>().Hold(LockKey);

    protected override void OnDestroyed()
    {
        // When Close ran first, instance is already empty or holds a newer view, which must stay;
        // only a reference to this view is cleared.
        if (instance == this)
        {
            instance = null;
        }

        toggles.Clear();
        ceremonyDataDict.Clear();
    }

    private void Close()
    {
        if (!isClosing)
        {
            isClosing = true;
            if (instance == this)
            {
                instance = null;
            }

            Dismiss(CloseSeconds);
        }
    }

    /// <summary>One wedding being held.</summary>
    public sealed record CeremonyInstanceData(int instanceUID, string partnerA, string partnerB, bool hasPassword);

    /// <summary>A row of the list: whose wedding, and a lock when it has a password.</summary>
    public sealed class CeremonyRow : Template
    {
        private Label lobbyName = null!;
        private Label passworded = null!;

        public Toggle toggle { get; private set; } = null!;

        public void Init(CeremonyInstanceData ceremony)
        {
            lobbyName.Text = Language.Format(MarriageTexts.CeremonyName, ceremony.partnerA, ceremony.partnerB);
            passworded.Rect.SetActive(ceremony.hasPassword);
        }

        /// <summary>
        /// The toggle is itself the row's outermost widget, which is why Show can remove a row
        /// through the toggle's Rect.
        /// </summary>
        protected override Widget Layout() =>
            toggle = ChoiceRow(
                Glyph(Glyphs.Heart).Colored(Theme.Danger),
                lobbyName = OneLine().Named("LobbyName").Grow(),
                passworded = Glyph(Glyphs.LockKey).Named("Passworded").Colored(Theme.Highlight));
    }
}

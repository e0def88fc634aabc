/*
 * Lists dungeons as rows of one toggle group and sends the chosen one's id to a townsperson's
 * service. Init must have set that townsperson and service before the player presses enter, and
 * CreateDungeonSlot adds the rows. A row switched on calls ShowDungeon on its owner, which fills
 * the detail card; OnEnter reads the choice back from the toggle group, sends it and closes the
 * panel. The input lock is taken in OnStart and released when the panel is disabled.
 */
namespace Tessu.Minigames;

/// <summary>The dungeons that a townsperson offers, each with a badge of its level against the player's.</summary>
public sealed class EnterDungeonPanel : Panel
{
    public const string InputLockKey = nameof(EnterDungeonPanel);
    public const int LevelMargin = 10;
    private const float CloseSeconds = 0.5f;

    private int npcUid;
    private int serviceIndex;
    private Label header = null!;
    private ScrollView container = null!;
    private ToggleGroup slots = null!;
    private Label dungeonName = null!;
    private Label dungeonDetail = null!;

    public static readonly Color lowLevelColor = Theme.Green;
    public static readonly Color fairLevelColor = Theme.Highlight;
    public static readonly Color hardLevelColor = Theme.Danger;

    public Widget dungeonDetailOject { get; private set; } = null!;

    public Image dungeonImage { get; private set; } = null!;

    public Button enterDungeonButton { get; private set; } = null!;

    /// <summary>
    /// Read from the toggle group on each call, by climbing from the active toggle to its row; null
    /// while no row is on.
    /// </summary>
    public EnterDungeonSlot? Chosen => slots.Active?.SceneObject.GetComponentInParent<EnterDungeonSlot>();

    /// <summary>The townsperson and the service whose list this is, to whom the enter button answers.</summary>
    public void Init(int npcUid, int serviceIndex) => (this.npcUid, this.serviceIndex) = (npcUid, serviceIndex);

    /// <summary>
    /// A row left with the default id of -1 can be looked at but not entered, as OnEnter wants 0 or
    /// more. Without a player the level counts as 0, so dungeons from level 10 up get the hard
    /// colour.
    /// </summary>
    public EnterDungeonSlot CreateDungeonSlot(string dungeonName, int level, int instanceId = -1)
    {
        var slot = Create<EnterDungeonSlot>(container);
        slot.toggle.Group = slots;
        slot.Init(dungeonName, level, BadgeColor(level, Player.SelfPlayer?.Status.Level ?? 0), instanceId, this);
        return slot;
    }

    /// <summary>
    /// Both ends belong to the outer colours: for a player of level 30, dungeons up to 20 are low,
    /// 21 to 39 fair, and 40 and above hard.
    /// </summary>
    public static Color BadgeColor(int level, int playerLevel) =>
        level <= playerLevel - LevelMargin ? lowLevelColor : level >= playerLevel + LevelMargin ? hardLevelColor : fairLevelColor;

    /// <summary>
    /// The card starts hidden and appears with the first dungeon shown. Without an image the
    /// picture is hidden, so that no empty frame or earlier cover stays on it.
    /// </summary>
    public void OpenDungeonDetail(string name, Sprite? image, string? detail)
    {
        dungeonDetailOject.Rect.SetActive(true);
        dungeonName.Text = name;
        dungeonImage.Sprite = image;
        dungeonImage.Rect.SetActive(image is not null);
        dungeonDetail.Text = detail ?? "";
    }

    /// <summary>Shows a dungeon of the list by its name.</summary>
    public void ShowDungeon(EnterDungeonSlot slot)
    {
        // One chosen at the list's edge comes whole into view.
        container.ScrollIntoView(slot.Rect);
        // A row holds no picture or description, so both are passed as null, which also clears
        // those of a dungeon shown before.
        OpenDungeonDetail(slot.textDungeonName.Text, null, null);
    }

    public void OnClosePanel() => Dismiss(CloseSeconds);

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.CastleTurret), header = Title(), CloseButton(OnClosePanel).Named("CloseDungeons"),
                    Row(Gap.Large,
                        Well(container = ScrollList().Named("Dungeons")).Grow(),
                        dungeonDetailOject = Card(dungeonName = Heading().Named("DungeonName"), dungeonImage = Picture().Size(360, 200).Hidden(),
                            dungeonDetail = Text().Grow()).Width(440).Hidden()).Height(520),
                    Footer(enterDungeonButton = PrimaryButton("", OnEnter, Glyphs.DoorOpen).Named("EnterDungeon")),
                    slots = Make<ToggleGroup>("DungeonRows"))
                .Width(1100));

    protected override void OnStart()
    {
        header.Says(InstanceTexts.Dungeons);
        enterDungeonButton.Label.Says(InstanceTexts.Enter);
        Rect.AddComponent<SharedInputLock>().Hold(InputLockKey);
    }

    // A list opened while this one fades out shares the lock, and keeps the player in place until it goes too.
    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();

    /// <summary>Asks the townsperson for the chosen dungeon.</summary>
    private void OnEnter()
    {
        // With no row chosen, or one whose id is negative, nothing is sent and the panel stays
        // open.
        if (Chosen is { instanceId: >= 0 } chosen)
        {
            TCPSend.SendNpcSpecial(npcUid, serviceIndex, chosen.instanceId);
            OnClosePanel();
        }
    }
}

/// <summary>One dungeon of the list: its name and its level on a coloured badge.</summary>
public sealed class EnterDungeonSlot : Template
{
    private EnterDungeonPanel? panel;

    public Toggle toggle { get; private set; } = null!;

    public Label textDungeonName { get; private set; } = null!;

    public Label levelText { get; private set; } = null!;

    public Image levelBG { get; private set; } = null!;

    /// <summary>
    /// Stays -1 until Init, so a row not yet filled cannot be entered.
    /// </summary>
    public int instanceId { get; private set; } = -1;

    public void Init(string name, int level, Color badge, int instanceId, EnterDungeonPanel? owner)
    {
        textDungeonName.Text = name;
        levelText.Text = $"Lv. {level}";
        levelBG.Color = badge;
        (this.instanceId, panel) = (instanceId, owner);
        // The id goes into the object's name, as "Dungeon12" for id 12; rows without an id share
        // "Dungeon-1".
        SceneObject.Name = $"Dungeon{instanceId}";
    }

    public void OnClicked(bool isOn)
    {
        // A row switched off does nothing, so the card keeps its dungeon until another row is
        // switched on.
        if (isOn)
        {
            panel?.ShowDungeon(this);
        }
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(
                Glyph(Glyphs.CastleTurret).Colored(Theme.Accent),
                textDungeonName = OneLine().Bold().Grow(),
                Stack(levelBG = Box(Theme.Green, Theme.Round).Fill(), levelText = OneLine().Small().Centered().Colored(Theme.Ink)).Size(140, 44))
            .OnChange(OnClicked);
}

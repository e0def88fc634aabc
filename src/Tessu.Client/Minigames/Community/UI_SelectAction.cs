using static Tessu.Minigames.CommunityActivity;

namespace Tessu.Minigames;

/// <summary>
/// The action menu of a community activity: the actions that the server offers now, each with the item it gives or takes, and
/// the reset choice. An action goes to the server at once, or after its timing test.
/// </summary>
public sealed class UI_SelectAction : Panel
{
    public const float PanelWidth = 620;

    /// <summary>What the reset button adds to the menu's height, with the gap above it.</summary>
    public const float ResetHeight = 78;

    /// <summary>The part of the menu's height that the header and the count take, with the window's edges; the actions have the rest.</summary>
    public const float HeaderHeight = 126;
    public const float ActionHeight = 99;
    public const float ActionGap = 2;

    /// <summary>The header's title over its count, and the window's edge above it.</summary>
    private const float HeaderRowHeight = 74;
    private const float HeaderTop = 18;
    private const float WindowGap = Gap.Medium;

    public static readonly Color GivenColor = new(0, 1, 0, 1);
    public static readonly Color TakenColor = new(1, 235 / 255f, 4 / 255f, 1);

    private ColumnLayout panel = null!;
    private ScrollView actionList = null!;
    private ColumnLayout buttonGroup = null!;
    private Label headerText = null!;
    private Label detailText = null!;
    private Button closeButton = null!;
    private int code;

    public static UI_SelectAction? instant { get => field.OrNull(); private set; }

    /// <summary>The pictures of the tests' big button, by the index that an action names.</summary>
    public static IReadOnlyList<string> listButtonSprite { get; } =
        [Glyphs.Hammer, Glyphs.Drop, Glyphs.MusicNotes, Glyphs.Fire, Glyphs.Broom, Glyphs.Plant, Glyphs.HandFist, Glyphs.Star];

    public Button resetButton { get; private set; } = null!;

    public List<Button> listActionButton { get; } = [];

    public int key { get; private set; }

    public ActivityText? activity { get; private set; }

    public string Header => headerText.Text;

    public string Detail => detailText.Text;

    /// <summary>The height that the menu gives its actions: up to three in view, the rest scrolled to.</summary>
    public float ActionsHeight => actionList.Rect.Size.Y;

    /// <summary>The whole menu's height, as laid out.</summary>
    public float PanelHeight => panel.Rect.Size.Y;

    /// <summary>The menu's height for so many actions, before the reset button's: rows of 99 two apart, three at most in view.</summary>
    public static float HeightFor(int actions) =>
        Math.Max(Math.Min(HeaderHeight + (ActionHeight * actions) + Math.Max((ActionGap * actions) - ActionGap, 0), 427), HeaderHeight);

    public static UI_SelectAction Create(int key, int code, ActivityText? activity, List<ActionData> listActionData, bool isEmptyAction)
    {
        Destroy();
        var menu = instant = UIMainManager.Instance.UI_SelectActionCreate();
        menu.Fill(key, code, activity, listActionData, isEmptyAction);
        return menu;
    }

    public static void Destroy()
    {
        instant?.Rect.Destroy();
        instant = null;
    }

    public static bool CheckCommunityActivityKey(int key) => instant?.key == key;

    public static ActivityText? GetActivityText() => instant?.activity;

    /// <summary>Someone acted on the activity: the menu closes as a failed attempt.</summary>
    public static void OnCommunityActivityUpdate()
    {
        Destroy();
        PlayAvatarEmote(EmoteTestFailed);
    }

    /// <summary>Takes the choice of a button; a hidden one does nothing. No action means the reset.</summary>
    public static void OnClickActionButton(Button button, int key, int code, ActivityText? activity, ActionData? action)
    {
        if (!button.Rect.IsActive)
        {
            return;
        }

        Destroy();
        if (action is null)
        {
            string header = activity?.header ?? "", reset = activity?.reset ?? "";
            UIMainManager.Instance.PopupActionsPanelCreate(
                Language.Format(CommunityActivityTexts.ResetHeader, header, reset),
                Language.Format(CommunityActivityTexts.ResetQuestion, header, reset),
                Language.Format(CommunityActivityTexts.ResetConfirm, header, reset),
                () =>
                {
                    PlayAvatarEmote(EmoteActionTaken);
                    CommunityActivityUpdate(key, code, ResetAction);
                },
                Language.Format(CommunityActivityTexts.ResetCancel, header, reset));
            return;
        }

        string? sprite = action.sprite >= 0 && action.sprite < listButtonSprite.Count ? listButtonSprite[action.sprite] : null;
        var parent = UIMainManager.Instance.uiReborn;
        Action<bool> callback = passed =>
        {
            if (passed)
            {
                CommunityActivityUpdate(key, code, action.id);
            }
        };
        switch (action.test)
        {
            case SkillTest.NONE:
                PlayAvatarEmote(EmoteActionTaken);
                CommunityActivityUpdate(key, code, action.id);
                break;
            case SkillTest.ACCURATE:
                UI_Accurate.Create(parent, key, action, sprite, callback);
                break;
            case SkillTest.SPEED:
                UI_Speed.Create(parent, key, action, sprite, callback);
                break;
            case SkillTest.RHYTHM:
                UI_Rhythm.Create(parent, key, action, sprite, callback);
                break;
        }
    }

    public void OnClose()
    {
        Destroy();
        if (instant is null)
        {
            Rect.Destroy();
        }

        PlayAvatarEmote(EmoteMenuClosed);
    }

    // The title and the count under it form the header, and the window's edges are drawn in so that the two take no more than their
    // share of the height; every action row has its small gap above it, the first one's under the header included.
    protected override Widget Layout() =>
        panel = Window(TitleIcon(Glyphs.UsersThree),
                Column(0, headerText = Heading().Sized(Theme.TitleSize).Named("Header"), detailText = SoftText().Sized(Theme.TinySize).Named("Detail"))
                    .Height(HeaderRowHeight).Justify(Align.Center).Grow().InHeader(),
                closeButton = CloseButton(OnClose),
                actionList = ScrollList(buttonGroup = Column(ActionGap).Pad(0, ActionGap, 0, 0).Named("Actions")).Height(ActionGap),
                resetButton = DangerButton(default, null, Glyphs.ArrowCounterClockwise).Height(ResetHeight - WindowGap).Named("Reset"))
            .Spacing(WindowGap).Pad(Theme.WindowPadding, HeaderTop, Theme.WindowPadding, HeaderHeight - ActionGap - HeaderTop - HeaderRowHeight - WindowGap)
            .Width(PanelWidth).Anchor(Anchor.MiddleRight, -Gap.Huge, Theme.HudSideBand).Named("UI_SelectAction");

    protected override void OnCreated()
    {
        HideMainUI(true);
        PlayAvatarEmote(EmoteMenuOpened);
    }

    protected override void OnDestroyed()
    {
        // A menu that replaced this one took the same locks, and keeps them until it goes itself.
        if (instant is null || instant == this)
        {
            ShowMainUI(true);
            instant = null;
        }

        listActionButton.ForEach(button => button.Clicked.Clear());
        resetButton.Clicked.Clear();
        closeButton.Clicked.Clear();
    }

    private void Fill(int key, int code, ActivityText? activity, List<ActionData> actions, bool isEmptyAction)
    {
        (this.key, this.code, this.activity) = (key, code, activity);
        actionList.Height(HeightFor(actions.Count) - HeaderHeight + ActionGap);
        headerText.Text = activity?.header ?? "";
        detailText.Text = Language.Format(CommunityActivityTexts.ActionCount, actions.Count);
        foreach (var action in actions)
        {
            Label name, item;
            Button button = null!;
            button = ListRow(Column(Gap.Tiny,
                    name = OneLine(action.text?.name ?? "").Bold().Named("Name"),
                    item = SoftText().Named("Item").Hidden()).Grow(),
                Glyph(TestGlyph(action.test), 30).Colored(Theme.Accent))
                .Height(ActionHeight).Named($"Action{action.id}").OnClick(() => OnClickActionButton(button, key, code, activity, action));
            if (action.itemAmount != 0)
            {
                string itemName = ItemData.Get(action.itemId)?.itemName is { } known ? known : Language.GetText(CommunityActivityTexts.UnknownItem);
                item.Text = Language.Format(
                    action.itemAmount > 0 ? CommunityActivityTexts.ItemGiven : CommunityActivityTexts.ItemTaken, itemName, Math.Abs((int)action.itemAmount));
                item.Color = action.itemAmount > 0 ? GivenColor : TakenColor;
                item.Rect.SetActive(true);
            }

            buttonGroup.Holding(button);
            listActionButton.Add(button);
        }

        resetButton.Label.Text = activity?.reset ?? "";
        resetButton.OnClick(() => OnClickActionButton(resetButton, key, code, activity, null));
        resetButton.Rect.SetActive(!isEmptyAction);
    }

    private static string TestGlyph(SkillTest test) => test switch
    {
        SkillTest.ACCURATE => Glyphs.Target,
        SkillTest.SPEED => Glyphs.Lightning,
        SkillTest.RHYTHM => Glyphs.MusicNote,
        _ => Glyphs.HandPointing,
    };
}

namespace Tessu.UI;

public sealed partial class MainUI
{
    private const float Margin = Theme.ScreenMargin;

    /// <summary>The passes' buttons, which belong to no HUD group of their own and go with the menu's.</summary>
    private CanvasGroup passButtons = null!;

    public RectObject mainUI_transform => Rect;

    /// <summary>The strip along the lower edge, where features place buttons of their own.</summary>
    public RectObject lowerPanel_transform { get; private set; } = null!;


    public TimerPanel timerPanel { get; private set; } = null!;

    public Zoom? zoomPanel => Zoom.Instance;

    public PlayerStatusBarPanelReborn playerStatusBarPanelReborn { get; private set; } = null!;

    public JoyPanelReborn joyPanelReborn { get; private set; } = null!;

    public ShortcutItemPanelReborn shortcutItemPanelReborn { get; private set; } = null!;

    /// <summary>The notices of items received, made by the first of them.</summary>
    public DropItemPanelR? dropItemPanelR => DropItemPanelR.instance;
    public ChatPanelReborn chatPanelReborn { get; private set; } = null!;

    /// <summary>The chat's picker of whom to whisper to, beside the chat.</summary>
    public FriendList friendList { get; private set; } = null!;

    public ChatAnnouncement chatAnnouncement { get; private set; } = null!;

    public Button happyWinterThaiFastivalButton { get; private set; } = null!;

    public MainMenuPanelReborn mainMenuPanelReborn { get; private set; } = null!;

    /// <summary>The mail icon, shown while unread mail waits.</summary>
    public MailNotificationIcon mailNotificationIcon { get; private set; } = null!;

    public SkillPanelReborn skillPanelReborn { get; private set; } = null!;

    public ComboFlyText comboFlyText { get; private set; } = null!;
    public InteractionButton interactionButton { get; private set; } = null!;

    /// <summary>The minimap, under the buttons of the upper right corner.</summary>
    public MapPanelR mapPanelReborn { get; private set; } = null!;

    public BuffPanelR buffPanelR { get; private set; } = null!;

    /// <summary>The upper left corner, which holds the player's status and her buffs under it.</summary>
    public Widget UpperLeftCorner { get; private set; } = null!;

    /// <summary>The row of round buttons at the top of the upper right corner, over the minimap.</summary>
    public Widget UpperRightButtons { get; private set; } = null!;

    /// <summary>The lower right corner, which holds the skills and the buttons over them.</summary>
    public Widget LowerRightCorner { get; private set; } = null!;

    /// <summary>The one list of buffs in full that is open on the HUD, the own row's or a party member's.</summary>
    public DisplayBuffScrollView? activeDisplayBuffScrollView { get => field.OrNull(); set; }

    public PinQuestPanel pinQuestPanel { get; private set; } = null!;

    /// <summary>Clears the view of the HUD until the next tap.</summary>
    public CameraButton cameraButton { get; private set; } = null!;

    /// <summary>The achievements' button, which lights up while rewards wait.</summary>
    public AchievementNotification achievementNotification { get; private set; } = null!;

    /// <summary>The party, shown from the first party status on.</summary>
    public PartyStatusBarPanelR partyStatusBarPanelR { get; private set; } = null!;

    /// <summary>The fishing prompt, shown while the own player stands at a fishing spot.</summary>
    public FishingSpotNotification fishingSpotNotification { get; private set; } = null!;

    /// <summary>Stops the path guide; shown while one runs.</summary>
    public Button pathAssitCancelButton { get; private set; } = null!;

    /// <summary>Opens the event pass.</summary>
    public Button passEventButton { get; private set; } = null!;

    /// <summary>Opens the battle pass.</summary>
    public Button battlePassButton { get; private set; } = null!;

    /// <summary>The room kept under the chat for the joystick at rest, while the player steers with it.</summary>
    public static float JoystickRoom => FloatingJoystick.RestingTop - Margin;

    private Widget joystickRoom = null!;

    /// <summary>Covers the screen in camera mode, which the camera button shows; a tap on it ends the mode.</summary>
    private Button cameraBlocker = null!;

    /// <summary>
    /// Keeps the room under the chat for the joystick only while the player steers with it; walking by keys or by the pointer,
    /// the chat stands in the corner and may grow into that room.
    /// </summary>
    public void KeepJoystickRoom(bool keep)
    {
        joystickRoom.SetActive(keep);
        chatPanelReborn.SetRoomBelow(keep ? 0 : JoystickRoom);
    }

    // Each corner and edge is a region whose groups follow one another, so none is placed by the size of another.
    protected override Widget Layout() =>
        Area(
            joyPanelReborn = Create<JoyPanelReborn>(),
            Area().Named("LowerPanel").With(strip => (lowerPanel_transform = strip.Rect).Span(Vector2.Zero, new Vector2(1, 0.25f))),
            UpperLeftCorner = HudRegion(Anchor.UpperLeft,
                playerStatusBarPanelReborn = Create<PlayerStatusBarPanelReborn>(),
                buffPanelR = Create<BuffPanelR>()),
            HudRegion(Anchor.UpperCenter,
                timerPanel = Create<TimerPanel>().Hidden(),
                // A banner that widens past the middle stands over the status and the buttons, rather than under them.
                chatAnnouncement = UIMainManager.PutOn(Create<ChatAnnouncement>(), UIMainManager.Layer.HudList)),
            HudRegion(Anchor.UpperRight,
                UpperRightButtons = Row(mailNotificationIcon = Create<MailNotificationIcon>().Hidden(),
                        happyWinterThaiFastivalButton = RoundButton(Glyphs.Snowflake, OnClickHappyWinterThaiFastivalButton).Named("Festival"),
                        cameraButton = Create<CameraButton>(),
                        Row(passEventButton = RoundButton(Glyphs.Ticket, PassEvent.Create).Named("PassEvent"),
                                battlePassButton = RoundButton(Glyphs.Crown, BattlePassPanel.Create).Named("BattlePass"))
                            .Named("Passes").Also(out passButtons),
                        achievementNotification = Create<AchievementNotification>(),
                        mainMenuPanelReborn = Create<MainMenuPanelReborn>())
                    .Named("Buttons"),
                Spacer(AchievementNotification.RecommendHeight),
                Row(Gap.Medium,
                        pathAssitCancelButton = Button(WorldMapTexts.StopGuide, null, Glyphs.X).Named("StopGuide").Hidden(),
                        mapPanelReborn = Create<MapPanelR>())
                    .AlignItems(Align.Start),
                partyStatusBarPanelR = Create<PartyStatusBarPanelR>().Hidden(),
                pinQuestPanel = Create<PinQuestPanel>()),
            HudRegion(Anchor.LowerLeft,
                // The whisper picker rises beside the chat as a list of the chat's own, over the item shortcuts next to it.
                Row(Gap.Medium,
                        chatPanelReborn = Create<ChatPanelReborn>(),
                        friendList = UIMainManager.PutOn(Create<FriendList>(), UIMainManager.Layer.HudList).Hidden())
                    .AlignItems(Align.End),
                joystickRoom = Spacer(JoystickRoom).Named(JoystickRoomName)),
            HudRegion(Anchor.LowerCenter, shortcutItemPanelReborn = Create<ShortcutItemPanelReborn>()),
            LowerRightCorner = HudRegion(Anchor.LowerRight,
                fishingSpotNotification = Create<FishingSpotNotification>().Hidden(),
                interactionButton = Create<InteractionButton>().Hidden(),
                skillPanelReborn = Create<SkillPanelReborn>()),
            // The camera follows the own player, so the counter pops up beside the player rather than over the HUD's corners.
            comboFlyText = Create<ComboFlyText>().Anchor(Anchor.MiddleCenter, 0, 0),
            cameraBlocker = Clickable(Area(Create<ScreenShot>().Named("Shutter").Anchor(Anchor.LowerRight, -Margin, Margin)).Fill())
                .Named("CameraBlocker").Fill().Hidden())
        .Fill();

    /// <summary>The groups of the corners and edges that show now, such as the minimap and the pinned quest, with what they hold.</summary>
    public IEnumerable<RectObject> ShownGroups() =>
        Rect.Children.OfType<RectObject>().Where(region => region.IsActive && region.Name.EndsWith(RegionName, StringComparison.Ordinal))
            .SelectMany(region => region.Children.OfType<RectObject>())
            .Where(group => group.IsActive && group.Name is not (SpacerName or JoystickRoomName) && group.InheritedAlpha > VisibleAlpha);

    private const string RegionName = "Region";
    private const string SpacerName = "Spacer";
    private const string JoystickRoomName = "JoystickRoom";
    private const float VisibleAlpha = 0.05f;

    /// <summary>The member that a HUD group stands for.</summary>
    internal Component? MemberOf(UIMainManager.UIType type) => type switch
    {
        UIMainManager.UIType.PLAYER_STATUS => playerStatusBarPanelReborn,
        UIMainManager.UIType.BUFF_PANEL => buffPanelR,
        UIMainManager.UIType.ZOOM_BUTTON => zoomPanel?.zoomButtonRect?.GetComponent<Widget>(),
        UIMainManager.UIType.JOYSTICK => joyPanelReborn,
        UIMainManager.UIType.SHORT_CUT_ITEM => shortcutItemPanelReborn,
        UIMainManager.UIType.SKILL_PANEL => skillPanelReborn,
        UIMainManager.UIType.CHAT_PANEL => chatPanelReborn,
        UIMainManager.UIType.PARTY_PANEL => partyStatusBarPanelR,
        UIMainManager.UIType.INTERACTION_BUTTON => interactionButton,
        UIMainManager.UIType.MINI_MAP => mapPanelReborn,
        UIMainManager.UIType.PATH_NOTICE => pathAssitCancelButton,
        UIMainManager.UIType.HAPPY_WINTER_THAI_FESTIVAL => happyWinterThaiFastivalButton,
        UIMainManager.UIType.MAIN_MENU => mainMenuPanelReborn,
        UIMainManager.UIType.ACHIEVEMENT_BUTTON => achievementNotification,
        UIMainManager.UIType.MAIL_NOTICE => mailNotificationIcon,
        UIMainManager.UIType.PIN_QUEST => pinQuestPanel,
        UIMainManager.UIType.CAMERA_BUTTON => cameraButton,
        UIMainManager.UIType.FISHING => UIMainManager.Instance.NewFishingPanel,
        UIMainManager.UIType.FISHING_SPOT_NOTICE => fishingSpotNotification,
        UIMainManager.UIType.HP_BOSS => BossHPBar.instance,
        UIMainManager.UIType.FURNITURE_MANAGER or UIMainManager.UIType.COMPANY_MANAGER or UIMainManager.UIType.HOUSE_EDIT_TOGGLE
            or UIMainManager.UIType.HOUSE_MODE_TOGGLE or UIMainManager.UIType.COMPANY_SHOP_BUTTON => EditHouse.instance?.MemberOf(type),
        _ => null,
    };
}

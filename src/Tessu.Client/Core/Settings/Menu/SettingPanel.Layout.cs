/*
 * Lays out the settings panel as a column of six tabs beside a stack of six pages, and lists which
 * text and which Config value belong to each row. Layout calls one method per page, and these
 * create the widgets and store them in the properties, which are null until then. The methods that
 * return arrays, such as SocialRows and OtherRows, read those properties, so they are of use only
 * after Layout has run. Sound rows are the exception to the one-property-per-row pattern: they go
 * into a list and are found again by name.
 */
namespace Tessu.Core;

public sealed partial class SettingPanel
{
    private const float TabsWidth = 300;
    /// <summary>
    /// Upper end of the playerAvatar slider, which moves in whole steps from 1 to 50.
    /// </summary>
    private const int PlayerCountMax = 50;

    /// <summary>
    /// This header and the account one carry the same widget name, "Header", each in its own well,
    /// so a search by name has to start from the right well; these fields avoid the search.
    /// </summary>
    private Label skillSettingsHeader = null!;
    private Label accountHeader = null!;

    /// <summary>
    /// Holds the tabs of the pages. The slots of the key-binding rows use a separate group,
    /// keytoglegroup, so choosing a slot doesn't touch the chosen tab.
    /// </summary>
    public ToggleGroup toggleGroup { get; private set; } = null!;

    public Toggle generalToggle { get; private set; } = null!;

    public Toggle soundToggle { get; private set; } = null!;

    public Toggle graphicsToggle { get; private set; } = null!;

    public Toggle keyBindingToggle { get; private set; } = null!;

    public Toggle socialToggle { get; private set; } = null!;

    public Toggle otherToggle { get; private set; } = null!;

    /// <summary>
    /// The one page that Layout doesn't hide, so it is the page in view until a tab changes that.
    /// </summary>
    public ScrollView generalContent { get; private set; } = null!;

    public ScrollView soundContent { get; private set; } = null!;

    public ScrollView graphicsContent { get; private set; } = null!;

    /// <summary>
    /// A column where the other pages are scroll lists: its heading and reset button stay in place
    /// while only container1 scrolls. DisplayDuplicate checks whether it is active before it marks
    /// clashes.
    /// </summary>
    public ColumnLayout keyBindingContent { get; private set; } = null!;

    public ScrollView socialContent { get; private set; } = null!;

    public ScrollView otherContent { get; private set; } = null!;

    public SliderElement playerAvatar { get; private set; } = null!;

    /// <summary>
    /// Only the whole-number rule is set for this slider and animationQuality in GeneralTab; unlike
    /// playerAvatar, they get no range there.
    /// </summary>
    public SliderElement target_Fps { get; private set; } = null!;

    public SliderElement animationQuality { get; private set; } = null!;

    /// <summary>
    /// Shares one line with qualityText below the three sliders, this one at the left and the other
    /// aligned right.
    /// </summary>
    public Label speedText { get; private set; } = null!;

    public Label qualityText { get; private set; } = null!;

    public Toggle skillSwitchOnRight { get; private set; } = null!;

    public Toggle holdPointerToSwitch { get; private set; } = null!;

    /// <summary>
    /// Tied to showSetSkillButton: a change of either calls CheckDragSetSkillAndShowButton with the
    /// toggle that changed.
    /// </summary>
    public Toggle dragToSwitchSetSkill { get; private set; } = null!;

    public Toggle showSetSkillButton { get; private set; } = null!;

    public Button logOutButton { get; private set; } = null!;

    public Button changeChannelButton { get; private set; } = null!;

    public Button linkAccountButton { get; private set; } = null!;

    /// <summary>
    /// Starts hidden and has a click handler of its own, OnLinkAccountButtonClick, where
    /// linkAccountButton calls LinkAccount. The two are separate buttons in the same grid.
    /// </summary>
    public Button linkAccButton { get; private set; } = null!;

    public Button sosButton { get; private set; } = null!;

    public Button newsButton { get; private set; } = null!;

    public Button contactButton { get; private set; } = null!;

    /// <summary>Opens the developer menu; there only when client.json asks for it.</summary>
    public Button developerButton { get; private set; } = null!;

    public Label soundHeader { get; private set; } = null!;

    /// <summary>The five volume rows, each named after its channel.</summary>
    public List<SoundElement> sound { get; } = [];

    /// <summary>
    /// The holder exists from the start, but its rows are null until SoundTab assigns them.
    /// </summary>
    public VoiceChatRows voiceChatSetting { get; } = new();

    public ToggleElement fastLoad { get; private set; } = null!;

    public ToggleElement clothAnimation { get; private set; } = null!;

    public ToggleElement showMapDetail { get; private set; } = null!;

    /// <summary>
    /// Not a toggle, so GraphicRows has no entry for it; its label, options and value have to be
    /// set apart from that table.
    /// </summary>
    public DropDownElement resolutionDropdown { get; private set; } = null!;

    public ToggleElement showFriendRequest { get; private set; } = null!;

    public ToggleElement showPartyRequest { get; private set; } = null!;

    public ToggleElement showCompanyRequest { get; private set; } = null!;

    public ToggleElement showTradeRequest { get; private set; } = null!;

    public ToggleElement showWhisper { get; private set; } = null!;

    public SliderElement chatSize { get; private set; } = null!;

    public SliderElement balloonTextDelay { get; private set; } = null!;

    /// <summary>
    /// No widget of its own but the displayText of the chatSize row, so writing to it changes the
    /// text shown on that slider's row.
    /// </summary>
    public Label chatsizeText { get; private set; } = null!;

    /// <summary>
    /// The displayText of the balloonTextDelay row, borrowed in the same way.
    /// </summary>
    public Label ballonChatTimeText { get; private set; } = null!;

    public ToggleElement showChatSubmit { get; private set; } = null!;

    public ToggleElement showMegaPhone { get; private set; } = null!;

    public ToggleElement showFriendOnlineNotification { get; private set; } = null!;

    public ToggleElement showFriendOfflineNotification { get; private set; } = null!;

    public ToggleElement showGameVersion { get; private set; } = null!;

    public ToggleElement showFramerate { get; private set; } = null!;

    public ToggleElement showPing { get; private set; } = null!;

    public ToggleElement showTime { get; private set; } = null!;

    public ToggleElement showCoordinate { get; private set; } = null!;

    public ToggleElement showZoomButton { get; private set; } = null!;

    public ToggleElement weatherSystem { get; private set; } = null!;

    public ToggleElement showSelfAnimateFace { get; private set; } = null!;

    /// <summary>
    /// Bound in OtherRows to Config.ShowOtherAnimateFace; the names differ, and showSelfAnimateFace
    /// is the one that goes with Config.ShowSelfAnimateFace.
    /// </summary>
    public ToggleElement showAnimateFace { get; private set; } = null!;

    public ToggleElement alwaysShowWorkStationDetail { get; private set; } = null!;

    public ToggleElement alwaysUseNavigator { get; private set; } = null!;

    public ToggleElement showRecommendAchievement { get; private set; } = null!;

    /// <summary>
    /// Placed last on its page, and the one row of OtherRows with its own pair of state texts
    /// instead of the common On and Off.
    /// </summary>
    public ToggleElement setTextRightToLeft { get; private set; } = null!;

    public DropDownElement movementTypeDropDown { get; private set; } = null!;

    public DropDownElement inventoryDragMode { get; private set; } = null!;

    public Button dragModeHint { get; private set; } = null!;

    /// <summary>
    /// Unlike the two chat sliders on this page, it isn't set to whole numbers in OtherTab.
    /// </summary>
    public SliderElement inventoryDragDelay { get; private set; } = null!;

    public DropDownElement namePlateDisplayMode { get; private set; } = null!;

    public DropDownElement showPlayerNameMode { get; private set; } = null!;

    /// <summary>
    /// The tabs are made before the pages, so each callback reads its page property only when the
    /// tab changes, not when it is made; a change raised before Stack has been filled would meet a
    /// null page. A callback handles just its own page: it shows it when the tab goes on and hides
    /// it when the tab goes off. Swapping pages therefore relies on the former tab also being told
    /// that it is off.
    /// </summary>
    protected override Widget Layout() =>
        Row(Gap.Huge,
                toggleGroup = SideTabs(
                        generalToggle = Tab(SettingTexts.General, on => generalContent.Rect.SetActive(on)),
                        soundToggle = Tab(SettingTexts.Sound, on => soundContent.Rect.SetActive(on)),
                        graphicsToggle = Tab(SettingTexts.Graphics, on => graphicsContent.Rect.SetActive(on)),
                        keyBindingToggle = Tab(SettingTexts.KeyBinding, on => keyBindingContent.Rect.SetActive(on)),
                        socialToggle = Tab(SettingTexts.Social, on => socialContent.Rect.SetActive(on)),
                        otherToggle = Tab(SettingTexts.Other, on => otherContent.Rect.SetActive(on)))
                    .Width(TabsWidth),
                Stack(GeneralTab(), SoundTab(), GraphicsTab(), KeyBindingTab(), SocialTab(), OtherTab()).Grow())
            .Fill();

    /// <summary>
    /// Builds the page with the sliders, the skill toggles and the account buttons. Whether the
    /// developer button is active is decided once, from DeveloperMenu.IsEnabled as it stands while
    /// the page is built; a later change of that value doesn't reach the button from here.
    /// </summary>
    private ScrollView GeneralTab() =>
        generalContent = ScrollList(
            playerAvatar = Create<SliderElement>().Named("PlayerAvatar").With(row => row.slider.WholeNumbers = true)
                .With(row => (row.slider.MinValue, row.slider.MaxValue) = (1, PlayerCountMax)),
            target_Fps = Create<SliderElement>().Named("TargetFps").With(row => row.slider.WholeNumbers = true),
            animationQuality = Create<SliderElement>().Named("AnimationQuality").With(row => row.slider.WholeNumbers = true),
            Row(Spacer(436).Height(Gap.Tiny), speedText = SoftText().Grow(), qualityText = SoftText().RightAligned().Grow(), Spacer(166).Height(Gap.Tiny)),
            Well(
                skillSettingsHeader = Heading().Named("Header"),
                skillSwitchOnRight = Toggle(),
                holdPointerToSwitch = Toggle(),
                dragToSwitchSetSkill = Toggle(),
                showSetSkillButton = Toggle()).Named("SkillSettings"),
            Well(
                accountHeader = Heading().Named("Header"),
                Grid(3,
                    logOutButton = DangerButton(default, LogOut, Glyphs.SignOut).Named("LogOut"),
                    changeChannelButton = Button(default, ChangeChannel, Glyphs.ArrowsLeftRight).Named("ChangeChannel"),
                    sosButton = Button(default, SOS, Glyphs.FirstAid).Named("SOS"),
                    linkAccountButton = Button(default, LinkAccount, Glyphs.Link).Named("LinkAccount"),
                    linkAccButton = Button(default, OnLinkAccountButtonClick, Glyphs.Envelope).Named("LinkAcc").Hidden(),
                    newsButton = Button(default, OnNewsButtonClick, Glyphs.Newspaper).Named("News"),
                    contactButton = Button(default, OnContactButtonClick, Glyphs.ChatCircleDots).Named("Contact"),
                    developerButton = Button(default, OnDeveloperButtonClick, Glyphs.Wrench).Named("Developer")
                        .With(button => button.Rect.SetActive(DeveloperMenu.IsEnabled)))).Named("Account"))
        .With(_ =>
        {
            // Added once the whole list is built, when both toggles exist. Each handler ignores
            // the new value and passes its toggle instead, so the shared method can tell which of
            // the two was changed.
            dragToSwitchSetSkill.Changed.Add(_ => CheckDragSetSkillAndShowButton(dragToSwitchSetSkill));
            showSetSkillButton.Changed.Add(_ => CheckDragSetSkillAndShowButton(showSetSkillButton));
        });

    /// <summary>
    /// The rows enter the sound list in the order of these calls. The voice chat widgets are stored
    /// in voiceChatSetting rather than in properties of the panel. Both volume labels have the same
    /// width, 420, so the two sliders beside them start at the same place, and the sliders' input
    /// fields are of the integer kind.
    /// </summary>
    private ScrollView SoundTab() =>
        soundContent = ScrollList(
            soundHeader = Heading(),
            SoundRow("MasterVolume"), SoundRow("BGMVolume"), SoundRow("AmbientVolume"), SoundRow("SFXVolume"), SoundRow("SystemVolume"),
            Divider(),
            voiceChatSetting.useVoiceChat = Create<ToggleElement>(),
            voiceChatSetting.showPushToTalk = Create<ToggleElement>(),
            voiceChatSetting.input.deviceDropdown = Create<DropDownElement>(),
            Row(Gap.Large,
                voiceChatSetting.input.volumeText = Text().Width(420),
                voiceChatSetting.input.volumeSlider = Create<SliderTessu>().Grow().With(slider => slider.inputField.Kind = InputKind.Integer)),
            Row(Gap.Large,
                voiceChatSetting.output.volumeText = Text().Width(420),
                voiceChatSetting.output.volumeSlider = Create<SliderTessu>().Grow().With(slider => slider.inputField.Kind = InputKind.Integer))).Hidden();

    /// <summary>
    /// The name serves as the row's key: Sound finds the row by it, so it must match the names in
    /// SoundLabels and SoundRows exactly. The slider moves in whole steps up to Percent, and the
    /// finished row is appended to the list.
    /// </summary>
    private SoundElement SoundRow(string name) => Create<SoundElement>().Named(name)
        .With(row => (row.slider.MaxValue, row.slider.WholeNumbers) = (Percent, true)).With(sound.Add);

    /// <summary>
    /// The toggles are created bare here; GraphicRows pairs them with their texts and Config
    /// values. The page starts hidden, and graphicsToggle shows it.
    /// </summary>
    private ScrollView GraphicsTab() =>
        graphicsContent = ScrollList(
            fastLoad = Create<ToggleElement>(),
            clothAnimation = Create<ToggleElement>(),
            showMapDetail = Create<ToggleElement>(),
            resolutionDropdown = Create<DropDownElement>()).Hidden();

    /// <summary>
    /// The order of these arguments is the order on the page. SocialRows refers to the rows by
    /// property, so moving a row here needs no change there, but a new toggle needs an entry in
    /// both.
    /// </summary>
    private ScrollView SocialTab() =>
        socialContent = ScrollList(
            showFriendRequest = Create<ToggleElement>(),
            showPartyRequest = Create<ToggleElement>(),
            showCompanyRequest = Create<ToggleElement>(),
            showTradeRequest = Create<ToggleElement>(),
            showWhisper = Create<ToggleElement>()).Hidden();

    /// <summary>
    /// Both chat sliders use one tuple assignment to set the whole-number rule and to keep the
    /// row's displayText in a property of the panel. The toggles get their texts and values through
    /// OtherRows, while the sliders and dropdowns are not part of that table. The drag mode
    /// dropdown shares its line with the hint button and takes the space the button leaves.
    /// </summary>
    private ScrollView OtherTab() =>
        otherContent = ScrollList(
            chatSize = Create<SliderElement>().With(row => (row.slider.WholeNumbers, chatsizeText) = (true, row.displayText)),
            balloonTextDelay = Create<SliderElement>().With(row => (row.slider.WholeNumbers, ballonChatTimeText) = (true, row.displayText)),
            showChatSubmit = Create<ToggleElement>(),
            showMegaPhone = Create<ToggleElement>(),
            showFriendOnlineNotification = Create<ToggleElement>(),
            showFriendOfflineNotification = Create<ToggleElement>(),
            showGameVersion = Create<ToggleElement>(),
            showFramerate = Create<ToggleElement>(),
            showPing = Create<ToggleElement>(),
            showTime = Create<ToggleElement>(),
            showCoordinate = Create<ToggleElement>(),
            showZoomButton = Create<ToggleElement>(),
            weatherSystem = Create<ToggleElement>(),
            showSelfAnimateFace = Create<ToggleElement>(),
            showAnimateFace = Create<ToggleElement>(),
            alwaysShowWorkStationDetail = Create<ToggleElement>(),
            alwaysUseNavigator = Create<ToggleElement>(),
            showRecommendAchievement = Create<ToggleElement>(),
            movementTypeDropDown = Create<DropDownElement>(),
            Row(inventoryDragMode = Create<DropDownElement>().Grow(), dragModeHint = IconButton(Glyphs.Question).Named("DragModeHint")),
            inventoryDragDelay = Create<SliderElement>(),
            namePlateDisplayMode = Create<DropDownElement>(),
            showPlayerNameMode = Create<DropDownElement>(),
            setTextRightToLeft = Create<ToggleElement>()).Hidden();

    /// <summary>
    /// A method and not a field, because the toggles are null until Layout has run; a field
    /// initializer would store those nulls. The text ids are the same ones that Layout passes to
    /// Tab, so a changed id has to be changed in both places.
    /// </summary>
    private (Toggle Tab, int Text)[] TabLabels() =>
    [
        (generalToggle, SettingTexts.General), (soundToggle, SettingTexts.Sound), (graphicsToggle, SettingTexts.Graphics),
        (keyBindingToggle, SettingTexts.KeyBinding), (socialToggle, SettingTexts.Social), (otherToggle, SettingTexts.Other),
    ];

    /// <summary>
    /// Looks each row up by name, so SoundTab must have run. A row added there gets no label from
    /// this table until it is listed here too.
    /// </summary>
    private (SoundElement Row, int Text)[] SoundLabels() =>
    [
        (Sound("MasterVolume"), SettingTexts.MasterVolume), (Sound("BGMVolume"), SettingTexts.BGMVolume),
        (Sound("AmbientVolume"), SettingTexts.AmbientVolume), (Sound("SFXVolume"), SettingTexts.SFXVolume),
        (Sound("SystemVolume"), SettingTexts.SystemVolume),
    ];

    /// <summary>
    /// Pairs each row with two settings, its volume and its mute. The lambdas go to Config at the
    /// time of the call, so Get returns the present value even if it changed after the array was
    /// made, and Set assigns the Config member directly. The volume is a float although the slider
    /// moves in whole steps, so the code that joins the two has to mind the scale.
    /// </summary>
    private (SoundElement Row, Setting<float> Volume, Setting<bool> Mute)[] SoundRows() =>
    [
        (Sound("MasterVolume"), new(() => Config.MasterVolume, v => Config.MasterVolume = v),
            new(() => Config.MasterMute, v => Config.MasterMute = v)),
        (Sound("BGMVolume"), new(() => Config.BGMVolume, v => Config.BGMVolume = v), new(() => Config.BGMMute, v => Config.BGMMute = v)),
        (Sound("AmbientVolume"), new(() => Config.AmbientVolume, v => Config.AmbientVolume = v),
            new(() => Config.AmbientMute, v => Config.AmbientMute = v)),
        (Sound("SFXVolume"), new(() => Config.SFXVolume, v => Config.SFXVolume = v), new(() => Config.SFXMute, v => Config.SFXMute = v)),
        (Sound("SystemVolume"), new(() => Config.SystemVolume, v => Config.SystemVolume = v),
            new(() => Config.SystemMute, v => Config.SystemMute = v)),
    ];

    /// <summary>
    /// Carries no texts for the on and off states, unlike OtherRows and GraphicRows, so the two
    /// kinds of table can't be handled by the same loop as they stand.
    /// </summary>
    private (ToggleElement Row, int Label, Setting<bool> Value)[] SocialRows() =>
    [
        (showFriendRequest, SettingTexts.ShowFriendRequest, new(() => Config.showFriendRequest, v => Config.showFriendRequest = v)),
        (showPartyRequest, SettingTexts.ShowPartyRequest, new(() => Config.showPartyRequest, v => Config.showPartyRequest = v)),
        (showCompanyRequest, SettingTexts.ShowCompanyRequest, new(() => Config.showCompanyRequest, v => Config.showCompanyRequest = v)),
        (showTradeRequest, SettingTexts.ShowTradeRequest, new(() => Config.showTradeRequest, v => Config.showTradeRequest = v)),
        (showWhisper, SettingTexts.ShowWhisper, new(() => Config.showWhisper, v => Config.showWhisper = v)),
    ];

    /// <summary>
    /// Each entry gives a toggle, its label, the texts for its on and off states and its Config
    /// value. Most go through Other, which fills in the common state texts; a row that needs its
    /// own texts is written out in full, as the right-to-left entry is. The array is built anew on
    /// each call.
    /// </summary>
    private (ToggleElement Row, int Label, int Active, int Disabled, Setting<bool> Value)[] OtherRows() =>
    [
        Other(showChatSubmit, SettingTexts.ShowChatSubmit, () => Config.ShowChatSubmitButton, v => Config.ShowChatSubmitButton = v),
        Other(showMegaPhone, SettingTexts.ShowMegaphone, () => Config.showMegaPhone, v => Config.showMegaPhone = v),
        Other(showFriendOnlineNotification, SettingTexts.FriendOnline, () => Config.ShowFriendOnlineNotification,
            v => Config.ShowFriendOnlineNotification = v),
        Other(showFriendOfflineNotification, SettingTexts.FriendOffline, () => Config.ShowFriendOfflineNotification,
            v => Config.ShowFriendOfflineNotification = v),
        Other(showGameVersion, SettingTexts.ShowGameVersion, () => Config.ShowGameVersion, v => Config.ShowGameVersion = v),
        Other(showFramerate, SettingTexts.ShowFramerate, () => Config.ShowFramerate, v => Config.ShowFramerate = v),
        Other(showPing, SettingTexts.ShowPing, () => Config.ShowPing, v => Config.ShowPing = v),
        Other(showTime, SettingTexts.ShowTime, () => Config.ShowTime, v => Config.ShowTime = v),
        Other(showCoordinate, SettingTexts.ShowCoordinate, () => Config.ShowCoordinate, v => Config.ShowCoordinate = v),
        Other(showZoomButton, SettingTexts.ShowZoomButton, () => Config.ShowZoomButton, v => Config.ShowZoomButton = v),
        Other(weatherSystem, SettingTexts.WeatherSystem, () => Config.WeatherSystem, v => Config.WeatherSystem = v),
        Other(showSelfAnimateFace, SettingTexts.ShowSelfAnimateFace, () => Config.ShowSelfAnimateFace, v => Config.ShowSelfAnimateFace = v),
        Other(showAnimateFace, SettingTexts.ShowAnimateFace, () => Config.ShowOtherAnimateFace, v => Config.ShowOtherAnimateFace = v),
        Other(alwaysShowWorkStationDetail, SettingTexts.AlwaysShowWorkStationDetail, () => Config.alwaysShowWorkStationDetail,
            v => Config.alwaysShowWorkStationDetail = v),
        Other(alwaysUseNavigator, SettingTexts.AlwaysUseNavigator, () => Config.alwaysUseNavigator, v => Config.alwaysUseNavigator = v),
        Other(showRecommendAchievement, SettingTexts.ShowRecommendAchievement, () => Config.ShowRecommendAchievement,
            v => Config.ShowRecommendAchievement = v),
        (setTextRightToLeft, SettingTexts.RightToLeft, SettingTexts.RightToLeftOn, SettingTexts.RightToLeftOff,
            new(() => Config.SetTextRightToLeft, v => Config.SetTextRightToLeft = v)),
    ];

    /// <summary>
    /// Has the same shape as OtherRows, so one loop can serve both. The fast-load entry is written
    /// out in full because it has state texts of its own.
    /// </summary>
    private (ToggleElement Row, int Label, int Active, int Disabled, Setting<bool> Value)[] GraphicRows() =>
    [
        (fastLoad, SettingTexts.FastLoad, SettingTexts.FastLoadOn, SettingTexts.FastLoadOff,
            new(() => Config.fastLoad, v => Config.fastLoad = v)),
        Other(clothAnimation, SettingTexts.ClothAnimation, () => Config.clothAnimation, v => Config.clothAnimation = v),
        Other(showMapDetail, SettingTexts.ShowMapDetail, () => Config.showMapDetail, v => Config.showMapDetail = v),
    ];

    /// <summary>
    /// The tuple is matched by position and three of its parts are ints, so swapping the label, On
    /// or Off would still compile and show the wrong text.
    /// </summary>
    private static (ToggleElement, int, int, int, Setting<bool>) Other(ToggleElement row, int label, Func<bool> get, Action<bool> set) =>
        (row, label, SettingTexts.On, SettingTexts.Off, new(get, set));

    /// <summary>
    /// Matches the whole name, case included. Find gives null for an unknown name, and the
    /// null-forgiving mark only quiets the compiler, so a misspelt name would surface later, where
    /// the row is used. It also finds nothing before SoundTab has filled the list.
    /// </summary>
    private SoundElement Sound(string name) => sound.Find(row => row.Rect.Name == name)!;

    /// <summary>One setting, read and written.</summary>
    private sealed record Setting<T>(Func<T> Get, Action<T> Set);

    /// <summary>The rows of the voice chat.</summary>
    public sealed class VoiceChatRows
    {
        public ToggleElement useVoiceChat { get; set; } = null!;

        public ToggleElement showPushToTalk { get; set; } = null!;

        /// <summary>
        /// Made together with the holder, so SoundTab can assign widgets into it without creating
        /// it first.
        /// </summary>
        public Device input { get; } = new();

        public Device output { get; } = new();

        /// <summary>
        /// The widgets for one direction of the voice chat. The setters are public because the
        /// enclosing panel fills them in while it builds the sound page; until then they are null.
        /// </summary>
        public sealed class Device
        {
            public DropDownElement deviceDropdown { get; set; } = null!;

            public Label volumeText { get; set; } = null!;

            /// <summary>
            /// A bare slider with its own input field, not a SliderElement row, which is why its
            /// caption is the separate volumeText label.
            /// </summary>
            public SliderTessu volumeSlider { get; set; } = null!;
        }
    }
}

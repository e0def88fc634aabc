namespace Tessu.Houses;

/// <summary>
/// The house-visit panel: the own houses, a friend's or another player's, and the popular ones. Choosing one asks the server to
/// let the player in; each tab asks for its list once per panel.
/// </summary>
public sealed class GetHomePanelR : Panel
{
    public const string LockKey = nameof(GetHomePanelR);
    private const float CloseSeconds = 1;

    // The window fits the houses listed, up to the height it had; with none it keeps room for the word that says so.
    private const float EmptyHeight = 160;

    private Label headerText = null!;
    private Toggle myHouseToggle = null!;
    private Toggle friendHouseToggle = null!;
    private Toggle hotHouseToggle = null!;
    private ToggleGroup tabs = null!;
    private ColumnLayout container = null!;
    private Label emptyText = null!;
    private bool isSelfHouseCreated;
    private bool isFriendHouseCreated;
    private bool isHotHouseCreated;

    public static GetHomePanelR? instance { get => field.OrNull(); private set; }

    public List<GetHomeSlotR> selfHouseSlots { get; } = [];

    public List<GetHomeSlotR> otherPlayerHouseSlots { get; } = [];

    public List<GetHomeSlotR> hotHouseSlots { get; } = [];

    public List<OwnerHouseSlot> friendHouseOwnerSlots { get; } = [];

    public int last_requested_house_owner { get; private set; } = -1;

    /// <summary>One house as the server lists it.</summary>
    public sealed record HouseInfo(int houseId, int ownerId, string ownerName, string mapName, string houseName);

    /// <summary>The own houses, or another character's, which the server sends as they come.</summary>
    public void Init(int characterID)
    {
        last_requested_house_owner = characterID;
        if (characterID == Player.SelfPlayerUid)
        {
            // Switching the tab on hides the tab that was open, as a tap on it does.
            myHouseToggle.IsOn = true;
            ShowSelfHouse(true);
            return;
        }

        foreach (var tab in new[] { myHouseToggle, friendHouseToggle, hotHouseToggle }.Where(tab => tab.IsOn))
        {
            tab.IsOn = false;
        }

        TCPSend.HousingInfo(characterID);
    }

    public void AddHousing(HouseInfo houseInfo)
    {
        var slot = CreateSlot(houseInfo);
        if (houseInfo.ownerId == Player.SelfPlayerUid)
        {
            selfHouseSlots.Add(slot);

            // Own houses that come after the player went to another tab would stand among that tab's rows.
            slot.SceneObject.SetActive(myHouseToggle.IsOn);
        }
        else
        {
            if (houseInfo.ownerId != last_requested_house_owner)
            {
                ClearTempHouseOption();
                last_requested_house_owner = houseInfo.ownerId;
                ShowFriendHouse(false);
            }

            otherPlayerHouseSlots.Add(slot);
        }

        RefreshEmpty();
    }

    public void AddHousingHotList(HouseInfo houseInfo)
    {
        var slot = CreateSlot(houseInfo);
        hotHouseSlots.Add(slot);

        // The list is asked for on the tab's first change, so it may come while another tab is open.
        slot.SceneObject.SetActive(hotHouseToggle.IsOn);
        RefreshEmpty();
    }

    public void ShowSelfHouse(bool value)
    {
        if (value)
        {
            ClearTempHouseOption();
            if (!isSelfHouseCreated)
            {
                isSelfHouseCreated = true;
                TCPSend.HousingInfo(Player.SelfPlayerUid);
            }
        }

        selfHouseSlots.ForEach(slot => slot.SceneObject.SetActive(value));
        RefreshEmpty();
    }

    public void ShowFriendHouse(bool value)
    {
        if (value)
        {
            ClearTempHouseOption();
            if (!isFriendHouseCreated)
            {
                isFriendHouseCreated = true;
                CreateFriendHouse();
            }
        }

        friendHouseOwnerSlots.ForEach(slot => slot.SceneObject.SetActive(value));
        RefreshEmpty();
    }

    /// <summary>The first change of the tab asks for the list, even a change to off.</summary>
    public void ShowHotHouse(bool value)
    {
        if (value)
        {
            ClearTempHouseOption();
        }

        if (!isHotHouseCreated)
        {
            isHotHouseCreated = true;
            TCPSend.HousingHotList();
        }

        hotHouseSlots.ForEach(slot => slot.SceneObject.SetActive(value));
        RefreshEmpty();
    }

    public void ClearTempHouseOption()
    {
        otherPlayerHouseSlots.ForEach(slot => slot.Rect.Destroy());
        otherPlayerHouseSlots.Clear();
    }

    public void CreateFriendHouse()
    {
        foreach (var friend in FriendManager.GetCurrentFriendListSorted())
        {
            friendHouseOwnerSlots.Add(CreateOwnerSlot(friend.uid, friend.name));
        }
    }

    /// <summary>A friend's row: tapping it asks for the friend's houses.</summary>
    public OwnerHouseSlot CreateOwnerSlot(int ownerId, string name)
    {
        var slot = Create<OwnerHouseSlot>(container);
        slot.Init(name, () =>
        {
            friendHouseToggle.IsOn = false;
            TCPSend.HousingInfo(ownerId);
        });
        return slot;
    }

    /// <summary>Tapping a house asks to enter it, and the panel goes at once.</summary>
    public GetHomeSlotR CreateSlot(HouseInfo houseInfo)
    {
        var slot = Create<GetHomeSlotR>(container);
        slot.Init(houseInfo, () =>
        {
            TCPSend.HousingEnter(houseInfo.houseId);
            Rect.Destroy();
        });
        return slot;
    }

    public void OnClosePanel()
    {
        PlayClosing();
        Dismiss(CloseSeconds);
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.House), headerText = Title(HouseTexts.HouseVisit), CloseButton(OnClosePanel).Named("CloseHouses"),
                tabs = Tabs(
                    myHouseToggle = Tab(HouseTexts.MyHouses).Named("MyHouses"),
                    friendHouseToggle = Tab(HouseTexts.FriendsHouses).Named("FriendsHouses"),
                    hotHouseToggle = Tab(HouseTexts.PopularHouses).Named("PopularHouses")),
                Stack(
                    ScrollList(container = Column(Gap.Small).Named("Houses")),
                    emptyText = SoftText(HouseTexts.NoHouses).Centered().Hidden()).Grow().MinHeight(EmptyHeight))
            .Width(900).MaxHeight(760));

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        tabs.AllowsNoneOn = true;
        myHouseToggle.SetIsOnSilently(false);
        headerText.Says(HouseTexts.HouseVisit);
        hotHouseToggle.Changed.Add(ShowHotHouse);
        friendHouseToggle.Changed.Add(ShowFriendHouse);
        myHouseToggle.Changed.Add(ShowSelfHouse);
    }

    protected override void OnEnabled() => Extension.LockGameInput(LockKey);

    protected override void OnDisabled() => Extension.UnlockInput(LockKey);

    protected override void OnDestroyed()
    {
        selfHouseSlots.Clear();
        otherPlayerHouseSlots.Clear();
        hotHouseSlots.Clear();
        friendHouseOwnerSlots.Clear();
    }

    private void RefreshEmpty() => emptyText.SetActive(
        !selfHouseSlots.Concat(otherPlayerHouseSlots).Concat(hotHouseSlots).Cast<Template>().Concat(friendHouseOwnerSlots)
            .Any(slot => slot.SceneObject.IsActiveSelf));
}

/// <summary>One house of the list.</summary>
public sealed class GetHomeSlotR : Template
{
    private Label homeNameText = null!;
    private Label ownerText = null!;
    private Action? enter;

    public GetHomePanelR.HouseInfo? houseInfo { get; private set; }

    public string ownerName => houseInfo?.ownerName ?? "";

    public string mapName => houseInfo?.mapName ?? "";

    public string houseName => houseInfo?.houseName ?? "";

    public Button button { get; private set; } = null!;

    public void Init(GetHomePanelR.HouseInfo info, Action onEnter)
    {
        (houseInfo, enter) = (info, onEnter);
        homeNameText.Text = info.houseName;
        ownerText.Text = info.ownerName;
        SceneObject.Name = $"House{info.houseId}";
        SceneObject.SetActive(true);
    }

    protected override Widget Layout() => button = ListRow(
            Glyph(Glyphs.House).Colored(Theme.Accent),
            Column(homeNameText = OneLine().Bold(), ownerText = SoftText()).Grow(),
            Glyph(Glyphs.SignIn).Colored(Theme.SoftText))
        .OnClick(() => enter?.Invoke());
}

/// <summary>One friend in the friends' tab.</summary>
public sealed class OwnerHouseSlot : Template
{
    private Action? open;

    public Label ownerName { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    public void Init(string name, Action onOpen)
    {
        (ownerName.Text, open) = (name, onOpen);
        SceneObject.Name = $"Owner{name}";
    }

    protected override Widget Layout() => button = ListRow(
            Glyph(Glyphs.User).Colored(Theme.Accent), ownerName = OneLine().Bold().Grow(), Glyph(Glyphs.CaretRight).Colored(Theme.SoftText))
        .OnClick(() => open?.Invoke());
}

namespace Tessu.Social;

/// <summary>
/// The chat's picker of whom to whisper to: the friends, the other players on the map, and a field to look a player up by name or
/// id. Its rows are made again from the friend table each time it is shown.
/// </summary>
public sealed class FriendList : Panel
{
    private Widget friendContainer = null!;
    private Widget mapContainer = null!;
    private ToggleGroup friendToggleGroup = null!;
    private Button searchButton = null!;
    private Button newChatButton = null!;

    /// <summary>The picker that started last.</summary>
    public static FriendList? instance { get => field.OrNull(); private set; }

    public InputField recipientInputField { get; private set; } = null!;

    public FriendChatButton CreateFriendSlot(FriendManager.FriendData data, Widget container)
    {
        var row = Create<FriendChatButton>(container);
        row.Rect.Name = $"FRIENDSLOT{data.uid}";
        row.toggle.In(friendToggleGroup);
        row.Init(data);
        return row;
    }

    /// <summary>A whole number is looked up as a character id, anything else as a name; an empty field asks nothing.</summary>
    public void SendGetInfo()
    {
        var text = recipientInputField.Text;
        if (text.Length == 0)
        {
            return;
        }

        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            TCPSend.PlayerInfo(id, TCPPacketRequest.REQUEST_PLAYER_INFO_DIRECT_CHAT);
        }
        else
        {
            TCPSend.PlayerInfo(text, TCPPacketRequest.REQUEST_PLAYER_INFO_DIRECT_CHAT);
        }
    }

    public void OnRecevivePlayerInfo(PacketPlayerInfo info) => ChatPanelReborn.Instance?.SelectDirectChat(info.playerID, info.name);

    protected override Widget Layout() =>
        SolidPanel(
            Row(Gap.Small, TitleIcon(Glyphs.ChatCircleDots), Heading(FriendTexts.DirectChatHeader).Grow(),
                newChatButton = Button(FriendTexts.NewChat, glyph: Glyphs.UsersThree).Named("NewChat"),
                IconButton(Glyphs.X, size: 44).Named("ClosePicker").OnClick(() => Rect.SetActive(false))),
            Row(Gap.Small,
                recipientInputField = HudField(FriendTexts.NameOrId).Grow(),
                searchButton = PrimaryButton(FriendTexts.SearchPlayer, glyph: Glyphs.MagnifyingGlass)),
            ScrollList(
                Heading(FriendTexts.Friends).Small().Colored(Theme.SoftText),
                friendContainer = Column(Gap.Small).Named("Friends"),
                Heading(FriendTexts.PlayersHere).Small().Colored(Theme.SoftText),
                mapContainer = Column(Gap.Small).Named("Players here")).Height(420))
        .Width(620).Named(nameof(FriendList));

    protected override void OnCreated()
    {
        friendToggleGroup = Rect.AddComponent<ToggleGroup>();
        friendToggleGroup.AllowsNoneOn = true;
    }

    protected override void OnStart()
    {
        instance = this;
        searchButton.Label.Says(FriendTexts.SearchPlayer);
        searchButton.Clicked.Add(SendGetInfo);
        newChatButton.Clicked.Add(() => ChatPanelReborn.Instance?.CreateDirectChatSelect());
    }

    protected override void OnEnabled()
    {
        friendContainer.Rect.DestroyChildren();
        mapContainer.Rect.DestroyChildren();
        FriendManager.GetCurrentFriendListSorted().ForEach(friend => CreateFriendSlot(friend, friendContainer));
        foreach (var player in Player.GetAllPlayers().Where(player => player.uId != Player.SelfPlayerUid))
        {
            CreateFriendSlot(new FriendManager.FriendData(player.uId, player.Status.Name, true, "", 0), mapContainer);
        }
    }
}

/*
 * Lets the player invite someone to the party in two ways: by choosing a row, or by typing a name
 * or id. Showing the panel runs OnEnabled, which empties both lists and fills them from the friend
 * list and the players on the map; the invite button then reads the choice from the toggle group
 * that the rows share. A typed search only asks for the player's info, and OnRecevivePlayerInfo
 * turns the answer into an invite. Layout and OnCreated have to run before OnEnabled, since the
 * rows need the containers and the group.
 */
namespace Tessu.Social;

/// <summary>
/// The party bar's invite panel: the online friends and the players on the map, one of whom is chosen and invited, or a player
/// looked up by name or id. Its rows are made again each time it is shown.
/// </summary>
public sealed class PartyInviteR : Panel
{
    private Widget friendContainer = null!;
    private Widget mapContainer = null!;
    private Button inviteButton = null!;
    private Button? searchButton;
    private InputField recipientInputField = null!;

    /// <summary>The invite panel that started last.</summary>
    public static PartyInviteR? instance { get => field.OrNull(); private set; }

    public ToggleGroup playerToggleGroup { get; private set; } = null!;

    public FriendButton CreateFriendSlot(FriendManager.FriendData data)
    {
        var row = Create<FriendButton>(friendContainer);
        row.Rect.Name = $"FRIENDSLOT{data.uid}";
        row.Init(data);
        // Friend rows and map rows join the same group, so choosing a row in one list clears a
        // choice made in the other.
        row.toggle.In(playerToggleGroup);
        return row;
    }

    public PlayerMapButtonR CreateMapPlayerSlot(Player player)
    {
        var row = Create<PlayerMapButtonR>(mapContainer);
        row.Rect.Name = $"MAPPLAYERSLOT{player.uId}";
        row.Init(player.uId, player.Status.Name);
        row.toggle.In(playerToggleGroup);
        return row;
    }

    public void DestroyAllSlot()
    {
        friendContainer.Rect.DestroyChildren();
        mapContainer.Rect.DestroyChildren();
    }

    /// <summary>Invites the chosen row's player; with none chosen nothing happens.</summary>
    public void OnClickedInviteToParty()
    {
        // The active toggle sits inside its row, so the row is found by walking up the parents.
        // With no toggle on, Active is null and the pattern fails.
        if (playerToggleGroup.Active?.SceneObject.GetComponentInParent<PlayerMapButtonR>() is { } row)
        {
            PartyManager.SendPartyInvite(row.uid, row.playername);
        }
    }

    /// <summary>A whole number is looked up as a character id, anything else as a name; an empty field asks nothing.</summary>
    public void SendPartySearchInvite()
    {
        var text = recipientInputField.Text;
        if (text.Length == 0)
        {
            return;
        }

        // "42" and " 42 " both become id 42, as this number style allows surrounding spaces and a
        // leading sign. "3000000000" does not fit an int, so it fails to parse and goes out as a
        // name.
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
        {
            TCPSend.PlayerInfo(id, TCPPacketRequest.REQUEST_PLAYER_INFO_PARTY_INVITE);
        }
        else
        {
            TCPSend.PlayerInfo(text, TCPPacketRequest.REQUEST_PLAYER_INFO_PARTY_INVITE);
        }
    }

    /// <summary>
    /// Id and name are taken from the answer, so text typed into the field after the request does
    /// not change who is invited.
    /// </summary>
    public void OnRecevivePlayerInfo(PacketPlayerInfo info) => PartyManager.SendPartyInvite(info.playerID, info.name);

    protected override Widget Layout() =>
        Overlay(
            Backdrop(Close),
            Window(TitleIcon(Glyphs.UsersThree), Title(PartyTexts.InviteHeader), CloseButton(Close),
                    Row(Gap.Small,
                        recipientInputField = Field(FriendTexts.NameOrId).Grow(),
                        searchButton = Button(FriendTexts.SearchPlayer, glyph: Glyphs.MagnifyingGlass)),
                    ScrollList(
                        Heading(FriendTexts.Friends).Small().Colored(Theme.SoftText),
                        friendContainer = Column(Gap.Small).Named("Friends"),
                        Heading(FriendTexts.PlayersHere).Small().Colored(Theme.SoftText),
                        mapContainer = Column(Gap.Small).Named("Players here")).Grow(),
                    Footer(BackButton(UITexts.Cancel, Close), inviteButton = PrimaryButton(PartyTexts.Invite, OnClickedInviteToParty)))
                .Size(760, 860));

    protected override void OnCreated()
    {
        playerToggleGroup = Rect.AddComponent<ToggleGroup>();
        playerToggleGroup.AllowsNoneOn = true;
    }

    protected override void OnStart()
    {
        instance = this;
        inviteButton.Label.Says(PartyTexts.Invite);
        if (searchButton is { } search)
        {
            search.Label.Says(FriendTexts.SearchPlayer);
            search.Clicked.Add(SendPartySearchInvite);
        }
    }

    protected override void OnEnabled()
    {
        // The panel is only hidden on closing and keeps its old rows; without this step each
        // showing would add a second set.
        DestroyAllSlot();
        FriendManager.GetCurrentFriendListSorted().Where(friend => friend.isOnline).ToList().ForEach(friend => CreateFriendSlot(friend));
        // The own player and admins get no row. A friend who is on this map can stand in both
        // lists, as neither is checked against the other.
        foreach (var player in Player.GetAllPlayers().Where(player => player.uId != Player.SelfPlayerUid && !player.Status.IsAdmin))
        {
            CreateMapPlayerSlot(player);
        }
    }

    /// <summary>
    /// Hiding rather than destroying lets the party bar show the same panel again, which brings
    /// OnEnabled and fresh rows.
    /// </summary>
    private void Close() => Rect.SetActive(false);
}

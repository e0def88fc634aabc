/*
 * Drives the community tab: it fills the party places and friend rows from manager events and
 * sends the player's choices to the server. OnCreated wires tabs to pages and registers the
 * listeners, which are attached while the panel is enabled; OnEnabled then catches up on what was
 * missed. Friend updates go through OnFriendStatusUpdate, which reuses or creates a row in
 * friendButtonDict and sorts the list again. The friend actions start from SelectedFriend and do
 * nothing when no row is chosen.
 */
namespace Tessu.Social;

/// <summary>
/// The community tab of the main menu: the party's four places with the leave button, the friends with their stars and the actions
/// on the chosen one, the company's page, and the blocked players. Each time it is shown it asks the server for the friends again.
/// </summary>
public sealed partial class CommunityPanelReborn : Template
{
    public static CommunityPanelReborn? instance { get => field.OrNull(); private set; }

    /// <summary>The row of each friend, by character id.</summary>
    public Dictionary<int, FriendButton> friendButtonDict { get; } = [];

    /// <summary>The four places of the party, in order.</summary>
    public MemberSlot[] memberSlots { get; private set; } = [];

    /// <summary>
    /// Climbs from the active toggle to the row that holds it; null while no friend is chosen.
    /// </summary>
    public FriendButton? SelectedFriend => friendToggleGroup.Active?.SceneObject.GetComponentInParent<FriendButton>();

    /// <summary>
    /// Redraws all the places from the party, or empties them for null.
    /// </summary>
    public void OnPartyStatus(PartyManager.Party? party)
    {
        if (party is null)
        {
            Array.ForEach(memberSlots, slot => InitPartySlot(null, slot));
            return;
        }

        var others = party.partyMembers.Where(member => member != party.leader);
        // The leader takes the first place and the others follow in party order. With four slots
        // at most three others are taken. A leader and two others give three places, so index 3
        // gets null and shows empty.
        PartyManager.PartyMember?[] places = [party.leader, .. others.Take(memberSlots.Length - 1)];
        for (int index = 0; index < memberSlots.Length; index++)
        {
            InitPartySlot(index < places.Length ? places[index] : null, memberSlots[index]);
        }
    }

    public void InitPartySlot(PartyManager.PartyMember? member, MemberSlot slot) => slot.Show(member);

    public void OnPartyPlayerSpawn(int uid, PartyManager.PartyMember member) => Refill(uid, member);

    public void OnPartyPlayerDeSpawn(int uid, PartyManager.PartyMember member) => Refill(uid, member);

    /// <summary>
    /// When the own player leaves, every place is emptied. When another leaves, the first place
    /// that last showed that id is emptied and the loop stops.
    /// </summary>
    public void OnPlayerLeaveParty(int uid)
    {
        foreach (var slot in memberSlots.Where(slot => uid == Player.SelfPlayerUid || slot.party_member?.uId == uid))
        {
            InitPartySlot(null, slot);
            if (uid != Player.SelfPlayerUid)
            {
                break;
            }
        }
    }

    public void OnFriendStatusUpdate(FriendManager.FriendData data)
    {
        // A row may still be in the table after its object was destroyed. Such a row is not
        // reused; CreateFriendSlot makes a new one and overwrites the entry.
        if (friendButtonDict.TryGetValue(data.uid, out var row) && row.IsAlive())
        {
            row.Init(data);
        }
        else
        {
            CreateFriendSlot(data);
        }

        SortFriendList();
    }

    /// <summary>
    /// Makes the row, joins its toggle to the friend group so that SelectedFriend can find it, and
    /// enters it in friendButtonDict under the friend's id. It does not place the row; the caller
    /// sorts afterwards.
    /// </summary>
    public FriendButton CreateFriendSlot(FriendManager.FriendData data)
    {
        var row = Create<FriendButton>(container);
        row.Rect.Name = $"FRIENDSLOT{data.uid}";
        row.toggle.In(friendToggleGroup);
        row.Init(data);
        friendButtonDict[data.uid] = row;
        if (row.favorite is { } star)
        {
            star.Interactable = true;
            // The saved star is set silently and before the handler is added, so restoring it does
            // not run Star, which would write the config file for each row made.
            star.SetIsOnSilently(Config.jSONConfig.favorite_friend.Contains(data.uid));
            row.ShowStar();
            star.Changed.Add(isOn => Star(data.uid, isOn));
        }

        noFriendsText.SetActive(false);
        return row;
    }

    /// <summary>Starred first in the order of starring, then online, then offline, each by id; the first row first.</summary>
    public void SortFriendList()
    {
        var sorted = friendButtonDict.Values.Where(row => row.IsAlive() && row.friendData is not null)
            .OrderBy(row => FriendManager.SortRank(row.uid, row.friendData!.isOnline)).ThenBy(row => row.uid).ToList();
        for (int index = 0; index < sorted.Count; index++)
        {
            // Going up from 0 matters: each row moves to its final index and pushes the unplaced
            // ones behind it. With A, B, C on screen and C, A, B wanted, moving C to 0 already
            // gives C, A, B, and the later moves keep it.
            sorted[index].Rect.SiblingIndex = index;
        }
    }

    public void OnClickedInviteToParty()
    {
        if (SelectedFriend is { } row)
        {
            PartyManager.SendPartyInvite(row.uid, row.playername);
        }
    }

    public void OnClickedRemoveFriend()
    {
        if (SelectedFriend is { } row)
        {
            // The row is captured when the question opens, so the friend named in the question is
            // the one removed, even if the choice changes meanwhile.
            UIMainManager.Instance.PopupActionsPanelInvertCreate(CommunityTexts.RemoveFriend, Language.Format(CommunityTexts.RemoveQuestion, row.playername),
                UITexts.Confirm, () => ConfirmRemoveFriend(row), UITexts.Cancel, null);
        }
    }

    /// <summary>
    /// Takes the row off at once, without waiting for the server's answer. The table entry goes
    /// together with the object, so the count below is right and a later update for the same id
    /// builds a fresh row.
    /// </summary>
    public void ConfirmRemoveFriend(FriendButton row)
    {
        FriendManager.Instance?.SendFriendRemove(row.uid);
        friendButtonDict.Remove(row.uid);
        row.SceneObject.Destroy();
        noFriendsText.SetActive(friendButtonDict.Count == 0);
    }

    /// <summary>A whisper to the chosen friend, under the name the friend table knows, and the menu closes.</summary>
    public void OnWhisperFriendButton()
    {
        if (SelectedFriend is { } row)
        {
            ChatPanelReborn.Instance?.SelectDirectChat(row.uid, FriendManager.GetFriendData(row.uid).name);
            UIMainManager.Instance.Menu?.ActualClose();
        }
    }

    public void OnPlayerInfo()
    {
        if (SelectedFriend is { } row)
        {
            TCPSend.PlayerInfo(row.uid, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);
        }
    }

    /// <summary>A new-year card for the chosen friend.</summary>
    public void OnHappyNewYearCardButton()
    {
        if (SelectedFriend is { } row)
        {
            UIMainManager.Instance.HappyNewyearCardCreate(row.uid, FriendManager.GetFriendData(row.uid).name);
        }
    }

    /// <summary>
    /// A hand-out gift for the chosen friend, as from her card: only to a friend who stands close by, and the menu makes way for the
    /// gift's window.
    /// </summary>
    public void OnGiftFriendButton()
    {
        if (SelectedFriend is not { } row)
        {
            return;
        }

        // The distance is checked before the menu closes, so a player who is too far away gets the
        // toast and keeps the menu open.
        if (!HandoutGiveManager.CheckDistance(row.uid))
        {
            ChatManager.AddToastText(Language.GetText(GiftTexts.TooFar));
            return;
        }

        UIMainManager.Instance.Menu?.ActualClose();
        UIMainManager.Instance.HandoutGiftCreate(row.uid);
    }

    public void PartyLeave() => TCPSend.SendPartyLeave();

    protected override void OnCreated()
    {
        instance = this;
        toggleGroup.AllowsNoneOn = false;
        friendToggleGroup.AllowsNoneOn = true;
        foreach (var (tab, page) in Pages())
        {
            // Each handler captures its own page, so a tab that goes off hides its page and the
            // one that comes on shows its own.
            tab.Changed.Add(isOn => page.SetActive(isOn));
        }

        partyToggle.IsOn = true;
        // Sets each page from its tab's state, so the pages are right even if turning the party
        // tab on raised no change.
        foreach (var (tab, page) in Pages())
        {
            page.SetActive(tab.IsOn);
        }

        // Each pair must name the same method in both halves, or the handler would stay attached
        // after the panel is hidden.
        ListenWhileEnabled(() => FriendManager.onFriendStatusUpdate += OnFriendStatusUpdate, () => FriendManager.onFriendStatusUpdate -= OnFriendStatusUpdate);
        ListenWhileEnabled(() => PartyManager.on_party_status += OnPartyStatus, () => PartyManager.on_party_status -= OnPartyStatus);
        ListenWhileEnabled(() => PartyManager.on_party_player_spawn += OnPartyPlayerSpawn, () => PartyManager.on_party_player_spawn -= OnPartyPlayerSpawn);
        ListenWhileEnabled(() => PartyManager.on_party_player_despawn += OnPartyPlayerDeSpawn, () => PartyManager.on_party_player_despawn -= OnPartyPlayerDeSpawn);
        ListenWhileEnabled(() => PartyManager.on_leave_party += OnPlayerLeaveParty, () => PartyManager.on_leave_party -= OnPlayerLeaveParty);
    }

    protected override void OnStart()
    {
        // Comparing with true also hides the button when there is no GameManager.
        giftFriendButton.Rect.SetActive(GameManager.Instance?.loadHandoutGidtData == true);
        if (GameEventSettings.GetData().happy_newyear_card_button)
        {
            happyNewYearCardButton.Rect.SetActive(true);
            happyNewYearCardButton.Clicked.Set(OnHappyNewYearCardButton);
        }
    }

    protected override void OnEnabled()
    {
        TCPSend.SendFriendUpdate();
        // Party events are not heard while the panel is disabled, so the places are redrawn from
        // the current party on each showing.
        OnPartyStatus(PartyManager.currentParty);
        companyToggle.Interactable = (Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None) > 0;
        // Without a company the company tab cannot stay open. Turning the party tab on moves the
        // choice within the group, and with it the visible page.
        if (!companyToggle.Interactable && companyToggle.IsOn)
        {
            partyToggle.IsOn = true;
        }
    }

    /// <summary>
    /// Removing a handler that is no longer attached does nothing, so these lines can run beside
    /// the removals registered in OnCreated.
    /// </summary>
    protected override void OnDisabled()
    {
        FriendManager.onFriendStatusUpdate -= OnFriendStatusUpdate;
        PartyManager.on_party_status -= OnPartyStatus;
        PartyManager.on_party_player_spawn -= OnPartyPlayerSpawn;
        PartyManager.on_party_player_despawn -= OnPartyPlayerDeSpawn;
        PartyManager.on_leave_party -= OnPlayerLeaveParty;
    }

    /// <summary>
    /// Brings the saved favourites in line with the star, writes the config and sorts the rows
    /// again. The Contains check keeps an id from entering the list twice, and the panel is reached
    /// through instance because the method is static.
    /// </summary>
    private static void Star(int uid, bool isOn)
    {
        var starred = Config.jSONConfig.favorite_friend;
        if (!isOn)
        {
            starred.Remove(uid);
        }
        else if (!starred.Contains(uid))
        {
            starred.Add(uid);
        }

        Config.SaveConfigFile();
        instance?.SortFriendList();
    }

    /// <summary>
    /// Shows the member again in the first place that last showed this id, so that Show looks up
    /// the player's unit and job anew. An id without a place changes nothing.
    /// </summary>
    private void Refill(int uid, PartyManager.PartyMember member)
    {
        if (memberSlots.FirstOrDefault(slot => slot.party_member?.uId == uid) is { } slot)
        {
            InitPartySlot(member, slot);
        }
    }
}

/*
 * Mirrors the party manager's events as a column of slots, keyed by character id, above an invite
 * button. A party status creates or refreshes slots, a leave removes one, and a spawn or despawn
 * only switches a slot between live and empty values. The panel keeps the manager's own Party
 * object rather than a copy, so the member count it reads already reflects what the manager did
 * before raising the event. The invite panel is created on the first press and reused afterwards.
 */
namespace Tessu.Social;

/// <summary>
/// The party on the HUD: a slot for each other member, and a button that opens the invite panel while the party has room. It
/// listens to the party manager for as long as it exists, and shows from the first party status on.
/// </summary>
public sealed class PartyStatusBarPanelR : Template
{
    private Widget container = null!;
    private Button addPartyButton = null!;

    /// <summary>The slot of each member, by character id.</summary>
    public Dictionary<int, PartyStatusBarSlotR> slots { get; } = [];

    /// <summary>The last party received; after the own player leaves, the dropped party with only the own member in it.</summary>
    public PartyManager.Party? party { get; private set; }

    public PartyInviteR? partyInviteR { get => field.OrNull(); private set; }

    /// <summary>
    /// Reads the button's own flag, so it can be true while the bar around it is hidden.
    /// </summary>
    public bool AddButtonShown => addPartyButton.SceneObject.IsActiveSelf;

    public void OnPartyStatus(PartyManager.Party? party)
    {
        this.party = party;
        if (party is null)
        {
            DeleteAllSlots();
            return;
        }

        foreach (var member in party.partyMembers.Where(member => member.uId != Player.SelfPlayerUid))
        {
            // A slot that exists is filled again rather than replaced, which keeps its face: the
            // slot sets that up only on its first Init.
            if (GetSlot(member.uId) is { } slot)
            {
                slot.Init(member);
            }
            else
            {
                CreateSlot(member);
            }
        }

        // The count includes the own player: with 3 members there is room for one more and the
        // button shows, with 4 it hides.
        addPartyButton.SetActive(party.partyMembers.Count < PartyManager.MAX_PARTY_MEMBER);
    }

    /// <summary>
    /// The manager removes the member before it raises this event, so when one of 4 leaves, the
    /// count here is already 3 and the button returns. The own player's id has no slot from a party
    /// status, and DeleteSlot then does nothing.
    /// </summary>
    public void OnLeaveParty(int uid)
    {
        DeleteSlot(uid);
        addPartyButton.SetActive(party is null || party.partyMembers.Count < PartyManager.MAX_PARTY_MEMBER);
    }

    public void OnPartySpawn(int uid, PartyManager.PartyMember member)
    {
        GameManager.DebugLog("OnPartySpawn " + uid);
        var slot = GetSlot(uid);
        if (party is null || slot is null)
        {
            GameManager.DebugLogError($"Error OnPartySpawn {uid} {party is null} {slot is null}");
            return;
        }

        // Init looks the unit up again by id, fills the values from it and starts listening to its
        // stats.
        slot.Init(member);
    }

    /// <summary>
    /// The member is still in the party, so the slot stays and only its live values are emptied.
    /// </summary>
    public void OnPartyDespawn(int uid, PartyManager.PartyMember member)
    {
        if (party is not null && GetSlot(uid) is { } slot)
        {
            slot.PlayerDeSpawn();
        }
    }

    public PartyStatusBarSlotR? GetSlot(int uid) => slots.GetValueOrDefault(uid).OrNull();

    public PartyStatusBarSlotR CreateSlot(PartyManager.PartyMember member)
    {
        var slot = Create<PartyStatusBarSlotR>(container);
        slot.Rect.Name = $"PartySlot{member.uId}";
        slot.Init(member);
        // Any older slot under this id has to go before the new one is stored; in the other order
        // DeleteSlot would destroy the slot just made.
        DeleteSlot(member.uId);
        slots[member.uId] = slot;
        return slot;
    }

    public void DeleteSlot(int uid)
    {
        if (slots.Remove(uid, out var slot))
        {
            slot.OrNull()?.Destroy();
        }
    }

    public void DeleteAllSlots()
    {
        foreach (var slot in slots.Values)
        {
            slot.OrNull()?.Destroy();
        }

        slots.Clear();
    }

    /// <summary>
    /// Each slot repeats its Init with the member it kept, which finds the member's unit anew.
    /// </summary>
    public void ReInitAll()
    {
        foreach (var slot in slots.Values)
        {
            slot.OrNull()?.ReInit();
        }
    }

    public void OpenPartyInvitePanel()
    {
        if (partyInviteR is { } panel)
        {
            panel.Rect.SetActive(true);
            // The last sibling is drawn over the others, so a reopened panel comes in front of
            // popups opened since.
            panel.Rect.SetAsLastSibling();
        }
        else
        {
            partyInviteR = Create<PartyInviteR>(UIMainManager.Instance.uiRebornPopUp);
        }
    }

    protected override Widget Layout() =>
        Column(Gap.Small,
            container = Column(Gap.Small).Named("Members"),
            addPartyButton = Button(PartyTexts.InviteHeader, OpenPartyInvitePanel, Glyphs.UserPlus).Named("AddParty"))
        .AlignItems(Align.End).Named(nameof(PartyStatusBarPanelR));

    protected override void OnCreated()
    {
        // The manager's events are static and would keep a destroyed panel reachable, so each
        // subscription is paired with its removal.
        Listen(() => PartyManager.on_party_status += OnPartyStatus, () => PartyManager.on_party_status -= OnPartyStatus);
        Listen(() => PartyManager.on_leave_party += OnLeaveParty, () => PartyManager.on_leave_party -= OnLeaveParty);
        Listen(() => PartyManager.on_party_player_spawn += OnPartySpawn, () => PartyManager.on_party_player_spawn -= OnPartySpawn);
        Listen(() => PartyManager.on_party_player_despawn += OnPartyDespawn, () => PartyManager.on_party_player_despawn -= OnPartyDespawn);
    }

    protected override void OnDestroyed()
    {
        // The invite panel hangs under the popup root and not under this bar, so it would outlive
        // the bar if it were not destroyed here.
        partyInviteR?.SceneObject.Destroy();
    }
}

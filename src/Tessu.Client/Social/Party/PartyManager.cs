using ColorType = Tessu.UI.PlayerNameText.PlayerNameData.ColorType;
using DisplaySkeletonPool = Tessu.Maps.MyDisplaySkeletonObject.DisplaySkeletonPool;

namespace Tessu.Social;

/// <summary>
/// The party the player is in, as the server last reported it, and the one invite waiting for an answer. The server forms and
/// changes parties; this only mirrors them, keeps the members' names in the party colour and tells the widgets who comes and goes.
/// </summary>
public static class PartyManager
{
    public const int MAX_PARTY_MEMBER = 4;
    public const string StatusWarning = "PartyStatus ";

    public delegate void PartyStatusEvent(Party? party);

    public delegate void PartyPlayerDeSpawnEvent(int uid, PartyMember member);

    public delegate void PartyPlayerSpawnEvent(int uid, PartyMember member);

    public delegate void PartyLeaveEvent(int uid);

    public static event PartyStatusEvent? on_party_status;

    /// <summary>A member's unit has left the view of the map.</summary>
    public static event PartyPlayerDeSpawnEvent? on_party_player_despawn;

    /// <summary>A member's unit has come into the view of the map.</summary>
    public static event PartyPlayerSpawnEvent? on_party_player_spawn;

    public static event PartyLeaveEvent? on_leave_party;

    public static Party? currentParty { get; private set; }

    public static PartyInvite? currentInvite { get; private set; }

    /// <summary>Listens to the world; called when the game starts and again with each world session.</summary>
    public static void Init()
    {
        GameScene.AddEventListener(GameSceneEvent);
        GameScene.Events.onDespawn.Add(OnDespawn);
    }

    /// <summary>The world session's end: no listener hears the leave events of the party that is dropped.</summary>
    public static void Destroy()
    {
        GameScene.RemoveEventListener(GameSceneEvent);
        GameScene.Events.onDespawn.Remove(OnDespawn);
        (on_party_status, on_party_player_despawn, on_party_player_spawn, on_leave_party) = (null, null, null, null);
        DestroyParty();
        currentInvite = null;
    }

    public static Party? GetParty() => currentParty;

    public static Party? GetCurrentParty() => currentParty;

    /// <summary>The old party's names go back to the plain colour before the new party's take the party colour.</summary>
    public static void SetCurrentParty(Party? value)
    {
        if (currentParty is { } old)
        {
            old.partyMembers.ForEach(member => SetPlayerNameColor(member.uId, ColorType.DEFAULT));
            old.Destroy();
        }

        value?.partyMembers.ForEach(member => SetPlayerNameColor(member.uId, ColorType.PARTY));
        currentParty = value;
    }

    public static void SetPlayerNameColor(int uid, ColorType colorType)
    {
        if (Player.GetPlayer(uid) is { } player)
        {
            player.playerNameData.CurrentColorType = colorType;
        }
    }

    public static bool IsPlayerLeaderParty(int uid) => currentParty?.leader?.uId == uid;

    public static void SendPartyInvite(int uid, string playerName)
    {
        ChatManager.AddToastText(Language.Format(PartyTexts.Invited, playerName));
        TCPSend.SendPartyInvite(uid);
    }

    public static void ReceivePartyStatus(Party party)
    {
        SetCurrentParty(party);
        // The bar listens from its creation, so it hears the event below even the first time it is shown.
        UIMainManager.Instance.mainUI?.partyStatusBarPanelR.SetActive(true);
        on_party_status?.Invoke(party);
        DisplaySkeletonPool.ReloadDisplaySkeleton(includeOwnParty: true);
    }

    /// <summary>A new invite replaces one still waiting, which goes unanswered.</summary>
    public static void ReceivePartyInvite(PartyInvite invite)
    {
        currentInvite = invite;
        PartyRequestNotificationR.invitorName = invite.invitorName;
        GameLoop.ForgetAtStop(static () => PartyRequestNotificationR.invitorName = "");
        UIMainManager.Instance.PartyRequestNotificationCreate();
    }

    /// <summary>Answers the invite that waits; without one nothing is sent.</summary>
    public static void SendPartyInviteResponse(bool isAccept)
    {
        if (currentInvite is { } invite)
        {
            TCPSend.SendPartyResponse(invite.inviteId, isAccept);
            currentInvite = null;
        }
    }

    /// <summary>The own player's leave drops the whole party; another's takes that member out.</summary>
    public static void ReceiveLeaveParty(int uid)
    {
        if (currentParty is not { } party)
        {
            return;
        }

        if (uid == Player.SelfPlayerUid)
        {
            DestroyParty();
        }
        else
        {
            if (party.GetMember(uid) is { } member)
            {
                party.partyMembers.Remove(member);
            }

            SetPlayerNameColor(uid, ColorType.DEFAULT);
        }

        on_leave_party?.Invoke(uid);
        DisplaySkeletonPool.ReloadDisplaySkeleton(includeOwnParty: true);
    }

    /// <summary>
    /// Lets every other member leave, the last first, so that each is heard leaving; the own member stays in the dropped party.
    /// </summary>
    public static void DestroyParty()
    {
        if (currentParty is not { } party)
        {
            return;
        }

        for (int index = party.partyMembers.Count - 1; index >= 0; index--)
        {
            if (index < party.partyMembers.Count && party.partyMembers[index].uId != Player.SelfPlayerUid)
            {
                ReceiveLeaveParty(party.partyMembers[index].uId);
            }
        }

        currentParty = null;
        SetPlayerNameColor(Player.SelfPlayerUid, ColorType.DEFAULT);
    }

    public static void OnDespawn(UnitType unitType, int uid)
    {
        if (unitType == UnitType.PLAYER && currentParty?.GetMember(uid) is { } member)
        {
            on_party_player_despawn?.Invoke(uid, member);
        }
    }

    public static void GameSceneEvent(Session.GameSceneEvent id, object?[] args)
    {
        if (currentParty is not { } party)
        {
            return;
        }

        switch (id)
        {
            case Session.GameSceneEvent.EVENT_PLAYER_SPAWN when args is [int uid, ..] && party.GetMember(uid) is { } member:
                on_party_player_spawn?.Invoke(uid, member);
                SetPlayerNameColor(uid, ColorType.PARTY);
                break;
            case Session.GameSceneEvent.EVENT_SELF_WARP:
                SetPlayerNameColor(Player.SelfPlayerUid, ColorType.PARTY);
                party.partyMembers.ForEach(member => SetPlayerNameColor(member.uId, ColorType.PARTY));
                break;
            case Session.GameSceneEvent.EVENT_JOB_CHANGE when args is [int uid, int jobId, ..]:
                UIMainManager.Instance.mainUI?.partyStatusBarPanelR.GetSlot(uid)?.UpdateJobImage(jobId);
                break;
        }
    }

    /// <summary>A party as the server reported it; a new one is made for every status.</summary>
    public sealed class Party(int partyId)
    {
        public int partyId { get; } = partyId;

        /// <summary>None when the id that the server named is not among the members.</summary>
        public PartyMember? leader { get; set; }

        /// <summary>In the server's order, the own player included.</summary>
        public List<PartyMember> partyMembers { get; } = new(MAX_PARTY_MEMBER);

        public PartyMember? GetMember(int uid) => partyMembers.Find(member => member.uId == uid);

        public void Destroy()
        {
            leader = null;
            partyMembers.Clear();
        }
    }

    /// <summary>One member; <see cref="location"/> is the name of the member's map, and none while offline.</summary>
    public sealed record PartyMember(int uId, string name, bool isOnline, string? location);

    public sealed record PartyInvite(int inviteId, string invitorName);
}

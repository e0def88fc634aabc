/*
 * Turns the messages of the werewolf game into calls on the one shared window, WereWolf.instance.
 * A phase change creates that window when it is missing; the other handlers only use one that
 * exists. They read their fields first and then act, mostly through InWereWolf, which logs an
 * error when there is no window. A phase must therefore come before roles, menus, votes and
 * results can be shown.
 */
namespace Tessu.Net;

// The werewolf game: its phases, the roles, the menus of votes and night skills, the deaths and the results.
public static partial class TCPReceive
{
    /// <summary>
    /// The status carries no role numbers: the place of a pair gives its role, 0 to 8, so the
    /// message needs 18 bytes.
    /// </summary>
    private const int RoleCountPairs = 9;

    /// <summary>What is logged when a werewolf message other than a phase comes while no werewolf game is open.</summary>
    public const string WereWolfClosed = "WereWolf.instance == null";

    [RegistersHandlers]
    private static void RegisterWereWolf()
    {
        On(TCPCommand.WEREWOLF_STATE_CHANGE, WerewolfStateChange);
        On(TCPCommand.WEREWOLF_SET_ROLE, WerewolfSetRole);
        On(TCPCommand.WEREWOLF_ROLE_COUNT_STATUS, WerewolfRoleCountStatus);
        On(TCPCommand.WEREWOLF_ALL_WEREWOLVES, WerewolfAllWerewolves);
        On(TCPCommand.WEREWOLF_VOTE_MENU, WerewolfVoteMenu);
        On(TCPCommand.WEREWOLF_OPEN_ROLE_MENU, WerewolfOpenRoleMenu);
        On(TCPCommand.WEREWOLF_HUMAN_VOTE, WerewolfHumanVoted);
        On(TCPCommand.WEREWOLF_WEREWOLF_VOTE, WerewolfWerewolfVote);
        On(TCPCommand.WEREWOLF_HUMAN_VOTE_END_SCREEN, WerewolfHumanVoteEndScreen);
        On(TCPCommand.WEREWOLF_DEAD, WerewolfDead);
        On(TCPCommand.WEREWOLF_END_SCREEN, WerewolfEndScreen);
    }

    private static void WerewolfStateChange(Packet packet)
    {
        // Both fields are read before the window is created, so a message that cannot be read
        // opens nothing.
        var (state, milliseconds) = (packet.ReadEnum<WereWolf.GameState>(), packet.ReadLong());
        WereWolf.instance ??= UIMainManager.Instance.WerewolfCreate();
        WereWolf.instance.ReceiveWerewolfStateChange(state, milliseconds);
    }

    private static void WerewolfSetRole(Packet packet)
    {
        var (uid, role) = (packet.ReadInt(), packet.ReadEnum<WereWolf.Role>());
        InWereWolf(window => window.ReceiveWerewolfSetRole(uid, role));
    }

    private static void WerewolfRoleCountStatus(Packet packet)
    {
        // The room for all the pairs is checked before the first is read.
        packet.CheckCount(RoleCountPairs, 2);
        // ToList makes the reads happen here and once, in role order. Left lazy, the query would
        // read the packet whenever the window walked through it. The third pair, for example,
        // becomes role 2.
        var counts = Enumerable.Range(0, RoleCountPairs).Select(role => new WereWolf.RoleCountData((WereWolf.Role)role, packet.ReadByte(), packet.ReadByte())).ToList();
        InWereWolf(window => window.ReceiveRoleCountStatus(counts));
    }

    private static void WerewolfAllWerewolves(Packet packet)
    {
        var wolves = packet.ReadList(packet.ReadByte(), entry => entry.ReadInt());
        // Without a window the list is dropped and, unlike in the handlers that use InWereWolf,
        // nothing is logged.
        WereWolf.instance?.fellowWerewolf = [.. wolves];
    }

    private static void WerewolfVoteMenu(Packet packet)
    {
        // The count of targets takes four bytes here and in the role menu, but one byte in the
        // list of werewolves and two in the votes and results.
        var targets = packet.ReadList(packet.ReadInt(), entry => entry.ReadInt());
        InWereWolf(window => window.ReceiveWerewolfVoteMenu(targets));
    }

    private static void WerewolfOpenRoleMenu(Packet packet)
    {
        var role = packet.ReadEnum<WereWolf.Role>();
        var targets = packet.ReadList(packet.ReadInt(), entry => entry.ReadInt());
        InWereWolf(window => window.ReceiveWerewolfOpenRoleMenu(role, targets));
    }

    private static void WerewolfHumanVoted(Packet packet)
    {
        int voter = packet.ReadInt();
        InWereWolf(window => window.ReceiveHumanVoted(voter));
    }

    private static void WerewolfWerewolfVote(Packet packet)
    {
        var tallies = ReadVotes(packet);
        // The window takes pairs here, so each VoteData is unpacked into the voted player and his
        // voters; the end screen below takes the VoteData list as it is.
        InWereWolf(window => window.ReceiveWerewolfVote([.. tallies.Select(vote => (vote.playerUid, vote.voter))]));
    }

    private static void WerewolfHumanVoteEndScreen(Packet packet)
    {
        var votes = ReadVotes(packet);
        InWereWolf(window => window.ReceiveHumanVoteEndScreen(votes));
    }

    private static void WerewolfDead(Packet packet)
    {
        int uid = packet.ReadInt();
        InWereWolf(window => window.ReceiveWerewolfDead(uid));
    }

    private static void WerewolfEndScreen(Packet packet)
    {
        var endType = packet.ReadEnum<WereWolf.EndType>();
        // Each entry is read in the order of the constructor's arguments. The closing byte counts
        // as true only when it is 1.
        var players = packet.ReadList(packet.ReadShort(), entry =>
            new WereWolf.PlayerData(entry.ReadEnum<WereWolf.Role>(), entry.ReadInt(), entry.ReadString(), entry.ReadByte() == 1));
        InWereWolf(window => window.ReceiveWerewolfEndScreen(endType, players));
    }

    /// <summary>Each voted player with those who voted for him.</summary>
    private static List<WereWolf.VoteData> ReadVotes(Packet packet) =>
        packet.ReadList(packet.ReadShort(), entry => new WereWolf.VoteData(entry.ReadInt(), entry.ReadList(entry.ReadShort(), voter => voter.ReadInt())));

    private static void InWereWolf(Action<WereWolf> act)
    {
        // The pattern keeps the instance it tested in a local, so the action runs on that same
        // window even if the field changes meanwhile.
        if (WereWolf.instance is { } window)
        {
            act(window);
        }
        else
        {
            GameManager.DebugLogError(WereWolfClosed);
        }
    }
}

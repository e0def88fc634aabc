/*
 * Writes the character data that clients receive, as extensions of GameClient, which send whole
 * messages, and of MessageWriter, which fill in a message's body. The fields carry no names, so
 * their order and widths are the format: the reader has to take them in the same sequence, and a
 * change here needs the same change there. WorldModule uses SendStatus and Active when a character
 * is activated, and Spawn and Steps to show characters to others.
 */
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Server;
using Tessu.Units;

namespace Tessu.Sandbox.World;

/// <summary>The messages that describe a character to its own client and to the others.</summary>
public static class PlayerMessages
{
    /// <summary>The client pushes a walker with a hundredth of this.</summary>
    public const int MoveSpeed = 30;

    internal const int JobClass = 0;
    private const int PlainNamePlate = 0;
    private const int None = -1;
    private const int ExpPerLevel = 100;

    /// <summary>The bytes of eight fields that the client skips.</summary>
    private const int UnusedActiveBytes = 40;

    public static void SendStat(this GameClient client, StatID stat, int value) =>
        client.Send(TCPCommand.SELF_STATUS_INT, m => m.Short(stat).Int(value));

    /// <summary>
    /// The type of the argument picks the overload and with it the command, so experience has to
    /// stay a long to go out as SELF_STATUS_LONG.
    /// </summary>
    public static void SendStat(this GameClient client, StatID stat, long value) =>
        client.Send(TCPCommand.SELF_STATUS_LONG, m => m.Short(stat).Long(value));

    public static void SendStatus(this GameClient client)
    {
        var character = client.Character;
        // The cast comes before the multiplication, so that the product is worked out as a long
        // and can't overflow an int. Level 3 gives 300.
        long maxExp = (long)character.Level * ExpPerLevel;
        // The count goes first, to tell the reader how many entries follow. Level and experience
        // belong to the character, so each job repeats the same figures.
        client.Send(TCPCommand.JOB_ADD, m => m.Int(character.Id).Byte(character.Jobs.Count)
            .Each(character.Jobs, job => m.Byte(job).Byte(JobClass).Int(character.Level).Long(character.Exp).Long(maxExp)));
        client.SendStat(StatID.LEVEL, character.Level);
        client.SendStat(StatID.MAX_EXP, maxExp);
        client.SendStat(StatID.EXP, character.Exp);
        client.SendStat(StatID.MAX_HP, character.MaxHp);
        client.SendStat(StatID.HP, character.Hp);
        client.SendStat(StatID.MAX_SP, character.MaxStamina);
        client.SendStat(StatID.SP, character.Stamina);
        client.SendStat(StatID.MOVE_SPEED, MoveSpeed);
    }

    /// <summary>
    /// The zero bytes after the name keep the later fields at the offsets where the client reads
    /// them.
    /// </summary>
    public static void Active(this MessageWriter m, Character character, bool isAdmin, bool isGuest) => m
        .Int(character.Id).Byte(character.Gender).Byte(character.JobId).Byte(JobClass).Int(PlainNamePlate).String(character.Name)
        .Bytes(new byte[UnusedActiveBytes])
        .Bool(isAdmin).Int(character.Vip).Int(character.Popularity).Int(character.Title).Int(character.LoginCount).Bool(character.PlaysNewPlayerTutorial).Bool(isGuest);

    /// <summary>
    /// Facing is cut to whole degrees here, 45.7 becoming 45, while Steps sends the fraction as
    /// well. Residents have no account and are spawned with the default for isAdmin.
    /// </summary>
    public static void Spawn(this MessageWriter m, Character character, bool isAdmin = false) => m
        .Int(character.Id).Bool(isAdmin).Vector(character.Position).Int((int)character.Facing).Byte(character.Gender)
        .Int(PlainNamePlate).String(character.Name).Byte(character.JobId).Byte(JobClass).Short(character.Level)
        .Int(character.MaxHp).Int(character.Hp).Appearance(character.Appearance)
        .Items(character.Outfit).Items(character.Fashion)
        .Int(character.Vip).Int(character.Popularity).Int(character.CompanyUid).Bool(false).Int(character.MaxStamina).Int(character.Stamina).Int(character.Title);

    /// <summary>
    /// One message can carry several walkers: a player's own move sends a list of one, the
    /// residents' tick all those who moved in that step.
    /// </summary>
    public static void Steps(this MessageWriter m, IReadOnlyList<Character> walkers) =>
        m.Short(walkers.Count).Each(walkers, walker => m.Int(walker.Id).Vector(walker.Position).Float(walker.Facing).Float(1));
}

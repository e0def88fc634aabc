/*
 * Passes the server's skill data to the skill manager and applies a level-up to the player it
 * names. The skill handlers go through Skills, which throws when there is no manager; JobLevelUp
 * works on Player and needs none.
 */
namespace Tessu.Net;

// The own player's learned skills, skill bar and skill points, and level-ups of any player.
public static partial class TCPReceive
{
    private const string LevelUpSound = "sfx_level_up";

    private static PlayerSkillManager Skills =>
        PlayerSkillManager.Instance ?? throw new InvalidOperationException("There is no skill manager.");

    [RegistersHandlers]
    private static void RegisterSkills()
    {
        On(TCPCommand.SKILL_LEARN, packet => Skills.SetSkillLearn(packet.ReadInt(), packet.ReadInt()));
        On(TCPCommand.SKILL_POINT, packet => Skills.SetSkillPoint(packet.ReadByte(), packet.ReadByte(), packet.ReadShort()));
        On(TCPCommand.SKILL_EQUIP_COMBAT, SkillEquip);
        On(TCPCommand.INSTANCE_SKILL_SET, packet => Skills.SetInstanceSkills(packet.ReadList(packet.ReadShort(), entry => entry.ReadInt())));
        On(TCPCommand.INSTANCE_SKILL_OVERRIDE, packet => Skills.SetInstanceSkillsOverrideStatus(packet.ReadByte() == 1));
        On(TCPCommand.JOB_LEVELUP, JobLevelUp);
    }

    private static void SkillEquip(Packet packet) => Skills.SetSkillEquip(packet.ReadByte(), packet.ReadInt(), save: true);

    private static void JobLevelUp(Packet packet)
    {
        int charId = packet.ReadInt();
        (_, _) = (packet.ReadShort(), packet.ReadShort());
        int level = packet.ReadShort();
        // A level-up for a player who is not known here changes nothing and makes no sound.
        if (Player.GetPlayer(charId) is not { } player)
        {
            return;
        }

        player.Status.Level = level;
        // True from level 10 upwards, not only on reaching it: 9 skips the tutorial, while 10 and
        // 11 both try to open it.
        if (level > 9 && charId == Player.SelfPlayerUid)
        {
            Tutorial.Get("level_10_job")?.TryOpenTutorial();
        }

        // A level-up that arrives while the sound still plays does not start it a second time.
        if (AudioManager.Instance is { } audio && !audio.IsPlaying(LevelUpSound))
        {
            audio.PlayAudio(LevelUpSound, null, player.Main?.fallingGroup);
        }
    }
}

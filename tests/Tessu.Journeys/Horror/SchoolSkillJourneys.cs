/*
 * Checks the moves that two schools lend the player, both through the clickable panel and through
 * the number keys. A move counts as used once the server has received a packet of the expected
 * phase carrying its skill id, so the checks cover the whole way from input to network. Each test
 * first waits for a lent skill to appear in its slot, since input sent earlier would find other
 * moves or none.
 */
using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class SchoolSkillJourneys
{
    /// <summary>Whether the server has seen a phase of a move of the school, by the skill whose combo it is.</summary>
    private static bool Used(Game game, UDPCommand phase, int skill) => game.Server.Received(phase).Any(packet => packet.ReadShort() == skill);

    [Fact]
    public Task The_annex_lends_its_moves_and_its_skill_panel_uses_them() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.OldAnnexId, InstanceType.SURVIVAL_HORROR_2);
        var school = game.WaitFor(() => SchoolHorror2.instance);
        game.Until(() => PlayerSkillManager.Instance?.GetInstanceSkill(InputType.SKILL_1) == HorrorSkills.CameraFlash, what: "the school's moves");
        Assert.False(school.skillPanel.Panel.Rect.IsActiveSelf);
        // The same tab opens and closes the panel. Waiting for the id in the second slot, not just
        // for the panel, makes sure the next click lands on a filled button.
        game.ClickNamed("SchoolSkillTab").Until(() => school.skillPanel.skills.skill2.SkillID == HorrorSkills.Food)
            .Screenshot("annex-skills");

        // The snack names the own player alone; the flash lights what stands ahead.
        game.ClickNamed("SchoolSkill2").Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, HorrorSkills.Food), what: "the snack to be eaten");
        game.UntilMoveEnds().ClickNamed("SchoolSkill1").Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, HorrorSkills.CameraFlash));
        // The jump is recognised by its BEFORE_HIT packet, where the other moves here are
        // recognised by PLAYER_SKILL_HIT.
        game.UntilMoveEnds().Press(KeyCode.Alpha4).Until(() => Used(game, UDPCommand.PLAYER_SKILL_BEFORE_HIT, HorrorSkills.Jump));
        game.ClickNamed("SchoolSkillTab").Until(() => !school.skillPanel.Panel.Rect.IsActiveSelf);
    });

    [Fact]
    public Task The_old_school_lends_a_flashlight_a_bat_a_sprint_and_a_jump() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR);
        game.Until(() => PlayerSkillManager.Instance?.GetInstanceSkill(InputType.SKILL_2) == HorrorSkills.BaseballBat, what: "the school's moves");
        game.UntilMoveEnds().Press(KeyCode.Alpha2).Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, HorrorSkills.BaseballBat));
        game.UntilMoveEnds().Press(KeyCode.Alpha1).Until(() => Used(game, UDPCommand.PLAYER_SKILL_HIT, HorrorSkills.Flashlight))
            .Screenshot("school-flashlight", 0.2);
        // Adding 0 to 3 to SKILL_1 gives the four slots in order, which relies on those InputType
        // values being consecutive.
        Assert.Equal(HorrorSkills.NightSchool, [.. Enumerable.Range(0, 4).Select(slot => PlayerSkillManager.Instance!.GetInstanceSkill(InputType.SKILL_1 + slot))]);
    });
}

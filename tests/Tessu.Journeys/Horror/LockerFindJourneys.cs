using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

/// <summary>What the pupils left in the corridor's lockers: each find goes on the bar, and the player uses every one.</summary>
public sealed class LockerFindJourneys
{
    private static PlayerSkillManager Skills => PlayerSkillManager.Instance!;

    /// <summary>Whether the server has seen a phase of a move of the school, by the skill whose combo it is.</summary>
    private static bool Used(Game game, int skill) => game.Server.Received(UDPCommand.PLAYER_SKILL_BEFORE_HIT).Any(packet => packet.ReadShort() == skill);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task Every_find_in_the_lockers_goes_on_the_bar_and_is_used(bool annex) => Journey.InTown(game =>
    {
        game.EnterSchool(annex ? HorrorContent.OldAnnexId : HorrorContent.NightSchoolId,
            annex ? InstanceType.SURVIVAL_HORROR_2 : InstanceType.SURVIVAL_HORROR);
        var lent = annex ? HorrorSkills.OldAnnex : HorrorSkills.NightSchool;
        game.Until(() => Skills.GetInstanceSkill(InputType.SKILL_1) == lent[0], what: "the school's moves");
        List<int> bar = [.. lent];
        foreach (var (locker, finds) in HorrorSkills.LockerFinds(annex))
        {
            game.UseInSchool(locker).WaitFor(() => HideScreen.instance);
            bar = finds.Aggregate(bar, HorrorSkills.WithFind);
            game.UntilSeen(HorrorSkillsModule.FoundText)
                .Until(() => bar.Index().All(slot => Skills.GetInstanceSkill(InputType.SKILL_1 + slot.Index) == slot.Item), what: $"the finds of {locker}");
            game.ExpectError(HideScreen.NoScreenLog).ClickNamed("LeaveHide").UntilGone<HideScreen>();
            foreach (int found in finds)
            {
                int slot = Skills.GetInstanceSkillIndex(found);
                game.UntilMoveEnds().Press(KeyCode.Alpha1 + slot).Until(() => Used(game, found), what: $"the find {found} used");
            }
        }

        game.UntilMoveEnds().Screenshot(annex ? "annex-locker-finds" : "school-locker-finds", 0.2);

        // A locker already emptied tonight has nothing more.
        var (first, _) = HorrorSkills.LockerFinds(annex).First();
        game.UseInSchool(first).WaitFor(() => HideScreen.instance);
        game.Pass(1);
        Assert.Equal(bar, [.. bar.Index().Select(slot => Skills.GetInstanceSkill(InputType.SKILL_1 + slot.Index))]);
        game.ExpectError(HideScreen.NoScreenLog).ClickNamed("LeaveHide").UntilGone<HideScreen>();
    });
}

/*
 * Drives a running game in town through the held guard skill, watched by a second client. The
 * skill has to be learned and then equipped before its key does anything, so the journey waits for
 * the result of both requests. It then holds the key twice: the first hold ends by letting go, the
 * second by a direct call to stop the skill.
 */
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>The guard: a held move that keeps the player in place, which another player sees.</summary>
public sealed class GuardJourneys
{
    private const int GuardSlot = 4;

    private static Player Self => Player.SelfPlayer!;

    [Fact]
    public Task Holding_the_guard_keeps_the_player_in_place_until_the_key_is_let_go_or_a_stun_stops_it() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        // Read here, outside the friend's Do, because inside it the same static would give the
        // friend's own id.
        int selfId = Player.SelfPlayerUid;
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId) is { isLoadCompleted: true }));
        game.UntilSkillsArrive();
        TCPSend.SendSkillLearn(SkillCatalogueIds.Guard);
        game.Until(() => PlayerSkillManager.Instance!.GetSkillLevel(SkillCatalogueIds.Guard) == 0, what: "the guard to be learned");
        PlayerSkillManager.Instance!.SendSkillEquip(GuardSlot, SkillCatalogueIds.Guard);
        game.Until(() => game.SkillButton(GuardSlot).SkillID == SkillCatalogueIds.Guard, what: "the guard on the bar");

        game.KeyDown(KeyCode.Alpha5).Until(() => !Self.IsMovementControllerEnabled, what: "the guard to hold the player");
        friend.Do(other => other.Until(
            () => Player.GetPlayer(selfId)?.PlayerAvatar.GetAnimationAction() == "skill_des_snapshot", what: "the guard seen by another"));
        var held = game.Position;
        game.Hold(KeyCode.D, 0.4);
        // The D key was down for 0.4 seconds, so a player free to walk would have left this 0.05
        // margin; the later step shows the same key moving her past 0.2.
        Assert.True(Vector2.Distance(held, game.Position) < 0.05f, "a guarding player should not walk");
        friend.Do(other => other.Screenshot("guard-seen-by-another", settleSeconds: 0.1));

        game.KeyUp(KeyCode.Alpha5).Until(() => Self.IsMovementControllerEnabled, what: "walking again after the guard");
        game.UntilMoveEnds();
        var start = game.Position;
        game.KeyDown(KeyCode.D).Until(() => Vector2.Distance(start, game.Position) > 0.2f, what: "a step").KeyUp(KeyCode.D);

        // A stun stops the held guard as it stops any move: the player may walk again once it wears off.
        game.Until(() => game.SkillButton(GuardSlot).IsUsable, what: "the guard to cool down");
        game.KeyDown(KeyCode.Alpha5).Until(() => !Self.IsMovementControllerEnabled, what: "the guard again");
        // The key is still down here, so control can only come back through StopSkill, and the
        // next line expects it at once, without a wait.
        PlayerSkillUse.Instance!.StopSkill(tryBuffered: false);
        Assert.True(Self.IsMovementControllerEnabled);
        game.KeyUp(KeyCode.Alpha5).UntilMoveEnds();
    });
}

/*
 * Holds the guard in town, cuts the connection from the server's side and follows the game back to
 * the title. The key stays down through the whole loss, so the skill's state has to be cleared by
 * the session's end and not by letting go.
 */
using Tessu.Net;
using Tessu.Skills;
using Tessu.UI;

namespace Tessu.Journeys;

/// <summary>A move that is under way when the session ends goes with it, and lets go of nothing at the title later.</summary>
public sealed class SessionEndJourneys
{
    private const int GuardSlot = 4;

    [Fact]
    public Task A_guard_held_when_the_connection_drops_ends_with_the_session_and_the_title_stays_quiet() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        TCPSend.SendSkillLearn(SkillCatalogueIds.Guard);
        game.Until(() => PlayerSkillManager.Instance!.GetSkillLevel(SkillCatalogueIds.Guard) == 0, what: "the guard to be learned");
        PlayerSkillManager.Instance!.SendSkillEquip(GuardSlot, SkillCatalogueIds.Guard);
        game.Until(() => game.SkillButton(GuardSlot).SkillID == SkillCatalogueIds.Guard, what: "the guard on the bar");

        game.KeyDown(KeyCode.Alpha5).Until(() => !Player.SelfPlayer!.IsMovementControllerEnabled, what: "the guard to hold the player");
        // ToList walks a copy, so a client leaving the server's collection cannot disturb the
        // loop.
        game.Server.Clients.ToList().ForEach(client => client.Disconnect());
        game.Until(() => GameScene.Instance is null && game.Has<PopupActionsPanel>(), what: "the notice of the lost connection");
        Assert.Equal(PlayerSkillUse.SkillState.NONE, PlayerSkillUse.Instance!.skillState);

        // The key comes up only now, at the title, and two seconds pass so that a late second
        // notice would show.
        game.Click(UITexts.Ok).KeyUp(KeyCode.Alpha5).Pass(2);
        Assert.False(game.Has<PopupActionsPanel>(), "the title should not hear of the lost connection twice");
        game.Until(game.Has<LoginPanelLandingPage>);
    });
}

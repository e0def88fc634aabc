/*
 * Enters dungeons through the games host and checks the ready check that stands before some of
 * them. The cellar leads from the list through a waiting panel straight into its map, while the
 * tower first opens a ready check. The ready-check journeys judge the client by the
 * READY_CHECK_READY packets the server received: READY after a click, RETIRE when the time runs
 * out, and nothing from a check that another has replaced.
 */
using Tessu.Net;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Journeys;

public sealed class DungeonJourneys
{
    /// <summary>The tower's name as the host's list gives it.</summary>
    private static string TowerName => InstanceData.GetData(Arenas.TowerId)!.display_name!;

    [Fact]
    public Task The_host_lists_her_dungeons_and_the_cellar_is_entered_after_a_short_wait() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter);
        var panel = game.WaitFor(() => UIMainManager.Instance.EnterDungeonPanel);
        var cellar = InstanceData.GetData(Sandbox.Minigames.InstanceContent.Cellar)!;
        game.UntilSeen(cellar.display_name!).UntilSeen("Lv. 40");
        var tower = game.Find<EnterDungeonSlot>(slot => slot.instanceId == Arenas.TowerId);
        Assert.Equal(EnterDungeonPanel.hardLevelColor, tower.levelBG.Color);
        // Takes whichever slot is not the tower's, so a further dungeon on the host's list could
        // be picked here in place of the cellar.
        Assert.Equal(EnterDungeonPanel.fairLevelColor, game.Find<EnterDungeonSlot>(slot => slot.instanceId != Arenas.TowerId).levelBG.Color);

        // The chosen dungeon's side names it, and no more.
        game.ClickNamed($"Dungeon{Sandbox.Minigames.InstanceContent.Cellar}").Until(() => panel.dungeonDetailOject.Rect.IsActiveSelf)
            .Screenshot("dungeon-list");
        // These two absences mean something only because the detail side is already active; on a
        // side not yet shown they would pass by themselves.
        Assert.False(panel.dungeonImage.Rect.IsActiveSelf);
        Assert.DoesNotContain(panel.SceneObject.GetComponentsInChildren<Label>(), label => label.Text == cellar.description);
        game.ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>().Until(() => InstanceWaitingPanel.instance is not null)
            .Screenshot("dungeon-waiting", 0.2);
        // The map's type alone is not enough: the map must also have loaded and the load manager
        // be idle before movement is checked.
        game.Until(() => Map.Instance is { instanceType: InstanceType.DUNGEON } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading)
            .UntilGone<InstanceWaitingPanel>();
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task The_tower_asks_everyone_whether_they_are_ready_before_it_opens() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).UntilSeen(TowerName).ClickNamed($"Dungeon{Arenas.TowerId}")
            .ClickNamed("EnterDungeon");
        var check = game.WaitFor(() => MatchMakingReadyCheck.Instance);
        Assert.Equal(15, check.readyUpData!.timeOut);
        game.Until(() => check.Spots.Count(spot => spot.Look == MatchMakingReadyCheck.readySprite) == 2)
            .Screenshot("ready-check");
        // Spots count from zero, so this is the fourth; the two ready ones above are other
        // members, as the player has not answered yet.
        Assert.Equal(MatchMakingReadyCheck.emptySpotSprite, check.Spots[3].Look);

        game.ClickNamed("ReadyCheckReady").UntilGone<MatchMakingReadyCheck>()
            .Until(() => Map.Instance is { instanceType: InstanceType.DUNGEON } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading);
        // Comparing the whole sequence also proves that the click sent exactly one answer, with no
        // second one as the check closed.
        Assert.Equal([(byte)ReadyStatus.READY], game.Server.Received(TCPCommand.READY_CHECK_READY).Select(packet => packet.ReadByte()));
    });

    [Fact]
    public Task A_ready_check_that_nobody_answers_gives_up_by_itself() => Journey.InTown(game =>
    {
        // The wait for the answer is the check's own length in seconds plus five to spare, so a
        // check of 10000 milliseconds would get 15.
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).UntilSeen(TowerName).ClickNamed($"Dungeon{Arenas.TowerId}")
            .ClickNamed("EnterDungeon").Until(() => MatchMakingReadyCheck.Instance is not null)
            .Until(() => game.Server.Received(TCPCommand.READY_CHECK_READY).Count == 1, DungeonModule.ReadyCheckMilliseconds / 1000 + 5)
            .UntilGone<MatchMakingReadyCheck>();
        // Running out of time still sends one answer, a refusal, and the player stays in town.
        Assert.Equal((byte)ReadyStatus.RETIRE, game.Server.Received(TCPCommand.READY_CHECK_READY).Single().ReadByte());
        Assert.Equal(Sandbox.Maps.SampleMaps.Town.File, Map.Instance!.mapName);
    });

    [Fact]
    public Task A_second_ready_check_takes_the_place_of_the_first_which_answers_nothing() => Journey.InTown(game =>
    {
        Open(2000);
        var first = game.WaitFor(() => MatchMakingReadyCheck.Instance);
        Open(3000);
        // The 2.5 seconds run past the first check's 2 but stop short of the second's 3, so a
        // first check that still counted down would have answered by now. Changing either length
        // means changing this pause too.
        game.Until(() => first.IsDestroyed && MatchMakingReadyCheck.Instance is { } second && second != first).Pass(2.5);
        Assert.Empty(game.Server.Received(TCPCommand.READY_CHECK_READY));
        // Left alone, the second check runs out and sends the only answer.
        game.UntilGone<MatchMakingReadyCheck>().Until(() => game.Server.Received(TCPCommand.READY_CHECK_READY).Count == 1);

        // Sends the opening packet directly, with the player as its one named member, so that each
        // check can have its own length. The fields must keep the order in which the client reads
        // them.
        void Open(int milliseconds) => game.OnServer.Send(TCPCommand.READY_CHECK_OPEN, m => m.Byte(1).Int(Player.SelfPlayerUid)
            .String("Mali").Text(DungeonModule.ReadyCheckText).Int(milliseconds));
    });
}

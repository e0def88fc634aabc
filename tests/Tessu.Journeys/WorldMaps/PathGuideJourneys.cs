/*
 * Follows the arrow that PathAssist puts up to lead the player to a townsperson, a map, a set of
 * places or another player. There is one current guide, held in PathAssist.instance, and its
 * pathingData names the final target and the point it leads to on the present map. The journeys
 * start guides from code, by chat command or by a quest, then move the player and check where the
 * arrow points, whether it has settled and whether the HUD's cancel button is offered. Once a
 * guide has ended, instance must be null and IsPathing false.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class PathGuideJourneys
{
    [Fact]
    public Task The_guide_leads_from_the_field_through_the_warp_to_the_banker_and_settles_over_her() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Field);
        var guide = PathAssist.PathToNPC(Townspeople.Banker.Id);
        Assert.True(PathAssist.IsPathing);
        // The banker is on another map, so reaching the present target, the warp, must not end the
        // guide. The flag turns true below, once the town is entered.
        Assert.False(guide.destroyOnReach);
        var exit = SampleMaps.Field.Exits.Single(exit => exit.ToFile == SampleMaps.Town.File).Tile;
        // While the player is in the field the arrow points at the exit tile that leads to town,
        // not at the banker's own tile.
        Assert.Equal(new Vector3(exit.X, exit.Y, 0), guide.pathingData.current_target_pos);
        game.Until(() => UIMainManager.Instance.mainUI!.pathAssitCancelButton.SceneObject.IsActive).Pass(0.5).Screenshot("guide-field");

        // Close to the warp on a map that is not the last, it neither settles nor closes.
        game.WalkTo(new Vector2(exit.X, exit.Y + 5)).Pass(0.3);
        Assert.False(guide.isOverHead);
        game.WalkThroughWarp(SampleMaps.Town);
        // The guide outlives the map change: the same object goes on and only takes a new target.
        Assert.Same(guide, PathAssist.instance);
        Assert.True(guide.destroyOnReach);
        Assert.Equal(new Vector3(Townspeople.Banker.Tile, 0), guide.pathingData.current_target_pos);

        var banker = Townspeople.Banker.Tile;
        // Ten tiles away is too far for the arrow to settle over the banker; the walk to three
        // tiles away below is near enough.
        game.WarpTo(SampleMaps.Town, banker + new Vector2(0, 10)).Pass(0.3);
        Assert.False(guide.isOverHead);
        game.WalkTo(banker + new Vector2(0, 3)).Until(() => guide.isOverHead && guide.reached).Pass(0.5).Screenshot("guide-reached");
        Assert.True(guide.Rect.Canvas!.SortingOrder > UnitNameText.FrontOrder, "the settled arrow is drawn over the names around it");

        // A new target takes the settled arrow back over the player, no longer shown as arrived.
        Assert.Same(guide, PathAssist.PathToMap(SampleMaps.Field.File));
        Assert.False(guide.isOverHead);
        Assert.False(guide.reached);
        // Cancelling has to clear three things together: the instance, the IsPathing flag and the
        // button itself.
        game.Click(UIMainManager.Instance.mainUI!.pathAssitCancelButton).Until(() => PathAssist.instance is null);
        Assert.False(PathAssist.IsPathing);
        Assert.False(UIMainManager.Instance.mainUI.pathAssitCancelButton.SceneObject.IsActiveSelf);
    });

    [Fact]
    public Task A_guide_to_a_map_closes_on_arrival_one_to_places_takes_the_nearest_and_one_to_nobody_closes() => Journey.InTown(game =>
    {
        // The player already stands in the town, so this guide has arrived as soon as it begins
        // and closes by itself.
        PathAssist.PathToMap(SampleMaps.Town.File);
        game.Until(() => PathAssist.instance is null);

        var guide = PathAssist.PathToMap(SampleMaps.Field.File, SampleMaps.Field.SpotsOf(SpotKind.Fishing)
            .Select(spot => new SourceLocation { unit_id = 1, location = new Vector2(spot.Tile.X, spot.Tile.Y) }));
        game.WarpTo(SampleMaps.Field).Pass(0.2);
        // Guides have come and gone by now and the map has changed, yet the button must hold one
        // click handler; a handler added per guide would pile up and run several times on one
        // click.
        Assert.Equal(1, UIMainManager.Instance.mainUI!.pathAssitCancelButton.Clicked.Count);
        var shore = SampleMaps.Field.Spot("shore").Tile;
        // Of the fishing spots handed over, the shore is the one the guide must choose from where
        // the player arrives.
        Assert.Equal(new Vector3(shore.X, shore.Y, 0), guide.pathingData.current_target_pos);
        // Ends the guide by hand, so that the null check below speaks for the call with the
        // unknown id alone.
        PathAssist.Destroy();

        // The error is announced before the call that raises it. The guide to an unknown id must
        // leave neither an instance nor the flag behind.
        game.ExpectError("Pathing to npcID 999 not exist");
        PathAssist.PathToNPC(999);
        Assert.Null(PathAssist.instance);
        Assert.False(PathAssist.IsPathing);
    });

    [Fact]
    public Task A_guide_after_another_player_cannot_be_cancelled_and_the_guide_that_follows_it_can() => Journey.InTown(game =>
    {
        // A second client enters as Niran and walks aside for a moment. The uid is asked on that
        // client, because SelfPlayerUid names whoever is playing there.
        var niranId = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran").Hold(KeyCode.A, 0.6)).Ask(_ => Player.SelfPlayerUid);
        // The first client must know the other player before a guide can be sent after them.
        game.WaitFor(() => Player.GetPlayer(niranId));
        var cancel = UIMainManager.Instance.mainUI!.pathAssitCancelButton;
        game.Say($"/pathplayer {niranId}").Until(() => PathAssist.instance?.pathingData.target_id == niranId);
        Assert.False(cancel.SceneObject.IsActiveSelf);
        game.Pass(0.5).Screenshot("guide-to-player");

        // The same arrow then leads to a townsperson, as a quest's step does, and the HUD offers to cancel it again.
        var guide = PathAssist.instance!;
        // PathToNPC reuses the arrow that is already up, so the hidden cancel button has to be
        // shown again on an existing guide, not on a fresh one.
        Assert.Same(guide, PathAssist.PathToNPC(Townspeople.Banker.Id));
        game.Until(() => cancel.SceneObject.IsActive).Screenshot("guide-after-player");
        game.Click(cancel).Until(() => PathAssist.instance is null);
        Assert.False(PathAssist.IsPathing);
    });
}

/// <summary>
/// Covers guides that a quest starts. Both journeys accept the baker's errand, whose first step
/// leads to the banker, and wait for that target before going on. The first changes map under the
/// guide; the second ends it and starts another from the pinned quest's row.
/// </summary>
public sealed class QuestGuideJourneys
{
    [Fact]
    public Task A_quest_that_goes_on_leads_to_the_townsperson_of_its_step_from_another_map() => Journey.InTown(game =>
    {
        // The settings' navigator is on as a new character has it.
        Assert.True(Config.alwaysUseNavigator);
        var quest = Tessu.Sandbox.Quests.SampleQuests.BakersErrand;
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1).TalkToTheEnd();
        // Nothing here calls PathAssist: with the navigator setting on, reaching step 1 is enough
        // to start the guide.
        game.Until(() => PathAssist.instance?.pathingData.target_id == Townspeople.Banker.Id);

        game.WarpTo(SampleMaps.Field).Pass(0.3);
        var guide = PathAssist.instance!;
        var exit = SampleMaps.Field.Exits.Single(exit => exit.ToFile == SampleMaps.Town.File).Tile;
        Assert.Equal(new Vector3(exit.X, exit.Y, 0), guide.pathingData.current_target_pos);
        game.Pass(0.5).Screenshot("guide-quest");

        game.Click(UIMainManager.Instance.mainUI!.pathAssitCancelButton).Until(() => PathAssist.instance is null);
        Assert.False(PathAssist.IsPathing);
    });

    [Fact]
    public Task A_guide_ended_and_another_begun_in_one_frame_keeps_its_cancel_button_and_its_pinned_quest_marked() => Journey.InTown(game =>
    {
        var quest = Tessu.Sandbox.Quests.SampleQuests.BakersErrand;
        game.PlayQuestAt(Townspeople.Baker, quest).TalkOnUntil(() => game.Sees(Language.GetText(NPCTexts.QuestAccept)));
        game.Click(NPCTexts.QuestAccept).Until(() => game.Quests.GetActiveQuest(quest.Id)?.questStep == 1).TalkToTheEnd();
        var pinned = game.Find<PinQuestPanel>();
        // Both the guide and the single pinned row are needed, as the row is what starts the next
        // guide.
        game.Until(() => PathAssist.instance?.pathingData.target_id == Townspeople.Banker.Id && pinned.pinQuestSlots.Count == 1);
        var row = pinned.pinQuestSlots.Single();
        var cancel = UIMainManager.Instance.mainUI!.pathAssitCancelButton;

        // As when a pinned quest ends and the next one leads on at once: the old guide goes, and the row leads anew in the same frame.
        var old = PathAssist.instance!;
        PathAssist.Destroy();
        // No frame passes between Destroy and this call, so the new guide begins before the old
        // one's removal has run its course.
        row.ShowGuide();
        var guide = PathAssist.instance;
        Assert.NotNull(guide);
        Assert.NotSame(old, guide);
        // The old guide is gone only after this pause. Whatever it does on its way out must not
        // clear the new instance, hide the button or unmark the row, which is what the checks
        // below look at.
        game.Pass(0.3);
        Assert.True(old.IsDestroyed);
        Assert.Same(guide, PathAssist.instance);
        Assert.True(PathAssist.IsPathing);
        Assert.True(cancel.SceneObject.IsActive, "the new guide's cancel button stays");
        Assert.True(row.showGuide.IsOn, "the row that leads stays marked");
        game.Screenshot("guide-begun-again");

        game.Click(cancel).Until(() => PathAssist.instance is null);
        Assert.False(PathAssist.IsPathing);
        Assert.False(cancel.SceneObject.IsActiveSelf);
        // Cancelling from the HUD must reach the pinned row too, and take its mark off.
        Assert.False(row.showGuide.IsOn);
    });
}

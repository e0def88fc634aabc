/*
 * Enters last year's dungeon through the games host, checks its HUD, and leaves again for town.
 * Both crossings wait for the map, the loading screen and the dungeon's HUD instance together,
 * since what follows reads all of them.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Minigames2;

namespace Tessu.Journeys;

public sealed class LastYearsCavesJourneys
{
    [Fact]
    public Task Last_years_caves_keep_the_older_fighting_hud_and_let_the_player_out() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{LastYearsCaves.LastYearsDungeon}").Screenshot("last-years-caves-entry").ClickNamed("EnterDungeon")
            .UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance is { instanceType: InstanceType.DUNGEON_SONGKRAN_2023 } && Map.CheckLoadMapComplete() && !LoadManager.IsLoading
            && DungeonSongKran2023.instance is not null, what: "last year's caves");
        var hud = DungeonSongKran2023.instance!;
        var hub = UIMainManager.Instance;
        // The groups still exist in the dungeon and are only turned transparent, which is why
        // their alpha is read.
        Assert.All(new[] { UIType.MINI_MAP, UIType.MAIN_MENU, UIType.SHORT_CUT_ITEM, UIType.PIN_QUEST }, group => Assert.Equal(0, hub.GetCanvasGroup(group)!.Alpha));
        Assert.NotNull(hud.instanceInventoryPanel);
        game.Pass(1).Screenshot("last-years-caves");

        game.ClickNamed("Exit").Click(PvpTexts.LeaveConfirm)
            .Until(() => DungeonSongKran2023.instance is null && Map.Instance?.mapName == SampleMaps.TownFile && !LoadManager.IsLoading, what: "the way back");
        // The same hub outlives both map changes, so the minimap's alpha going from 0 back to 1
        // shows that leaving restored it.
        Assert.Equal(1, hub.GetCanvasGroup(UIType.MINI_MAP)!.Alpha);
    });
}

using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Monsters;

namespace Tessu.Journeys;

public sealed class BasementDancerJourneys
{
    [Fact]
    public Task The_crawling_dancer_in_the_annex_basement_blinks_out_of_sight_and_back() => Journey.InTown(game =>
    {
        game.TalkTo(GamesPeople.Host).Click(NPCTexts.InstanceEnter).Until(() => UIMainManager.Instance.EnterDungeonPanel is not null)
            .ClickNamed($"Dungeon{AnnexBasement.BasementId}").ClickNamed("EnterDungeon").UntilGone<EnterDungeonPanel>();
        game.Until(() => Map.Instance?.mapName == AnnexBasement.BasementFile && Map.CheckLoadMapComplete() && !LoadManager.IsLoading
            && Monster.GetAllMonster().Count == AnnexBasement.Posts.Count && Monster.GetAllMonster().TrueForAll(monster => monster.isLoadCompleted),
            what: "the basement and what waits there");
        game.UntilGone<InstanceWaitingPanel>();

        var lairs = game.Server.Module<LairModule>();
        var keeper = lairs.MonstersOf(AnnexBasement.Lair, game.OnServer.Character.MapCopy).Single(each => each.Kind == AnnexBasement.Dancer);
        var dancer = Monster.GetMonster(keeper.Uid)!;

        // She lunges first; once she has settled back at her post, her box as she stands whole.
        game.Until(() => lairs.HasUsed(AnnexBasement.Lair, 5051), seconds: 30, what: "the dancer's lunge").Pass(1);
        var box = Box(dancer.DisplaySkeleton!.meshRenderer.Bounds);
        var whole = game.DrawnPixels(box);
        game.Screenshot("basement-dancer-whole", 0);

        // She thins away as the blink is cast and is gone while it waits to land; the hit brings her back out of the dark.
        game.Until(() => lairs.HasUsed(AnnexBasement.Lair, 5052), seconds: 30, what: "the dancer's blink");
        var thinning = game.Pass(0.15).DrawnPixels(box);
        var gone = game.Pass(0.6).DrawnPixels(box);
        game.Screenshot("basement-dancer-gone", 0);
        var back = game.Pass(1.4).DrawnPixels(box);
        game.Screenshot("basement-dancer-back", 0);

        // Her dark dress and hair against the planks: all there, thinning, none, and all there again.
        var (stood, thinned, left, returned) = (whole.Count(Dark), thinning.Count(Dark), gone.Count(Dark), back.Count(Dark));
        Assert.True(stood > 200, $"Whole, she drew {stood} dark pixels.");
        Assert.True(left < stood / 10 && thinned > left && thinned < stood,
            $"She drew {stood} dark pixels whole, {thinned} as the blink was cast and {left} while it waited to land.");
        Assert.True(returned > stood * 3 / 4, $"Back out of the dark she drew {returned} dark pixels, against {stood} before.");

        // Her body on the screen, from the world box of her skeleton as she stands.
        static Rect Box(Rect world)
        {
            var (low, high) = (Camera.Main!.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
            return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        }

        static bool Dark(Color32 pixel) => pixel.R + pixel.G + pixel.B < 250;
    });
}

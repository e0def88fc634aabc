using Tessu.Sandbox.BattlePass;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public sealed class ComicsJourneys
{
    [Fact]
    public Task The_festival_level_of_the_pass_plays_comics_whose_pages_turn_with_a_tap() => Journey.InTown(game =>
    {
        game.WaitFor(() => BattlePassManager.GetBattlePassData(SampleBattlePass.Id, out var data) && data.maxEXP > 0 ? data : null);
        game.Server.Run(() => (game.OnServer.Character.BattlePassLevel, game.OnServer.Character.BattlePassExp) =
            (SampleComics.FestivalLevel - 1, SampleBattlePass.LevelExp - SampleBattlePass.TalkPoints));
        game.ClickUnit(game.Npc(Townspeople.Baker));

        // The festival's cutscene shows its comics; the balloons take the cutscene's words.
        var comics = game.WaitFor(() => game.Find<ComicsManager>(manager => manager.pageList.Count == 3));
        var first = comics.pageList[0];
        game.Until(() => comics.CurrentPage == first && first.SceneObject.IsActive && first.IsAnimFinished());
        game.UntilSeen(SampleComics.Balloons[0].Lines[1].Text.In(Journey.Language)).Screenshot("comics-first-page");

        // A tap while a page still moves hurries it; once it is done the next tap turns it.
        game.Click(comics.CurrentPage!.comicsPage.picture);
        game.Until(() => comics.currentPageIndex == 1 && !comics.isTransitioningPage);
        var second = comics.pageList[1];
        game.Click(comics.CurrentPage!.comicsPage.picture).Until(second.IsAnimFinished);
        game.UntilSeen(SampleComics.Balloons[1].Lines[0].Text.In(Journey.Language)).Screenshot("comics-second-page");
        // The page turns through black: it darkens over the first half of the turn and the next page comes up out of it.
        var page = comics.CurrentPage!.comicsPage.picture.Rect.ScreenRect.Inflate(-40);
        double Light() => game.DrawnPixels(page).Average(pixel => (pixel.R + pixel.G + pixel.B) / 3.0);
        var lit = Light();
        game.Click(comics.CurrentPage!.comicsPage.picture).Pass(0.15);
        var dimming = Light();
        game.Pass(0.2);
        var dark = Light();
        game.Until(() => comics.currentPageIndex == 2 && !comics.isTransitioningPage);
        var next = Light();
        Assert.True(dimming < lit - 15 && dark < dimming - 15 && next > dark + 30, $"The page does not turn through black: {lit:F0}, {dimming:F0}, {dark:F0}, {next:F0}");
        game.Until(comics.pageList[2].IsAnimFinished).UntilSeen(SampleComics.Balloons[2].Lines[1].Text.In(Journey.Language)).Screenshot("comics-last-page");

        // Past the last page the cutscene goes on to its end and the player is back in town.
        game.Click(comics.CurrentPage!.comicsPage.picture).Until(() => comics.IsDestroyed && !Cutscene.isPlayCutscene).UntilArrived();
    });

    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_comics_balloons_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().StartCutscene(SampleComics.Cutscene);
        var comics = game.WaitFor(() => game.Find<ComicsManager>(manager => manager.pageList.Count == 3));
        for (int page = 0; page < comics.pageList.Count; page++)
        {
            var shown = comics.pageList[page];
            game.Until(() => comics.CurrentPage == shown && !comics.isTransitioningPage && shown.IsAnimFinished(), seconds: 20);
            foreach (var (_, words) in SampleComics.Balloons[page].Lines)
            {
                game.UntilSeen(words.In(language));
            }

            game.Screenshot($"comics-page-{page + 1}-{language}").Click(shown.comicsPage.picture);
        }

        game.Until(() => comics.IsDestroyed && !Cutscene.isPlayCutscene).UntilArrived();
    });
}

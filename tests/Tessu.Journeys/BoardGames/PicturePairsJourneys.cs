using Tessu.BoardGames;
using Tessu.Sandbox.BoardGames;

namespace Tessu.Journeys;

public sealed class PicturePairsJourneys
{
    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task A_player_turns_pictures_against_a_resident_until_every_pair_is_found(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.SitAtTheTable("pairs_table");
        var table = game.Find<UI_MatchPicture>();
        game.Until(() => table.Cards.Count == 2 * PicturesGame.Pairs, what: "the pictures to be laid out");
        var shots = new HashSet<string>();
        void Shot(string name)
        {
            if (shots.Add(name))
            {
                game.Screenshot($"pictures-{name}-{language}", 0.2);
            }
        }

        game.Until(() =>
        {
            if (game.Sees(PicturesTexts.Close))
            {
                return true;
            }

            if (table.Cards.FirstOrDefault(card => card.button.Interactable) is { } card)
            {
                Shot("board");
                game.Click(card.button);
            }
            else if (table.Cards.Count(card => card.data.opened) > 0 && table.Cards.Any(card => !card.data.opened))
            {
                Shot("turned");
            }

            return false;
        }, seconds: 400, what: "every pair to be found");
        Assert.All(table.Cards, card => Assert.True(card.data.opened));
        Assert.False(game.HasLogged("Board-game message"), "a room message did not read");
        game.Screenshot($"pictures-results-{language}", 1);

        game.Click(PicturesTexts.Close).UntilGone<UI_MatchPicture>().Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(Boardgame.Playing);
    });

    [Fact]
    public Task A_player_leaves_the_pictures_in_the_middle_of_a_game() => Journey.InTown(game =>
    {
        game.SitAtTheTable("pairs_table");
        var table = game.Find<UI_MatchPicture>();
        game.Until(() => table.Cards.Count > 0, what: "the pictures");
        game.ClickNamed("PicturesClose").UntilSeen(PicturesTexts.LeaveMessage).Screenshot("pictures-leave");
        game.ClickNamed("PicturesPopupCancel").Pass(0.5);
        Assert.True(Boardgame.Playing);
        game.ClickNamed("PicturesClose").UntilSeen(PicturesTexts.LeaveMessage).ClickNamed("PicturesPopupConfirm").UntilGone<UI_MatchPicture>()
            .Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(Boardgame.Playing);
        game.Until(() => game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Count) == 0, what: "the table to close");
    });
}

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

        // The balloon that says how a turn went grows out of its player over the drawn frames, stays, and fades away as its four
        // seconds end, the whole of it easing out.
        var verdicts = new[] { PicturesTexts.Pair, PicturesTexts.NoMatch }.Select(Language.GetText).ToList();
        var balloonSeen = false;
        void WatchBalloon()
        {
            var balloon = Scene.FindComponents<Label>().FirstOrDefault(label => label.IsActiveAndEnabled && verdicts.Contains(label.Text) && label.Rect.InheritedAlpha > 0.9f);
            if (balloonSeen || balloon is null)
            {
                return;
            }

            balloonSeen = true;
            var small = game.AsDrawn(() => balloon.Rect.ScreenRect.Width);
            var grown = game.Pass(0.25).AsDrawn(() => balloon.Rect.ScreenRect.Width);
            Assert.True(grown > 2 * small, $"The balloon grows from {small} to only {grown}");
            Assert.Equal(1, game.Pass(2.7).AsDrawn(() => balloon.Rect.InheritedAlpha), 0.01);
            var fading = game.Pass(0.42).AsDrawn(() => balloon.Rect.InheritedAlpha);
            Assert.True(fading is > 0.1f and < 0.9f, $"The balloon's alpha as it fades {fading}");
            Assert.Equal(0, game.Pass(0.6).AsDrawn(() => balloon.Rect.InheritedAlpha), 0.01);
        }

        game.Until(() =>
        {
            if (game.Sees(PicturesTexts.Close))
            {
                return true;
            }

            WatchBalloon();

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
        Assert.True(balloonSeen);
        Assert.False(game.HasLogged("Board-game message"), "a room message did not read");
        game.Screenshot($"pictures-results-{language}", 1);

        // Enter takes the results' only answer.
        game.Pass(0.5).Press(KeyCode.Return).UntilGone<UI_MatchPicture>().Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(Boardgame.Playing);
    });

    [Fact]
    public Task An_onlooker_who_comes_in_the_middle_of_a_game_is_told_the_pairs_already_found() => Journey.InTown(game =>
    {
        game.SitAtTheTable("pairs_table");
        var table = game.Find<UI_MatchPicture>();
        var pictures = table.propertyBoardgameController!;
        game.Until(() =>
        {
            if (pictures.playerTurnCount > 0)
            {
                return true;
            }

            if (table.Cards.FirstOrDefault(card => card.button.Interactable) is { } card)
            {
                game.Click(card.button);
            }

            return false;
        }, seconds: 300, what: "a pair to be found");

        // The table is laid out for the onlooker while nothing else plays: its count of pairs and its turned pictures come together.
        var seen = game.AddClient().Ask(other =>
        {
            other.ToTitle().EnterWorld("Sakura");
            other.UseTableOnFoot("pairs_table").UntilSeen(10020102).Click(10020104);
            var onlooker = other.Find<UI_MatchPicture>();
            other.Until(() => onlooker.Cards.Count > 0, what: "the pictures");
            int[] told = [onlooker.propertyBoardgameController!.playerTurnCount, onlooker.Cards.Count(card => card.data.opened)];
            other.Screenshot("pictures-onlooker", 1);
            return told;
        });
        Assert.True(seen[0] > 0, "the onlooker was told no pair was found");
        Assert.Equal(seen[1] / 2, seen[0]);
    });

    [Fact]
    public Task A_player_leaves_the_pictures_in_the_middle_of_a_game() => Journey.InTown(game =>
    {
        game.SitAtTheTable("pairs_table");
        var table = game.Find<UI_MatchPicture>();
        game.Until(() => table.Cards.Count > 0, what: "the pictures");

        // The chat bar comes up over the table, which stays where it was, and goes back under the windows when it is closed from its own button.
        var screen = table.Rect.ScreenRect;
        game.ClickNamed("PicturesChat").Until(() => game.Chat.IsChatBarStateOpen, what: "the chat bar").Screenshot("pictures-chat", 0.3);
        Assert.Equal(screen, table.Rect.ScreenRect);
        game.ClickNamed("CloseBar").Until(() => !game.Chat.IsChatBarStateOpen && game.Chat.SceneObject.GetComponent<Canvas>() is null,
            what: "the chat to go back among the HUD");
        game.ClickNamed("PicturesClose").UntilSeen(PicturesTexts.LeaveMessage).Screenshot("pictures-leave");
        // The question's buttons pulse once they answer.
        foreach (var name in new[] { "PicturesPopupConfirm", "PicturesPopupCancel" })
        {
            var button = game.WaitFor(() => Scene.Objects().OfType<RectObject>()
                .FirstOrDefault(rect => rect.Name == name && rect.IsActive)?.GetComponent<Button>() is { Interactable: true } live ? live : null);
            Assert.True(game.DrawnChange(button.Rect) >= 6, $"{name} does not pulse");
        }

        // Of its two answers, Enter takes neither.
        game.Press(KeyCode.Return).Pass(0.3);
        Assert.True(Boardgame.Playing);
        Assert.True(game.Sees(PicturesTexts.LeaveMessage));

        // The question darkens the turn banner with the table: the banner of the first turn may still be sliding.
        static bool BannerOverTint(UI_MatchPicture table) =>
            table.uiDisplayName.SceneObject.SiblingIndex > table.imageTintBlack.SceneObject.SiblingIndex;
        Assert.False(BannerOverTint(table), "The turn banner lies over the question's dark overlay.");
        // The close button stands over the dark overlay: a second press while the question is up asks it once, and staying
        // lifts the overlay, so that the pictures can be turned again.
        game.ClickNamed("PicturesClose").Pass(0.7).ClickNamed("PicturesPopupCancel").Pass(0.5);
        Assert.True(Boardgame.Playing);
        Assert.Equal((0, false), (table.tintBlackData.hard, table.imageTintBlack.CatchesPointer));
        Assert.True(BannerOverTint(table), "The turn banner lies under the dark overlay that it brings.");

        // Left with the chat bar still up over the table, the chat goes back among the HUD with the table.
        game.ClickNamed("PicturesChat").Until(() => game.Chat.SceneObject.GetComponent<Canvas>() is not null, what: "the chat over the table");
        game.ClickNamed("PicturesClose").UntilSeen(PicturesTexts.LeaveMessage).ClickNamed("PicturesPopupConfirm").UntilGone<UI_MatchPicture>()
            .Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(Boardgame.Playing);
        Assert.Null(game.Chat.SceneObject.GetComponent<Canvas>());
        game.Until(() => game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Count) == 0, what: "the table to close");
    });
}

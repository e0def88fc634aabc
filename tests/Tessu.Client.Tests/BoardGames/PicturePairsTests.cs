/*
 * Runs the picture pairs game from server messages and checks its cards, turns, scores and panel.
 * Start opens a room of this type and starts it, which leaves the table empty; SetUp goes on to
 * deal four cards to two players. From there each test hears phase messages and looks at the
 * MatchPicture behaviour, its panel or the next message sent. Seats and cards are named by their
 * index in the dealt lists, with the own player in seat 0 and the rival in seat 1.
 */
using Tessu.BoardGames;
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.Scenes;
using Tessu.Engine.Text;
using Tessu.Net;
using MessageData = Tessu.BoardGames.Boardgame.MessageData;

namespace Tessu.Client.Tests.BoardGames;

public sealed class PicturePairsTests : BoardGameRig
{
    private const int Rival = 9;

    [Fact]
    public void A_table_of_no_pictures_and_no_players_is_still_set_out()
    {
        var game = Start();
        // The last two bytes are the number of cards and the number of players. With both 0 no
        // records follow, and the lists must be empty, not null.
        Hear(ServerMessage.MATCH_PICTURE_SETUP, p => p.Write((byte)0).Write((byte)6).Write((byte)0).Write(true).Write((byte)0).Write((byte)0));
        Assert.Empty(game.listCardData);
        Assert.Empty(game.listPlayerData);
        Assert.True(MessageData.isWaitingMessage);
    }

    [Fact]
    public void The_set_up_reads_the_pictures_and_the_players_and_finds_the_own_seat()
    {
        var game = SetUp();
        Assert.Equal(4, game.listCardData.Length);
        Assert.Equal([OwnId, Rival], game.listPlayerData.Select(player => player.uid));
        // Nothing in the message marks the own seat: the two player records in SetUp differ only
        // in seat, uid and name.
        Assert.True(game.listPlayerData[0].self);
        Assert.Equal(4, game.Panel!.Cards.Count);
    }

    [Fact]
    public void Only_the_own_pick_sends_a_picture_and_never_one_that_is_up()
    {
        var game = SetUp();
        game.OpenCard(game.listCardData[1]);
        // The first byte is the seat whose pick it is. Seat 0 is the own one, so the cards still
        // face down become pressable.
        Hear(ServerMessage.MATCH_PICTURE_PLAYER_PLAYING, p => p.Write((byte)0).Write((byte)30));
        Assert.True(game.Panel!.Cards[1].button.Interactable);
        game.OpenCard(game.listCardData[1]);
        var (_, message, payload) = Told();
        Assert.Equal((ClientMessage.MATCH_PICTURE_PLAYER_OPEN_CARD, 1), (message, (int)payload.ReadByte()));
        // Sending a card uses up the pick at once, before the server answers, so a second press
        // cannot send another card.
        Assert.False(game.isSelfPicking);

        // Only the server's answer turns the card up; the press alone did not.
        Hear(ServerMessage.MATCH_PICTURE_PLAYER_OPEN_CARD, p => Card(p, 1, opened: true));
        Hear(ServerMessage.MATCH_PICTURE_PLAYER_PLAYING, p => p.Write((byte)0).Write((byte)30));
        Assert.True(game.listCardData[1].opened);
        Assert.False(game.Panel.Cards[1].button.Interactable);
        game.OpenCard(game.listCardData[1]);
        // The pick would be used up if the press had sent something, so its still being open shows
        // that the face-up card was refused.
        Assert.True(game.isSelfPicking);
    }

    [Fact]
    public void A_pair_scores_and_two_that_differ_turn_back()
    {
        var game = SetUp();
        // Cards 0 and 1 are written with the same picture byte, as 0 / 2 and 1 / 2 are both 0, and
        // yet stay closed. The result therefore comes from the message, not from the client
        // comparing pictures. After the cards come the seat, a byte, that seat's score and a flag.
        Hear(ServerMessage.MATCH_PICTURE_PLAY_PHASE, p =>
        {
            Card(p.Write(false), 0, opened: false);
            Card(p, 1, opened: false);
            p.Write((byte)1).Write((byte)0).Write(0).Write(false);
        });
        Hear(ServerMessage.MATCH_PICTURE_PLAY_PHASE, p =>
        {
            Card(p.Write(true), 2, opened: true);
            Card(p, 3, opened: true);
            p.Write((byte)1).Write((byte)0).Write(10).Write(false);
        });
        // Cards 2 and 3 were sent as opened and stay up, and the score of 10 goes to seat 1, which
        // the message names.
        Assert.Equal([false, false, true, true], game.listCardData.Select(card => card.opened));
        Assert.Equal(10, game.listPlayerData[1].score);
    }

    [Fact]
    public void A_turn_start_without_a_new_turn_shows_no_banner_and_a_position_no_card_has_is_passed_over()
    {
        var game = SetUp();
        // The first byte is the turn count, the third the seat, and the closing flag asks for the
        // banner. The seat is taken over even when no banner is shown.
        Hear(ServerMessage.MATCH_PICTURE_START_PHASE, p => p.Write((byte)1).Write((byte)6).Write((byte)1).Write(false));
        Assert.Equal(1, game.playerTurnIndex);
        // Only positions 0 to 3 exist. Position 40 must be skipped without stopping the messages
        // behind it, which the turn count of 2 confirms.
        Hear(ServerMessage.MATCH_PICTURE_PLAYER_OPEN_CARD, p => Card(p, 40, opened: true));
        Hear(ServerMessage.MATCH_PICTURE_START_PHASE, p => p.Write((byte)2).Write((byte)6).Write((byte)0).Write(false));
        Assert.Equal(2, game.playerTurnCount);

        // A turn that names no seat shows an empty banner and picks nobody.
        Hear(ServerMessage.MATCH_PICTURE_START_PHASE, p => p.Write((byte)3).Write((byte)6).Write((byte)9).Write(true));
        Hear(ServerMessage.MATCH_PICTURE_PLAYER_PLAYING, p => p.Write((byte)9).Write((byte)30));
        Assert.Null(game.PlayerPlaying);
        Assert.False(game.isSelfPicking);
        // Errors that mention resource/character are tolerated here; any other error fails the
        // test.
        Assert.DoesNotContain(Host.Errors, error => !error.Contains("resource/character"));
    }

    [Fact]
    public void Onlookers_coming_and_going_are_counted_and_another_player_leaving_keeps_the_game_but_the_own_leave_ends_it()
    {
        var game = SetUp();
        Hear(ServerMessage.BOARDGAME_SPECTATOR_UPDATE, p => p.Write(true).Write(42).Write(1));
        Assert.Equal("1", game.Panel!.textSpectatorCount.Text);
        Hear(ServerMessage.BOARDGAME_SPECTATOR_UPDATE, p => p.Write(false).Write(42).Write(0));
        Assert.Equal("0", game.Panel.textSpectatorCount.Text);
        // The rival leaves and one player remains, so the game goes on. The next message names the
        // own uid, and that ends it.
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(false).Write(Rival).Write(1).Write(OwnId));
        Assert.True(Boardgame.Playing);
        Hear(ServerMessage.BOARDGAME_PLAYER_UPDATE, p => p.Write(false).Write(OwnId).Write(0));
        Assert.False(Boardgame.Playing);
    }

    [Fact]
    public void The_close_button_leaves_the_room_even_while_the_game_holds_the_input()
    {
        var game = SetUp();
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        var panel = game.Panel!;
        panel.OnClickButtonClose();
        // The close button only opens a question. The popup is given a second of host time before
        // it is confirmed, and the room closes on that confirmation.
        Host.Run(1);
        panel.uiDisplayPopup.OnClickConfirmButton();
        Host.Step();
        Assert.False(Boardgame.Playing);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
        Assert.Equal(ClientMessage.BOARDGAME_MEMBER_LEAVE, Told().message);
    }

    [Fact]
    public void The_results_end_the_picking_and_give_the_final_scores()
    {
        var game = SetUp();
        // After the number of players comes one record each: the seat, a byte and the final score.
        // Seat 1 gets 20, whatever it had before.
        Hear(ServerMessage.MATCH_PICTURE_CONCLUSION, p => p.Write((byte)2).Write((byte)0).Write((byte)1).Write(0).Write((byte)1).Write((byte)0).Write(20));
        Assert.Equal(20, game.listPlayerData[1].score);
        Assert.False(game.isSelfPicking);
    }

    [Theory]
    [InlineData(0, "Mali")]
    [InlineData(1, "Pim")]
    public void The_turn_banner_names_the_player_whose_go_it_is_on_both_bars(int seat, string name)
    {
        var game = SetUp();
        // Only the seat byte changes between the two cases. The name must be looked up in the
        // dealt players, and both labels must carry it.
        Hear(ServerMessage.MATCH_PICTURE_START_PHASE, p => p.Write((byte)1).Write((byte)6).Write((byte)seat).Write(true));
        var line = Named(game.Panel!.Rect, "PicturesBannerLine").GetComponent<Label>()!;
        var heading = Named(game.Panel!.Rect, "PicturesBannerName").GetComponent<Label>()!;
        Assert.Equal((name, name), (heading.Text, line.Text));
    }

    /// <summary>
    /// Searches depth first and returns the first match, hidden objects included. A name that is
    /// not there gives null despite the return type, and the caller then fails on its next access.
    /// </summary>
    private static SceneObject Named(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Named(child, name)).FirstOrDefault(found => found is not null)!;

    /// <summary>
    /// Stops before the cards are dealt, so a test can send its own set-up. The type byte in the
    /// creation selects the game, and IsType accepts only exactly MatchPicture.
    /// </summary>
    private MatchPicture Start()
    {
        Offer();
        Hear(ServerMessage.BOARDGAME_CREATE, p =>
        {
            p.Write(false).Write((byte)BoardgameType.MATCH_PICTURE).Write(2).Write(4).Write(2).Write(OwnId).Write(Rival);
            p.Write(0).Write(-1L);
        });
        Hear(ServerMessage.BOARDGAME_START, p => p.Write(2).Write(OwnId).Write(Rival).Write(0));
        return Assert.IsType<MatchPicture>(Boardgame.instance!.GetBehavior());
    }

    private MatchPicture SetUp()
    {
        var game = Start();
        Hear(ServerMessage.MATCH_PICTURE_SETUP, p =>
        {
            p.Write((byte)0).Write((byte)6).Write((byte)0).Write(true).Write((byte)4);
            for (var i = 0; i < 4; i++)
            {
                // Integer division gives the cards the pictures 0, 0, 1 and 1, so cards 0 and 1
                // form one pair and cards 2 and 3 the other.
                p.Write((byte)i).Write(false).Write(false).Write((byte)(i / 2)).Write((byte)0).Write((byte)0).Write((byte)10).Write((byte)(i / 2));
            }

            p.Write((byte)2);
            p.Write((byte)0).Write(OwnId).Write("Mali").Write((byte)1).Write((byte)0).Write(0).Write(false);
            p.Write((byte)1).Write(Rival).Write("Pim").Write((byte)1).Write((byte)0).Write(0).Write(false);
        });
        // The set-up makes the client ask for a group screenshot. That request is read here, or
        // the first Told of a test would meet it instead of the message the test is about.
        Assert.Equal(TCPCommand.REQUEST_GROUP_SCREENSHOT, (TCPCommand)new Packet(ReadPayload()).ReadShort());
        return game;
    }

    /// <summary>
    /// Writes the same fields in the same order as a card in SetUp, with only the opened flag left
    /// to the caller. The two must be changed together.
    /// </summary>
    private static void Card(Packet p, int index, bool opened) =>
        p.Write((byte)index).Write(opened).Write(false).Write((byte)(index / 2)).Write((byte)0).Write((byte)0).Write((byte)10).Write((byte)(index / 2));

    [Fact]
    public void A_balloon_follows_its_mode_only_while_it_runs()
    {
        var game = SetUp();
        var avatar = game.Panel!.listPlayerAvatar[0];
        var holder = avatar.canvasGroupConstraintSystem;
        // No balloon is running yet, so hiding changes nothing and the alpha stays 1. Once a text
        // is set the alpha is 0, and from then on a change to SHOW takes effect at once.
        avatar.SetVisiblePopupSystem(UI_MatchPicture.UI_PlayerAvatar.DisplayPopupMode.HIDE);
        Assert.Equal(1, holder.Alpha);

        avatar.SetDisplayPopupSystem("Pair!", null);
        Assert.Equal(0, holder.Alpha);
        avatar.SetVisiblePopupSystem(UI_MatchPicture.UI_PlayerAvatar.DisplayPopupMode.SHOW);
        Assert.Equal(1, holder.Alpha);
    }
}

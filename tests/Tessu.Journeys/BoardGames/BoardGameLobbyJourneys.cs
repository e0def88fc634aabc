/*
 * Follows the lobby of a board-game table from the offer to sit or watch until the game starts or
 * the player leaves. Each journey checks up to three sides: what the lobby shows, whether the
 * client counts as playing with its movement locked, and which messages or rooms the server holds.
 * IsMessage picks one kind of message out of the received packets, and Texts holds the ids of the
 * lines looked for.
 */
using Tessu.BoardGames;
using Tessu.Sandbox.BoardGames;

namespace Tessu.Journeys;

public sealed class BoardGameLobbyJourneys
{
    [Fact]
    public Task A_player_sits_at_the_game_table_waits_for_a_partner_and_counts_down_to_the_start() => Journey.InTown(game =>
    {
        game.UseMachine("game_table").UntilSeen(Texts.Offer).Screenshot("boardgame-offer");
        game.Click(Texts.SitIn);
        var lobby = game.Find<UI_Boardgame>();
        Assert.True(Boardgame.Playing);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        // Starting alone is refused, so the partner's name has to be on screen before the start is
        // pressed. Nobody is watching yet, hence the 0.
        game.UntilSeen("Pim").UntilSeen(string.Format(Language.GetText(Texts.Watching), 0)).Screenshot("boardgame-lobby");

        game.ClickNamed("BoardgameDetail").UntilSeen(Texts.Rules).Screenshot("boardgame-rules");

        // The rules lie exactly over the lobby, which stands above the chat, so that none of the lobby peeks out around them.
        var open = lobby.Rect.GetComponentsInChildren<WindowStacking>().Where(window => window.Rect.IsActive).Select(window => window.Rect.ScreenRect).ToArray();
        Assert.Equal(2, open.Length);
        // The lobby's window comes first and the rules second. The rules are widened by 1 to
        // forgive rounding, and two opposite corners inside are enough for a whole rectangle.
        var (table, rules) = (open[0], open[1].Inflate(1));
        Assert.True(rules.Contains(table.Min) && rules.Contains(table.Max), $"{rules} leaves {table} showing.");
        game.ClickNamed("BoardgameInfoOverlay").Until(() => !game.Sees(Texts.Rules));

        game.Pass(0.3).ClickNamed("BoardgameStart").UntilSeen(Texts.Wait).Screenshot("boardgame-countdown");

        // Its one answer stops the start: Escape leaves it be.
        game.Pass(0.4).Press(KeyCode.Escape).Pass(0.3);
        Assert.True(game.Sees(Texts.Wait));
        // Looks at the server's side as well: a countdown still on screen would not prove that no
        // interrupt was sent.
        Assert.DoesNotContain(game.Server.Received(TCPCommand.BOARDGAME_MESSAGE), packet => IsMessage(packet, ClientMessage.BOARDGAME_INTERRUPT));
        game.Click(Texts.Wait).UntilSeen(string.Format(Language.GetText(Texts.Stopped), "Mali")).Click(Texts.AllRight)
            .Until(() => game.Server.Received(TCPCommand.BOARDGAME_MESSAGE).Any(packet => IsMessage(packet, ClientMessage.BOARDGAME_INTERRUPT)));
        // The wait above is content with one or more; this makes sure that a single click sent a
        // single interrupt.
        Assert.Single(game.Server.Received(TCPCommand.BOARDGAME_MESSAGE), packet => IsMessage(packet, ClientMessage.BOARDGAME_INTERRUPT));

        // This time the countdown is left to run out, and the lobby gives way to the game itself.
        game.Pass(0.3).ClickNamed("BoardgameStart").UntilSeen(Texts.Wait);
        game.UntilGone<UI_Boardgame>().Find<UI_Tycoon>();
        game.Until(() => lobby.IsDestroyed);
        Assert.True(Boardgame.Playing);
        // Closing the lobby for the game must not be reported as leaving the table, or the player
        // would lose her seat as the game begins.
        Assert.DoesNotContain(game.Server.Received(TCPCommand.BOARDGAME_MESSAGE), packet => IsMessage(packet, ClientMessage.BOARDGAME_MEMBER_LEAVE));
    });

    [Fact]
    public Task An_onlooker_watches_an_empty_table_and_leaves_it() => Journey.InTown(game =>
    {
        game.UseMachine("game_table").UntilSeen(Texts.Offer).Click(Texts.Watch);
        game.Find<UI_Boardgame>();
        // The one onlooker counted is the player herself, and the empty seats show EmptyName.
        game.UntilSeen(string.Format(Language.GetText(Texts.Watching), 1)).UntilSeen(UI_Boardgame.EmptyName);
        // An onlooker may leave but has no say in starting or stopping.
        Assert.False(game.ButtonNamed("BoardgameStart").Interactable);
        Assert.False(game.ButtonNamed("BoardgameStop").Interactable);
        Assert.True(game.ButtonNamed("BoardgameLeave").Interactable);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("boardgame-watching");

        game.Pass(0.3).ClickNamed("BoardgameLeave").UntilGone<UI_Boardgame>().Until(() => !InputManager.instance.IsLocked(InputType.MOVEMENT));
        Assert.False(Boardgame.Playing);
        game.Until(() => game.Server.Received(TCPCommand.BOARDGAME_MESSAGE).Any(packet => IsMessage(packet, ClientMessage.BOARDGAME_MEMBER_LEAVE)),
            what: "the leave to reach the server");
        // The sum is 0 whether the room is kept without onlookers or removed altogether.
        Assert.Equal(0, game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.Sum(room => room.Spectators.Count)));
    });

    [Fact]
    public Task A_player_who_starts_alone_is_told_to_wait_and_one_at_a_full_table_that_she_may_only_watch() => Journey.InTown(game =>
    {
        game.UseMachine("game_table").UntilSeen(Texts.Offer).Click(Texts.SitIn);
        game.Find<UI_Boardgame>();
        game.Pass(0.3).ClickNamed("BoardgameStart").UntilSeen(Texts.TooFew).Screenshot("boardgame-too-few");
        game.Click(Texts.AllRight).Until(() => !game.Sees(Texts.TooFew));
        game.Pass(0.3).ClickNamed("BoardgameLeave").UntilGone<UI_Boardgame>();

        var channel = game.Server.Run(() => game.Server.FindPlayer(Player.SelfPlayerUid)!.ChannelId);
        // Four made-up ids take the seats directly on the server, in the room of the player's own
        // channel, so the table is full without four more clients.
        game.Server.Run(() => game.Server.Module<BoardGameModule>().RoomOf(channel).Seats.AddRange([901, 902, 903, 904]));
        game.UseMachine("game_table").UntilSeen(Texts.Offer).Click(Texts.SitIn).UntilSeen(Texts.Full).Screenshot("boardgame-table-full");
        Assert.False(Boardgame.Playing);
        game.Click(Texts.AllRight).Until(() => !game.Sees(Texts.Full));
        // A refused player never entered the lobby, so she must be free to walk once the notice is
        // closed.
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task An_onlooker_is_let_go_when_the_last_player_leaves_the_lobby() => Journey.InTown(game =>
    {
        // A second client takes the only seat. When it leaves, the first client's lobby has to
        // close without any click of its own.
        var sakura = game.AddClient().Do(other =>
        {
            other.ToTitle().EnterWorld("Sakura");
            other.UseTableOnFoot("game_table").UntilSeen(Texts.Offer).Click(Texts.SitIn);
            other.Find<UI_Boardgame>();
        });
        game.UseMachine("game_table").UntilSeen(Texts.Offer).Click(Texts.Watch);
        game.Find<UI_Boardgame>();
        game.UntilSeen(string.Format(Language.GetText(Texts.Watching), 1));
        sakura.Do(other => other.Pass(0.3).ClickNamed("BoardgameLeave").UntilGone<UI_Boardgame>());
        game.UntilGone<UI_Boardgame>().Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.False(Boardgame.Playing);
        // ToList copies the rooms inside Run, so the check does not walk a list that the server
        // may still be changing.
        Assert.Empty(game.Server.Run(() => game.Server.Module<BoardGameModule>().Rooms.ToList()));
    });

    private static class Texts
    {
        /// <summary>
        /// A refusal's text id is 10020000 plus the server's result code, so these two follow the
        /// codes if they change.
        /// </summary>
        public const int Full = 10020000 + BoardGameModule.TableFull;
        public const int TooFew = 10020000 + BoardGameModule.TooFewToStart;
        public const int Rules = 10010103;
        public const int Offer = 10020102;
        public const int SitIn = 10020103;
        public const int Watch = 10020104;
        public const int Stopped = 10020207;
        public const int AllRight = 10020209;
        public const int Wait = 10020210;
        public const int Watching = 10020302;
    }

    private static bool IsMessage(Packet packet, ClientMessage message)
    {
        // Reading moves a packet's position, and the same received packets are searched again and
        // again, so a fresh copy is read from its start. The first int is skipped; the second
        // tells the kind of message.
        var copy = new Packet(packet.Bytes);
        copy.ReadInt();
        return copy.ReadInt() == (int)message;
    }
}

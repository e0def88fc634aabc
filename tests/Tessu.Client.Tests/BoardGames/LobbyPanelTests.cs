/*
 * Checks the lobby panel of a room that has not started: its seats, its buttons and its
 * information overlay. Rooms are opened through the rig's messages, except where Setup is called
 * directly with a small Table to get seat numbers of the test's choosing. Button handlers are
 * called on the panel itself, with host time run in between, because the panel ignores presses
 * that come too soon.
 */
using Tessu.BoardGames;
using Tessu.Engine.Scenes;
using Tessu.Net;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.BoardGames;

public sealed class LobbyPanelTests : BoardGameRig
{
    private static UI_Boardgame Lobby => Boardgame.instance!.GetLobby()!;

    /// <summary>
    /// Counts only the slots that show, because seats taken away by a new Setup may stay in the
    /// tree until the host steps.
    /// </summary>
    private static List<UI_Boardgame.SeatSlot> Seats(UI_Boardgame lobby) =>
        [.. lobby.Rect.GetComponentsInChildren<UI_Boardgame.SeatSlot>().Where(slot => slot.SceneObject.IsActiveSelf)];

    [Fact]
    public void A_seat_shows_who_sits_there_or_whether_it_must_be_filled_before_the_start()
    {
        Offer();
        Create(false, 9);
        var seats = Seats(Lobby);
        // Only player 9 is seated and two are needed to start. Seat 1 is therefore taken, seat 2
        // is empty but required and carries the warning, and seats 3 and 4 are optional.
        Assert.Equal([Glyphs.UserCheck, Glyphs.WarningCircle, Glyphs.User, Glyphs.User], seats.Select(seat => seat.icon.Text));
        Assert.Equal(UI_Boardgame.EmptyName, seats[1].nameText.Text);
        Assert.NotEqual(UI_Boardgame.EmptyName, seats[0].nameText.Text);
        Assert.Equal(["Player 1", "Player 2", "Player 3", "Player 4"], seats.Select(seat => seat.SceneObject.Name));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(6, 6)]
    [InlineData(0, 0)]
    public void A_lobby_set_up_again_keeps_as_many_seats_as_the_game_has(int seats, int shown)
    {
        Offer();
        Create(false, OwnId);
        var lobby = Lobby;
        lobby.Setup(new Table(seats), spectator: true, "", "", "");
        Assert.Equal(shown, Seats(lobby).Count);
        Host.Step();
        // Checked after a step, when surplus seats are really gone. With 0 seats none shows, yet
        // one object stays in the row, hence the lower limit of 1.
        Assert.Equal(Math.Max(shown, 1), Named(lobby.Rect, "BoardgameSeats").Children.Count);
    }

    [Fact]
    public void Only_the_first_of_two_quick_presses_counts_and_none_before_the_lobby_has_settled()
    {
        Offer();
        Create(false, OwnId, 9);
        // Comes right after the creation and must be swallowed; 0.3 seconds later the lobby
        // accepts a press.
        Lobby.OnClickStartButton();
        Host.Run(0.3);
        Lobby.OnClickStartButton();
        Lobby.OnClickStartButton();
        // A marker behind the presses: if the early press or the second quick one had also sent a
        // start, Told would return a second start before this message.
        Boardgame.SendMessage(Room, ClientMessage.BOARDGAME_GENERAL_UPDATE, _ => { });
        Assert.Equal(ClientMessage.BOARDGAME_START, Told().message);
        Assert.Equal(ClientMessage.BOARDGAME_GENERAL_UPDATE, Told().message);
    }

    [Fact]
    public void An_onlooker_cannot_start_or_stop_and_the_information_opens_only_with_something_to_show()
    {
        Offer();
        Create(true, 9);
        var lobby = Lobby;
        var buttons = lobby.Rect.GetComponentsInChildren<Button>().ToDictionary(button => button.SceneObject.Name);
        Assert.False(buttons["BoardgameStart"].Interactable);
        Assert.False(buttons["BoardgameStop"].Interactable);
        Assert.True(buttons["BoardgameLeave"].Interactable);

        var overlay = Named(lobby.Rect, "BoardgameInfoOverlay");
        Assert.False(overlay.IsActiveSelf);
        Host.Run(0.3);
        lobby.OnClickDetailButton();
        Assert.True(overlay.IsActiveSelf);
        Host.Run(0.3);
        lobby.OnClickInfoButton();
        Assert.False(overlay.IsActiveSelf);
    }

    /// <summary>The object of that name under the root, shown or not.</summary>
    private static SceneObject Named(SceneObject root, string name) =>
        root.Name == name ? root : root.Children.Select(child => Named(child, name)).FirstOrDefault(found => found is not null)!;

    /// <summary>A room of so many seats, of which one must be filled.</summary>
    private sealed class Table(int seats) : UI_Boardgame.IBehavior
    {
        /// <summary>
        /// Stays 1 even when the table has no seats, so the case of 0 also covers a minimum above
        /// the maximum.
        /// </summary>
        public int GetMinPlayer() => 1;

        public int GetMaxPlayer() => seats;

        public void OnClickDetailButton()
        {
        }

        public void OnClickStartButton()
        {
        }

        public void OnClickStopButton()
        {
        }

        public void OnClickLeaveButton()
        {
        }
    }
}

/*
 * Checks how the static message queue of a board game room opens, paces, switches and closes.
 * Offer opens the queue for a room and steps the host one frame, so that the queue is ready again;
 * the tests then post messages, step further frames and read Count, isWaitingMessage and the two
 * verify keys. The queue's state is static and outlives a test, so it is cleared both before and
 * after each one.
 */
using Tessu.BoardGames;
using Tessu.Engine.Platform;
using Tessu.Net;
using MessageData = Tessu.BoardGames.Boardgame.MessageData;

namespace Tessu.Client.Tests.BoardGames;

/// <summary>
/// The room queue without a lobby or a game: a message that no game takes is consumed, with the queue waiting a frame before the
/// next, so what is still queued shows the pace.
/// </summary>
public sealed class RoomQueueTests : IDisposable
{
    private const int Room = 0x1234;
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the queue is cleared with a host
    /// already in place.
    /// </summary>
    public RoomQueueTests() => MessageData.ClearMessage();

    public void Dispose()
    {
        MessageData.ClearMessage();
        host.Dispose();
    }

    private static Packet Finish() => new();

    /// <summary>An offer whose lobby popup cannot open here: it is dropped with a warning, and the queue goes on a frame later.</summary>
    private void Offer(int room)
    {
        MessageData.ReceiveMessage(room, ServerMessage.BOARDGAME_INTERACTION, new Packet(new byte[] { 0, 2, 4 }));
        host.Step();
    }

    [Fact]
    public void Messages_before_any_offer_are_dropped()
    {
        // The queue starts closed, with CLOSED as its room key, so a message for a real room
        // matches nothing and is not stored.
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        Assert.Equal(0, MessageData.Count);
        Assert.Equal(MessageData.CLOSED, MessageData.verifyRoomKey);
    }

    [Fact]
    public void Messages_are_handed_over_one_a_frame_in_the_order_they_came()
    {
        Offer(Room);
        // True means that the queue is ready for a message, not that one is being held back.
        Assert.True(MessageData.isWaitingMessage);
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        // The first of the three is taken on arrival because the queue was ready, which leaves two
        // for the following frames.
        Assert.Equal(2, MessageData.Count);
        host.Step();
        Assert.Equal(1, MessageData.Count);
        host.Step();
        Assert.Equal(0, MessageData.Count);
        // The last message has been taken, but its own frame of pause is still running. The queue
        // is ready only after one more step.
        Assert.False(MessageData.isWaitingMessage);
        host.Step();
        Assert.True(MessageData.isWaitingMessage);
    }

    [Fact]
    public void A_new_offer_drops_what_the_old_room_still_held_and_the_old_rooms_later_messages()
    {
        Offer(Room);
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        // One message of the old room is still queued at this point; the new offer discards it and
        // takes over the room key.
        Offer(Room + 1);
        Assert.Equal(Room + 1, MessageData.verifyRoomKey);
        Assert.Equal(0, MessageData.Count);

        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        // The old room's message no longer matches the key, while this one is accepted. Three
        // steps give it time to be consumed and the queue to become ready.
        MessageData.ReceiveMessage(Room + 1, ServerMessage.BOARDGAME_FINISH, Finish());
        host.Step(3);
        Assert.Equal(0, MessageData.Count);
        Assert.True(MessageData.isWaitingMessage);
    }

    [Fact]
    public void Closing_the_epoch_voids_its_late_continuation()
    {
        Offer(Room);
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        var epoch = MessageData.verifyCreateKey;
        // Closing moves the epoch on by one, and unchecked lets it wrap at the end of its range.
        // The frame pause begun by the first message belongs to the old epoch, so when it ends it
        // must not mark the closed queue as ready.
        MessageData.ClearMessage(epoch, Room);
        Assert.Equal(MessageData.CLOSED, MessageData.verifyRoomKey);
        Assert.Equal(unchecked(epoch + 1), MessageData.verifyCreateKey);
        host.Step(2);
        Assert.False(MessageData.isWaitingMessage);
        MessageData.ReceiveMessage(Room, ServerMessage.BOARDGAME_FINISH, Finish());
        Assert.Equal(0, MessageData.Count);
    }

    [Fact]
    public void Closing_another_epoch_changes_nothing()
    {
        Offer(Room);
        var epoch = MessageData.verifyCreateKey;
        // Both the epoch and the room have to match for a close to count. Each call here gets one
        // of the two wrong.
        MessageData.ClearMessage(epoch - 1, Room);
        MessageData.ClearMessage(epoch, Room + 1);
        Assert.Equal((epoch, Room), (MessageData.verifyCreateKey, MessageData.verifyRoomKey));
    }

    [Fact]
    public void An_offer_for_the_closed_key_leaves_the_queue_closed()
    {
        // CLOSED doubles as the mark of a closed queue, so an offer carrying it cannot open a
        // room.
        Offer(MessageData.CLOSED);
        Assert.Equal(MessageData.CLOSED, MessageData.verifyRoomKey);
        Assert.Equal(0, MessageData.Count);

    }
}

/*
 * Gives handlers from the table filled by TCPReceive.Init a payload of zeros with the exact length
 * of their message, then one a byte shorter. What is left in the packet shows whether every field
 * was read.
 */
using Tessu.Net;

namespace Tessu.Client.Tests.Net;

/// <summary>Messages whose fields the game reads and lets go, and those it reads whole before refusing them.</summary>
public sealed class UnreadMessageTests
{
    public UnreadMessageTests() => TCPReceive.Init();

    [Theory]
    [InlineData(TCPCommand.MAP_TYPE, 4, false)]
    [InlineData(TCPCommand.HATE_UPDATE, 13, false)]
    [InlineData(TCPCommand.GATHERING_NODE_FINISH, 8, false)]
    [InlineData(TCPCommand.DECORATION_INTERACTION, 8, false)]
    [InlineData(TCPCommand.REQUEST_WARP, 1, false)]
    [InlineData(TCPCommand.PLAYER_LIGHT_SET, 7, false)]
    [InlineData(TCPCommand.PLAYER_IDLE_SET, 12, false)]
    [InlineData(TCPCommand.DELETE_PLAYER, 3, true)]
    [InlineData(TCPCommand.SPAWN_PLAYERSHOP, 18, true)]
    [InlineData(TCPCommand.SPAWN_GATHERING_MOBILE, 22, true)]
    public void A_message_is_read_to_its_end_and_one_cut_short_fails_on_the_read(TCPCommand command, int length, bool refused)
    {
        var whole = new Packet(new byte[length]);
        var handle = TCPReceive.methodReceive[command];
        if (refused)
        {
            // A refused message throws only after its fields are read, so the check for zero
            // remaining bytes holds here too.
            Assert.Throws<NotImplementedException>(() => handle(whole));
        }
        else
        {
            handle(whole);
        }

        Assert.Equal(0, whole.GetBytesRemaining());
        // For a refused message this also proves the order: the short read fails before
        // NotImplementedException can be thrown.
        Assert.Throws<ArgumentOutOfRangeException>(() => handle(new Packet(new byte[length - 1])));
    }
}

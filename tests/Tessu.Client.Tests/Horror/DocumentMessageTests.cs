using Tessu.Client.Tests.Net;
using Tessu.Horror;
using Tessu.Net;

namespace Tessu.Client.Tests.Horror;

/// <summary>The server's request to read a document, and what the reader tells it back.</summary>
public sealed class DocumentMessageTests : ConnectedHubRig
{
    private const int Desk = 12;

    /// <summary>A document the player cannot read still closes its reader towards the server, which waits for that.</summary>
    [Theory]
    [InlineData("no_such_letter")]
    [InlineData("../settings")]
    public void A_document_that_cannot_be_read_opens_nothing_and_tells_the_server_its_reader_is_shut(string name)
    {
        TCPReceive.Init();
        TCPReceive.methodReceive[TCPCommand.DOCUMENT_SCREEN_OPEN](new Packet().Write(Desk).Write(name));
        Host.Step(2);

        Assert.Null(DocumentScreen.instance);
        TCPSend.KeepAlive();
        var payload = ReadPayload();
        Assert.Equal(TCPCommand.DOCUMENT_SCREEN_OPEN, (TCPCommand)BitConverter.ToInt16(payload));
        var packet = new Packet(payload[6..]);
        Assert.Equal((Desk, (byte)0), (packet.ReadInt(), packet.ReadByte()));
        Assert.Equal(TCPCommand.KEEP_ALIVE, (TCPCommand)BitConverter.ToInt16(ReadPayload()));
    }
}

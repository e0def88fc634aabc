/*
 * Pins the byte format of Packet: what each read takes from the buffer, what a failed read leaves
 * behind, and what a write refuses. The tests build packets from hex text through Of and need no
 * engine or socket.
 */
using Tessu.Items;
using Tessu.Net;

namespace Tessu.Client.Tests.Net;

public sealed class PacketTests
{
    [Fact]
    public void Reads_every_wire_type()
    {
        // Numbers are little-endian, so 78563412 is 0x12345678, and strings follow a two-byte
        // length counted in bytes: 0200C3A9 is the one letter é. The byte 02 reads as false, and
        // 63 becomes ItemType 99 unchecked.
        var packet = Of("FF 01 02 FFFF 78563412 FEFFFFFFFFFFFFFF 0000C03F 000000C0 000000000000F83F 0200C3A9 0000 02006869 63 FFFF");

        Assert.Equal((255, true, false), (packet.ReadByte(), packet.ReadBool(), packet.ReadBool()));
        Assert.Equal(((short)-1, 0x12345678, -2L), (packet.ReadShort(), packet.ReadInt(), packet.ReadLong()));
        Assert.Equal((new Vector2(1.5f, -2), 1.5), (packet.ReadVector2(), packet.ReadDouble()));
        Assert.Equal(("é", "", "hi"), (packet.ReadString(), packet.ReadString(), packet.ReadStringAscii()));
        Assert.Equal(((ItemType)99, ChannelLabel.NORMAL), (packet.ReadEnum<ItemType>(), packet.ReadShortEnum<ChannelLabel>()));
        Assert.Equal(0, packet.GetBytesRemaining());
    }

    /// <summary>
    /// Sizes are checked before anything is consumed: a vector needs 8 bytes and finds 6, two
    /// entries of 4 need 8 and find 7, and a string whose text is cut short gives its length prefix
    /// back.
    /// </summary>
    [Fact]
    public void A_read_past_the_end_fails_and_consumes_nothing()
    {
        (string Bytes, Action<Packet> Read)[] cases =
        [
            ("010203", p => p.ReadInt()),
            ("01020304 0506", p => p.ReadVector2()),
            ("01", p => p.ReadString()),
            ("0300 6162", p => p.ReadString()),
            ("FFFF 6162", p => p.ReadString()),
            ("0102", p => p.ReadBytes(int.MaxValue)),
            ("0102", p => p.ReadSubPacket(-1)),
            ("0102", p => p.ReadList(int.MaxValue, entry => entry.ReadByte())),
            ("01020304 050607", p => p.CheckCount(2, minBytesEach: 4)),
        ];
        foreach (var (bytes, read) in cases)
        {
            var packet = Of(bytes);
            Assert.Throws<ArgumentOutOfRangeException>(() => read(packet));
            Assert.Equal(packet.Bytes.Length, packet.GetBytesRemaining());
        }
    }

    [Fact]
    public void A_sub_packet_is_passed_whole_and_cannot_read_beyond_itself()
    {
        var packet = Of("010203 04");
        var record = packet.ReadSubPacket(3);

        // The parent still holds the fourth byte that ReadInt would need, yet the record must not
        // reach it.
        Assert.Throws<ArgumentOutOfRangeException>(() => record.ReadInt());
        Assert.Equal((1, 4), (record.ReadByte(), packet.ReadByte()));
    }

    [Fact]
    public void Refuses_what_cannot_be_written()
    {
        // The length prefix is a signed short, so 32767 bytes fit, while 16384 times é takes 32768
        // bytes and is one too many.
        Assert.Equal(2 + short.MaxValue, new Packet().Write(new string('a', short.MaxValue)).Bytes.Length);
        Assert.Throws<ArgumentException>(() => new Packet().Write(new string('é', 16384)));
        Assert.Throws<InvalidCastException>(() => new Packet().Write(ItemType.KEY));

        var destroyed = new Packet();
        destroyed.Destroy();
        Assert.Throws<ObjectDisposedException>(() => destroyed.Write(1));
    }

    private static Packet Of(string hex) => new(System.Convert.FromHexString(hex.Replace(" ", "")));
}

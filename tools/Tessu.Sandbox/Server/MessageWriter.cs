using System.Text;

namespace Tessu.Sandbox.Server;

/// <summary>Writes a server message's fields in wire order: <c>m.Int(uid).String(name).Byte(ItemType.KEY)</c>.</summary>
public sealed class MessageWriter
{
    private readonly List<byte> bytes = [];

    /// <summary>The bytes that <paramref name="write"/> produces.</summary>
    public static byte[] Build(Action<MessageWriter>? write)
    {
        var writer = new MessageWriter();
        write?.Invoke(writer);
        return [.. writer.bytes];
    }

    /// <summary>A whole message: its command, then the fields that <paramref name="write"/> produces.</summary>
    internal static byte[] Build(Enum command, Action<MessageWriter>? write) => Build(m => m.Short(command).Bytes(Build(write)));

    public MessageWriter Byte(int value) => LowBytes(value, sizeof(byte));

    public MessageWriter Byte(Enum value) => Byte(NumberOf(value));

    public MessageWriter Bool(bool value) => Byte(value ? 1 : 0);

    public MessageWriter Short(int value) => LowBytes(value, sizeof(short));

    public MessageWriter Short(Enum value) => Short(NumberOf(value));

    public MessageWriter Int(int value) => LowBytes(value, sizeof(int));

    public MessageWriter Int(Enum value) => Int(NumberOf(value));

    public MessageWriter Long(long value) => LowBytes(value, sizeof(long));

    public MessageWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public MessageWriter Double(double value) => Long(BitConverter.DoubleToInt64Bits(value));

    public MessageWriter Vector(Vector2 value) => Float(value.X).Float(value.Y);

    /// <summary>A 16-bit byte count and the UTF-8 bytes.</summary>
    public MessageWriter String(string value)
    {
        var encoded = Encoding.UTF8.GetBytes(value);
        return Short(checked((short)encoded.Length)).Bytes(encoded);
    }

    /// <summary>A text that the client looks up in its own language and fills with the arguments.</summary>
    public MessageWriter Text(int textId, params object[] arguments) =>
        Int(textId).Byte(arguments.Length).Each(arguments, argument => String($"{argument}"));

    /// <summary>The bytes as they are, with no count.</summary>
    public MessageWriter Bytes(ReadOnlySpan<byte> value)
    {
        bytes.AddRange(value);
        return this;
    }

    /// <summary>Writes every entry; the count before them is the caller's, since its width differs between messages.</summary>
    public MessageWriter Each<T>(IEnumerable<T> entries, Action<T> writeEntry)
    {
        foreach (var entry in entries)
        {
            writeEntry(entry);
        }

        return this;
    }

    /// <summary>A record behind a 32-bit length that counts its own four bytes.</summary>
    public MessageWriter Record(Action<MessageWriter> write)
    {
        var record = Build(write);
        return Int(record.Length + sizeof(int)).Bytes(record);
    }

    private static int NumberOf(Enum value) => ((IConvertible)value).ToInt32(null);

    private MessageWriter LowBytes(long value, int count)
    {
        for (var i = 0; i < count; i++)
        {
            bytes.Add((byte)(value >> (8 * i)));
        }

        return this;
    }
}

/*
 * Extends BinaryWriter and BinaryReader with paired methods. Their values carry no tags, so a
 * reader must take back exactly what the writer put down, in the same order. Lists start with
 * their length, and a length or index out of range ends in an InvalidDataException.
 */
namespace Tessu.Engine.Animation;

/// <summary>What the binary forms of skeletons and state machines share: counted lists, optional texts and curves.</summary>
internal static class AnimationFile
{
    extension(BinaryWriter writer)
    {
        public void WriteList<T>(IEnumerable<T> items, Action<T> write)
        {
            // Copied first because the count goes ahead of the items and the sequence may be lazy.
            T[] all = [.. items];
            writer.Write7BitEncodedInt(all.Length);
            Array.ForEach(all, write);
        }

        // Null and empty text are stored alike, so both come back as null.
        public void WriteOptional(string? text) => writer.Write(text ?? "");

        public void WriteNumbers(params ReadOnlySpan<float> numbers)
        {
            foreach (float number in numbers)
            {
                writer.Write(number);
            }
        }

        public void WriteCurve(Curve curve) =>
            writer.WriteList(curve.Keys, key => writer.WriteNumbers(key.Time, key.Value, key.InSlope, key.OutSlope));
    }

    extension(BinaryReader reader)
    {
        public T[] ReadList<T>(Func<T> read)
        {
            // The count may not exceed the bytes left, which keeps a damaged one from allocating
            // an array longer than the data. This presumes that an item takes at least one byte
            // and that the stream can seek.
            var items = new T[reader.ReadIndex(reader.BaseStream.Length - reader.BaseStream.Position + 1)];
            for (int index = 0; index < items.Length; index++)
            {
                items[index] = read();
            }

            return items;
        }

        public void ReadEach(Action read) => reader.ReadList(() =>
        {
            read();
            return true;
        });

        /// <summary>Reads a number that must lie from 0 to below a limit.</summary>
        public int ReadIndex(long limit) =>
            reader.Read7BitEncodedInt() is >= 0 and int index && index < limit ? index : throw new InvalidDataException("An index is out of range.");

        public string? ReadOptional() => reader.ReadString() is { Length: > 0 } text ? text : null;

        public Vector2 ReadPoint() => new(reader.ReadSingle(), reader.ReadSingle());

        public Curve ReadCurve() =>
            new(reader.ReadList(() => new CurveKey(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle())));
    }
}

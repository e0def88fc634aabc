using Tessu.Engine.Assets;

namespace Tessu.Engine.Animation;

/// <summary>The values that the stored forms of skeletons and state machines share.</summary>
internal static class AnimationValues
{
    extension(AssetWriter writer)
    {
        public void WriteOptional(string? text) => writer.Write(text ?? "");

        public void WriteCurve(Curve curve) => writer.WriteValues<CurveKey>([.. curve.Keys]);
    }

    extension(AssetReader reader)
    {
        public void ReadEach(Action read)
        {
            for (int left = reader.ReadCount(); left > 0; left--)
            {
                read();
            }
        }

        /// <summary>Reads a number that must lie from 0 to below a limit.</summary>
        public int ReadIndex(int limit) =>
            reader.Read7BitEncodedInt() is >= 0 and int index && index < limit
                ? index
                : throw new InvalidDataException("An index is out of range.");

        public string? ReadOptional() => reader.ReadString() is { Length: > 0 } text ? text : null;

        public Vector2 ReadPoint() => reader.ReadValue<Vector2>();

        public Curve ReadCurve() => new(reader.ReadValues<CurveKey>());

        /// <summary>A curve, the same one as an earlier read of the same keys into the table.</summary>
        public Curve ReadCurve(CurveTable shared) => shared.Share(reader.ReadValues<CurveKey>());

        public T ReadRequired<T>() where T : class =>
            reader.ReadReference<T>() ?? throw new InvalidDataException($"A {typeof(T).Name} is missing.");
    }
}

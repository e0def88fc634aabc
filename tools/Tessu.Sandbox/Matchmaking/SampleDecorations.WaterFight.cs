using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

// The water fight's two buckets, one in each team's colour, brimming with water.
public static partial class SampleDecorations
{
    public static SampleDecoration RedBucket { get; } = new(700180, new(1, 1, 2), s => Bucket(s, Red));

    public static SampleDecoration BlueBucket { get; } = new(700181, new(1, 1, 2), s => Bucket(s, Blue));

    private static void Bucket(Sketch s, Color paint) => s.Shadow(46).Drum(paint, 18, 0, 24, Water).Paint
        .Path("M -18 6 q 18 -17 36 0 M -18 18 q 18 -17 36 0", Stroke(Cream, 2.5f)).Path("M -16 24 Q 0 50 16 24", Stroke(Iron, 2.5f));
}

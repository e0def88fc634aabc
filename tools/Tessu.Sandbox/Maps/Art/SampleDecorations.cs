/*
 * Defines a catalogue of scenery as static properties, each made through House or by pairing an id
 * and a footprint with a callback that draws on a Sketch. The content build walks `All` and names
 * a package after each id, so ids must be unique. Later strokes cover earlier ones, so the calls
 * in a callback mostly run from far and low to near and high. Face, Box, Post and Line take tiles
 * and height steps, while Shape, Oval, Drum and Cloud take pixels from the middle of the
 * footprint; `s.At` converts the first kind to the second.
 */
using Tessu.Maps;
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Maps;

/// <summary>The scenery. A feature adds a decoration as one more public property, in a part of this class beside its own code.</summary>
public static partial class SampleDecorations
{
    /// <summary>
    /// Filled on the first read and then kept, not in a static initializer, which could run while
    /// some of the properties are still null.
    /// </summary>
    public static IReadOnlyList<SampleDecoration> All => field ??= [.. SampleMaps.Listed<SampleDecoration>(typeof(SampleDecorations))];

    public static SampleDecoration RedHouse { get; } = new House(Cream, Red).ToDecoration(700001);

    public static SampleDecoration BlueHouse { get; } = new House(Color.Hex(0xFDE7E7), Blue).ToDecoration(700002);

    public static SampleDecoration GreenHouse { get; } = new House(Color.Hex(0xFFF6CF), Teal).ToDecoration(700003);

    public static SampleDecoration Bakery { get; } = new House(Cream, Orange) { Sign = "bread" }.ToDecoration(700004);

    public static SampleDecoration Bank { get; } = new House(Color.Hex(0xEAF0FA), Blue) { Sign = "coins" }.ToDecoration(700005);

    public static SampleDecoration Tailor { get; } = new House(Color.Hex(0xFFF0F3), Pink) { Sign = "t-shirt" }.ToDecoration(700006);

    public static SampleDecoration Smithy { get; } = new House(Color.Hex(0xEFE3D3), Violet) { Sign = "hammer" }.ToDecoration(700007);

    public static SampleDecoration InnHouse { get; } =
        new House(Cream, Red) { Width = 8, HasUpperStorey = true, Sign = "cat" }.ToDecoration(700008);

    public static SampleDecoration TownHall { get; } =
        new House(Color.Hex(0xFFF9EF), Teal) { Width = 9, Depth = 7, HasUpperStorey = true }.ToDecoration(700009);

    /// <summary>
    /// A drum's lid is twice the radius wide and one radius high, here 176 by 88 pixels, so water
    /// of 150 by 72 leaves a rim of 13 at the sides and 8 at front and back. The column, bowl and
    /// nozzle then stack upwards, each covering the top of the one below.
    /// </summary>
    public static SampleDecoration Fountain { get; } = new(700020, new(4, 4, 6), s =>
    {
        s.Shadow(200).Drum(Stone, 88, 0, 18).Oval(Water, new(0, 18), 150, 72).Drum(Stone, 13, 18, 62).Drum(Stone, 40, 60, 68)
            .Oval(Water, new(0, 68), 64, 29).Drum(Stone, 6, 68, 92).Glow(Color.Hex(0x80C0C0, 0.7f), new(0, 40), 150, 0.8f);
        // These go through Paint because Shape would add the dark outline to them.
        s.Paint.Path("M 0 94 Q -16 130 -27 72 M 0 94 Q 16 130 27 72 M -39 64 Q -54 56 -55 22 M 39 64 Q 54 56 55 22", Stroke(Glass, 4))
            .Path("M -66 18 q 11 -7 22 0 M 44 18 q 11 -7 22 0 M -14 -4 q 14 -6 28 0", Stroke(Color.White, 2.5f));
    });

    /// <summary>
    /// The two glows are only queued for the separate night picture: a flattened pool at the foot,
    /// and a round one at height 135, inside the lantern that spans 122 to 148.
    /// </summary>
    public static SampleDecoration Lamp { get; } = new(700021, new(1, 1, 10), s => s
        .Shadow(40).Drum(Iron, 10, 0, 10).Shape(Iron, "M -3 10 H 3 V 122 H -3 Z")
        .Shape(Color.Hex(0xFFF0B8), "M -8 122 H 8 L 13 148 H -13 Z")
        .Shape(Iron, "M -17 148 H 17 L 0 162 Z").Oval(Gold, new(0, 164), 7, 7)
        .Glow(Lamplight.WithAlpha(0.85f), Vector2.Zero, 230, 0.6f).Glow(Lamplight, new(0, 135), 70));

    public static SampleDecoration Fence { get; } = new(700022, new(2, 1, 3), s =>
    {
        // The rails lie at y 0.5, just behind the pickets at 0.55, so they must be drawn first.
        s.Front(Sketch.Darker(Cream), 0.5f, 0, 2, 0.6f, 1).Front(Sketch.Darker(Cream), 0.5f, 0, 2, 1.6f, 2);
        // Gives pickets at 0.25, 0.75, 1.25 and 1.75. Each is 0.28 wide, which leaves gaps of 0.22
        // and half a gap at either end, so fences set side by side keep an even rhythm.
        for (var x = 0.25f; x < 2; x += 0.5f)
        {
            s.Face(Cream, new Vector3(x - 0.14f, 0.55f, 0), new(x + 0.14f, 0.55f, 0), new(x + 0.14f, 0.55f, 2.4f),
                new(x, 0.55f, 2.8f), new(x - 0.14f, 0.55f, 2.4f));
        }
    });

    /// <summary>
    /// The rear posts rise to 3 to carry the back, and the front ones stop at 1 under the seat. It
    /// is not solid and declares a SIT_SPOT area, unlike the plain scenery around it.
    /// </summary>
    public static SampleDecoration Bench { get; } = new(700023, new(2, 1, 3), s => s
        .Post(Iron, 0.2f, 0.15f, 3).Post(Iron, 1.8f, 0.15f, 3).Post(Iron, 0.2f, 0.8f, 1).Post(Iron, 1.8f, 0.8f, 1)
        .Box(Wood, new(0, 0.2f, 1), new(2, 0.95f, 1.35f)).Box(Wood, new(0, 0.2f, 1.9f), new(2, 0.3f, 3)))
    { IsSolid = false, Areas = [UnitEvent.TriggerType.SIT_SPOT] };

    /// <summary>
    /// Flowers wants pixels, hence `s.At` at height 1, the top of the box. The cream blooms stand
    /// nearer the front and so come second.
    /// </summary>
    public static SampleDecoration Planter { get; } = new(700024, new(2, 1, 2), s => s
        .Box(Stone, new(0.05f, 0.05f, 0), new(1.95f, 0.95f, 1)).Top(Leaf, 1, 0.2f, 0.2f, 1.8f, 0.8f)
        .Flowers(Pink, s.At(0.4f, 0.5f, 1), s.At(1.2f, 0.4f, 1)).Flowers(Cream, s.At(0.8f, 0.65f, 1), s.At(1.6f, 0.6f, 1)));

    public static SampleDecoration FruitStall { get; } = Stall(700025, Red, Red, Gold, Leaf);

    public static SampleDecoration FlowerStall { get; } = Stall(700026, Teal, Pink, Violet, Cream);

    /// <summary>
    /// The right post is drawn after the board because it hides the board's near end. The two
    /// sheets of paper share y 0.55 with the board's front face and would vanish if drawn before
    /// it.
    /// </summary>
    public static SampleDecoration NoticeBoard { get; } = new(700027, new(2, 1, 7), s => s
        .Post(Bark, 0.15f, 0.5f, 6.5f).Box(Wood, new(0.2f, 0.45f, 2.2f), new(1.8f, 0.55f, 6)).Post(Bark, 1.85f, 0.5f, 6.5f)
        .Front(Cream, 0.55f, 0.4f, 0.9f, 3.6f, 5.4f).Front(Blossom, 0.55f, 1.1f, 1.55f, 2.8f, 4.4f)
        .Box(Red, new(-0.05f, 0.25f, 6.4f), new(2.05f, 0.8f, 6.8f)));

    public static SampleDecoration Signpost { get; } = new(700028, new(1, 1, 5), s => s
        .Shadow(34).Post(Bark, 0.5f, 0.5f, 5).Shape(Wood, "M -22 60 L 18 54 L 30 62 L 20 72 L -20 77 Z")
        .Shape(Wood, "M 22 38 L -18 33 L -30 40 L -20 50 L 20 53 Z"));

    public static SampleDecoration Mailbox { get; } = new(700029, new(1, 1, 5), s => s
        .Shadow(46).Drum(Iron, 15, 0, 6).Drum(Red, 14, 8, 54).Drum(Red, 17, 54, 60).Shape(Iron, "M -8 38 H 8 V 34 H -8 Z"));

    /// <summary>
    /// One brace lies on the front face (y 0.9) and the other on the visible side (x 0.9), so both
    /// must follow the box.
    /// </summary>
    public static SampleDecoration Crate { get; } = new(700030, new(1, 1, 2), s => s
        .Box(Wood, new(0.1f, 0.1f, 0), new(0.9f, 0.9f, 1.9f))
        .Line(Bark, 2.5f, new(0.2f, 0.9f, 0.25f), new(0.8f, 0.9f, 1.65f)).Line(Bark, 2.5f, new(0.9f, 0.2f, 0.25f), new(0.9f, 0.8f, 1.65f)));

    /// <summary>
    /// The hoops are 38 pixels wide, twice the radius of 19, and sag 8.5 in the middle, close to
    /// the curve of the drum's base.
    /// </summary>
    public static SampleDecoration Barrel { get; } = new(700031, new(1, 1, 3), s => s
        .Shadow(50).Drum(Bark, 19, 0, 38, Wood).Paint.Path("M -19 9 q 19 -17 38 0 M -19 27 q 19 -17 38 0", Stroke(Iron, 3)));

    public static SampleDecoration OrangeTent { get; } = Tent(700032, Orange);

    public static SampleDecoration TealTent { get; } = Tent(700033, Teal);

    public static SampleDecoration Campfire { get; } = new(700034, new(2, 2, 3), s =>
    {
        // Nine stones 40 degrees apart, listed from the farthest to the nearest so that each
        // overlaps those behind it. With y up, 90 degrees lies 18 pixels above the middle and 250
        // about 17 below it.
        foreach (var degrees in new[] { 90, 50, 130, 10, 170, 330, 210, 290, 250 })
        {
            // Halving y turns the circle into the ellipse of a ring seen lying on the ground.
            s.Oval(Stone, new Vector2(36, 0).Rotated(degrees) * new Vector2(1, 0.5f), 22, 16);
        }

        s.Shape(Bark, "M -24 -2 l 4 -8 l 44 16 l -4 8 Z").Shape(Bark, "M 24 -2 l -4 -8 l -44 16 l 4 8 Z").Flame(new(0, 2), 20)
            .Glow(Lamplight, new(0, 10), 280, 0.7f);
    });

    /// <summary>A garden gate of two leaves under an arch, which swing back when it opens. It is tall enough to bar the way.</summary>
    public static SampleDecoration Gate { get; } = new(700035, new(2, 1, 7), s => GateArch(s)
        .Front(Wood, 0.55f, 0.24f, 0.97f, 0.4f, 3.6f).Front(Wood, 0.55f, 1.03f, 1.76f, 0.4f, 3.6f)
        .Line(Bark, 2.5f, new(0.3f, 0.55f, 0.9f), new(0.92f, 0.55f, 3.1f)).Line(Bark, 2.5f, new(1.7f, 0.55f, 0.9f), new(1.08f, 0.55f, 3.1f)))
    {
        // Each leaf keeps its hinge edge at the inner side of its post (x 0.24 and 1.76), and its
        // free edge moves from y 0.55 back to 0.02.
        DrawOpen = s =>
        {
            s.Face(Wood, new Vector3(0.24f, 0.55f, 0.4f), new(0.55f, 0.02f, 0.4f), new(0.55f, 0.02f, 3.6f), new(0.24f, 0.55f, 3.6f))
                .Face(Wood, new Vector3(1.76f, 0.55f, 0.4f), new(1.45f, 0.02f, 0.4f), new(1.45f, 0.02f, 3.6f), new(1.76f, 0.55f, 3.6f));
            // The arch comes last here, since the open leaves are behind it; the closed picture
            // draws it first.
            GateArch(s);
        },
    };

    /// <summary>
    /// Shared by the closed and the open picture, so the arch does not shift when the gate changes
    /// state. It returns the sketch to let a chain continue.
    /// </summary>
    private static Sketch GateArch(Sketch s) => s.Post(Bark, 0.12f, 0.55f, 6.4f, 0.12f).Post(Bark, 1.88f, 0.55f, 6.4f, 0.12f)
        .Box(Wood, new(0, 0.43f, 6.4f), new(2, 0.67f, 6.9f)).Flowers(Pink, s.At(0.3f, 0.55f, 6.9f), s.At(1.1f, 0.55f, 6.9f))
        .Flowers(Cream, s.At(0.7f, 0.55f, 6.9f), s.At(1.6f, 0.55f, 6.9f));

    private static Engine.Rendering.Brush Stroke(Color color, float width) => Engine.Rendering.Brush.Stroke(color, width);

    /// <summary>
    /// The goods sit at x 0.6, 1.5 and 2.4 on a counter that ends at 2.9, so pass at most three
    /// colours; a fourth would land at 3.3.
    /// </summary>
    private static SampleDecoration Stall(int id, Color cloth, params Color[] goods) => new(id, new(3, 2, 8), s =>
    {
        s.Shadow(170).Post(Bark, 0.15f, 0.15f, 8).Post(Bark, 2.85f, 0.15f, 8).Box(Wood, new(0.1f, 0.7f, 0), new(2.9f, 1.9f, 2.4f));
        foreach (var (i, color) in goods.Index())
        {
            var at = s.At(0.6f + i * 0.9f, 1.35f, 2.6f);
            // Three puffs make one heap, the raised rear one first so that the two in front
            // overlap it.
            s.Cloud(color, (at.X, at.Y + 9, 6)).Cloud(color, (at.X - 8, at.Y + 1, 6)).Cloud(color, (at.X + 7, at.Y, 6));
        }

        // The front posts and the awning follow the goods because they stand before and above
        // them.
        s.Post(Bark, 0.1f, 1.9f, 6.8f).Post(Bark, 2.9f, 1.9f, 6.8f).Awning(cloth, 0, 3, new(0, 8.2f), new(2.1f, 7));
    });

    /// <summary>
    /// The ridge runs from back to front at x 2. Only the right slope and the front are drawn, as
    /// the left slope faces away. The pane is the lit opening, and the cream flap shares its right
    /// edge without covering it.
    /// </summary>
    private static SampleDecoration Tent(int id, Color cloth) => new(id, new(4, 4, 7), s => s
        .Shadow(250).Face(Sketch.Darker(cloth), new Vector3(2, 0.1f, 7), new(2, 3.9f, 7), new(3.9f, 3.9f, 0), new(3.9f, 0.1f, 0))
        .Face(cloth, new Vector3(0.1f, 3.9f, 0), new(3.9f, 3.9f, 0), new(2, 3.9f, 7))
        .Pane(Iron, Lamplight, new(1.2f, 3.9f, 0), new(2.8f, 3.9f, 0), new(2, 3.9f, 5.4f))
        .Face(Cream, new Vector3(2.8f, 3.9f, 0), new(3.2f, 3.9f, 1.2f), new(2, 3.9f, 5.4f)));
}

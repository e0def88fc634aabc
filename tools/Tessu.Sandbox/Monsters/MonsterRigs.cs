/*
 * Builds the animated creatures of the field from vector shapes hung on named bones. Each public
 * method makes a new rig, adds its bones and painted parts, then gives it clips. The walking
 * creatures hand their rig to Creature, which adds a shared set of movements scaled by hop, squash
 * and lean, while the floating spirit and the spore define their own. Nearly all motion is keyed
 * on the body bone, and the other bones are its children so that they travel with it.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Monsters;

/// <summary>The field's creatures, drawn facing right with the origin between their feet.</summary>
public static class MonsterRigs
{
    /// <summary>
    /// Names both the bone and the part drawn on it. Creature keys its tracks on this name, so a
    /// rig passed there must already have a bone called this.
    /// </summary>
    private const string Body = "body";
    private const string Face = "face";
    private const float Outline = 2.6f;

    private static readonly Brush Ink = Brush.Stroke(Sketch.Ink, Outline);

    /// <summary>A round jelly that hops.</summary>
    public static Rig Slime()
    {
        // The same path is filled first and inked last, so the outline lies over the edge of the
        // fill and the highlight. Y grows upwards from the feet, which puts the top of the dome at
        // 36.
        const string Dome = "M -24 0 C -26 18 -14 36 0 36 C 14 36 26 18 24 0 Z";
        var jelly = Color.Hex(0x5FD3C0);
        var rig = new Rig("monster_slime").Bone(Body).Bone(Face, Body, x: 6, y: 16);
        rig.Part(Body, Body, new Rect(-28, -3, 56, 43), paint => paint
            .Path(Dome, jelly).Path("M -16 22 C -14 28 -10 31 -6 32", Brush.Stroke(Color.White.WithAlpha(0.8f), 4)).Path(Dome, Ink));
        rig.Part(Face, Face, new Rect(-14, -8, 28, 16), Eyes);
        // The returned rig is the same object that was passed in, so the result can be ignored and
        // the extra attacks added to it afterwards.
        Creature(rig, hop: 10, squash: 0.18f);
        rig.Clip("attack2", 0.45f).Move(Body, x: Keys.Through(0, 6, 16, 0), y: Keys.Through(0, 14, 4, 0))
            .Scale(Body, Keys.Through(1, 0.85f, 1.2f, 1), Keys.Through(1, 1.2f, 0.8f, 1));
        // Key times are fractions of the clip: the leap peaks at 0.45 of 0.6 s, or 0.27 s, and
        // lands at 0.42 s, where the body is widest (1.35) and flattest (0.65).
        rig.Clip("attack4", 0.6f).Move(Body, y: Keys.At((0, 0), (0.45f, 40), (0.7f, 0), (1, 0)))
            .Scale(Body, Keys.At((0, 1), (0.45f, 0.9f), (0.7f, 1.35f), (1, 1)), Keys.At((0, 1), (0.45f, 1.15f), (0.7f, 0.65f), (1, 1)));
        return rig;
    }

    /// <summary>A spotted toadstool on two stubby feet.</summary>
    public static Rig Mushroom()
    {
        const string Cap = "M -30 30 C -30 58 30 58 30 30 C 20 26 -20 26 -30 30 Z";
        const string Stem = "M -12 2 C -14 14 -13 26 -10 32 H 10 C 13 26 14 14 12 2 Z";
        // The cap's bone sits at the body's own origin, so its shapes use body coordinates. The
        // stem ends at 32 and the middle of the cap's lower edge is at 27, and that overlap hides
        // the join.
        var rig = new Rig("monster_mushroom").Bone(Body).Bone("cap", Body, y: 0).Bone(Face, Body, x: 3, y: 17);
        rig.Part(Body, Body, new Rect(-17, -4, 34, 40), paint => paint
            .Oval(new Rect(-16, -2, 12, 7), Palette.Bark).Oval(new Rect(4, -2, 12, 7), Palette.Bark)
            .Oval(new Rect(-16, -2, 12, 7), Ink).Oval(new Rect(4, -2, 12, 7), Ink)
            .Path(Stem, Palette.Cream).Path(Stem, Ink));
        rig.Part(Face, Face, new Rect(-14, -8, 28, 16), Eyes);
        rig.Part("cap", "cap", new Rect(-34, 22, 68, 40), paint => paint
            .Path(Cap, Palette.Red).Circle(new Vector2(-14, 42), 5, Color.White).Circle(new Vector2(6, 48), 6, Color.White)
            .Circle(new Vector2(20, 37), 4, Color.White).Path(Cap, Ink));
        return Creature(rig, hop: 4, squash: 0.1f);
    }

    /// <summary>A tusked boar that charges.</summary>
    public static Rig Boar()
    {
        const string Back = "M -30 12 C -34 34 -10 46 12 42 C 30 40 38 28 36 16 C 34 8 -26 4 -30 12 Z";
        var hide = Color.Hex(0xA0694A);
        var rig = new Rig("monster_boar").Bone(Body).Bone(Face, Body, x: 26, y: 28);
        rig.Part(Body, Body, new Rect(-36, -3, 80, 52), paint =>
        {
            // Legs are painted before the back, whose fill then covers their tops, which reach up
            // to 15.
            foreach (float x in (float[])[-22, -10, 12, 24])
            {
                paint.RoundedRect(new Rect(x, -1, 8, 16), 3, Sketch.Darker(hide)).RoundedRect(new Rect(x, -1, 8, 16), 3, Ink);
            }

            // Bristles go under the outline, while the snout and then the tusk are painted after
            // it so that they stand in front of the body.
            paint.Path(Back, hide).Path("M -18 38 L -12 46 L -6 39 L 0 47 L 5 40", Brush.Stroke(Sketch.Darker(hide), 4))
                .Path(Back, Ink).Oval(new Rect(30, 14, 14, 12), Palette.Pink).Oval(new Rect(30, 14, 14, 12), Ink)
                .Path("M 30 16 C 36 12 38 6 34 2", Brush.Stroke(Palette.Cream, 4));
        });
        // The boar is seen from the side, so it has a single eye with a brow stroke instead of the
        // shared pair from Eyes.
        rig.Part(Face, Face, new Rect(-10, -6, 16, 14), paint => paint
            .Circle(new Vector2(-2, 2), 3.2f, Sketch.Ink).Path("M -8 8 L 2 12", Brush.Stroke(Sketch.Ink, 2.4f)));
        return Creature(rig, hop: 3, squash: 0.06f, lean: 8);
    }

    /// <summary>A little lamp spirit that floats beside its caller.</summary>
    public static Rig GlowPuff()
    {
        var glow = Color.Hex(0xFFE27A);
        // The body bone is raised to 34 and its shapes are drawn around that point, which keeps
        // the spirit off the ground at rest.
        var rig = new Rig("summon_glowpuff").Bone(Body, y: 34).Bone("halo", Body).Bone(Face, Body, x: 2, y: 0);
        rig.Part("halo", "halo", new Rect(-26, -26, 52, 52), paint => paint.Circle(Vector2.Zero, 24, new Brush(glow.WithAlpha(0.35f)) { Blur = 6 }));
        rig.Part(Body, Body, new Rect(-16, -18, 32, 34), paint => paint
            .Path("M 0 14 C 10 14 14 4 12 -4 C 10 -12 4 -16 0 -16 C -4 -16 -10 -12 -12 -4 C -14 4 -10 14 0 14 Z", glow)
            .Path("M -3 16 L 0 10 L 3 16", Brush.Stroke(Palette.Orange, 3))
            .Path("M 0 14 C 10 14 14 4 12 -4 C 10 -12 4 -16 0 -16 C -4 -16 -10 -12 -12 -4 C -14 4 -10 14 0 14 Z", Ink));
        rig.Part(Face, Face, new Rect(-10, -6, 20, 12), paint => paint
            .Circle(new Vector2(-4, 0), 2.2f, Sketch.Ink).Circle(new Vector2(5, 0), 2.2f, Sketch.Ink));
        // Scale waves around 1, its resting size, whereas the bobbing of the body is an offset
        // around its resting height.
        rig.Loop("idle", 1.6f).Move(Body, y: Keys.Wave(5)).Scale("halo", Keys.Wave(0.12f, centre: 1));
        rig.Loop("walk", 1.2f).Move(Body, y: Keys.Wave(4), x: Keys.Wave(2));
        rig.Clip("ko", 0.8f).Move(Body, y: Keys.Through(0, -24)).Fade(Body, Keys.Through(1, 0.3f)).Fade("halo", Keys.Through(1, 0));
        return rig;
    }

    /// <summary>A puff of spores that the toadstool spits.</summary>
    public static Rig Spore()
    {
        var rig = new Rig("projectile_spore").Bone(Body, y: 20);
        rig.Part(Body, Body, new Rect(-14, -14, 28, 28), paint => paint
            .Circle(Vector2.Zero, 10, Palette.Violet).Circle(new Vector2(-3, 3), 3, Color.White.WithAlpha(0.7f))
            .Circle(new Vector2(6, -4), 2, Color.Hex(0xB6F27A)).Circle(Vector2.Zero, 10, Ink));
        // A full turn ends at the angle where it began, so the loop repeats without a jump, twice
        // a second. The off-centre spots make the spin visible.
        rig.Loop("idle", 0.5f).Turn(Body, Keys.Linear(0, 360)).Scale(Body, Keys.Wave(0.1f, centre: 1));
        return rig;
    }

    /// <summary>
    /// Pupils sit 1 unit to the right of the whites (-5 against -6, 7 against 6), so the creature
    /// looks the way it faces. The rings come last to cover the edges of the whites.
    /// </summary>
    internal static void Eyes(Painter paint) => paint
        .Circle(new Vector2(-6, 0), 4, Color.White).Circle(new Vector2(6, 0), 4, Color.White)
        .Circle(new Vector2(-5, 0), 2.2f, Sketch.Ink).Circle(new Vector2(7, 0), 2.2f, Sketch.Ink)
        .Circle(new Vector2(-6, 0), 4, Brush.Stroke(Sketch.Ink, 1.6f)).Circle(new Vector2(6, 0), 4, Brush.Stroke(Sketch.Ink, 1.6f));

    /// <summary>Idles, walks, runs, flinches, attacks and falls, all by moving the body.</summary>
    internal static Rig Creature(Rig rig, float hop, float squash, float lean = 0)
    {
        // Width and height wave with opposite signs, so the body widens as it sinks. A squash of
        // 0.18 gives a swing of 0.06.
        rig.Loop("idle", 1.4f).Scale(Body, Keys.Wave(squash / 3, centre: 1), Keys.Wave(-squash / 3, centre: 1));
        // The body is wide and low on the ground and narrow and tall at the top of the hop: with
        // squash 0.18, width goes 1.18, 0.91, 1.18 and height 0.82, 1.09, 0.82. First and last
        // keys match so that the loop joins up.
        rig.Loop("walk", 0.6f).Move(Body, y: Keys.Through(0, hop, 0))
            .Scale(Body, Keys.Through(1 + squash, 1 - (squash / 2), 1 + squash), Keys.Through(1 - squash, 1 + (squash / 2), 1 - squash))
            .Turn(Body, Keys.Through(0, -lean / 2, 0));
        // The tilt starts and ends at -lean rather than 0, so a runner stays tilted between
        // strides: a lean of 8 gives -8, -12, -8.
        rig.Loop("run", 0.36f).Move(Body, y: Keys.Through(0, hop * 1.4f, 0)).Turn(Body, Keys.Through(-lean, -lean * 1.5f, -lean));
        rig.Clip("hit", 0.3f).Move(Body, x: Keys.Through(0, -6, 0)).Tint(Body, Keys.Through(1, 1, 1), Keys.Through(1, 0.5f, 1), Keys.Through(1, 0.5f, 1));
        // Draws back 4 units before lunging 12 forwards, then returns to rest.
        rig.Clip("attack", 0.5f).Move(Body, x: Keys.Through(0, -4, 12, 0)).Scale(Body, Keys.Through(1, 0.9f, 1.15f, 1), Keys.Through(1, 1.1f, 0.9f, 1));
        // Unlike the hit and attack clips, this one ends away from rest, turned by 90 degrees and
        // flattened, so the creature stays down.
        rig.Clip("ko", 0.6f).Turn(Body, Keys.Through(0, 20, 90)).Move(Body, y: Keys.Through(0, 8, 0)).Scale(Body, Keys.Through(1, 1, 0.9f), Keys.Through(1, 1, 0.6f));
        return rig;
    }
}

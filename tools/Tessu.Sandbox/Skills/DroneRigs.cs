/*
 * Draws the three drones and gives each its idle, walk, hit, ko and skill clips. The two flying
 * ones get their hull, rotors and common clips from Hovering and then add a blast and the clips
 * that show it; the magnetic engine stands on the ground and builds everything itself. Bones and
 * parts share the names body, rotors and blast, which is how a clip made in one method can move
 * what another has drawn. The blast stays hidden until a skill clip shows it.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Skills;

/// <summary>The engineer's drones, drawn facing right with the origin on the ground below them.</summary>
public static class DroneRigs
{
    private const string Body = "body";
    private const string Rotors = "rotors";
    private const string Blast = "blast";

    private static readonly Brush Ink = Brush.Stroke(Sketch.Ink, 2.6f);

    /// <summary>A hovering drone with a nozzle that sprays fire ahead.</summary>
    public static Rig Flamethrower()
    {
        // The nozzle runs from x 14 to 30, and the hull, painted later, ends at 16, so its base is
        // tucked under the hull.
        var rig = Hovering("summon_flamethrower_drone", Palette.Orange, paint => paint
            .RoundedRect(new Rect(14, -4, 16, 9), 3, Palette.Iron).RoundedRect(new Rect(14, -4, 16, 9), 3, Ink));
        // The flame starts at the bone's origin, 4 ahead of the nozzle's tip, so scaling stretches
        // it forward and away from the drone. This bone has to exist before Spray is called.
        rig.Bone(Blast, Body, x: 34, y: 0).Part(Blast, Blast, new Rect(-4, -14, 52, 28), hidden: true, paint: paint => paint
            .Path("M 0 0 C 14 -12 30 -12 46 -4 C 36 0 36 4 46 6 C 30 12 14 10 0 0 Z", Palette.Orange)
            .Path("M 2 0 C 12 -6 22 -6 32 -2 C 24 0 24 2 32 4 C 22 6 12 5 2 0 Z", Palette.Gold));
        Spray(rig, "skill_eng_flamethrowerdrone_activate", 0.6f, 1);
        // The full version reuses the same flame, 1.4 times as long and in a shorter clip.
        Spray(rig, "skill_eng_flamethrowerdrone_activate_full", 0.5f, 1.4f);
        return rig;
    }

    /// <summary>A fast little drone with a warhead for a nose, which dives and bursts.</summary>
    public static Rig Assault()
    {
        var rig = Hovering("summon_assault_drone", Palette.Red, paint => paint
            .Path("M 14 -6 L 30 0 L 14 6 Z", Palette.Gold).Path("M 14 -6 L 30 0 L 14 6 Z", Ink));
        Burst(rig, "skill_eng_assaultdrone_activate", Palette.Orange);
        return rig;
    }

    /// <summary>A squat engine on three legs, whose coil throws out a humming pulse.</summary>
    public static Rig Magnetic()
    {
        var coil = Color.Hex(0x9A7FD1);
        // The body's origin is 18 above the ground, so the outer legs, drawn down to -18, end at
        // ground level. The middle one goes 2 lower, as if it stood nearer.
        var rig = new Rig("summon_magnetic_engine").Bone(Body, y: 18).Bone(Rotors, Body, y: 16).Bone(Blast, Body, y: 4);
        rig.Part(Body, Body, new Rect(-24, -20, 48, 36), paint => paint
            .Path("M -16 -18 L -10 -6 M 16 -18 L 10 -6 M 0 -20 L 0 -6", Brush.Stroke(Sketch.Ink, 3))
            .RoundedRect(new Rect(-18, -8, 36, 20), 6, Palette.Iron).RoundedRect(new Rect(-12, -4, 24, 12), 4, Palette.Glass)
            .RoundedRect(new Rect(-18, -8, 36, 20), 6, Ink));
        rig.Part(Rotors, Rotors, new Rect(-20, -8, 40, 16), paint => paint
            .Oval(new Rect(-16, -5, 32, 10), coil).Oval(new Rect(-16, -5, 32, 10), Ink).Oval(new Rect(-8, -2, 16, 4), Palette.Cream));
        // The soft fill is blurred, so the part's area leaves 4 units around the oval.
        rig.Part(Blast, Blast, new Rect(-60, -30, 120, 60), hidden: true, paint: paint => paint
            .Oval(new Rect(-56, -26, 112, 52), new Brush(coil.WithAlpha(0.35f)) { Blur = 4 }).Oval(new Rect(-56, -26, 112, 52), Brush.Stroke(coil, 3)));
        // A full turn ends where it began, so the loop has no visible jump. The coil turns faster
        // with effort: 300 degrees a second here, 450 when walking and 800 during the pulse.
        rig.Loop("idle", 1.2f).Turn(Rotors, Keys.Linear(0, 360)).Scale(Rotors, Keys.Wave(0.08f, centre: 1));
        rig.Loop("walk", 0.8f).Turn(Rotors, Keys.Linear(0, 360));
        rig.Clip("hit", 0.3f).Move(Body, x: Keys.Through(0, -4, 0));
        rig.Clip("skill_eng_magneticengine_activate", 0.9f).Show(Blast).Scale(Blast, Keys.Through(0.2f, 1.2f), Keys.Through(0.2f, 1.2f))
            .Fade(Blast, Keys.Through(1, 0)).Turn(Rotors, Keys.Linear(0, 720));
        rig.Clip("ko", 0.8f).Fade(Body, Keys.Through(1, 0)).Fade(Rotors, Keys.Through(1, 0));
        return rig;
    }

    /// <summary>A hull of the given colour that floats on two spinning rotors, with what the drone carries in front.</summary>
    private static Rig Hovering(string name, Color hull, Action<Painter> front)
    {
        var rig = new Rig(name).Bone(Body, y: 52).Bone(Rotors, Body, y: 14);
        // What the front action paints must fit this area, which ends at x 32; the nozzle and the
        // warhead both stop at 30.
        rig.Part(Body, Body, new Rect(-28, -14, 60, 28), paint =>
        {
            // The front piece is painted before the hull so that the hull covers where they join.
            front(paint);
            paint.RoundedRect(new Rect(-18, -10, 34, 20), 8, hull).RoundedRect(new Rect(-4, -5, 14, 8), 3, Palette.Glass)
                .RoundedRect(new Rect(-18, -10, 34, 20), 8, Ink).Path("M -22 10 L -12 4 M 20 10 L 10 4", Brush.Stroke(Sketch.Ink, 3));
        });
        rig.Part(Rotors, Rotors, new Rect(-30, -6, 60, 12), paint => paint
            .Path("M -14 0 L -14 -4 M 14 0 L 14 -4", Brush.Stroke(Sketch.Ink, 3))
            .Oval(new Rect(-28, -6, 28, 6), Palette.Stone.WithAlpha(0.8f)).Oval(new Rect(0, -6, 28, 6), Palette.Stone.WithAlpha(0.8f))
            .Oval(new Rect(-28, -6, 28, 6), Ink).Oval(new Rect(0, -6, 28, 6), Ink));
        // The rotors are seen from the side, so their spin is shown by width alone: it swings
        // between 0.85 and 1.15 while the second wave, with no swing, holds the height at 1.
        rig.Loop("idle", 1.4f).Move(Body, y: Keys.Wave(5)).Scale(Rotors, Keys.Wave(0.15f, centre: 1), Keys.Wave(0, centre: 1));
        rig.Loop("walk", 0.8f).Move(Body, y: Keys.Wave(3)).Turn(Body, Keys.Through(0, -8, 0));
        rig.Clip("hit", 0.3f).Move(Body, x: Keys.Through(0, -6, 0));
        // The hull sinks, tips over by 40 degrees and keeps a fifth of its strength at the end,
        // unlike the magnetic engine, which fades out entirely.
        rig.Clip("ko", 0.8f).Move(Body, y: Keys.Through(0, -40)).Turn(Body, Keys.Through(0, 40)).Fade(Body, Keys.Through(1, 0.2f));
        return rig;
    }

    /// <summary>
    /// The reach changes only the flame's length: at 1.4 it shoots to 1.4 and settles at 1.26, with
    /// the same height as the ordinary spray. The body is pushed back 3 and returns, as a recoil.
    /// </summary>
    private static void Spray(Rig rig, string name, float seconds, float reach) =>
        rig.Clip(name, seconds).Show(Blast).Scale(Blast, Keys.Through(0.3f, reach, reach * 0.9f), Keys.Through(0.6f, 1, 0.9f))
            .Fade(Blast, Keys.Through(1, 1, 0.8f)).Move(Body, x: Keys.Through(0, -3, 0));

    /// <summary>
    /// Adds the blast bone itself, unlike Spray, so it can be called only once for a rig.
    /// </summary>
    private static void Burst(Rig rig, string name, Color fire)
    {
        rig.Bone(Blast, Body).Part(Blast, Blast, new Rect(-40, -40, 80, 80), hidden: true, paint: paint => paint
            .Circle(Vector2.Zero, 34, fire).Circle(Vector2.Zero, 20, Palette.Gold).Circle(Vector2.Zero, 34, Ink));
        // The body and rotors fade to nothing while the blast swells, so the drone is used up by
        // its own explosion.
        rig.Clip(name, 0.6f).Show(Blast).Scale(Blast, Keys.Through(0.2f, 1.3f), Keys.Through(0.2f, 1.3f)).Fade(Blast, Keys.Through(1, 0))
            .Fade(Body, Keys.Through(1, 0)).Fade(Rotors, Keys.Through(1, 0));
    }
}

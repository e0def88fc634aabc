/*
 * Draws the basement's monsters as rigs, one method to a monster, each returning a newly built
 * Rig. A method lays out the bones, hangs painted parts on them and then adds movement.
 * MonsterRigs.Creature changes the rig it is given, which is why some methods return its result
 * and others ignore it, add clips and return their own variable. CreepyEye alone goes without it
 * and defines all its clips itself. Bone positions are relative to the parent, y grows upwards,
 * and each part is painted in the coordinates of its bone.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// What lives under the old annex, drawn facing right with the origin between the feet: a mannequin, a bloody hound, the ear thing,
/// a creepy eye, Kaymi the ghost girl, a doll baby, a little imp of the horned one, the horned one itself, and a mad pumpkin.
/// </summary>
public static class BasementRigs
{
    /// <summary>
    /// Bones, parts and clips find one another by these strings, so the constants keep the three in
    /// agreement. Bones that only one monster has, such as "ear", "tentacles" and "core", use
    /// literals that must match wherever they appear.
    /// </summary>
    private const string Body = "body";
    private const string Head = "head";
    private const string Face = "face";
    private const string Limb = "limb";

    /// <summary>
    /// One outline brush for all the monsters. It is stroked after the fill of the same shape,
    /// because a fill painted later would cover the inner half of the line.
    /// </summary>
    private static readonly Brush Ink = Brush.Stroke(Sketch.Ink, 2.6f);
    /// <summary>
    /// The red of most of the eyes, and of the creepy eye's veins. The hound and the pumpkin use a
    /// yellow instead.
    /// </summary>
    private static readonly Color Glow = Color.Hex(0xF24B4B);

    /// <summary>A shop mannequin on a stand, which jerks its arm out.</summary>
    public static Rig Mannequin()
    {
        var plastic = Color.Hex(0xE9DCCB);
        // Limb and head both hang from the body, so they follow it when it moves. The arm starts
        // at (6, 44), and its rectangle runs from -2 to 24 in x, which puts it between x 4 and x
        // 30 on the whole figure.
        var rig = new Rig("monster_basement_mannequin").Bone(Body).Bone(Limb, Body, x: 6, y: 44).Bone(Head, Body, y: 56);
        rig.Part(Body, Body, new Rect(-18, -3, 36, 58), paint => paint
            .Path("M -10 0 H 10 M 0 0 V 18", Brush.Stroke(Sketch.Ink, 3))
            .Path("M -12 18 C -14 32 -12 46 -10 52 H 10 C 12 46 14 32 12 18 Z", plastic).Path("M -12 18 C -14 32 -12 46 -10 52 H 10 C 12 46 14 32 12 18 Z", Ink));
        rig.Part(Limb, Limb, new Rect(-4, -8, 30, 12), paint => paint.RoundedRect(new Rect(-2, -6, 26, 7), 3, plastic).RoundedRect(new Rect(-2, -6, 26, 7), 3, Ink));
        rig.Part(Head, Head, new Rect(-12, -2, 24, 24), paint => paint
            .Oval(new Rect(-10, 0, 20, 22), plastic).Circle(new Vector2(3, 12), 2, Glow).Oval(new Rect(-10, 0, 20, 22), Ink));
        // The hop and squash are the smallest in this class, which keeps the plastic looking
        // stiff. No clips are added here, so all its movement comes from Creature.
        return MonsterRigs.Creature(rig, hop: 1, squash: 0.02f);
    }

    /// <summary>A lean red hound that claws and bites.</summary>
    public static Rig Hound()
    {
        var hide = Color.Hex(0x9B2F3A);
        // Offsets add up along the chain: the face sits at (8, 2) on a head at (24, 30), so the
        // eye rests at (32, 32) and goes wherever the head goes.
        var rig = new Rig("monster_basement_hound").Bone(Body).Bone(Head, Body, x: 24, y: 30).Bone(Face, Head, x: 8, y: 2);
        rig.Part(Body, Body, new Rect(-34, -3, 64, 40), paint =>
        {
            // The legs are painted before the hide so that the body covers their tops. Each runs
            // from y 20 down to the ground and leans back by 2: for x 8, from (8, 20) to (6, 0).
            foreach (float x in (float[])[-22, -10, 8, 18])
            {
                paint.Path($"M {x} 20 L {x - 2} 0", Brush.Stroke(Sketch.Darker(hide), 5));
            }

            paint.Path("M -30 18 C -30 32 -4 36 20 30 C 28 26 28 16 20 14 C 0 10 -24 10 -30 18 Z", hide)
                .Path("M -30 22 L -40 30", Brush.Stroke(hide, 4)).Path("M -30 18 C -30 32 -4 36 20 30 C 28 26 28 16 20 14 C 0 10 -24 10 -30 18 Z", Ink);
        });
        rig.Part(Head, Head, new Rect(-8, -10, 34, 22), paint => paint
            .Path("M -4 -6 C 6 -10 20 -6 24 0 C 18 6 4 8 -4 6 Z", hide).Path("M 4 2 L 7 -1 L 10 2 L 13 -1 L 16 2", Brush.Stroke(Color.White, 1.6f))
            .Path("M -4 -6 C 6 -10 20 -6 24 0 C 18 6 4 8 -4 6 Z", Ink));
        rig.Part(Face, Face, new Rect(-6, -6, 12, 12), paint => paint.Circle(Vector2.Zero, 2.6f, Color.Hex(0xFFE27A)));
        MonsterRigs.Creature(rig, hop: 3, squash: 0.05f, lean: 6);
        // The head alone draws back 4 and then snaps forward 10, while the body stays put. The
        // clip ends at 0, the rest pose, so no jump shows when it is over.
        rig.Clip("attack1", 0.45f).Move(Head, x: Keys.Through(0, -4, 10, 0)).Turn(Head, Keys.Through(0, 15, -20, 0));
        // Here the whole body springs, forward 14 and up 10, and the head and eye are carried
        // along as its children.
        rig.Clip("attack2", 0.5f).Move(Body, x: Keys.Through(0, -6, 14, 0), y: Keys.Through(0, 10, 0)).Turn(Body, Keys.Through(0, 10, -10, 0));
        return rig;
    }

    /// <summary>A lump with one huge ear, which spits and leaps.</summary>
    public static Rig EarThing()
    {
        var flesh = Color.Hex(0xD98C8C);
        var rig = new Rig("monster_basement_ear").Bone(Body).Bone("ear", Body, x: 2, y: 30).Bone(Face, Body, x: 8, y: 14);
        rig.Part(Body, Body, new Rect(-22, -3, 44, 36), paint => paint
            .Path("M -20 0 C -24 20 -10 32 0 32 C 12 32 24 20 20 0 Z", flesh).Path("M -20 0 C -24 20 -10 32 0 32 C 12 32 24 20 20 0 Z", Ink));
        rig.Part("ear", "ear", new Rect(-16, -4, 30, 40), paint => paint
            .Path("M -2 0 C -14 8 -14 30 0 34 C 12 34 14 18 6 12 C 2 8 6 2 -2 0 Z", Color.Hex(0xE8A6A0))
            .Path("M 0 8 C -6 14 -6 24 0 26", Brush.Stroke(Sketch.Darker(flesh), 3))
            .Path("M -2 0 C -14 8 -14 30 0 34 C 12 34 14 18 6 12 C 2 8 6 2 -2 0 Z", Ink));
        rig.Part(Face, Face, new Rect(-8, -6, 16, 12), paint => paint.Path("M -6 0 C -2 4 2 4 6 0", Brush.Stroke(Sketch.Ink, 2.4f)));
        MonsterRigs.Creature(rig, hop: 5, squash: 0.12f);
        rig.Clip("attack2", 0.5f).Scale(Body, Keys.Through(1, 0.85f, 1.2f, 1), Keys.Through(1, 1.15f, 0.85f, 1)).Move(Face, x: Keys.Through(0, 4, 0));
        // Key times run from 0 to 1 although the clip lasts 0.7, so they are shares of its length.
        // The squash peaks at 0.8, wide at 1.2 and flat at 0.8, late in the leap as the body comes
        // down, and the last key restores the normal shape.
        rig.Clip("jumptoattack", 0.7f).Move(Body, x: Keys.Through(0, 8, 22, 0), y: Keys.Through(0, 40, 0))
            .Scale(Body, Keys.At((0, 1), (0.8f, 1.2f), (1, 1)), Keys.At((0, 1), (0.8f, 0.8f), (1, 1)));
        return rig;
    }

    /// <summary>A floating eye with tentacles beneath it.</summary>
    public static Rig CreepyEye()
    {
        // The body bone is raised to y 30 and the eyeball is painted round its own zero point, so
        // the eye floats. The tentacles start 10 below that, at y 20, and hang 22 further, almost
        // to the ground.
        var rig = new Rig("monster_basement_eye").Bone(Body, y: 30).Bone("tentacles", Body, y: -10);
        rig.Part("tentacles", "tentacles", new Rect(-20, -24, 40, 26), paint => paint
            .Path("M -12 0 C -16 -10 -8 -14 -12 -22 M 0 0 C 4 -10 -4 -14 0 -22 M 12 0 C 16 -10 8 -14 12 -22", Brush.Stroke(Color.Hex(0x6B4A8A), 5)));
        rig.Part(Body, Body, new Rect(-20, -20, 40, 40), paint => paint
            .Circle(Vector2.Zero, 17, Color.Hex(0xF3ECE4)).Circle(new Vector2(4, 0), 8, Color.Hex(0x7A3BB8)).Circle(new Vector2(5, 0), 3.5f, Sketch.Ink)
            .Path("M -12 -6 C -8 -2 -4 -8 0 -4", Brush.Stroke(Glow, 1.4f)).Circle(Vector2.Zero, 17, Ink));
        // With no call to Creature, idle, walk, run, hit and ko have to be supplied here. From
        // idle to run the loops get shorter, from 1.4 to 0.5, and their swings wider, from 4 to 6
        // for the bob and from 8 to 16 for the tentacles.
        rig.Loop("idle", 1.4f).Move(Body, y: Keys.Wave(4)).Turn("tentacles", Keys.Wave(8));
        rig.Loop("walk", 0.8f).Move(Body, y: Keys.Wave(5)).Turn("tentacles", Keys.Wave(12));
        rig.Loop("run", 0.5f).Move(Body, y: Keys.Wave(6)).Turn("tentacles", Keys.Wave(16));
        // Red stays at 1 while green and blue dip to 0.5, which turns the eye red for a moment.
        rig.Clip("hit", 0.3f).Tint(Body, Keys.Through(1, 1, 1), Keys.Through(1, 0.5f, 1), Keys.Through(1, 0.5f, 1));
        rig.Clip("attack1", 0.5f).Scale("tentacles", Keys.Through(1, 1.5f, 1)).Move("tentacles", x: Keys.Through(0, 14, 0));
        rig.Clip("attack2", 0.5f).Scale(Body, Keys.Through(1, 1.25f, 1)).Tint(Body, Keys.Through(1, 1.3f, 1), Keys.Through(1, 0.7f, 1), Keys.Through(1, 0.7f, 1));
        // Unlike the other clips, this one does not come back to rest: the eye sinks from y 30 to
        // y 10 and stays faded at 0.2.
        rig.Clip("ko", 0.6f).Move(Body, y: Keys.Through(0, -20)).Fade(Body, Keys.Through(1, 0.2f));
        return rig;
    }

    /// <summary>Kaymi, a pale girl with long black hair, who scratches, and crawls when she wants to.</summary>
    public static Rig Kaymi()
    {
        var dress = Color.Hex(0xEDEAF2);
        var rig = new Rig("monster_basement_kaymi").Bone(Body).Bone(Limb, Body, x: 6, y: 30).Bone(Head, Body, y: 42);
        rig.Part(Body, Body, new Rect(-16, -3, 32, 46), paint => paint
            .Path("M -12 0 L -8 40 H 8 L 12 0 Z", dress).Path("M -12 0 L -8 40 H 8 L 12 0 Z", Ink));
        rig.Part(Limb, Limb, new Rect(-4, -6, 28, 10), paint => paint
            .RoundedRect(new Rect(-2, -4, 22, 6), 3, Color.Hex(0xD9D4CC)).Path("M 20 -4 L 26 -6 M 20 0 L 26 0", Brush.Stroke(Sketch.Ink, 1.6f)));
        // The hair is painted first and the face over it. With the head at y 42 the hair hangs 18
        // lower, to y 24, in front of the dress, and only one eye is given to the face.
        rig.Part(Head, Head, new Rect(-14, -20, 28, 40), paint => paint
            .Path("M -12 16 C -14 0 -12 -18 0 -18 C 12 -18 14 0 12 16 Z", Color.Hex(0x15121A))
            .Oval(new Rect(-6, 0, 14, 14), Color.Hex(0xD9D4CC)).Circle(new Vector2(3, 7), 2, Glow));
        MonsterRigs.Creature(rig, hop: 1, squash: 0.03f);
        rig.Clip("attack1", 0.5f).Move(Limb, x: Keys.Through(0, -6, 12, 0)).Turn(Head, Keys.Through(0, 10, -8, 0));
        // The arm goes out to 12 twice, with a short pull back to -2 between, which makes two
        // scratches in one clip.
        rig.Clip("attack2", 0.7f).Move(Limb, x: Keys.Through(0, 12, -2, 12, 0)).Turn(Body, Keys.Through(0, -6, 6, -6, 0));
        return rig;
    }

    /// <summary>A porcelain doll baby that lunges.</summary>
    public static Rig Baby()
    {
        var rig = new Rig("monster_basement_baby").Bone(Body).Bone(Head, Body, y: 22);
        rig.Part(Body, Body, new Rect(-14, -3, 28, 26), paint => paint
            .Path("M -10 0 C -12 10 -8 22 0 22 C 8 22 12 10 10 0 Z", Color.Hex(0xF2C7D8)).Path("M -10 0 C -12 10 -8 22 0 22 C 8 22 12 10 10 0 Z", Ink));
        // The head's circle is centred 12 above its bone with a radius of 12, so it rests on the
        // neck and turns about that point instead of its own middle.
        rig.Part(Head, Head, new Rect(-14, -2, 28, 28), paint => paint
            .Circle(new Vector2(0, 12), 12, Color.Hex(0xF6EEE6)).Path("M -6 4 L -2 12 L 4 6", Brush.Stroke(Sketch.Ink, 1.4f))
            .Circle(new Vector2(-4, 14), 2.4f, Sketch.Ink).Circle(new Vector2(5, 14), 2.4f, Sketch.Ink).Circle(new Vector2(0, 12), 12, Ink));
        MonsterRigs.Creature(rig, hop: 4, squash: 0.1f);
        return rig;
    }

    /// <summary>A small horned imp that serves the horned one.</summary>
    public static Rig Imp()
    {
        var skin = Color.Hex(0x4A3B6B);
        var rig = new Rig("monster_basement_imp").Bone(Body).Bone(Face, Body, x: 4, y: 14);
        // The horns come before the body oval, which hides their roots. The face bone is set 4 to
        // the right, so the eyes at -3 and 5 land at x 1 and x 9 and the imp looks right.
        rig.Part(Body, Body, new Rect(-16, -3, 32, 36), paint => paint
            .Path("M -8 22 L -12 32 L -4 26 M 8 22 L 12 32 L 4 26", Brush.Stroke(Color.Hex(0xC9B8A0), 3))
            .Oval(new Rect(-13, 0, 26, 26), skin).Oval(new Rect(-13, 0, 26, 26), Ink));
        rig.Part(Face, Face, new Rect(-10, -6, 20, 12), paint => paint.Circle(new Vector2(-3, 0), 2.2f, Glow).Circle(new Vector2(5, 0), 2.2f, Glow));
        return MonsterRigs.Creature(rig, hop: 5, squash: 0.1f);
    }

    /// <summary>The horned one: a tall shape of shadow with a crown of horns and a glowing chest, which strikes in three ways.</summary>
    public static Rig HornedOne()
    {
        var shadow = Color.Hex(0x2E2440);
        // The glowing core has its own bone so that the later attacks can swell it without
        // stretching the body. The head sits at y 70, where the body's outline ends, and the horn
        // tips reach 30 higher, to y 100.
        var rig = new Rig("monster_basement_horned").Bone(Body).Bone(Limb, Body, x: 10, y: 50).Bone(Head, Body, y: 70).Bone("core", Body, y: 40);
        rig.Part(Body, Body, new Rect(-30, -3, 60, 74), paint => paint
            .Path("M -24 0 C -28 30 -22 56 -14 70 H 14 C 22 56 28 30 24 0 C 10 8 -10 8 -24 0 Z", shadow)
            .Path("M -24 0 C -28 30 -22 56 -14 70 H 14 C 22 56 28 30 24 0 C 10 8 -10 8 -24 0 Z", Ink));
        rig.Part("core", "core", new Rect(-10, -10, 20, 20), paint => paint.Circle(Vector2.Zero, 7, new Brush(Color.Hex(0xFF7A3D)) { Blur = 2 }));
        rig.Part(Limb, Limb, new Rect(-4, -10, 40, 16), paint => paint
            .Path("M 0 0 C 12 -6 24 -6 34 0 L 28 4 C 20 2 10 4 0 6 Z", shadow).Path("M 0 0 C 12 -6 24 -6 34 0 L 28 4 C 20 2 10 4 0 6 Z", Ink));
        rig.Part(Head, Head, new Rect(-22, -4, 44, 36), paint => paint
            .Path("M -10 10 L -20 30 L -4 16 M 10 10 L 20 30 L 4 16", Brush.Stroke(Color.Hex(0xD9CBB0), 5))
            .Oval(new Rect(-12, 0, 24, 22), shadow).Circle(new Vector2(-4, 10), 2.6f, Glow).Circle(new Vector2(6, 10), 2.6f, Glow).Oval(new Rect(-12, 0, 24, 22), Ink));
        MonsterRigs.Creature(rig, hop: 2, squash: 0.03f);
        // The three attacks differ in what moves: the arm sweeps in the first, the body rises 16
        // as the core swells in the second, and in the third the body stays in place while the
        // core grows to 2.4 and the shadow takes on a red tint.
        rig.Clip("attack1", 0.5f).Move(Limb, x: Keys.Through(0, -6, 16, 0)).Turn(Limb, Keys.Through(0, 20, -20, 0));
        rig.Clip("attack2", 0.6f).Move(Body, y: Keys.Through(0, 16, 0)).Scale("core", Keys.Through(1, 1.8f, 1));
        rig.Clip("attack3", 0.7f).Scale("core", Keys.Through(1, 2.4f, 1)).Tint(Body, Keys.Through(1, 1.4f, 1), Keys.Through(1, 0.7f, 1), Keys.Through(1, 0.6f, 1));
        return rig;
    }

    /// <summary>A mad jack-o'-lantern that leaps and casts bombs.</summary>
    public static Rig Pumpkin()
    {
        var rind = Color.Hex(0xF08A2E);
        var rig = new Rig("monster_basement_pumpkin").Bone(Body).Bone(Face, Body, x: 4, y: 20);
        rig.Part(Body, Body, new Rect(-30, -3, 60, 48), paint => paint
            .Oval(new Rect(-28, 0, 56, 40), rind).Path("M -10 2 C -14 14 -14 28 -10 38 M 10 2 C 14 14 14 28 10 38", Brush.Stroke(Sketch.Darker(rind), 2.4f))
            .Path("M -2 40 C -2 44 2 46 4 44", Brush.Stroke(Palette.Leaf, 4)).Oval(new Rect(-28, 0, 56, 40), Ink));
        rig.Part(Face, Face, new Rect(-16, -10, 32, 20), paint => paint
            .Path("M -10 2 L -6 -4 L -2 2 Z M 4 2 L 8 -4 L 12 2 Z", Color.Hex(0xFFE27A))
            .Path("M -10 -6 C -4 -10 6 -10 12 -6", Brush.Stroke(Color.Hex(0xFFE27A), 2.6f)));
        MonsterRigs.Creature(rig, hop: 6, squash: 0.1f);
        // This clip ends at height 60, which is where jump_down begins. Change one height and the
        // other must follow, or the pumpkin will jump between the two clips.
        rig.Clip("jump_up", 0.5f).Move(Body, y: Keys.Through(0, 30, 60)).Scale(Body, Keys.Through(1, 0.9f, 1), Keys.Through(1, 1.15f, 1));
        // The middle key has the body already at 0, just as it is widest and flattest, so the
        // squash reads as the landing; the rest of the clip only springs back into shape.
        rig.Clip("jump_down", 0.4f).Move(Body, y: Keys.Through(60, 0, 0)).Scale(Body, Keys.Through(1, 1.25f, 1), Keys.Through(1, 0.7f, 1));
        // Only the carved face is tinted, with red up and green and blue down, so its yellow glow
        // deepens towards orange while the rind keeps its colour.
        rig.Clip("bomb_cast", 0.7f).Scale(Body, Keys.Through(1, 1.1f, 1)).Tint(Face, Keys.Through(1, 1.4f, 1), Keys.Through(1, 0.6f, 1), Keys.Through(1, 0.4f, 1));
        return rig;
    }
}

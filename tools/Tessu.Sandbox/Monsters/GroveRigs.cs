/*
 * Builds seven jointed figures in code, each from its own method that returns a fresh Rig. A
 * method lays down bones first, then hangs painted parts on them, then adds named clips that move,
 * turn, scale, tint or fade those bones. Five of the figures pass through MonsterRigs.Creature
 * once their parts are in place; the seed pod and the bat define their idle, walk, run, hit,
 * attack and ko here instead. The methods share only the bone names and the outline brush, so one
 * figure can be changed without touching another.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// What lives in the wild grove, drawn facing right with the origin between the feet: the old tree with its sprouts and seed pods,
/// the alpaca, the zombies, the red crocodile and the fire bats. Each has the actions that its skills call for by name.
/// </summary>
public static class GroveRigs
{
    /// <summary>
    /// Bone names, reused as part names. The clips refer to bones by these strings too, so a bone
    /// and its clips must agree on the spelling.
    /// </summary>
    private const string Body = "body";
    private const string Face = "face";
    private const string Head = "head";

    /// <summary>
    /// The common outline. It is stroked after the fill of the same path, because a fill painted
    /// later would cover the inner half of the line.
    /// </summary>
    private static readonly Brush Ink = Brush.Stroke(Sketch.Ink, 2.6f);

    /// <summary>A gnarled tree with a leafy crown and a mouth in its bark, which digs its roots in and spits seeds.</summary>
    public static Rig Tree()
    {
        const string Trunk = "M -22 0 C -18 20 -16 44 -14 60 H 14 C 16 44 18 20 22 0 C 10 6 -10 6 -22 0 Z";
        const string Crown = "M -44 10 C -56 26 -40 50 -20 46 C -16 66 18 66 22 46 C 42 52 56 28 44 10 C 34 -2 -34 -2 -44 10 Z";
        var bark = Color.Hex(0x8A5A3C);
        var leaves = Color.Hex(0x3F9B5A);
        // Crown and face are children of the body, so whatever moves the body carries them along.
        // The crown sits at y 58, just under the trunk's top at 60, so that no gap shows between
        // them. The face is shifted 4 to the right, the way the tree looks.
        var rig = new Rig("monster_grove_tree").Bone(Body).Bone("crown", Body, y: 58).Bone(Face, Body, x: 4, y: 30);
        // Painted from back to front: roots, trunk, bark lines, then the outline. The roots come
        // first so that the trunk covers their inner ends.
        rig.Part(Body, Body, new Rect(-30, -4, 60, 68), paint => paint
            .Path("M -22 2 L -34 -2 M 22 2 L 34 -2 M -8 4 L -12 -4 M 8 4 L 14 -4", Brush.Stroke(Sketch.Darker(bark), 5))
            .Path(Trunk, bark).Path("M -6 50 C -8 36 -4 24 -8 12 M 8 56 C 6 44 10 30 6 18", Brush.Stroke(Sketch.Darker(bark), 2.4f))
            .Path(Trunk, Ink));
        rig.Part("crown", "crown", new Rect(-58, -4, 116, 72), paint => paint
            .Path(Crown, leaves).Circle(new Vector2(-22, 26), 6, Color.Hex(0xE8604F)).Circle(new Vector2(18, 34), 5, Color.Hex(0xE8604F))
            .Path("M -30 18 C -20 26 -8 24 0 30", Brush.Stroke(Color.White.WithAlpha(0.35f), 4)).Path(Crown, Ink));
        rig.Part(Face, Face, new Rect(-14, -12, 28, 24), paint => paint
            .Circle(new Vector2(-6, 4), 3, Color.Hex(0xFFE27A)).Circle(new Vector2(6, 4), 3, Color.Hex(0xFFE27A))
            .Path("M -8 -6 C -4 -10 4 -10 8 -6 C 4 -2 -4 -2 -8 -6 Z", Sketch.Ink));
        // The returned rig is dropped here, which works because Creature changes the rig it is
        // given; Sprout returns the same call's result directly.
        MonsterRigs.Creature(rig, hop: 2, squash: 0.04f);
        // Both tracks have four keys, so they keep step: the body draws back to -6 with the mouth
        // at 1.4, then lunges to 14 as the mouth reaches its widest, 1.6. Ending on 0 and 1 puts
        // the tree back in its rest pose.
        rig.Clip("attack_bite", 0.5f).Move(Body, x: Keys.Through(0, -6, 14, 0)).Scale(Face, Keys.Through(1, 1.4f, 1.6f, 1));
        // The crown swings back first (x -8) and then forward (x 20), since forward is to the
        // right.
        rig.Clip("attack_smash", 0.6f).Turn("crown", Keys.Through(0, 18, -30, 0)).Move("crown", x: Keys.Through(0, -8, 20, 0));
        // Digging is split over three clips that must meet. This one ends with the body at y -10,
        // scaled 1.2 by 0.8; the loop sways around those same numbers, and dig_END starts from
        // them before returning to 0, 1 and 1. Change one of these values and the other two clips
        // need it as well, or the tree jumps at the handover.
        rig.Clip("dig_START", 0.4f).Move(Body, y: Keys.Through(0, 4, -10)).Scale(Body, Keys.Through(1, 1.1f, 1.2f), Keys.Through(1, 0.9f, 0.8f));
        rig.Loop("dig_LOOP", 0.5f).Move(Body, y: Keys.Wave(2, centre: -10)).Scale(Body, Keys.Wave(0.04f, centre: 1.2f), Keys.Wave(0.04f, centre: 0.8f));
        rig.Clip("dig_END", 0.5f).Move(Body, y: Keys.Through(-10, 12, 0)).Scale(Body, Keys.Through(1.2f, 0.9f, 1), Keys.Through(0.8f, 1.15f, 1));
        // The tint lowers the red and blue tracks and lifts green slightly, so the leaves turn a
        // sickly green and then recover. attack_poison2 does the same a little more strongly, with
        // a shake in place of the swelling.
        rig.Clip("attack_poison", 0.6f).Scale("crown", Keys.Through(1, 0.85f, 1.2f, 1)).Tint("crown", Keys.Through(1, 0.7f, 1), Keys.Through(1, 1.1f, 1), Keys.Through(1, 0.4f, 1));
        rig.Clip("attack_poison2", 0.7f).Turn("crown", Keys.Through(0, -12, 12, 0)).Tint("crown", Keys.Through(1, 0.6f, 1), Keys.Through(1, 1.1f, 1), Keys.Through(1, 0.3f, 1));
        rig.Clip("seed", 0.5f).Move("crown", y: Keys.Through(0, 8, 0)).Scale("crown", Keys.Through(1, 1.15f, 1));
        return rig;
    }

    /// <summary>A sprout that the tree calls up from its roots, with two leaves that it slaps with.</summary>
    public static Rig Sprout()
    {
        var stem = Color.Hex(0x6CC16F);
        // The leaves sit at y 26, exactly where the stem's path has its tip, so they appear to
        // grow out of it.
        var rig = new Rig("monster_grove_sprout").Bone(Body).Bone("leaves", Body, y: 26).Bone(Face, Body, x: 2, y: 14);
        rig.Part(Body, Body, new Rect(-14, -3, 28, 32), paint => paint
            .Path("M -10 0 C -12 10 -8 24 0 26 C 8 24 12 10 10 0 Z", stem).Path("M -10 0 C -12 10 -8 24 0 26 C 8 24 12 10 10 0 Z", Ink));
        // The right leaf is the left one with the sign of each x reversed, and both paths are
        // repeated for the outlines. Reshaping a leaf means editing all four strings alike.
        rig.Part("leaves", "leaves", new Rect(-26, -4, 52, 24), paint => paint
            .Path("M 0 0 C -8 14 -22 14 -24 8 C -18 2 -8 0 0 0 Z", Palette.Leaf).Path("M 0 0 C 8 14 22 14 24 8 C 18 2 8 0 0 0 Z", Palette.Leaf)
            .Path("M 0 0 C -8 14 -22 14 -24 8 C -18 2 -8 0 0 0 Z", Ink).Path("M 0 0 C 8 14 22 14 24 8 C 18 2 8 0 0 0 Z", Ink));
        // The shared eye painter is passed as the drawing routine itself, so a change to it shows
        // here too.
        rig.Part(Face, Face, new Rect(-14, -8, 28, 16), MonsterRigs.Eyes);
        // No clip is added here: the sprout has just the actions that Creature gives it.
        return MonsterRigs.Creature(rig, hop: 6, squash: 0.12f);
    }

    /// <summary>A seed pod that the tree throws: it sits and ticks, bursts with a bang or splits open into vines.</summary>
    public static Rig SeedPod()
    {
        var husk = Color.Hex(0xB98A4E);
        // The husk's oval starts 12 below its bone, and the bone stands at y 12, so the pod rests
        // on the ground at 0.
        var rig = new Rig("monster_grove_seed").Bone(Body).Bone("husk", Body, y: 12);
        rig.Part("husk", "husk", new Rect(-16, -14, 32, 30), paint => paint
            .Oval(new Rect(-13, -12, 26, 26), husk).Path("M 0 -12 C -4 -2 -4 6 0 14 M -8 -8 C -10 0 -8 8 -4 12", Brush.Stroke(Sketch.Darker(husk), 2))
            .Path("M 0 14 C 2 18 6 18 8 14", Brush.Stroke(Palette.Leaf, 3)).Oval(new Rect(-13, -12, 26, 26), Ink));
        // The body carries nothing but a faint shadow. The clips below animate the husk alone, so
        // the shadow stays on the ground while the pod hops, swells or vanishes.
        rig.Part(Body, Body, new Rect(-14, -3, 28, 8), paint => paint.Oval(new Rect(-12, -2, 24, 6), Sketch.Ink.WithAlpha(0.2f)));
        rig.Loop("idle", 0.8f).Scale("husk", Keys.Wave(0.06f, centre: 1));
        rig.Loop("walk", 0.5f).Move("husk", y: Keys.Through(0, 4, 0));
        rig.Loop("run", 0.4f).Move("husk", y: Keys.Through(0, 6, 0));
        // Red holds at 1 while the other two tracks dip to 0.5, which makes the pod flash red.
        rig.Clip("hit", 0.3f).Tint("husk", Keys.Through(1, 1, 1), Keys.Through(1, 0.5f, 1), Keys.Through(1, 0.5f, 1));
        rig.Clip("attack", 0.4f).Scale("husk", Keys.Through(1, 1.2f, 1));
        // The fade stays at 1 for its first two keys, so the pod is still solid when it swells to
        // 1.6 and disappears only as it shrinks to 0.2. The clip ends there, not in the rest pose.
        rig.Clip("bomb", 0.5f).Scale("husk", Keys.Through(1, 1.6f, 0.2f)).Fade("husk", Keys.Through(1, 1, 0));
        // Width and height work against each other: narrow and tall at 0.7 by 1.3, then flat and
        // wide at 1.3 by 0.6. The last keys are not the rest values, so the pod ends squashed and
        // green.
        rig.Clip("Out", 0.6f).Scale("husk", Keys.Through(1, 0.7f, 1.3f), Keys.Through(1, 1.3f, 0.6f)).Tint("husk", Keys.Through(1, 0.5f), Keys.Through(1, 1.2f), Keys.Through(1, 0.5f));
        rig.Clip("ko", 0.5f).Scale("husk", Keys.Through(1, 0.6f), Keys.Through(1, 0.3f)).Fade("husk", Keys.Through(1, 0));
        return rig;
    }

    /// <summary>A fluffy alpaca that kicks with its hind legs and sings notes that burst.</summary>
    public static Rig Alpaca()
    {
        var wool = Color.Hex(0xF6EAD7);
        // A chain of body, neck, head and face, with each parent declared before its child.
        // Offsets add up along it: the head lies at (18, 60) from the body and the face at (22,
        // 62). Turning the neck therefore swings head and face as well.
        var rig = new Rig("monster_grove_alpaca").Bone(Body).Bone("neck", Body, x: 18, y: 34).Bone(Head, "neck", y: 26).Bone(Face, Head, x: 4, y: 2);
        rig.Part(Body, Body, new Rect(-34, -3, 64, 48), paint =>
        {
            // The legs go first because they reach up to y 19 while the fleece hangs down to about
            // 14 in the middle; the wool painted afterwards hides their tops.
            foreach (float x in (float[])[-24, -12, 8, 18])
            {
                paint.RoundedRect(new Rect(x, -1, 6, 20), 3, Sketch.Darker(wool)).RoundedRect(new Rect(x, -1, 6, 20), 3, Ink);
            }

            const string Fleece = "M -30 22 C -34 36 -20 46 -4 44 C 12 46 30 40 28 24 C 26 12 -26 10 -30 22 Z";
            paint.Path(Fleece, wool).Path("M -20 34 C -16 38 -10 38 -6 34 M 2 38 C 6 42 12 42 16 38", Brush.Stroke(Sketch.Darker(wool), 2)).Path(Fleece, Ink);
        });
        rig.Part("neck", "neck", new Rect(-8, -4, 16, 32), paint => paint.RoundedRect(new Rect(-6, -2, 12, 30), 6, wool).RoundedRect(new Rect(-6, -2, 12, 30), 6, Ink));
        rig.Part(Head, Head, new Rect(-14, -12, 30, 30), paint => paint
            .Path("M -8 8 L -10 16 L -4 10 M 4 10 L 6 16 L 8 8", Brush.Stroke(Sketch.Ink, 2.4f))
            .Oval(new Rect(-10, -10, 24, 20), wool).Oval(new Rect(4, -8, 12, 10), Palette.Cream).Oval(new Rect(-10, -10, 24, 20), Ink));
        rig.Part(Face, Face, new Rect(-8, -6, 20, 14), paint => paint
            .Circle(new Vector2(-2, 2), 2.2f, Sketch.Ink).Circle(new Vector2(8, -2), 1.4f, Sketch.Ink));
        MonsterRigs.Creature(rig, hop: 4, squash: 0.05f);
        rig.Clip("attack3", 0.6f).Turn(Body, Keys.Through(0, 14, -10, 0)).Move(Body, x: Keys.Through(0, 8, -10, 0));
        // The neck sways to -15, 15 and -10 while the head swells on the same second and fourth
        // keys, so the alpaca seems to sing at the ends of its first and last swings.
        rig.Clip("music", 0.8f).Turn("neck", Keys.Through(0, -15, 15, -10, 0)).Scale(Head, Keys.Through(1, 1.15f, 1, 1.1f, 1));
        return rig;
    }

    /// <summary>A shambling zombie, arms out, that bites, grabs and lets off clouds.</summary>
    public static Rig Zombie()
    {
        var skin = Color.Hex(0x9CC48A);
        var rags = Color.Hex(0x6C5A86);
        // Arms and head hang from the body separately, so a clip can thrust one of them out
        // without the other, while a turn of the body takes both.
        var rig = new Rig("monster_grove_zombie").Bone(Body).Bone("arms", Body, x: 6, y: 40).Bone(Head, Body, x: 2, y: 52).Bone(Face, Head, x: 4, y: 2);
        rig.Part(Body, Body, new Rect(-20, -3, 40, 56), paint => paint
            .RoundedRect(new Rect(-12, -1, 9, 24), 3, Sketch.Darker(rags)).RoundedRect(new Rect(3, -1, 9, 24), 3, Sketch.Darker(rags))
            .Path("M -16 20 L -14 50 H 14 L 16 20 L 8 24 L 0 18 L -8 24 Z", rags).Path("M -16 20 L -14 50 H 14 L 16 20 L 8 24 L 0 18 L -8 24 Z", Ink));
        // The first arm is finished, outline included, before the second is filled. They overlap
        // between y 0 and 2, and there the second arm covers the first and looks nearer.
        rig.Part("arms", "arms", new Rect(-6, -8, 40, 16), paint => paint
            .RoundedRect(new Rect(-2, -6, 34, 8), 4, skin).RoundedRect(new Rect(-2, -6, 34, 8), 4, Ink)
            .RoundedRect(new Rect(-4, 0, 30, 7), 3, skin).RoundedRect(new Rect(-4, 0, 30, 7), 3, Ink));
        rig.Part(Head, Head, new Rect(-16, -4, 32, 30), paint => paint
            .Oval(new Rect(-13, -2, 26, 26), skin).Path("M -12 16 C -6 24 6 24 12 16", Brush.Stroke(Color.Hex(0x4B3B2F), 4)).Oval(new Rect(-13, -2, 26, 26), Ink));
        rig.Part(Face, Face, new Rect(-12, -4, 24, 20), paint => paint
            .Circle(new Vector2(-3, 8), 3, Color.White).Circle(new Vector2(6, 8), 2, Color.White)
            .Path("M -4 0 L -1 2 L 2 0 L 5 2 L 8 0", Brush.Stroke(Sketch.Ink, 1.8f)));
        MonsterRigs.Creature(rig, hop: 2, squash: 0.05f, lean: 6);
        // The arms pull back to -6 before reaching 16, and the body turns on the same four keys,
        // which adds its swing to the grab.
        rig.Clip("attack2", 0.5f).Move("arms", x: Keys.Through(0, -6, 16, 0)).Turn(Body, Keys.Through(0, 4, -12, 0));
        // Only the head moves: 12 forward and 4 down at the third key, with the body left
        // standing.
        rig.Clip("attack_bite", 0.5f).Move(Head, x: Keys.Through(0, -4, 12, 0), y: Keys.Through(0, 2, -4, 0));
        rig.Clip("attack_poison_fart", 0.6f).Scale(Body, Keys.Through(1, 1.1f, 0.95f, 1), Keys.Through(1, 0.9f, 1.05f, 1))
            .Tint(Body, Keys.Through(1, 0.7f, 1), Keys.Through(1, 1.1f, 1), Keys.Through(1, 0.5f, 1));
        // A stronger form of the clip above, with a jump. At the second key the body squats to 1.2
        // by 0.8 with y still 0; at the third it stretches to 0.85 by 1.15 as y reaches 14. Keep
        // the key counts of these tracks equal, or the squat and the leap drift apart.
        rig.Clip("attack_poison_superfart", 0.9f).Scale(Body, Keys.Through(1, 1.2f, 0.85f, 1), Keys.Through(1, 0.8f, 1.15f, 1))
            .Move(Body, y: Keys.Through(0, 0, 14, 0)).Tint(Body, Keys.Through(1, 0.6f, 1), Keys.Through(1, 1.1f, 1), Keys.Through(1, 0.4f, 1));
        return rig;
    }

    /// <summary>A red crocodile with a sword-like snout and a heavy tail, who gulps fish and calls down bombs.</summary>
    public static Rig Crocodile()
    {
        var hide = Color.Hex(0xC9503F);
        var belly = Color.Hex(0xF4C78A);
        // Tail and head are joined at opposite ends of the body, at x -28 and 26, so each can
        // strike by itself. The face belongs to the head and follows the snout.
        var rig = new Rig("monster_grove_croc").Bone(Body).Bone("tail", Body, x: -28, y: 16).Bone(Head, Body, x: 26, y: 22).Bone(Face, Head, x: 6, y: 8);
        rig.Part(Body, Body, new Rect(-34, -3, 68, 44), paint =>
        {
            // The legs end at y 11 and the belly line dips to about 5.5, so the back painted over
            // them hides where they join.
            foreach (float x in (float[])[-20, -6, 10, 20])
            {
                paint.RoundedRect(new Rect(x, -1, 8, 12), 3, Sketch.Darker(hide)).RoundedRect(new Rect(x, -1, 8, 12), 3, Ink);
            }

            const string Back = "M -30 10 C -30 30 -10 38 10 36 C 26 34 32 22 30 10 C 20 4 -20 4 -30 10 Z";
            paint.Path(Back, hide).Path("M -26 12 C -10 8 12 8 28 12", Brush.Stroke(belly, 5))
                .Path("M -20 32 L -16 38 L -12 33 L -6 39 L -2 34 L 4 40 L 8 34", Brush.Stroke(Sketch.Darker(hide), 3)).Path(Back, Ink);
        });
        rig.Part("tail", "tail", new Rect(-40, -10, 44, 22), paint => paint
            .Path("M 2 -6 C -14 -6 -30 -2 -38 4 C -28 8 -12 10 2 8 Z", hide).Path("M 2 -6 C -14 -6 -30 -2 -38 4 C -28 8 -12 10 2 8 Z", Ink));
        // Both jaws are filled before the teeth are drawn, and both outlines come last. The teeth
        // run along the seam between the jaws, so a jaw filled after them would cover part of
        // them.
        rig.Part(Head, Head, new Rect(-8, -12, 48, 30), paint => paint
            .Path("M -4 -6 C 10 -10 30 -8 40 -2 C 30 4 10 6 -4 6 Z", Sketch.Darker(hide))
            .Path("M -4 2 C 10 2 30 4 40 -2 C 34 12 10 16 -4 12 Z", hide)
            .Path("M 6 4 L 9 0 L 12 4 L 15 0 L 18 4 L 21 0 L 24 4", Brush.Stroke(Color.White, 1.8f))
            .Path("M -4 2 C 10 2 30 4 40 -2 C 34 12 10 16 -4 12 Z", Ink).Path("M -4 -6 C 10 -10 30 -8 40 -2 C 30 4 10 6 -4 6 Z", Ink));
        // The pupil is set 1 to the right of the eye's centre, so the crocodile looks the way it
        // faces.
        rig.Part(Face, Face, new Rect(-8, -6, 16, 14), paint => paint
            .Circle(new Vector2(0, 2), 4, Color.Hex(0xFFE27A)).Circle(new Vector2(1, 2), 2, Sketch.Ink).Circle(new Vector2(0, 2), 4, Brush.Stroke(Sketch.Ink, 1.6f)));
        MonsterRigs.Creature(rig, hop: 2, squash: 0.04f, lean: 4);
        rig.Clip("attack_sword", 0.5f).Turn(Head, Keys.Through(0, 20, -25, 0)).Move(Body, x: Keys.Through(0, -4, 12, 0));
        // The tail strike has three stages that share their end values: the wind-up stops at 30
        // for the tail and -6 for the body, the held loop trembles around those numbers, and the
        // release starts from them, whips the tail to -50 and settles at 0. The middle stage is a
        // loop, so the pose can be held for any length of time.
        rig.Clip("attack_tail_charge1", 0.4f).Turn("tail", Keys.Through(0, 30)).Turn(Body, Keys.Through(0, -6));
        rig.Loop("attack_tail_charge2", 0.4f).Turn("tail", Keys.Wave(6, centre: 30)).Turn(Body, Keys.Wave(2, centre: -6));
        rig.Clip("attack_tail_charge3", 0.5f).Turn("tail", Keys.Through(30, -50, 0)).Turn(Body, Keys.Through(-6, 10, 0));
        // Two gulps in one clip: the head turns to 25 twice, and the body swells to 1.05 on the
        // same keys.
        rig.Clip("eat_fish", 0.7f).Turn(Head, Keys.Through(0, 25, 0, 25, 0)).Scale(Body, Keys.Through(1, 1.05f, 1, 1.05f, 1));
        rig.Clip("Roar", 0.8f).Turn(Head, Keys.Through(0, 30, 28, 0)).Scale(Head, Keys.Through(1, 1.2f, 1.2f, 1));
        // Repeats the head movement of Roar but leaves the head's size alone and flushes the body
        // red instead. Adjust the head keys in both clips if the two roars are to stay alike.
        rig.Clip("Roar_buff", 0.8f).Turn(Head, Keys.Through(0, 30, 28, 0)).Tint(Body, Keys.Through(1, 1.3f, 1), Keys.Through(1, 0.6f, 1), Keys.Through(1, 0.5f, 1));
        rig.Clip("attack_fishbone", 0.6f).Turn(Head, Keys.Through(0, 15, -5, 0)).Scale(Head, Keys.Through(1, 0.9f, 1.2f, 1));
        rig.Clip("attack_bomb", 0.7f).Turn(Head, Keys.Through(0, 40, 0)).Move(Body, y: Keys.Through(0, 10, 0));
        // A loop, unlike eat_fish, so the gulping goes on until another clip takes over. The head
        // swings around 10 and not 0, which keeps it tilted throughout.
        rig.Loop("eat_all", 0.5f).Turn(Head, Keys.Wave(18, centre: 10)).Scale(Body, Keys.Wave(0.05f, centre: 1));
        rig.Clip("attack_smash", 0.6f).Move(Body, y: Keys.Through(0, 18, 0)).Scale(Body, Keys.Through(1, 0.95f, 1.15f, 1), Keys.Through(1, 1.1f, 0.85f, 1));
        return rig;
    }

    /// <summary>A fire bat that hovers on flapping wings with a flame for a tuft, and dives at what it attacks.</summary>
    public static Rig Bat()
    {
        var fur = Color.Hex(0x5A3B52);
        var wing = Color.Hex(0x8A4A5E);
        // The body bone stands at y 34 while the origin stays on the ground below, so the bat
        // hovers. Wings, flame and face are its children and rise and dive with it.
        var rig = new Rig("monster_grove_bat").Bone(Body, y: 34).Bone("wing_left", Body, x: -8, y: 4).Bone("wing_right", Body, x: 8, y: 4)
            .Bone("flame", Body, y: 14).Bone(Face, Body, x: 4, y: 0);
        rig.Part("wing_left", "wing_left", new Rect(-34, -10, 36, 26), paint => paint
            .Path("M 0 0 C -10 12 -24 14 -32 8 C -26 4 -28 -4 -20 -6 C -16 -2 -10 -4 0 0 Z", wing)
            .Path("M 0 0 C -10 12 -24 14 -32 8 C -26 4 -28 -4 -20 -6 C -16 -2 -10 -4 0 0 Z", Ink));
        // The left wing mirrored: each x has its sign reversed, in the fill and in the outline.
        rig.Part("wing_right", "wing_right", new Rect(-2, -10, 36, 26), paint => paint
            .Path("M 0 0 C 10 12 24 14 32 8 C 26 4 28 -4 20 -6 C 16 -2 10 -4 0 0 Z", wing)
            .Path("M 0 0 C 10 12 24 14 32 8 C 26 4 28 -4 20 -6 C 16 -2 10 -4 0 0 Z", Ink));
        // A blurred orange flame with a smaller, sharp yellow one over it, which gives a glow
        // around a bright core.
        rig.Part("flame", "flame", new Rect(-10, -4, 20, 24), paint => paint
            .Path("M 0 18 C -6 10 -8 4 -4 -2 C 0 2 4 2 4 -2 C 8 4 6 12 0 18 Z", new Brush(Color.Hex(0xFF9A3D)) { Blur = 1 })
            .Path("M 0 12 C -2 8 -3 4 -1 1 C 1 4 2 8 0 12 Z", Color.Hex(0xFFE27A)));
        rig.Part(Body, Body, new Rect(-14, -14, 28, 28), paint => paint
            .Circle(Vector2.Zero, 12, fur).Path("M -6 -12 L -3 -18 L 0 -12 M 2 -12 L 5 -18 L 8 -12", Brush.Stroke(fur, 3)).Circle(Vector2.Zero, 12, Ink));
        rig.Part(Face, Face, new Rect(-10, -8, 20, 14), paint => paint
            .Circle(new Vector2(-3, 2), 2.4f, Color.Hex(0xFFB347)).Circle(new Vector2(5, 2), 2.4f, Color.Hex(0xFFB347))
            .Path("M -2 -4 L 0 -7 L 2 -4", Brush.Stroke(Color.White, 1.6f)));
        // One set of keys for the left wing in all three loops; the right wing gets the negated
        // swing, so the pair beats in mirror image. The wingbeat quickens through the loop length
        // alone: 0.5 for idle, 0.4 for walk and 0.3 for run.
        var flap = Keys.Wave(24);
        rig.Loop("idle", 0.5f).Move(Body, y: Keys.Wave(4)).Turn("wing_left", flap).Turn("wing_right", Keys.Wave(-24)).Scale("flame", Keys.Wave(0.15f, centre: 1));
        rig.Loop("walk", 0.4f).Move(Body, y: Keys.Wave(5)).Turn("wing_left", flap).Turn("wing_right", Keys.Wave(-24));
        rig.Loop("run", 0.3f).Move(Body, y: Keys.Wave(6)).Turn("wing_left", flap).Turn("wing_right", Keys.Wave(-24));
        rig.Clip("hit", 0.3f).Move(Body, x: Keys.Through(0, -8, 0)).Tint(Body, Keys.Through(1, 1, 1), Keys.Through(1, 0.5f, 1), Keys.Through(1, 0.5f, 1));
        // A dive on four keys: back and up to (-6, 8), then forward and down to (18, -12), then
        // home. The wings keep opposite signs here too, 40 against -40 and -30 against 30.
        rig.Clip("attack", 0.5f).Move(Body, x: Keys.Through(0, -6, 18, 0), y: Keys.Through(0, 8, -12, 0))
            .Turn("wing_left", Keys.Through(0, 40, -30, 0)).Turn("wing_right", Keys.Through(0, -40, 30, 0)).Scale("flame", Keys.Through(1, 1.6f, 1));
        // The bat tumbles as it drops and its flame goes out, but the body does not fade. The last
        // keys leave it down and turned by 120, so the clip ends in the fallen pose.
        rig.Clip("ko", 0.7f).Move(Body, y: Keys.Through(0, -14, -28)).Turn(Body, Keys.Through(0, 60, 120)).Fade("flame", Keys.Through(1, 0));
        return rig;
    }
}

/*
 * Draws the effects of monster skills as small animated rigs, one package for each resource name.
 * Build picks the packages and hands each fresh rig to one or more family methods, which add bones
 * and hidden parts to it and then a clip that shows and moves them. The families share Ground and
 * Ring for whatever lies on the floor. Parts are tied to their clip by name alone, so families
 * that share a rig need different prefixes.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// The effects of monster skills, from four families: a ring on the ground that glows or pulses, sparks that rise from a ring, a
/// burst that flies apart, and a blob that drops from above and splats.
/// </summary>
public sealed class MonsterEffectArt : ContentModule
{
    /// <summary>Effects are shown 25 times their size, so this is two texture pixels to a world pixel.</summary>
    private const int Density = 50;

    /// <summary>
    /// Shared by Rising, Burst and Quake; the last two divide the full circle by it, which gives
    /// steps of 45 degrees.
    /// </summary>
    private const int Pieces = 8;
    /// <summary>
    /// The three shapes are centred near the origin and painted into a part that reaches 0.5 each
    /// way. With the widest outline of 0.12, half of which falls outside the path, a shape should
    /// stay within 0.44; Drop, the tallest, reaches 0.42.
    /// </summary>
    private const string Note = "M -.12 -.3 C -.3 -.3 -.34 -.1 -.18 -.04 C -.08 0 0 -.06 0 -.14 V .34 L .24 .26 V .16 L .06 .22 V -.2 C .04 -.28 -.04 -.3 -.12 -.3 Z";
    private const string Cross = "M -.1 -.3 H .1 V -.1 H .3 V .1 H .1 V .3 H -.1 V .1 H -.3 V -.1 H -.1 Z";
    private const string Drop = "M 0 .42 C .08 .2 .28 .02 .28 -.14 C .28 -.32 .14 -.42 0 -.42 C -.14 -.42 -.28 -.32 -.28 -.14 C -.28 .02 -.08 .2 0 .42 Z";

    private static readonly Color Outline = Color.Hex(0x3B3049);
    private static readonly Color CastGlow = Color.Hex(0xB78CFF);
    private static readonly Color Mint = Color.Hex(0x5FE39A);
    private static readonly Color Mud = Color.Hex(0x9C7A4B);
    private static readonly Color Pink = Color.Hex(0xFF8FC8);
    private static readonly Color Poison = Color.Hex(0xA6E04A);
    private static readonly Color Warning = Color.Hex(0xE8604F);
    private static readonly Color Gold = Color.Hex(0xF4B73F);
    private static readonly Color Smoke = Color.Hex(0xB9B0D0);
    private static readonly Color Flame = Color.Hex(0xFF9A3D);
    private static readonly Color Earth = Color.Hex(0xC9935A);
    private static readonly Color Vine = Color.Hex(0x4FB86A);
    private static readonly Color Song = Color.Hex(0x7FD4E8);

    public override void Build(ContentBuilder content)
    {
        // Three clips live in this one rig, so the prefixes keep their bones apart: the heal's
        // first piece is heal0 and the splash's is splash0.
        Effect(content, "fx_mon", rig =>
        {
            GlowRing(rig, "fx_cast", "cast", CastGlow, 0.9f);
            Rising(rig, "fx_heal", "heal", Mint, Cross, 1.4f);
            Burst(rig, "fx_attack3", "splash", Mud, Drop, 0.5f, 1.3f);
        });
        Effect(content, "fx_ham_monster", rig => Quake(rig, "bossbuff_earthquake", "quake", Earth));
        Effect(content, "fx_boss_mk", rig => Falling(rig, "attack3", "missile", Flame, Drop, 1, 1.5f, flash: true));
        Effect(content, "fx_bomb", rig => Burst(rig, "bomb_smoke_explode_21x21", "smoke", Smoke, Drop, 0.6f, 1.8f, Flame));
        Effect(content, "fx_slime_pink", rig => Falling(rig, "jelly_fall", "jelly", Pink, Drop, 1, 3));
        Effect(content, "fx_boss_plant", rig =>
        {
            Falling(rig, "attack_poison_fall", "poison", Poison, Drop, 0.667f, 2);
            Rising(rig, "attack_capture_START", "vine", Vine, Cross, 0.833f);
        });
        Effect(content, "fx_alpaca_song", rig => Burst(rig, "music_bomb", "note", Song, Note, 0.8f, 2));
        Effect(content, "fx_boss_aligator_red", rig => GlowRing(rig, "attack_warning", "warn", Warning, 0.5f));
        Effect(content, "fx_boss_school", rig => GlowRing(rig, "effect_aura_light", "aura", Gold, 1.2f));
    }

    /// <summary>
    /// The name serves both as the package path and as the rig's own name. Drawing has to come
    /// before AddEffect, which takes the finished rig.
    /// </summary>
    private static void Effect(ContentBuilder content, string resource, Action<Rig> draw) =>
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{resource}", package =>
        {
            var rig = new Rig(resource, Density);
            draw(rig);
            package.AddEffect(rig);
        });

    /// <summary>
    /// An oval half as high as it is wide looks like a circle lying on the tilted ground. It is
    /// centred on the origin: a width of 3.2 gives a box from -1.6, -0.8 that is 3.2 by 1.6.
    /// </summary>
    private static Rect Ground(float width) => new(-width / 2, -width / 4, width, width / 2);

    private static void Ring(Rig rig, string ring, Color color, float width)
    {
        // The part is larger than the oval because the coloured band, 0.2 wide, straddles the edge
        // and would be cut off by 0.1. The paint goes on in order: faint fill, band, then a thin
        // white line along the band's middle.
        var area = Ground(width);
        rig.Bone(ring).Part(ring, ring, area.Inflate(0.2f), hidden: true, paint: paint => paint
            .Oval(area, color.WithAlpha(0.25f)).Oval(area, Brush.Stroke(color.WithAlpha(0.9f), 0.2f)).Oval(area, Brush.Stroke(Color.White, 0.06f)));
    }

    /// <summary>A ring that breathes for as long as the effect is kept, with a second one swelling through it.</summary>
    private static void GlowRing(Rig rig, string clipName, string prefix, Color color, float seconds)
    {
        var (outer, inner) = ($"{prefix}_ring", $"{prefix}_wave");
        Ring(rig, outer, color, 3.2f);
        Ring(rig, inner, color, 2.2f);
        // The inner ring fades to nothing at both ends of the loop, which hides its jump from 1.4
        // back to 0.2 when the loop starts over.
        rig.Loop(clipName, seconds).Show(outer).Show(inner)
            .Scale(outer, Keys.Wave(0.06f, 0, 1, 1)).Fade(outer, Keys.Wave(0.25f, 0, 1, 0.75f))
            .Scale(inner, Keys.Through(0.2f, 1.4f)).Fade(inner, Keys.Through(0, 1, 0));
    }

    /// <summary>Shapes rise from a ring and fade, for healing, binding or cheering.</summary>
    private static void Rising(Rig rig, string clipName, string prefix, Color color, string shape, float seconds)
    {
        string ring = $"{prefix}_ring";
        Ring(rig, ring, color, 3.4f);
        var clip = rig.Clip(clipName, seconds).Show(ring).Scale(ring, Keys.Through(0.4f, 1, 1.1f)).Fade(ring, Keys.Through(0, 1, 1, 0));
        for (int index = 0; index < Pieces; index++)
        {
            string piece = $"{prefix}{index}";
            // Each piece sets off 0.04 of the clip after the one before. The last, index 7, starts
            // at 0.28 and is gone by 0.88. The keys below need start + 0.6 to stay under 1, so
            // more than ten pieces would call for a shorter delay.
            float start = 0.04f * index;
            // Steps of 2.4 radians, about 137.5 degrees, put successive pieces far apart on a flat
            // oval, so they don't rise in a visible sweep around the ring. Index 1, for example,
            // lands near x -1.03, y 0.20. Even pieces take the colour and odd ones are white.
            rig.Bone(piece, x: 1.4f * MathF.Cos(index * 2.4f), y: 0.3f * MathF.Sin(index * 2.4f))
                .Part(piece, piece, new Rect(-0.5f, -0.5f, 1, 1), hidden: true, paint: paint => paint
                    .Path(shape, Brush.Stroke(Outline, 0.12f)).Path(shape, index % 2 == 0 ? color : Color.White));
            clip.Show(piece).Move(piece, y: Keys.At((0, 0), (start, 0), (start + 0.6f, 4), (1, 4)))
                .Fade(piece, Keys.At((0, 0), (start, 0), (start + 0.1f, 1), (start + 0.45f, 1), (start + 0.6f, 0), (1, 0)));
        }
    }

    /// <summary>A flash, then pieces that fly out and fade; a second colour tints the flash.</summary>
    private static void Burst(Rig rig, string clipName, string prefix, Color color, string shape, float seconds, float reach, Color? flashColor = null)
    {
        string flash = $"{prefix}_flash";
        // Without a flash colour the glow takes the pieces' own; the bomb passes one so that grey
        // smoke bursts from a fiery core.
        var core = flashColor ?? color;
        rig.Bone(flash, y: 1.2f).Part(flash, flash, new Rect(-1, -1, 2, 2), hidden: true, paint: paint => paint
            .Circle(Vector2.Zero, 0.8f, core.WithAlpha(0.5f)).Circle(Vector2.Zero, 0.45f, Color.White));
        var clip = rig.Clip(clipName, seconds).Show(flash).Scale(flash, Keys.Through(0.3f, 1.4f, 1.7f)).Fade(flash, Keys.Through(1, 0.7f, 0));
        for (int index = 0; index < Pieces; index++)
        {
            string piece = $"{prefix}{index}";
            float angle = index * MathF.Tau / Pieces;
            // The pieces hang from the flash's bone, so their paths start at its raised centre and
            // not on the ground.
            rig.Bone(piece, flash).Part(piece, piece, new Rect(-0.5f, -0.5f, 1, 1), hidden: true, paint: paint => paint
                .Path(shape, Brush.Stroke(Outline, 0.1f)).Path(shape, color));
            // The end point of the flight. With a reach of 1.3, piece 0 passes x 0, 0.78 and 1.3
            // while y stays at 0, so it covers more ground early and then slows.
            var (x, y) = (reach * MathF.Cos(angle), reach * MathF.Sin(angle));
            clip.Show(piece).Move(piece, Keys.Through(0, x * 0.6f, x), Keys.Through(0, y * 0.6f, y))
                .Scale(piece, Keys.Through(0.6f, 1.1f, 0.8f)).Fade(piece, Keys.Through(1, 1, 0));
        }
    }

    /// <summary>A blob of the given size falls from above, squashes where it lands and leaves a splat on the ground that fades.</summary>
    private static void Falling(Rig rig, string clipName, string prefix, Color color, string shape, float seconds, float size, bool flash = false)
    {
        var (blob, splat) = ($"{prefix}_blob", $"{prefix}_splat");
        rig.Bone(blob).Part(blob, blob, new Rect(-0.8f, -0.8f, 1.6f, 1.6f), hidden: true, paint: paint => paint
            .Path(shape, Brush.Stroke(Outline, 0.08f)).Path(shape, color).Circle(new Vector2(-0.08f, -0.1f), 0.08f, Color.White.WithAlpha(0.8f)));
        // With flash set, the splat is wider and golden whatever the blob's colour; otherwise it
        // matches the blob.
        var area = Ground(flash ? 3.6f : 2.4f);
        rig.Bone(splat).Part(splat, splat, area.Inflate(0.2f), hidden: true, paint: paint => paint
            .Oval(area, (flash ? Gold : color).WithAlpha(0.55f)).Oval(area, Brush.Stroke(Outline, 0.1f)));
        // The blob's resting height grows with its size, so that a large one stops higher and
        // doesn't sink into the ground: 1.5 for the jelly of size 3.
        float landing = size * 0.5f;
        // Key times are shares of the clip, and 0.4 is the impact in every track, so the tracks
        // have to be retimed together. Up to then the blob falls from 8 and the splat has no size.
        // At 0.4 the blob is 1.5 times as wide and 0.6 times as high as its size, and by 0.55 it
        // has shrunk away while the splat has spread. A clip of 0.667 seconds therefore lands
        // after about 0.27.
        rig.Clip(clipName, seconds).Show(blob).Show(splat)
            .Move(blob, y: Keys.At((0, 8), (0.4f, landing), (1, landing)))
            .Scale(blob, Keys.At((0, size), (0.4f, size * 1.5f), (0.55f, 0), (1, 0)), Keys.At((0, size * 1.4f), (0.4f, size * 0.6f), (0.55f, 0), (1, 0)))
            .Scale(splat, Keys.At((0, 0), (0.4f, 0), (0.55f, 1.1f), (1, 1.2f))).Fade(splat, Keys.At((0, 0), (0.4f, 0), (0.5f, 1), (1, 0)));
    }

    /// <summary>The ground jolts: cracks spread in a ring of dust.</summary>
    private static void Quake(Rig rig, string clipName, string prefix, Color color)
    {
        string ring = $"{prefix}_ring";
        Ring(rig, ring, color, 4);
        var clip = rig.Clip(clipName, 0.667f).Show(ring).Scale(ring, Keys.Through(0.3f, 1.2f)).Fade(ring, Keys.Through(1, 0.8f, 0));
        for (int index = 0; index < Pieces; index++)
        {
            string crack = $"{prefix}{index}";
            float angle = index * MathF.Tau / Pieces;
            // The bone's rotation is in degrees, hence the conversion from radians. The part
            // begins at x 0 and not around its middle, so each crack runs outwards from the
            // centre. The same path is stroked twice, dark and wide below, coloured and narrow on
            // top.
            rig.Bone(crack, rotation: angle * 180 / MathF.PI).Part(crack, crack, new Rect(0, -0.15f, 1.8f, 0.3f), hidden: true, paint: paint => paint
                .Path("M 0 0 L .5 .1 L .9 -.08 L 1.4 .06 L 1.75 0", Brush.Stroke(Outline, 0.14f))
                .Path("M 0 0 L .5 .1 L .9 -.08 L 1.4 .06 L 1.75 0", Brush.Stroke(color, 0.07f)));
            // The first track stretches the crack along its length from a tenth, so it seems to
            // tear outwards, while the second thins it to half.
            clip.Show(crack).Scale(crack, Keys.Through(0.1f, 1, 1.1f), Keys.Through(1, 0.5f, 0.5f)).Fade(crack, Keys.Through(1, 1, 0));
        }
    }
}

/*
 * Builds the healing effect as a small rig with one clip: a ring that swells and fades, and sparks
 * that rise from it one after another. Heal first makes a bone and a hidden part for each, then a
 * clip that shows, moves and fades them by the same names, so a bone must exist before the clip
 * uses it.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.SkeletonMotion;

namespace Tessu.Sandbox.Effects;

/// <summary>The healing effect: a ring of light on the ground, with crosses and stars rising from it.</summary>
public sealed class EffectContent : ContentModule
{
    /// <summary>Effects are shown 25 times their size, so this is two texture pixels to a world pixel.</summary>
    private const int Density = 50;

    /// <summary>
    /// Ten is the most that the timing below allows: the last spark starts at 0.02 + 9 × 0.04 =
    /// 0.38 and ends at 0.98, while an eleventh would end at 1.02, past the last key.
    /// </summary>
    private const int Sparks = 10;
    private const float HealSeconds = 1.4f;
    private const string Ring = "ring";
    private const string Cross = "M -.1 -.3 H .1 V -.1 H .3 V .1 H .1 V .3 H -.1 V .1 H -.3 V -.1 H -.1 Z";
    private const string Star = "M 0 .4 Q .06 .06 .32 0 Q .06 -.06 0 -.4 Q -.06 -.06 -.32 0 Q -.06 .06 0 .4 Z";

    private static readonly Color Mint = Color.Hex(0x5FE39A);
    private static readonly Color Gold = Color.Hex(0xFFD95E);

    public override void Build(ContentBuilder content) => content.Package(
        $"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{EFFECT_MONSTER_A.RESOURCE_NAME}", package => package.AddEffect(Heal()));

    private static Rig Heal()
    {
        var rig = new Rig(EFFECT_MONSTER_A.RESOURCE_NAME, Density).Bone(Ring);
        var ring = new Rect(-1.8f, -0.9f, 3.6f, 1.8f);
        // The box is larger than the ring so that half the 0.26 stroke fits outside it: 1.8 + 0.13
        // is within 2, and 0.9 + 0.13 within 1.1.
        rig.Part(Ring, Ring, new Rect(-2, -1.1f, 4, 2.2f), hidden: true, paint: paint => paint
            .Oval(ring, Mint.WithAlpha(0.25f))
            .Oval(ring, Brush.Stroke(Mint.WithAlpha(0.8f), 0.26f)).Oval(ring, Brush.Stroke(Color.White, 0.08f)));

        var sparks = Enumerable.Range(0, Sparks).Select(index => $"spark{index}").ToList();
        foreach (var (index, spark) in sparks.Index())
        {
            // Even sparks are mint crosses, odd ones gold stars. The cosine scatters them
            // sideways, at 1.6, -1.18 and 0.14 for the first three, and keeps them within the
            // ring's half width of 1.8.
            var (shape, color) = index % 2 == 0 ? (Cross, Mint) : (Star, Gold);
            rig.Bone(spark, x: 1.6f * MathF.Cos(index * 2.4f)).Part(spark, spark, new Rect(-0.5f, -0.5f, 1, 1), hidden: true,
                paint: paint => paint.Path(shape, Brush.Stroke(Color.White, 0.12f)).Path(shape, color));
        }

        var clip = rig.Clip("fx_heal", HealSeconds).Show(Ring)
            .Scale(Ring, Keys.Through(0.4f, 1, 1.1f)).Fade(Ring, Keys.Through(0, 1, 1, 1, 0));
        foreach (var (index, spark) in sparks.Index())
        {
            float start = 0.02f + (0.04f * index);
            clip.Show(spark).Move(spark, y: Keys.At((0, 0), (start, 0), (start + 0.6f, 4.6f), (1, 4.6f)))
                .Fade(spark, Keys.At((0, 0), (start, 0), (start + 0.1f, 1), (start + 0.42f, 1), (start + 0.6f, 0), (1, 0)));
        }

        return rig;
    }
}

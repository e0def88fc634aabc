/*
 * Builds the one effect rig and the three sounds that go with an enhancement. Build packages the
 * rig that Effect makes and hands the builder a factory for each sound. In the rig every part
 * starts hidden, so a clip has to show what it animates: fx_success uses the star and its rays,
 * fx_fail the puff alone.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Items;

/// <summary>What an enhancement looks and sounds like: a golden burst when it works, a grey puff when it does not.</summary>
public sealed class EnhanceEffects : ContentModule
{
    public const string ResourceName = "fx_enhance";

    /// <summary>Effects are shown 25 times their size, so this is two texture pixels to a world pixel.</summary>
    private const int Density = 50;

    /// <summary>
    /// Effect uses this count both to place the rays and to move them, 45 degrees apart with eight.
    /// </summary>
    private const int Rays = 8;
    private const float Seconds = 1;
    private const string Burst = "burst";
    private const string Puff = "puff";
    private const string Star = "M 0 .4 Q .06 .06 .32 0 Q .06 -.06 0 -.4 Q -.06 -.06 -.32 0 Q -.06 .06 0 .4 Z";

    private static readonly Color Gold = Color.Hex(0xFFD95E);
    private static readonly Color Smoke = Color.Hex(0x8C86A0);

    /// <summary>
    /// Each sound is kept as a function, so no synth is made until one is called.
    /// </summary>
    private static readonly (string Name, Func<Synth> Make)[] Sounds =
    [
        ("sfx_enhancement_success", () => new Synth(0.8f).Tune("C5 E5 G5 C6", 0.08f, Timbre.Bell, 0.3f, 3)),
        ("sfx_enhancement_fail", () => new Synth(0.6f).Tune("E4 C4", 0.12f, Timbre.Pluck, 0.3f)),
        ("sfx_enhancement_fail_destroy", () => new Synth(0.8f).Noise(0, 0.4f, 0.5f, 0.3f).Tune("C4 G3", 0.15f, Timbre.Pluck, 0.3f, at: 0.1f)),
    ];

    public override void Build(ContentBuilder content)
    {
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{ResourceName}", package => package.AddEffect(Effect()));
        foreach (var (name, make) in Sounds)
        {
            content.Sound(name, Tessu.Core.AudioType.SFX, make);
        }
    }

    private static Rig Effect()
    {
        var rig = new Rig(ResourceName, Density).Bone(Burst).Bone(Puff);
        rig.Part(Burst, Burst, new Rect(-0.7f, -0.7f, 1.4f, 1.4f), hidden: true,
            paint: paint => paint.Path(Star, Brush.Stroke(Color.White, 0.1f)).Path(Star, Gold));
        rig.Part(Puff, Puff, new Rect(-1, -0.6f, 2, 1.2f), hidden: true,
            paint: paint => paint.Oval(new Rect(-0.9f, -0.5f, 1.8f, 1f), Smoke.WithAlpha(0.7f)));
        var rays = Enumerable.Range(0, Rays).Select(index => $"ray{index}").ToList();
        foreach (var (index, ray) in rays.Index())
        {
            // Rays stand evenly on a circle of radius 0.3: index 2 of 8 is a quarter turn, which
            // puts its bone at about (0, 0.3).
            float angle = index * MathF.Tau / Rays;
            rig.Bone(ray, x: 0.3f * MathF.Cos(angle), y: 0.3f * MathF.Sin(angle)).Part(ray, ray, new Rect(-0.3f, -0.3f, 0.6f, 0.6f),
                hidden: true, paint: paint => paint.Path(Star, Brush.Stroke(Color.White, 0.12f)).Path(Star, Gold));
        }

        // The star grows past its full size, from 0.2 to 1.4, before it settles at 1, and it
        // starts to fade only after the middle key.
        var success = rig.Clip("fx_success", Seconds).Show(Burst).Scale(Burst, Keys.Through(0.2f, 1.4f, 1)).Fade(Burst, Keys.Through(1, 1, 0));
        foreach (var (index, ray) in rays.Index())
        {
            // This must be the same angle that placed the bone, so that each ray starts where it
            // stands and flies straight out. Ray 0 goes from x 0.3 to 2.4 while its y stays 0.
            float angle = index * MathF.Tau / Rays;
            success.Show(ray).Move(ray, x: Keys.Through(0.3f * MathF.Cos(angle), 2.4f * MathF.Cos(angle)),
                y: Keys.Through(0.3f * MathF.Sin(angle), 2.4f * MathF.Sin(angle))).Fade(ray, Keys.Through(1, 1, 0));
        }

        rig.Clip("fx_fail", Seconds).Show(Puff).Scale(Puff, Keys.Through(0.6f, 1.2f, 1.4f)).Move(Puff, y: Keys.Through(0, 1.2f))
            .Fade(Puff, Keys.Through(0.9f, 0.6f, 0));
        return rig;
    }
}

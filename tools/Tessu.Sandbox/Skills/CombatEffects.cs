using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>The effects of moves, from three families: bursts of rays, rings that swell, and a streak that flies.</summary>
public sealed class CombatEffects : ContentModule
{
    /// <summary>Effects are shown 25 times their size, so this is two texture pixels to a world pixel.</summary>
    private const int Density = 50;

    private const int Rays = 8;
    private const string SkillPackage = "fx_all_skill";
    private const string BowCharge = "fx_bow_charge";
    private const string Arrow = "fx_arrow";

    private static readonly Color Steel = Color.Hex(0x9FD8FF);
    private static readonly Color Ember = Color.Hex(0xFF9A3D);
    private static readonly Color Spark = Color.Hex(0xFFE45C);
    private static readonly Color Shield = Color.Hex(0x5FE3C8);
    private static readonly Color Violet = Color.Hex(0xC59BFF);
    private static readonly Color Outline = Color.Hex(0x3B3049);

    public override void Build(ContentBuilder content)
    {
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{SkillPackage}", package =>
        {
            var rig = new Rig(SkillPackage, Density);
            Burst(rig, "skill_eng_grapplingarm", "grab", Steel, 0.5f, 1.2f);
            Burst(rig, "skill_eng_exopunch", "exo", Ember, 0.5f, 1.4f);
            Burst(rig, "skill_eng_exopunch_full", "full", Spark, 0.5f, 2);
            Burst(rig, "skill_eng_exoshock", "shock", Violet, 0.5f, 1.6f);
            RingParts(rig, "shield", Shield);
            Swell(rig.Clip("skill_farm_protector_start", 1), "shield");
            Breathe(rig.Loop("skill_farm_protector_loop", 1), "shield");
            Burst(rig, "skill_idol_grandopening", "opening", Spark, 1, 2.2f);
            RingParts(rig, "song", Violet);
            Swell(rig.Clip("skill_idol_angelvoice_pink", 1), "song");
            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{BowCharge}", package =>
        {
            var rig = new Rig(BowCharge, Density);
            RingParts(rig, "glow", Spark);
            Breathe(rig.Loop(BowCharge, 0.8f), "glow");
            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{Arrow}", package => package.AddEffect(Streak(Arrow, "a_fight_bow_attack")));
    }

    /// <summary>Rays that shoot out from a flash and fade, for a blow that lands.</summary>
    private static void Burst(Rig rig, string clipName, string prefix, Color color, float seconds, float reach)
    {
        string flash = $"{prefix}_flash";
        rig.Bone(flash, x: 1.2f, y: 1.4f).Part(flash, flash, new Rect(-0.7f, -0.7f, 1.4f, 1.4f), hidden: true, paint: paint => paint
            .Circle(Vector2.Zero, 0.55f, color.WithAlpha(0.45f)).Circle(Vector2.Zero, 0.3f, Color.White));
        var clip = rig.Clip(clipName, seconds).Show(flash).Scale(flash, Keys.Through(0.3f, 1.3f, 1.6f)).Fade(flash, Keys.Through(1, 0.8f, 0));
        Vector2[] blade = [new(0, 0), new(0.3f, 0.1f), new(0.9f, 0), new(0.3f, -0.1f)];
        for (int index = 0; index < Rays; index++)
        {
            string ray = $"{prefix}_ray{index}";
            float angle = index * 360f / Rays;
            rig.Bone(ray, flash, rotation: angle).Part(ray, ray, new Rect(0, -0.12f, 0.9f, 0.24f), hidden: true, paint: paint => paint
                .Polygon(blade, Brush.Stroke(Outline, 0.06f)).Polygon(blade, color));
            float x = reach * MathF.Cos(angle * MathF.PI / 180);
            float y = reach * MathF.Sin(angle * MathF.PI / 180);
            clip.Show(ray).Move(ray, Keys.Through(0, x * 0.5f, x), Keys.Through(0, y * 0.5f, y)).Fade(ray, Keys.Through(1, 1, 0));
        }
    }

    /// <summary>A ring on the ground.</summary>
    private static void RingParts(Rig rig, string ring, Color color)
    {
        var area = new Rect(-1.6f, -0.8f, 3.2f, 1.6f);
        rig.Bone(ring).Part(ring, ring, area.Inflate(0.2f), hidden: true, paint: paint => paint
            .Oval(area, color.WithAlpha(0.22f)).Oval(area, Brush.Stroke(color.WithAlpha(0.85f), 0.22f)).Oval(area, Brush.Stroke(Color.White, 0.07f)));
    }

    /// <summary>The ring swells out once and fades.</summary>
    private static void Swell(SkeletonClipBuilder clip, string ring) =>
        clip.Show(ring).Scale(ring, Keys.Through(0.3f, 1, 1.15f)).Fade(ring, Keys.Through(0, 1, 0));

    /// <summary>The ring breathes for as long as it is kept.</summary>
    private static void Breathe(SkeletonClipBuilder clip, string ring) =>
        clip.Show(ring).Scale(ring, Keys.Wave(0.06f, 0, 1, 1)).Fade(ring, Keys.Wave(0.2f, 0, 1, 0.8f));

    /// <summary>An arrow that leaves the bow with a trail.</summary>
    private static Rig Streak(string resource, string clipName)
    {
        const string arrow = "arrow";
        var rig = new Rig(resource, Density).Bone(arrow, y: 1.6f);
        rig.Part(arrow, arrow, new Rect(-1.4f, -0.2f, 2.2f, 0.4f), hidden: true, paint: paint => paint
            .Line(new(-1.3f, 0), new(0.5f, 0), Spark.WithAlpha(0.5f), 0.18f).Line(new(-0.4f, 0), new(0.5f, 0), Color.Hex(0x8A5A3C), 0.08f)
            .Polygon([new(0.4f, 0.12f), new(0.75f, 0), new(0.4f, -0.12f)], Color.White));
        rig.Clip(clipName, 0.5f).Show(arrow).Move(arrow, Keys.Linear(0, 6)).Fade(arrow, Keys.Through(1, 1, 0));
        return rig;
    }
}

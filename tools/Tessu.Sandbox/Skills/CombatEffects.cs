/*
 * Paints and animates the flashes, rings, arcs and marks that play when moves are used, and packs
 * them under the unit effect folder. Build makes one rig for each package, and the helpers add
 * bones, painted parts and clips to the rig they are given; only Streak makes its own and returns
 * it. The parts start hidden, and each clip shows the ones it moves. Bones are named from the
 * caller's prefix, so prefixes within one rig must differ, or two effects would claim the same
 * bone. RingParts has to draw a ring before Swell or Breathe animates it by name.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>
/// The effects of moves, from a few families: bursts of rays, rings that swell or breathe, a streak that flies, a blade's arc, marks
/// that float up, and a beam of light.
/// </summary>
public sealed class CombatEffects : ContentModule
{
    /// <summary>Effects are shown 25 times their size, so this is two texture pixels to a world pixel.</summary>
    private const int Density = 50;

    /// <summary>
    /// Burst divides the full turn by this, so the rays stand 45 degrees apart, and another count
    /// would still spread evenly.
    /// </summary>
    private const int Rays = 8;
    /// <summary>
    /// Each of these package names serves twice, as the last folder of the package's path and as
    /// the name of the rig inside it.
    /// </summary>
    private const string SkillPackage = "fx_all_skill";
    private const string BowCharge = "fx_bow_charge";
    private const string Arrow = "fx_arrow";
    private const string Flashlight = "fx_flashlight_uv";
    private const string Slasher = "fx_jason";
    private const string Results = "fx_etc";
    /// <summary>
    /// Rise is laid out for three: it centres the row on index 1 and starts each mark 0.15 after
    /// the one before. A sixth mark would start at 0.77 and reach full strength at 0.92, after the
    /// key at 0.8, so its keys would be out of order.
    /// </summary>
    private const int Marks = 3;

    private static readonly Color Steel = Color.Hex(0x9FD8FF);
    private static readonly Color Ember = Color.Hex(0xFF9A3D);
    private static readonly Color Spark = Color.Hex(0xFFE45C);
    private static readonly Color Shield = Color.Hex(0x5FE3C8);
    private static readonly Color Violet = Color.Hex(0xC59BFF);
    /// <summary>
    /// Slash, Rise and Burst draw this beneath the effect's own colour, a little wider, so that a
    /// dark edge shows around it.
    /// </summary>
    private static readonly Color Outline = Color.Hex(0x3B3049);
    private static readonly Color Leaf = Color.Hex(0x7ED957);
    private static readonly Color Earth = Color.Hex(0xD9A05B);
    private static readonly Color Rose = Color.Hex(0xFF7AB6);
    private static readonly Color Sky = Color.Hex(0x6EC3FF);
    private static readonly Color Gold = Color.Hex(0xFFD34D);
    private static readonly Color Blood = Color.Hex(0xE8505B);
    private static readonly Color Mint = Color.Hex(0x5FE3A1);
    private static readonly Color Chilli = Color.Hex(0xFF5A36);
    private static readonly Color Toxic = Color.Hex(0xA6E22E);
    private static readonly Color Ash = Color.Hex(0xA9A3B5);
    private static readonly Color Ultraviolet = Color.Hex(0xB58CFF);

    public override void Build(ContentBuilder content)
    {
        // This package keeps many clips in one rig, those of JobEffects among them, and the rig is
        // added once the last clip is on it.
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{SkillPackage}", package =>
        {
            var rig = new Rig(SkillPackage, Density);
            // The last two numbers are the clip's seconds and how far the rays travel. This grab
            // reaches 1.2, while the full exopunch reaches 2.
            Burst(rig, "skill_eng_grapplingarm", "grab", Steel, 0.5f, 1.2f);
            Burst(rig, "skill_eng_exopunch", "exo", Ember, 0.5f, 1.4f);
            Burst(rig, "skill_eng_exopunch_full", "full", Spark, 0.5f, 2);
            Burst(rig, "skill_eng_exoshock", "shock", Violet, 0.5f, 1.6f);
            // One ring serves two clips: the start swells it once and the loop keeps it breathing.
            // It is drawn a single time, because a second call would add the same bone again.
            RingParts(rig, "shield", Shield);
            Swell(rig.Clip("skill_farm_protector_start", 1), "shield");
            Breathe(rig.Loop("skill_farm_protector_loop", 1), "shield");
            Burst(rig, "skill_idol_grandopening", "opening", Spark, 1, 2.2f);
            RingParts(rig, "song", Violet);
            Swell(rig.Clip("skill_idol_angelvoice_pink", 1), "song");
            // These go into the same rig, so the prefixes used there must also differ from the
            // ones above.
            JobEffects(rig);
            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{Flashlight}", package =>
        {
            var rig = new Rig(Flashlight, Density);
            Beam(rig, "fx-flash_light", "uv", Ultraviolet, 1);
            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{Slasher}", package =>
        {
            var rig = new Rig(Slasher, Density);
            // Counts from 1 because the number becomes part of the clip's name, attack_1 to
            // attack_5.
            for (int attack = 1; attack <= 5; attack++)
            {
                // Each cut is tilted 25 degrees further and is slightly larger: attack 1 has a
                // tilt of -55 and a size of 1.55, attack 5 a tilt of 45 and a size of 2.15.
                Slash(rig, $"attack_{attack}", $"cut{attack}", Blood, 0.5f, -80 + (attack * 25), 1.4f + (attack * 0.15f));
            }

            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{Results}", package =>
        {
            var rig = new Rig(Results, Density);
            // The prefixes keep the three marks of a success apart from the three of a failure,
            // since both sets are in this rig.
            Rise(rig, "fx_success2", "won", "star", Gold, 1);
            Rise(rig, "fx-fail", "lost", "x", Ash, 1);
            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{BowCharge}", package =>
        {
            var rig = new Rig(BowCharge, Density);
            RingParts(rig, "glow", Spark);
            // The loop bears the same name as its package and rig.
            Breathe(rig.Loop(BowCharge, 0.8f), "glow");
            package.AddEffect(rig);
        });
        content.Package($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{Arrow}", package => package.AddEffect(Streak(Arrow, "a_fight_bow_attack")));
    }

    /// <summary>The farmer's, cook's, medic's and dancer's effects, which the incursion's moves borrow too.</summary>
    private static void JobEffects(Rig rig)
    {
        // The tilt is the angle at the middle of the swing, not at its start: the rake, at -40,
        // turns from 10 through -40 to -80.
        Slash(rig, "skill_farm_rakeswing", "rake", Earth, 0.5f, -40, 1.6f);
        Slash(rig, "skill_farm_harvestcut", "harvest", Gold, 0.75f, 0, 2.2f);
        Slash(rig, "skill_chef_meatcleaver", "cleaver", Steel, 0.5f, -60, 1.5f);
        Slash(rig, "skill_chef_boneslice", "bone", Color.White, 0.75f, 20, 1.8f);
        Slash(rig, "skill_doc_nervecutting", "nerve", Violet, 0.5f, -20, 1.9f);
        Burst(rig, "skill_farm_taunt", "taunt", Chilli, 1, 1.8f);
        Burst(rig, "skill_chef_pansmash", "pan", Ember, 0.5f, 1.4f);
        Burst(rig, "skill_chef_chillidust", "chilli", Chilli, 0.75f, 2);
        Burst(rig, "skill_chef_partygrill", "grill", Ember, 1, 2.4f);
        Burst(rig, "skill_doc_toxicneedle", "needle", Toxic, 0.5f, 1.2f);
        Burst(rig, "skill_doc_pulseshock", "pulse", Spark, 0.5f, 1.8f);
        Burst(rig, "skill_idol_dancingstar", "star", Gold, 0.5f, 2);
        Burst(rig, "skill_idol_onehitwonder", "wonder", Rose, 0.5f, 1.6f);
        Burst(rig, "skill_eng_magneticengine_activate", "magnet", Violet, 0.5f, 1.8f);
        // The ring's name is also its bone's name, without a suffix, so a new entry needs one that
        // no other ring in the rig has.
        foreach (var (clip, ring, color, seconds) in new[]
        {
            ("skill_farm_thickarmor_start", "armor", Earth, 1f), ("skill_doc_firstaid_start", "aid", Mint, 1f),
            ("skill_doc_cure_start", "cure", Shield, 0.5f), ("skill_idol_angelvoice_orange", "courage", Ember, 1f),
            ("skill_idol_angelvoice_blue", "tempo", Sky, 1f), ("skill_idol_sprint_buff", "sprint", Sky, 0.4f),
        })
        {
            RingParts(rig, ring, color);
            Swell(rig.Clip(clip, seconds), ring);
        }

        // The prefix comes before the icon. Here "shield" only picks the picture; the bones are
        // plate_mark0 to plate_mark2, so the protector's ring of that name is left alone.
        Rise(rig, "skill_farm_thickarmor_loop", "plate", "shield", Earth, 1);
        Rise(rig, "skill_doc_firstaid_loop", "aidmark", "plus", Mint, 1);
        Rise(rig, "skill_doc_curel_loop", "curemark", "plus", Shield, 1);
        Rise(rig, "skill_chef_sweetdessert", "sweet", "heart", Rose, 1);
        Rise(rig, "skill_idol_brave_recieve", "brave", "music-note", Ember, 1);
        Rise(rig, "skill_idol_love_recieve", "adored", "heart", Rose, 1);
        Rise(rig, "skill_idol_speed_recieve", "quick", "lightning", Sky, 1);
    }

    /// <summary>A blade's crescent that sweeps through a quarter turn and fades, tilted by the angle.</summary>
    private static void Slash(Rig rig, string clipName, string prefix, Color color, float seconds, float tilt, float size)
    {
        string arc = $"{prefix}_arc";
        // The size is the arc's radius, so the square around it is twice as wide: 1.6 gives a
        // square of 3.2.
        var area = Rect.FromCenter(Vector2.Zero, new Vector2(size * 2));
        // The arc runs from -70 to 70 degrees, even about the bone's own axis, so the rotation
        // alone aims it. The outline is 0.1 wider than the colour and shows 0.05 on either side;
        // the shorter white arc lies slightly inside as a gleam. The part's area is inflated to
        // leave room for the outer half of the 0.34 stroke.
        rig.Bone(arc, x: 0.6f, y: 1.3f, rotation: tilt).Part(arc, arc, area.Inflate(0.3f), hidden: true, paint: paint => paint
            .Arc(area, -70, 140, Brush.Stroke(Outline, 0.34f)).Arc(area, -70, 140, Brush.Stroke(color, 0.24f))
            .Arc(area.Inflate(-0.08f), -45, 90, Brush.Stroke(Color.White, 0.08f)));
        // The blade is brightest as it passes the tilt, and it ends fully faded, so nothing is
        // left to vanish abruptly when the clip stops.
        rig.Clip(clipName, seconds).Show(arc).Turn(arc, Keys.Through(tilt + 50, tilt, tilt - 40)).Scale(arc, Keys.Through(0.7f, 1, 1.05f))
            .Fade(arc, Keys.Through(0.2f, 1, 0));
    }

    /// <summary>A few marks that float up from the body, one after another, and fade.</summary>
    private static void Rise(Rig rig, string clipName, string prefix, string icon, Color color, float seconds)
    {
        var clip = rig.Clip(clipName, seconds);
        for (int index = 0; index < Marks; index++)
        {
            string mark = $"{prefix}_mark{index}";
            // Gives -0.7, 0 and 0.7, a row centred on the body.
            float x = (index - 1) * 0.7f;
            // The middle mark sits half a unit higher than its neighbours: 1.2, 1.7, 1.2.
            float y = 1.2f + (index % 2 * 0.5f);
            var area = Rect.FromCenter(Vector2.Zero, new Vector2(0.8f));
            // The icon is painted twice, first larger in the outline colour and then at its own
            // size on top, which leaves a dark rim.
            rig.Bone(mark, x: x, y: y).Part(mark, mark, area.Inflate(0.15f), hidden: true, paint: paint => paint
                .Icon(icon, area.Inflate(0.08f), Outline).Icon(icon, area, color));
            // Gives 0.02, 0.17 and 0.32. Without the 0.02, the first mark's start key would fall
            // at the same time as its key at 0.
            float start = 0.02f + (index * 0.15f);
            // Until its start a mark waits unseen at 0.4 of its size. It then climbs 1.4 by the
            // end, so the later marks, with less time left, climb faster. The two equal x keys
            // keep the path upright.
            clip.Show(mark).Move(mark, Keys.Through(x, x), Keys.At((0, y), (start, y), (1, y + 1.4f)))
                .Fade(mark, Keys.At((0, 0), (start, 0), (start + 0.15f, 1), (0.8f, 1), (1, 0)))
                .Scale(mark, Keys.At((0, 0.4f), (start, 0.4f), (start + 0.2f, 1.1f), (1, 0.9f)));
        }
    }

    /// <summary>A cone of light thrown ahead, with a bright core, that flares and dies away.</summary>
    private static void Beam(Rig rig, string clipName, string prefix, Color color, float seconds)
    {
        string cone = $"{prefix}_cone";
        // Both shapes have their point at the bone's origin, so scaling the bone throws the light
        // forward from that point instead of swelling it about its middle.
        Vector2[] outline = [new(0, 0), new(4.2f, 1.1f), new(4.2f, -1.1f)];
        Vector2[] core = [new(0, 0), new(3.6f, 0.35f), new(3.6f, -0.35f)];
        rig.Bone(cone, x: 0.4f, y: 1.1f).Part(cone, cone, new Rect(-0.2f, -1.3f, 4.6f, 2.6f), hidden: true, paint: paint => paint
            .Polygon(outline, color.WithAlpha(0.35f)).Polygon(core, Color.White.WithAlpha(0.75f)).Circle(Vector2.Zero, 0.25f, Color.White));
        // The length is full by the middle key while the height goes on to 1.1, so the beam shoots
        // out first and then widens a little.
        rig.Clip(clipName, seconds).Show(cone).Scale(cone, Keys.Through(0.3f, 1, 1), Keys.Through(0.6f, 1, 1.1f))
            .Fade(cone, Keys.At((0, 0), (0.15f, 1), (0.6f, 0.9f), (1, 0)));
    }

    /// <summary>Rays that shoot out from a flash and fade, for a blow that lands.</summary>
    private static void Burst(Rig rig, string clipName, string prefix, Color color, float seconds, float reach)
    {
        string flash = $"{prefix}_flash";
        // The flash bone is the parent of the rays, so its position ahead of the body and above
        // the ground places the whole burst.
        rig.Bone(flash, x: 1.2f, y: 1.4f).Part(flash, flash, new Rect(-0.7f, -0.7f, 1.4f, 1.4f), hidden: true, paint: paint => paint
            .Circle(Vector2.Zero, 0.55f, color.WithAlpha(0.45f)).Circle(Vector2.Zero, 0.3f, Color.White));
        var clip = rig.Clip(clipName, seconds).Show(flash).Scale(flash, Keys.Through(0.3f, 1.3f, 1.6f)).Fade(flash, Keys.Through(1, 0.8f, 0));
        // A thin dart along the x axis, 0.9 long and widest at 0.3. The rays share this shape, and
        // each bone's rotation aims it.
        Vector2[] blade = [new(0, 0), new(0.3f, 0.1f), new(0.9f, 0), new(0.3f, -0.1f)];
        for (int index = 0; index < Rays; index++)
        {
            string ray = $"{prefix}_ray{index}";
            // The float keeps the fraction if the count ever fails to divide 360, as with 7 rays.
            float angle = index * 360f / Rays;
            // The outline goes under the fill, which covers the inner half of the stroke.
            rig.Bone(ray, flash, rotation: angle).Part(ray, ray, new Rect(0, -0.12f, 0.9f, 0.24f), hidden: true, paint: paint => paint
                .Polygon(blade, Brush.Stroke(Outline, 0.06f)).Polygon(blade, color));
            // The bone's rotation turns the dart but the path is given as x and y, so the
            // direction is worked out here too, in radians for Cos and Sin. With a reach of 2, ray
            // 1 ends near (1.41, 1.41) and ray 2 at (0, 2).
            float x = reach * MathF.Cos(angle * MathF.PI / 180);
            float y = reach * MathF.Sin(angle * MathF.PI / 180);
            clip.Show(ray).Move(ray, Keys.Through(0, x * 0.5f, x), Keys.Through(0, y * 0.5f, y)).Fade(ray, Keys.Through(1, 1, 0));
        }
    }

    /// <summary>A ring on the ground.</summary>
    private static void RingParts(Rig rig, string ring, Color color)
    {
        // Twice as wide as it is high and centred on the origin, so that it looks like a circle
        // lying flat.
        var area = new Rect(-1.6f, -0.8f, 3.2f, 1.6f);
        // The fill, the broad band and the thin white line follow the same oval, so the white runs
        // along the middle of the band.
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
        // Painted from back to front: the pale trail, the shorter shaft over it, then the head,
        // whose tip at 0.75 is just inside the part's right edge at 0.8.
        rig.Part(arrow, arrow, new Rect(-1.4f, -0.2f, 2.2f, 0.4f), hidden: true, paint: paint => paint
            .Line(new(-1.3f, 0), new(0.5f, 0), Spark.WithAlpha(0.5f), 0.18f).Line(new(-0.4f, 0), new(0.5f, 0), Color.Hex(0x8A5A3C), 0.08f)
            .Polygon([new(0.4f, 0.12f), new(0.75f, 0), new(0.4f, -0.12f)], Color.White));
        // Flies 6 units ahead at an even speed in half a second, and stays solid up to the middle
        // key before it fades.
        rig.Clip(clipName, 0.5f).Show(arrow).Move(arrow, Keys.Linear(0, 6)).Fade(arrow, Keys.Through(1, 1, 0));
        return rig;
    }
}

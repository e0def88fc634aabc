/*
 * Builds one package of rippling water for each length of shore, and registers the fishing sounds.
 * Build calls Spot for each length; Spot has Ripples drawn twice, plain and lit, and joins the two
 * pictures into a sprite machine with idle, enter and exit clips. The spot's trigger area reports
 * the fishing activity to the game.
 */
using Tessu.Core;
using Tessu.Engine.Animation;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Work;
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Sandbox.Fishing;

/// <summary>The glinting water of a fishing spot for every length of shore, and the sounds of the fishing game.</summary>
public sealed class FishingContent : ContentModule
{
    /// <summary>
    /// FishingModule lays stretches of 5 tiles, which falls within the 1 to 8 built here. A stretch
    /// longer than this would have no package.
    /// </summary>
    public const int Lengths = 8;

    private const string IdleState = "basic_idle";
    private const float RippleSeconds = 0.3f;

    private static readonly (string Name, Func<Synth> Make)[] Sounds =
    [
        ("sfx_fishing_hook01", () => new Synth(0.3f).Noise(0, 0.08f, 0.9f, 0.3f).Tune("A5", 0.05f, Timbre.Pluck)),
        ("sfx_fishing_hook_jerk01", () => new Synth(0.3f).Slide(0, 0.2f, 660, 220, Timbre.Pluck, 0.3f)),
        ("sfx_fishing_reeling01", () => new Synth(0.6f).Noise(0, 0.6f, 0.6f, 0.12f)),
        ("sfx_fishing_high_tension02", () => new Synth(0.5f).Slide(0, 0.5f, 1200, 1400, Timbre.Buzz, 0.12f)),
        ("sfx_fishing_missing01", () => new Synth(0.5f).Slide(0, 0.4f, 500, 180, Timbre.Flute, 0.25f)),
        ("sfx_fishing_water_splash_large01", () => new Synth(0.6f).Noise(0, 0.5f, 0.4f, 0.4f, swells: true)),
        ("system_fishing_fail01", () => new Synth(0.6f).Tune("E5 C5 A4", 0.12f, Timbre.Bell)),
        ("system_fishing_success01", () => new Synth(0.7f).Tune("C5 E5 G5 C6", 0.1f, Timbre.Bell)),
    ];

    public override void Build(ContentBuilder content)
    {
        for (var length = 1; length <= Lengths; length++)
        {
            // The lambda needs its own copy. A for loop has a single variable, so a callback run
            // after the loop would see 9 for each package.
            int tiles = length;
            content.Package($"{FishingSpot.PackageFolder}/{tiles}", package => package.AddWrapped(Spot(tiles)));
        }

        foreach (var (name, make) in Sounds)
        {
            // The name's prefix picks the kind of audio: system_fishing_fail01 is SYSTEM, while
            // the sfx_ names are SFX. Ordinal comparison keeps this the same under any culture.
            content.Sound(name, name.StartsWith("system", StringComparison.Ordinal) ? AudioType.SYSTEM : AudioType.SFX, make);
        }
    }

    // A square of shore as wide as the stretch is long, with ripples on the water beyond it; standing in it offers the rod, and
    // the ripples light up gold while she stands there.
    private static RigObject Spot(int tiles)
    {
        // As deep as it is wide, and flat: 5 tiles of shore make a square of 5 by 5.
        var length = new Vector3Int(tiles, tiles, 0);
        var (picture, _) = Sketch.Render(length, s => Ripples(s, tiles, lit: false));
        // The same rings in the same places, so that changing from one picture to the other alters
        // only their colours and line width.
        var (lit, _) = Sketch.Render(length, s => Ripples(s, tiles, lit: true));
        var machine = RigMachines.Sprite(
            new AnimationClip(IdleState, RippleSeconds, loops: true).Frames([picture]),
            new AnimationClip("basic_trigger_enter", RippleSeconds).Frames([picture, lit]),
            new AnimationClip("basic_trigger_exit", RippleSeconds).Frames([lit, picture]));
        return new RigObject($"[fishing][{tiles}]", Constant.TAG_NAME_FISHING, length, isSortedBehind: true)
            .Picture("Sprite 0", picture, SortingPosition.BEHIND, machine)
            .Area(UnitEvent.TriggerType.FISHING_ACTIVITY);
    }

    private static void Ripples(Sketch s, int tiles, bool lit)
    {
        // Lit rings are gold with a white one inside and a thicker outer line, 3 against 2.
        var (outer, inner) = lit ? (Palette.Gold, Color.White) : (Color.White.WithAlpha(0.7f), Palette.Glass);
        for (var ring = 0; ring < tiles; ring++)
        {
            // One ring to a tile, centred on it, and 0.8 of a tile beyond the square. With 5 tiles
            // they lie at x = 5.8, with y running from 0.5 to 4.5.
            var at = s.At(tiles + 0.8f, ring + 0.5f, 0);
            s.Paint.Oval(Rect.FromCenter(at, new Vector2(34, 14)), Tessu.Engine.Rendering.Brush.Stroke(outer, lit ? 3 : 2));
            s.Paint.Oval(Rect.FromCenter(at, new Vector2(16, 6)), Tessu.Engine.Rendering.Brush.Stroke(inner, 2));
        }
    }
}

/*
 * Draws the farm bed, the crops' growth pictures and the short effects played over a plot. Bed
 * sketches a wooden box of soil, and its Dress step hangs two blank pictures on each plot: one for
 * the plant and one that can play the clips from Effects. Growth yields the named plant pictures,
 * which FarmContent packs per crop. Names are built from the PlantPlot format strings throughout,
 * so whatever looks a picture up must use the same ones. PlotPoint puts both of a plot's pictures
 * on the same spot.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Maps;
using static Tessu.Sandbox.Maps.Palette;

namespace Tessu.Sandbox.Farms;

/// <summary>The farm bed with its four plots, the plants that grow on them in four stages, and the effects played over them.</summary>
public static class FarmArt
{
    /// <summary>
    /// One id serves three places: the decoration here, the bed's furniture item in FarmItems and
    /// the machine_id of each recipe in FarmContent. As a shared constant it keeps them in step.
    /// </summary>
    public const int BedId = 700110;
    /// <summary>
    /// Must agree with BedLength.X, because PlotPoint gives each plot one tile of the bed's length.
    /// The server also sizes its plot arrays by it, and FarmContent writes it as max_slot.
    /// </summary>
    public const int Plots = 4;

    public const string BedIcon =
        """<path d="M6 30l26-13 26 13-26 13z" fill="#96694A"/><path d="M6 30v8l26 13V43zM58 30v8L32 51V43z" fill="#D3A06C"/><path d="M19 24v4M32 18v4M45 24v4M32 30v4" stroke="#4FAE6B" stroke-width="4"/>""";

    private const float BedHeight = 0.5f;
    private const int PlantWidth = 64;
    private const int PlantHeight = 80;
    private const float PlantScale = 1.4f;

    /// <summary>
    /// Four tiles long, one for each plot, and two deep. PlotPoint centres the row by taking off
    /// half the length: plots 0 to 3 stand at -1.5, -0.5, 0.5 and 1.5.
    /// </summary>
    public static readonly Vector3Int BedLength = new(4, 2, 1);

    private static readonly Color Soil = Color.Hex(0x7A5238);
    /// <summary>
    /// A single pixel of the default colour, used wherever a plot has nothing to show yet.
    /// </summary>
    private static readonly Sprite Nothing = new(new Texture(1, 1, [default]));

    /// <summary>Where a plot's plant stands, in the picture's own coordinates.</summary>
    public static Vector2 PlotPoint(int plot) => Sketch.Project(new Vector3(plot + 0.5f - (BedLength.X / 2f), 0, BedHeight));

    /// <summary>
    /// Static initializers run from top to bottom, so this must stay below BedLength: placed above
    /// it, the bed would be made with a zero size.
    /// </summary>
    public static SampleDecoration Bed { get; } = new(BedId, BedLength, s =>
    {
        s.Box(Wood, new(0, 0, 0), new(BedLength.X, BedLength.Y, BedHeight), Soil);
        // Starts at 1 to draw only the furrows between plots, at x = 1, 2 and 3; the outer edges
        // are the box's own.
        for (var x = 1; x < BedLength.X; x++)
        {
            s.Line(Sketch.Darker(Soil), 3, new(x, 0.1f, BedHeight), new(x, BedLength.Y - 0.1f, BedHeight));
        }
    })
    {
        IsSolid = true,
        Dress = body =>
        {
            for (var plot = 0; plot < Plots; plot++)
            {
                body.Picture(string.Format(Units.Decoration.PlantPlot.NAME_PLANT_RENDERER, plot), Nothing, MyDisplayController.SortingPosition.CENTER);
                // Moves the picture added just before, which is the last child of Falling. Keep
                // each move directly after its own Picture call, or it shifts the wrong one.
                body.Falling.Children[^1].Position = new Vector3(PlotPoint(plot), 0);
                // Added after the plant, with a machine that has a blank idle clip first, so
                // nothing shows over the plot until one of the effects is played.
                body.Picture(string.Format(Units.Decoration.PlantPlot.NAME_EFFECT_ANIMATOR, plot), Nothing, MyDisplayController.SortingPosition.CENTER,
                    RigMachines.Sprite([new AnimationClip("idle", 0.2f, loops: true).Frames([Nothing]), .. Effects()]));
                body.Falling.Children[^1].Position = new Vector3(PlotPoint(plot), 0);
            }
        },
    };

    /// <summary>A crop's growing pictures: a sprout, a leafy plant, a grown one, the ripe crop, and a withered one.</summary>
    public static IEnumerable<(string Name, Sprite Picture)> Growth(int crop)
    {
        // Only the carrot is tested for, so any other crop id gets the pale root.
        string root = crop == FarmItems.Carrot ? "#F0944D" : "#F3E9F7";
        string leaves = "#4FAE6B";
        string[] stages =
        [
            $"""<path d="M32 76v-10" stroke="{leaves}" stroke-width="4"/><ellipse cx="26" cy="64" rx="6" ry="4" fill="{leaves}"/><ellipse cx="38" cy="64" rx="6" ry="4" fill="{leaves}"/>""",
            $"""<path d="M32 76V54M32 62l-10-10M32 62l10-10" stroke="{leaves}" stroke-width="4"/><ellipse cx="21" cy="50" rx="8" ry="5" fill="{leaves}"/><ellipse cx="43" cy="50" rx="8" ry="5" fill="{leaves}"/>""",
            $"""<path d="M32 76V40M32 58L16 40M32 58l16-18M32 50l-8-16M32 50l8-16" stroke="{leaves}" stroke-width="5"/><ellipse cx="32" cy="74" rx="10" ry="5" fill="{root}"/>""",
            $"""<path d="M32 62V30M32 50L14 32M32 50l18-18M32 44l-8-16M32 44l8-16" stroke="{leaves}" stroke-width="5"/><path d="M20 62q12-8 24 0l-12 16z" fill="{root}"/><circle cx="48" cy="24" r="4" fill="#FFF4B8" stroke="none"/>""",
            """<path d="M32 76V56M32 64l-12-4M32 62l12-6" stroke="#A08A5A" stroke-width="4"/><ellipse cx="32" cy="74" rx="9" ry="4" fill="#8A7A5A"/>""",
        ];
        // Runs parallel to stages: the picture at index 4, the withered one, takes the
        // DEATH_GROW_PLANT name. A stage added to one array needs its name at the same index in
        // the other.
        string[] names = ["01", "02", "03", "04", $"{Units.Decoration.PlantPlot.DEATH_GROW_PLANT}"];
        for (var stage = 0; stage < stages.Length; stage++)
        {
            var texture = SvgArt.Outlined(PlantWidth, PlantHeight, stages[stage], PlantScale);
            // The stems meet the ground at y = 76 of 80, which is 4/80 = 0.05 up from the bottom,
            // so this pivot sets the foot of the plant on the plot's point. Being a fraction, it
            // holds at any PlantScale.
            yield return (string.Format(Units.Decoration.PlantPlot.NAME_PLANT_GROW, names[stage]),
                new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.05f)));
        }
    }

    // Seeds falling, drops of water, a basket's lift, a sparkle of ripeness and the soil turned over.
    private static IEnumerable<AnimationClip> Effects()
    {
        (string Name, string[] Frames)[] effects =
        [
            ("seed", ["""<circle cx="28" cy="20" r="4" fill="#F4B73F"/>""", """<circle cx="28" cy="44" r="4" fill="#F4B73F"/><circle cx="38" cy="28" r="4" fill="#F4B73F"/>""", """<circle cx="38" cy="56" r="4" fill="#F4B73F"/>"""]),
            ("water", ["""<path d="M24 14q-5 9 0 12 5-3 0-12z" fill="#7DCFE6"/><path d="M40 22q-5 9 0 12 5-3 0-12z" fill="#7DCFE6"/>""", """<path d="M24 40q-5 9 0 12 5-3 0-12z" fill="#7DCFE6"/><path d="M40 48q-5 9 0 12 5-3 0-12z" fill="#7DCFE6"/>"""]),
            ("harvest", ["""<path d="M20 50h24l-3 14H23z" fill="#D3A06C"/>""", """<path d="M20 30h24l-3 14H23z" fill="#D3A06C"/>"""]),
            ("wink", ["""<path d="M32 20l4 10 10 4-10 4-4 10-4-10-10-4 10-4z" fill="#FFF4B8"/>""", """<path d="M32 28l2 6 6 2-6 2-2 6-2-6-6-2 6-2z" fill="#FFF4B8"/>"""]),
            ("clear", ["""<circle cx="22" cy="64" r="6" fill="#96694A"/><circle cx="42" cy="62" r="5" fill="#96694A"/>""", """<circle cx="18" cy="54" r="5" fill="#96694A"/><circle cx="46" cy="52" r="4" fill="#96694A"/>"""]),
        ];
        foreach (var (name, frames) in effects)
        {
            // Same canvas and pivot as the plants, so that a splash or a seed lines up with the
            // plant below it, though PlantScale is not passed here.
            var sprites = frames.Select(frame => SvgArt.Outlined(PlantWidth, PlantHeight, frame))
                .Select(texture => new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.05f))).ToList();
            yield return new AnimationClip(string.Format(Units.Decoration.PlantPlot.NAME_PLOT_EFFECT, name), 0.6f).Frames(sprites);
        }
    }
}

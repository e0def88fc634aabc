/*
 * Makes the texture packages for the maps and the layer entries that place them. AddShared stores
 * what maps have in common, and AddLayers paints a map's own ground and returns its layers. An
 * entry finds its picture only by name and tag, so the strings given to Entry must match those
 * given to Add. The ground is cut into square sheets, with plain areas replaced by one shared
 * meadow sheet, and the woods are scattered from a seed so that a map gets the same ones on each
 * build.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Maps;

/// <summary>The art layers of a map: its ground, the glints on its water, the woods around it and the flicker of its fires.</summary>
internal static class MapTextures
{
    private const string Shared = "outdoors";
    private const string Meadow = "meadow";
    private const string Ripple = "ripple";
    private const string Flicker = "flicker";
    private const int Sheet = GroundArt.SheetSize;
    private const int RippleFrames = 8;
    private const float RippleSeconds = 2;
    private const float WoodsDensity = 1.5f;
    private const int WoodsDepth = 28;
    private const int WoodsSpacing = 4;

    /// <summary>How far the widest view can look past the corners of a map.</summary>
    private const float Overscan = 900;

    /// <summary>
    /// The order matters: WoodsAround picks trees from the first two, and the bush is kept for the
    /// hedge.
    /// </summary>
    private static readonly SampleDecoration[] Woods = [SampleDecorations.Tree, SampleDecorations.Pine, SampleDecorations.Bush];

    public static void AddShared(ContentBuilder content) => content.Package($"{Resource.UNIT_TEXTURE}/{Shared}", package =>
    {
        // A map of one tile serves only to paint a sheet of grass, for use wherever a map's ground
        // is plain.
        var grass = new GroundArt(new SampleMap(0, Meadow, 1, 1) { Spawn = default });
        Add(package, Shared, Meadow, Still(PaintSheet(grass, new Rect(0, 0, Sheet, Sheet))));
        Add(package, Shared, Flicker, Still(new Sprite(Painter.Paint(64, 64, painter =>
            painter.Fill(Brush.Radial(painter.Area.Center, 32, new Gradient((0, Color.White), (1, Color.White.WithAlpha(0)))))))));
        Array.ForEach(Woods, plant =>
            Add(package, Shared, $"{plant.Id}", Still(Sketch.Render(plant.Length, plant.Draw, WoodsDensity).Picture)));
        AddRipple(package);
    });

    /// <summary>Adds the map's own packages, and gives the "layers" of its file.</summary>
    public static object[] AddLayers(ContentBuilder content, SampleMap map)
    {
        // Sorted by x + y, from far to near, so that nearer plants overlap those behind. The list
        // is used twice below, and ToList keeps the scattering from running again.
        var woods = map.IsIndoors ? [] : WoodsAround(map).OrderBy(plant => plant.Tile.X + plant.Tile.Y).ToList();
        // Five ripples for each patch of deep water, from 0.3 to 0.9 of its radii and each turned
        // 140 degrees from the last. Multiplying by the radii after turning keeps them inside the
        // ellipse.
        var ripples = map.Patches.Where(patch => patch.Ground == Ground.DeepWater).SelectMany(patch => Enumerable.Range(0, 5).Select(i =>
            Entry(Shared, Ripple, GroundArt.ToPixels(patch.Center + new Vector2(0.3f + i * 0.15f, 0).Rotated(i * 140) * patch.Radii))));
        return
        [
            Layer("[BG]ground", [.. AddGround(content, map), .. ripples, .. woods.Where(plant => !IsInFront(plant.Tile)).Select(Planted)]),
            Layer("[FG]woods", woods.Where(plant => IsInFront(plant.Tile)).Select(Planted)),
            Layer("[LI]fires", map.Decorations.Where(placed => placed.Decoration == SampleDecorations.Campfire).Select(FireLight)),
            Media.VideoScreenArt.Layer(map),
        ];

        // Only plants past a near edge may cover the map. On a map of 20 by 20, (21, 5) is in
        // front, while (5, -2) and (-3, 22) go with the ground.
        bool IsInFront(Vector2Int tile) => (tile.X >= map.Size.X || tile.Y >= map.Size.Y) && tile.X >= 0 && tile.Y >= 0;

        object Planted((SampleDecoration Plant, Vector2Int Tile) planted) => Entry(
            Shared, $"{planted.Plant.Id}", Sketch.Project(((Vector2)planted.Tile).WithZ(map.HeightAt(planted.Tile.X, planted.Tile.Y))),
            1 / WoodsDensity);
    }

    private static List<object> AddGround(ContentBuilder content, SampleMap map)
    {
        var art = new GroundArt(map);
        // The map's bounds in pixels, at 32 by 16 for half a tile, plus the overscan. A map of 20
        // by 10 spans (-640, -480) to (320, 0) before it is inflated.
        var view = Rect.FromMinMax(new(-map.Size.X * 32, -(map.Size.X + map.Size.Y) * 16), new(map.Size.Y * 32, 0)).Inflate(Overscan);
        // Floor, not truncation, because the sheets left of and below the origin have negative
        // indices. Both ends are included in the loops.
        var (first, last) = (Vector2Int.Floor(view.Min / Sheet), Vector2Int.Floor(view.Max / Sheet));
        List<object> entries = [];
        for (var row = first.Y; row <= last.Y; row++)
        {
            var name = $"{map.File}_{row - first.Y}";
            // Splits the row's sheets by whether they are plain. A lookup gives an empty sequence
            // for an absent key, so a row of one kind needs no special case.
            var areas = Enumerable.Range(first.X, last.X - first.X + 1)
                .Select(column => new Rect(column * Sheet, row * Sheet, Sheet, Sheet))
                .ToLookup(art.IsPlain);
            entries.AddRange(areas[false].Select(area => Entry(name, $"{area.X}", area.Min)));
            // Indoors a plain sheet gets no entry at all, so no meadow shows around the room.
            entries.AddRange(map.IsIndoors ? [] : areas[true].Select(area => Entry(Shared, Meadow, area.Min)));
            // A row that is plain throughout gets no package, and no entry refers to one.
            if (areas.Contains(false))
            {
                content.Package($"{Resource.UNIT_TEXTURE}/{name}", package =>
                    areas[false].ToList().ForEach(area => Add(package, name, $"{area.X}", Still(PaintSheet(art, area)))));
            }
        }

        return entries;
    }

    /// <summary>A hedge on the edge, and trees beyond it that keep clear of the roads and of the view of the near tiles.</summary>
    private static IEnumerable<(SampleDecoration Plant, Vector2Int Tile)> WoodsAround(SampleMap map)
    {
        // Seeded with the map's id. The order of the rolls is part of the result, so a change to
        // the loops or an extra roll moves the plants.
        var dice = new System.Random(map.Id);
        for (var x = -WoodsDepth; x < map.Size.X + WoodsDepth; x++)
        {
            for (var y = -WoodsDepth; y < map.Size.Y + WoodsDepth; y++)
            {
                // Distances outside the far and near edges; the first tile outside gives 1, and
                // tiles on the map give 0 or less. On a map of 20 by 20, (-1, 5) has behind 1 and
                // (20, 5) has before 1.
                var (behind, before) = (-Math.Min(x, y), Math.Max(x - map.Size.X, y - map.Size.Y) + 1);
                var tile = new Vector2Int(x + dice.Next(2), y + dice.Next(2));
                // The hedge is one tile deep and leaves a gap where the ground is not grass, such
                // as where a road leaves the map.
                if (Math.Max(behind, before) == 1 && map.GroundAt(x, y) == Ground.Grass)
                {
                    yield return (SampleDecorations.Bush, new(x, y));
                }
                else if (x % WoodsSpacing == 0 && y % WoodsSpacing == 0 && (behind > 2 || before > 4)
                    && Enumerable.Range(-2, 4).All(step => map.GroundAt(tile.X + step, tile.Y + step) == Ground.Grass))
                {
                    // Trees stand on a grid of four tiles, shifted by up to one tile each way. The
                    // four tiles checked run along the diagonal from two behind the tree to one
                    // before it, and one that is not grass rules the tree out.
                    yield return (Woods[dice.Next(2)], tile);
                }
            }
        }
    }

    private static void AddRipple(PackageWriter package)
    {
        var frames = Enumerable.Range(0, RippleFrames).Select(frame => new Sprite(Painter.Paint(72, 36, painter =>
        {
            // Grows from 1/8 to 1 as the stroke fades: frame 3 is 32 by 15 at half alpha, and the
            // last frame is fully transparent, so the loop restarts without a jump.
            var grown = (frame + 1f) / RippleFrames;
            painter.Oval(
                Rect.FromCenter(painter.Area.Center, new Vector2(64, 30) * grown), Brush.Stroke(Color.White.WithAlpha(1 - grown), 2.5f));
        }))).ToList();
        var machine = StateMachine.Of(new AnimationClip(Ripple, RippleSeconds, loops: true).Frames(frames));
        // The same frames go in twice, as an animated template and as a sprite sheet with a key
        // every 0.25 seconds.
        Add(package, Shared, Ripple, Still(frames[0]).With<Animator>(new { Machine = machine }));
        package.Add(Ripple, new MySpriteSheetData
        {
            animationLength = RippleSeconds,
            listKeyFrame = [.. frames.Select((sprite, i) => MySpriteSheetData.KeyFrame.Create(i * RippleSeconds / RippleFrames, sprite))],
        });
    }

    /// <summary>
    /// The pivot is zero, so an entry's position is the corner `area.Min`.
    /// </summary>
    private static Sprite PaintSheet(GroundArt art, Rect area) =>
        new(Painter.Paint(Sheet, Sheet, painter => art.Paint(painter, area)), new Rect(0, 0, Sheet, Sheet), Vector2.Zero);

    private static ObjectTemplate Still(Sprite sprite) => new ObjectTemplate("Sprite").With<SpriteRenderer>(new { Sprite = sprite });

    private static void Add(PackageWriter package, string name, string tag, ObjectTemplate picture) =>
        package.Add($"[texture][{name}][{tag}]", new ObjectTemplate($"[texture][{name}][{tag}]").Add(picture));

    private static object Layer(string name, IEnumerable<object> textures) =>
        new { name, groups = new[] { new { name = "all", textures } } };

    /// <summary>
    /// Scale 12 stretches the 64 pixel flicker to 768.
    /// </summary>
    private static object FireLight(SampleMap.Placement fire) => Entry(Shared, Flicker, GroundArt.ToPixels(fire.Tile), scale: 12, light: new
    {
        color = MyColorLightData.ColorToValue(Palette.Lamplight),
        rotation = 0,
        dynamic = new
        {
            channel = LightColorCycler.Channel.All,
            wave = LightColorCycler.Wave.Noise,
            offset = 0.7f,
            amplitude = 0.3f,
            phase = 0,
            frequency = 3,
            faded = true,
        },
    });

    /// <summary>
    /// The property names are keys of the map's file. Light stays null except for fires.
    /// </summary>
    private static object Entry(string name, string tag, Vector2 position, float scale = 1, object? light = null) =>
        new { name, tag, position_x = position.X, position_y = position.Y, scale_x = scale, scale_y = scale, light };
}

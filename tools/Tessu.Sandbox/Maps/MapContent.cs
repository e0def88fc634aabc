/*
 * Turns the lists of decorations and maps into packages and JSON files. Build goes through the
 * decorations, then the maps, then what the maps share; for each map, MapTextures supplies the art
 * layers and FileOf combines them with the floors, the schedules and the placed decorations.
 * Floors are nested by x first and then y, and each decoration's z is the height of the map at its
 * tile.
 */
using Tessu.Maps;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Maps;

/// <summary>The files, art and minimaps of every sample map, and the package of every sample decoration.</summary>
public sealed class MapContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        foreach (var decoration in SampleDecorations.All)
        {
            content.Package($"{Resource.UNIT_DECORATION}/{decoration.Id}", decoration.AddTo);
        }

        foreach (var map in SampleMaps.All)
        {
            // AddLayers runs first: it adds the map's texture packages and returns the entries
            // that refer to them, which FileOf takes as its `layers`.
            content.Json(EditMap.MapFileFolder + map.File, FileOf(map, MapTextures.AddLayers(content, map)));
            content.Package($"{Resource.FILE_MINIMAP}/{map.File}", package => package.Add(map.File, MinimapArt.Picture(map)));
        }

        // Called once, outside the loop, because the layers of different maps refer to the same
        // shared textures.
        MapTextures.AddShared(content);
        content.Package(MinimapTexture.SlicePackage, MinimapArt.AddSlices);
        content.Json(MyIsometricMap.FogMapManager.PartitionFile, new[] { SampleDecorations.Partition.Id });
    }

    /// <summary>The contents of a map's file. Its decorations have the uids from 1 up.</summary>
    public static object FileOf(SampleMap map, params object[] layers) => new
    {
        length_x = map.Size.X,
        length_y = map.Size.Y,
        floors = Enumerable.Range(0, map.Size.X).Select(x => Enumerable.Range(0, map.Size.Y).Select(y => map.FloorValue(x, y))),
        name = map.Id,
        max_zoom = map.MaxZoom,
        key = map.File,
        count = map.Decorations.Count,
        sounds = MapAtmosphere.SoundsOf(map),
        filters = MapAtmosphere.FiltersOf(map),
        decorations = map.Decorations.Select((placed, index) => new
        {
            name = $"{placed.Decoration.Id}",
            position_x = placed.Tile.X,
            position_y = placed.Tile.Y,
            position_z = map.HeightAt(placed.Tile.X, placed.Tile.Y),
            rotation = placed.Facing,
            specific = new { uid = index + 1, special_variable = placed.Name },
        }),
        layers,
    };
}

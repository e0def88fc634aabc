using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.WorldMaps;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The world data and the map names.</summary>
public sealed class WorldDataContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        var maps = SampleMaps.All.Select(map =>
            new MapData { mapJson = map.File, mapLabel = map.Id, showInWiki = true, worldType = WorldType.HOME_TOWN });
        content.Json(WorldData.FilePath, new WorldData { mapDatas = [.. maps] });
        content.Table(
            MapDataDisplay.Table,
            SampleMaps.All.Select(map => new { mapID = map.Id, mapJson = map.File, mapName = map.Name, displayName = map.Name }));
    }
}

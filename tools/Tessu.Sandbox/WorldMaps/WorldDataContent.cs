using Tessu.Sandbox.Content;
using Tessu.WorldMaps;

namespace Tessu.Sandbox.WorldMaps;

/// <summary>The world data and the map names.</summary>
public sealed class WorldDataContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        // PENDING SampleMaps: list every sample map in both files
        content.Json(WorldData.FilePath, new WorldData { mapDatas = [new MapData { mapJson = WorldData.FallbackMap }] });
        content.Table(MapDataDisplay.Table, Array.Empty<MapDataDisplay>());
    }
}

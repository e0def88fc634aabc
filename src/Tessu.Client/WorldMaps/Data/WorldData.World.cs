namespace Tessu.WorldMaps;

public sealed partial class WorldData
{
    /// <summary>One world map, with the places drawn on it and the maps that lie inside them.</summary>
    public sealed class World
    {
        public string name = "";
        public WorldType worldType;
        public string mapdisplayFileName = "vtq_gui_mapdisplay001";
        public string dayTimeMap = "worldmap_day_001";
        public string nightTimeMap = "worldmap_night_001";
        public List<TaxiNode> taxiNodes = [];
        public List<SubMap> subMaps = [];
        public List<SubMap> directSubMaps = [];

        /// <summary>Whether this world holds a map. The node is the map's own or, for a sub-map, that of the map around it.</summary>
        public bool FindLocation(string mapJson, out TaxiNode? taxiNode, out bool isSubmap) =>
            FindLocation(mapJson, taxiNodes, out taxiNode, out isSubmap);

        internal bool FindLocation(string mapJson, List<TaxiNode> outerNodes, out TaxiNode? taxiNode, out bool isSubmap)
        {
            taxiNode = taxiNodes.Find(node => node.mapJson == mapJson);
            var subMap = taxiNode is null ? subMaps.Find(map => map.mapJson == mapJson) : null;
            isSubmap = subMap is not null;
            if (subMap is not null)
            {
                taxiNode = outerNodes.Find(node => node.mapJson == subMap.sub_map_of);
            }

            return isSubmap || taxiNode is not null;
        }
    }
}

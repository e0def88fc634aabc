/*
 * Hides and reveals the rooms of a map according to the room the player is in. Create builds a
 * manager when the tile groups differ, and its constructor turns them into rectangles, then into
 * fog objects under one root. From then on ShowGroupID switches the fog and the registered
 * textures, and remembers the current group so that textures added later start in the right state.
 * The map's own methods forward to the manager, and do nothing or return an empty result when
 * there is none.
 */
namespace Tessu.Maps;

public sealed partial class MyIsometricMap
{
    /// <summary>Present only when the map has more than one room group.</summary>
    public FogMapManager? fogMapManager;

    public bool ExistGroupID() => fogMapManager is not null;

    public void ShowGroupID(byte currentGroupID, byte alphaGroupID) => fogMapManager?.ShowGroupID(currentGroupID, alphaGroupID);

    public void AddTextureObjectToGroupID(byte group, SceneObject target) => fogMapManager?.AddTextureObjectToGroupID(group, target);

    public int[] GetPartitionDecorationID() => fogMapManager?.GetPartitionDecorationID() ?? [];

    /// <summary>Covers the rooms that the player is not in, and shows the textures of the one that they are in.</summary>
    public sealed class FogMapManager
    {
        public const byte SHOW_ALWAY_GROUP_ID = 0;
        public const byte CORRIDOR_GROUP_ID = 1;
        public const byte OUT_OF_AREA_GROUP_ID = 31;
        public const int TOTAL_MAP_GROUP = 32;
        public const string PartitionFile = "file/settings/decoration/partition";

        private readonly int[] listPartitionDecorationID = LoadPartitionDecorationID();
        private readonly Dictionary<byte, Queue<Renderer>> listTextureObject = [];
        private readonly Dictionary<byte, SceneObject> listGroupObject = [];
        /// <summary>
        /// Holds the shared pillar mesh once, then one mesh for each fogged room, so that Destroy
        /// can clear them all.
        /// </summary>
        private readonly Mesh[] listGroupMesh;
        /// <summary>
        /// The group last passed to ShowGroupID. AddTextureObjectToGroupID reads it, so the two
        /// must stay in step.
        /// </summary>
        private byte group;

        public FogMapManager(string name, SceneObject parent, Vector2Int mapTileLength, byte[,] mapTileGroup)
        {
            listGroupMesh = CreateGroupObject(new SceneObject(name, parent), CalcGroupData(mapTileLength, mapTileGroup), mapTileLength);
            // Group 0 never gets fog, so this start covers all the fogged rooms at floor level and
            // leaves the upper fog and pillars off.
            ShowGroupID(SHOW_ALWAY_GROUP_ID, SHOW_ALWAY_GROUP_ID);
        }

        public static void Create(MyIsometricMap map, string name, SceneObject parent)
        {
            var groups = map.mapTileGroup;
            // Compares against the first tile, not against 0: a map filled wholly with group 5
            // gets no manager. An empty array gives null too, as the test then never runs.
            var hasRooms = groups.Cast<byte>().Any(id => id != groups[0, 0]);
            map.fogMapManager = hasRooms ? new FogMapManager(name, parent, map.mapTileLength.XY, groups) : null;
        }

        /// <summary>The decorations that stand as walls between rooms.</summary>
        public int[] GetPartitionDecorationID() => listPartitionDecorationID;

        /// <param name="alphaGroupID">The room in front of the player, whose fog is thinned so as not to hide them.</param>
        public void ShowGroupID(byte currentGroupID, byte alphaGroupID)
        {
            group = currentGroupID;
            foreach (var (id, fog) in listGroupObject)
            {
                fog.SetActive(id != group);
                foreach (var upper in fog.Children)
                {
                    // The children are the raised fog and the pillars, shown only from the
                    // corridor. ShowGroupID(1, 3) raises the fog of the other rooms and thins that
                    // of room 3; ShowGroupID(2, 0) leaves floor fog alone, on all but room 2.
                    upper.SetActive(group == CORRIDOR_GROUP_ID);
                    upper.GetComponent<MeshRenderer>()!.Material =
                        id == alphaGroupID ? Constant.MATERIAL_MESH_FOG_MAP_SUB : Constant.MATERIAL_MESH_FOG_MAP_MAIN;
                }
            }

            foreach (var (id, renderers) in listTextureObject)
            {
                foreach (var renderer in renderers)
                {
                    renderer.Enabled = id == group;
                }
            }
        }

        public void AddTextureObjectToGroupID(byte id, SceneObject target)
        {
            // Textures of group 0 are not registered, so ShowGroupID never switches them off.
            if (id == SHOW_ALWAY_GROUP_ID)
            {
                return;
            }

            listTextureObject.TryAdd(id, []);
            foreach (var renderer in target.GetComponents<Renderer>().Where(renderer => renderer is SpriteRenderer or MeshRenderer))
            {
                // Set here as well as in ShowGroupID, since a texture may arrive after the room
                // was last switched and would otherwise keep its old state until the next switch.
                renderer.Enabled = id == group;
                listTextureObject[id].Enqueue(renderer);
            }
        }

        /// <summary>The fog's objects go with the map's.</summary>
        public void Destroy()
        {
            group = SHOW_ALWAY_GROUP_ID;
            Array.ForEach(listGroupMesh, mesh => mesh.Clear());
            listTextureObject.Clear();
            listGroupObject.Clear();
        }

        private static int[] LoadPartitionDecorationID()
        {
            int[] ids = [];
            // The array is assigned only after parsing has finished, so a failed load leaves it
            // empty, as does a null result.
            Log.Guard(() => ids = ResourceManager.LoadByteArray(PartitionFile).GetJsonUTF8()?.ToObject<int[]>() ?? []);
            return ids;
        }

        /// <summary>Each room as rectangles, found as the floors' are with the room standing in for the height.</summary>
        private static ILookup<byte, EditMap.FloorGroup> CalcGroupData(Vector2Int size, byte[,] groups) =>
            EditMap.GroupTiles(size, (x, y) => new EditMap.FloorData(new Vector2Int(x, y), groups[x, y], block: false))
                .ToLookup(member => (byte)member.top.height);

        private Mesh[] CreateGroupObject(SceneObject root, ILookup<byte, EditMap.FloorGroup> rooms, Vector2Int size)
        {
            var pillar = InstanceMesh.Create("pillar");
            List<Mesh> meshes = [pillar];
            // Groups 1 to 31 get fog; 0 and anything from 32 up are left uncovered.
            foreach (var room in rooms.Where(room => room.Key is > SHOW_ALWAY_GROUP_ID and < TOTAL_MAP_GROUP))
            {
                var mesh = InstanceMesh.Combine("fog", room, size);
                meshes.Add(mesh);
                var fog = listGroupObject[room.Key] = InstanceMesh.Setup(new SceneObject($"[group][{room.Key}]", root), mesh, false);
                // The area outside the rooms has floor fog only, so it has no children for
                // ShowGroupID to raise or thin.
                if (room.Key == OUT_OF_AREA_GROUP_ID)
                {
                    continue;
                }

                // Reuses the floor mesh, lifted by the pillar's height so that the column tops
                // meet it.
                InstanceMesh.Setup(new SceneObject($"[upper][{room.Key}]", fog), mesh, true).LocalPosition = new(0, InstanceMesh.Height, 0);
                foreach (var (n, member) in room.Index())
                {
                    // One pillar stands at the top tile of each rectangle, not on every tile. They
                    // share one mesh and differ only in position.
                    InstanceMesh.Setup(new SceneObject($"[pillar][{room.Key}][{n}]", fog), pillar, true).LocalPosition =
                        Convert.Transform.Position.IsometricToWorld(((Vector2)member.top.position).WithZ(0));
                }
            }

            return [.. meshes];
        }
    }
}

/*
 * Holds what the guide is after and picks the nearest of several places. A setter replaces the
 * kind, map, id and places together, so nothing of the last target's place survives; PathAssist
 * then calls UpdateCurrentPath, which fills current_map_name and current_target_pos from them.
 */
namespace Tessu.WorldMaps;

public sealed partial class PathAssist
{
    public enum PathType
    {
        NPC = 0,
        UnitMoveAble = 1,
        MAP = 2,
        LOCATION_IN_MAP = 3,
    }

    /// <summary>Where the guide leads.</summary>
    public sealed class PathingData
    {
        public PathType pathType;
        public UnitType unitType;
        public string destination_map = "";
        public string current_map_name = "";
        public Vector3 location;
        public IReadOnlyList<Vector2>? locations;
        /// <summary>
        /// The point the arrow aims at now: the first warp of the route while one remains,
        /// otherwise the target itself. For a moving unit Step rewrites it.
        /// </summary>
        public Vector3 current_target_pos;
        public int target_id = -1;

        public void SetPathingDataToNPC(int npcId) =>
            (pathType, destination_map, target_id, location, locations) = (PathType.NPC, "", npcId, Vector3.Zero, null);

        public void SetPathingDataToMap(string mapJson) =>
            (pathType, destination_map, target_id, location, locations) = (PathType.MAP, mapJson, -1, Vector3.Zero, null);

        public void SetPathingDataToMapLocation(string mapJson, Vector2 at)
        {
            (pathType, destination_map, target_id) = (PathType.LOCATION_IN_MAP, mapJson, -1);
            SetSourceLocation(new Vector3(at, 0), null);
        }

        public void SetPathingDataToMapLocation(string mapJson, IEnumerable<Vector2> candidates)
        {
            (pathType, destination_map, target_id) = (PathType.LOCATION_IN_MAP, mapJson, -1);
            // The spread runs the sequence once and keeps the results; an empty one leaves
            // GetLocation to return the zero vector.
            SetSourceLocation(Vector3.Zero, [.. candidates]);
        }

        public void SetPathingDataToUnitMoveAble(Unit unit, string currentMap)
        {
            (pathType, destination_map, target_id, unitType) = (PathType.UnitMoveAble, currentMap, unit.uId, unit.GetUnitType());
            // A snapshot only: the guide aims by the unit's live position, looked up by unitType
            // and target_id.
            SetSourceLocation(unit.IsometricPosition, null);
        }

        /// <summary>A sequence of one is that one location.</summary>
        public void SetSourceLocation(Vector3 location, IReadOnlyList<Vector2>? locations)
        {
            (this.location, this.locations) = locations is [var only] ? (new Vector3(only, 0), null) : (location, locations);
        }

        /// <summary>The candidate nearest to a point, the first among equals; the single location when there is none.</summary>
        public Vector3 GetLocation(Vector3 currentPos)
        {
            if (locations is not { Count: > 0 } candidates)
            {
                return location;
            }

            var best = candidates[0];
            float bestDistance = float.MaxValue;
            foreach (var candidate in candidates)
            {
                // The Z term is equal for all candidates, so it never changes which wins: from (0,
                // 0, 2), (3, 4) gives √29 and beats (6, 0) with √40.
                float distance = MathF.Sqrt(MathF.Pow(currentPos.X - candidate.X, 2) + MathF.Pow(currentPos.Y - candidate.Y, 2) + (currentPos.Z * currentPos.Z));
                if (distance < bestDistance)
                {
                    (best, bestDistance) = (candidate, distance);
                }
            }

            return new Vector3(best, 0);
        }
    }
}

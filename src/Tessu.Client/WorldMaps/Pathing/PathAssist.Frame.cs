/*
 * Keeps the arrow's parent and angle in step with the player and the target that UpdateCurrentPath
 * left in pathingData. Step refreshes the positions and measures the distance, then parks the
 * arrow, brings it back over the player or turns it. isOverHead carries the parked state from
 * frame to frame.
 */
namespace Tessu.WorldMaps;

// The step of every frame: follow, park over the target when close, or turn towards it.
public sealed partial class PathAssist
{
    protected override void OnLateUpdate()
    {
        try
        {
            Step();
        }
        catch (Exception failure)
        {
            GameManager.DebugLogError(failure);
        }
    }

    private void Step()
    {
        if (LoadManager.IsLoading)
        {
            return;
        }

        if (Player.SelfPlayer is not { } self)
        {
            GameManager.DebugLogError("self player == null");
            Destroy();
            return;
        }

        playerPos = self.IsometricFloorTile;
        var data = pathingData;
        if (data.pathType == PathType.UnitMoveAble)
        {
            if (Unit.GetUnit(data.unitType, data.target_id) is not { Main: not null } unit)
            {
                Destroy();
                return;
            }

            data.current_target_pos = unit.IsometricPosition;
        }
        else if (data.pathType == PathType.MAP && data.current_map_name == data.destination_map)
        {
            // A map target has no point to settle over, so arriving on that map ends the guide.
            Destroy();
            return;
        }

        // Height is ignored and the limit is strict: from (10, 10) to (13, 14) is 5, in range of
        // 6; to (16, 10) is 6, not in range.
        float d = Vector2.Distance(playerPos.XY, data.current_target_pos.XY);
        inRange = d < destroyRange;
        // While warps remain on the route destroyOnReach is false, so the arrow keeps turning
        // towards the next warp even close by.
        if (destroyOnReach && !isOverHead)
        {
            if (inRange)
            {
                Park();
                return;
            }
        }
        else if (isOverHead)
        {
            if (!inRange)
            {
                isOverHead = false;
                FollowPlayer();
                SetReached(false);
            }

            return;
        }

        // The isometric heading, the facing that units take, runs the other way round from the arrow's angle.
        pointer.Rect.LocalAngle = -Constant.CalcIsometricRotation(playerPos, data.current_target_pos);
    }

    /// <summary>Back over the player before a map change takes the target, and the arrow with it, away.</summary>
    public void Unpark()
    {
        isOverHead = false;
        FollowPlayer();
        SetReached(false);
    }

    private void Park()
    {
        // Set before the body is looked up, so a missing unit is logged once and not again each
        // frame in range.
        isOverHead = true;
        var data = pathingData;
        switch (data.pathType)
        {
            case PathType.NPC or PathType.UnitMoveAble:
                Unit? unit = data.pathType == PathType.NPC ? NPC.GetNPCByID(data.target_id) : Unit.GetUnit(data.unitType, data.target_id);
                if (unit?.Main is not { } body)
                {
                    GameManager.DebugLogWarning("Try to path to Unit " + data.target_id + " is null");
                    return;
                }

                SetParent(body.fallingGroup, (int)OverUnit);
                break;
            case PathType.LOCATION_IN_MAP:
                SetParent(Map.Container, (int)OverPlayer);
                var world = Convert.Transform.Position.IsometricToScreen(data.current_target_pos);
                // Must follow SetParent, which overwrites the local position with a plain height
                // above the parent's origin.
                Holder.LocalPosition = new Vector3(world.X, world.Y + OverPlayer, 0);
                break;
        }

        pointer.Rect.LocalAngle = PointingDown;
        SetReached(true);
    }
}

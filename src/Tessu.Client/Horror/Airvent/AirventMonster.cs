/*
 * Holds one monster's place in the vents as a start cell, a target cell and the share of the path
 * covered. MonsterUpdate, called with the clock and the frame's length, either advances that share
 * or, once the rest is over, picks a side of the current cell. Both SetNewDirection overloads
 * store the start, side and progress, then pass the target cell to SetPathDone, which measures the
 * path and lets movement begin. On arrival the target becomes the new start, so Position stays
 * continuous between journeys.
 */
namespace Tessu.Horror;

/// <summary>
/// A monster of the vents, moved by the client alone: it walks from cell to cell along straight corridors, rests, and chooses
/// again; a flight from the light covers any distance in the same short time.
/// </summary>
public sealed class AirventMonster
{
    public const float DELAY_AFTER_WALK = 2;
    public const float DELAY_AFTER_FLEE = 5;
    public const float SOUND_COOL_DOWN = 5;

    public int monster_id;
    public int monster_uid;
    public Vector2 minimap_position;
    public AirVent.AirVentBlock start_block = null!;
    public AirVent.AirVentBlock? target_block;
    public AirVent.Direction current_direction;
    /// <summary>
    /// Share of the path covered, from 0 to 1; the last step may overshoot 1, which is why Position
    /// clamps it.
    /// </summary>
    public float distance_progressed;
    public bool distance_reached;
    public int distance;
    public float distance_to_player;
    public float distance_to_player_last_frame;
    public bool isPause;
    public bool isChasing;
    public bool isFleeing;
    public bool spawned;
    public bool haveTargetBlock;
    public float move_speed = 0.4f;
    /// <summary>
    /// Share of the whole path per second, unlike move_speed, which is in cells per second: at 0.6
    /// a flight takes about 1.7 seconds.
    /// </summary>
    public float move_speed_flee = 0.6f;
    public float nextActionTime;
    public Animator? minimapIcon;
    public float nextSoundPlay;
    public bool isPlayedSound;
    public TessuAudio? lastPlayed;

    public AirventMonster(int id, int uid, AirVent.AirVentBlock start, float walkSpeed, float fleeSpeed)
    {
        (monster_id, monster_uid, start_block, move_speed, move_speed_flee) = (id, uid, start, walkSpeed, fleeSpeed);
    }

    public Vector2Int StartPosition => start_block.block_index;

    /// <summary>
    /// Without a target this is the start cell, so Position then gives that cell whatever the
    /// progress.
    /// </summary>
    public Vector2Int TargetPosition => (target_block ?? start_block).block_index;

    /// <summary>Where it is between its two cells, in cell units.</summary>
    public Vector2 Position
    {
        get
        {
            var (from, to) = ((Vector2)StartPosition, (Vector2)TargetPosition);
            return from + ((to - from) * Math.Clamp(distance_progressed, 0, 1));
        }
    }

    public void MonsterUpdate(float time, float deltaTime)
    {
        if (haveTargetBlock && !isPause)
        {
            // Dividing by the distance turns cells per second into a share of the path: at 0.4
            // over 4 cells, 0.1 per second, so 10 seconds.
            distance_progressed += (isFleeing ? move_speed_flee : move_speed / distance) * deltaTime;
            if (distance_progressed >= 1)
            {
                start_block = target_block ?? start_block;
                (isPause, distance_reached, haveTargetBlock) = (true, true, false);
                // Must be read before isFleeing is cleared below, or a flight would get the
                // shorter rest of a walk.
                nextActionTime = time + (isFleeing ? DELAY_AFTER_FLEE : DELAY_AFTER_WALK);
                isFleeing = false;
            }

            return;
        }

        if (!haveTargetBlock && time > nextActionTime)
        {
            var sides = start_block.validDirection;
            if (sides.Count == 0)
            {
                GameManager.DebugLogError("DestroyMonster this monster got an error ?");
                return;
            }

            var side = sides.Count == 1 ? sides[0] : sides[Rng.Range(0, sides.Count)];
            SetNewDirection(start_block, side, Rng.Value < 0.5f, 0);
        }
    }

    /// <summary>Heads off through a side: to the far end of its corridor, or to a cell on the way.</summary>
    public void SetNewDirection(AirVent.AirVentBlock start, AirVent.Direction side, bool toLastIndex, float progress)
    {
        var last = start.GetDirectionData(side).lastIndex;
        var target = toLastIndex ? last
            : new Vector2Int(Rng.Range(last.X, start.block_index.X), Rng.Range(last.Y, start.block_index.Y));
        (start_block, current_direction, distance_progressed) = (start, side, progress);
        // The start and progress must already be stored, since SetPathDone reads both.
        SetPathDone(target);
    }

    /// <summary>Heads for a given cell.</summary>
    public void SetNewDirection(AirVent.AirVentBlock start, AirVent.AirVentBlock target, AirVent.Direction side, float progress)
    {
        (start_block, current_direction, distance_progressed) = (start, side, progress);
        SetPathDone(target.block_index);
    }

    /// <summary>
    /// Throws when the cell is not in the vent's dictionary, leaving the previous target and flags
    /// unchanged.
    /// </summary>
    public void SetPathDone(Vector2Int target)
    {
        if (!AirVent.TryGetBlockDict(AirVent.PositionToBlockId(target), out var block) || block is null)
        {
            GameManager.DebugLog($"start_block_index {StartPosition}");
            GameManager.DebugLog($"target_block_index {target}");
            GameManager.DebugLog($"distance_progressed {distance_progressed}");
            GameManager.DebugLog($"PositionToBlockId(target_block_index) {AirVent.PositionToBlockId(target)}");
            throw new InvalidDataException("DestroyMonster this monster got an error ?");
        }

        target_block = block;
        distance = Math.Abs(target.X - StartPosition.X) + Math.Abs(target.Y - StartPosition.Y);
        isPause = false;
        // A path begun at full progress still has its arrival handled by the next MonsterUpdate,
        // because haveTargetBlock is set.
        distance_reached = distance_progressed >= 1;
        haveTargetBlock = true;
    }
}

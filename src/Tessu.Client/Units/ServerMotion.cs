namespace Tessu.Units;

/// <summary>
/// How a unit that the server moves follows its reports: it steers, with a critically damped spring, toward the reported position
/// pushed on along the reported velocity, unless it is nearer the report itself.
/// </summary>
public sealed class ServerMotion
{
    public const float SERVER_VELOCITY_TO_ANIM_SPEED = 0.1f;
    public const float MONSTER_POSITION_EXTRAPOLATION_MUL = 0.2f;
    public const float SmoothTime = 0.1f;

    /// <summary>Where nothing has been reported yet.</summary>
    public static readonly Vector2 Unset = new(9999999, 9999999);

    public Vector2 serverPosition = Unset;
    public Vector2 targetPosition = Unset;
    public Vector2 serverVelocity;

    /// <summary>The spring's own velocity.</summary>
    public Vector2 currentVel;

    public void Report(Vector2 here, Vector2 position, Vector2 velocity, float moveSpeed)
    {
        (serverPosition, serverVelocity) = (position, velocity);
        targetPosition = position + (velocity * SERVER_VELOCITY_TO_ANIM_SPEED * moveSpeed * MONSTER_POSITION_EXTRAPOLATION_MUL);
        if (Vector2.Distance(here, serverPosition) < Vector2.Distance(here, targetPosition))
        {
            targetPosition = serverPosition;
        }
    }

    /// <summary>A report to stand at once; the spring keeps its velocity.</summary>
    public void Place(Vector2 position) => (serverPosition, targetPosition, serverVelocity) = (position, position, Vector2.Zero);

    /// <summary>A report of where the unit is going and which way it faces; the spring takes it there.</summary>
    public void Follow(Unit unit, Vector2 position, Vector2 velocity, float moveSpeed, float degree)
    {
        Report(unit.IsometricPosition.XY, position, velocity, moveSpeed);
        unit.Turn(degree);
    }

    /// <summary>Puts the unit there at once, on the floor of that tile, facing that way.</summary>
    public void Put(Unit unit, Vector2 position, float degree)
    {
        Place(position);
        unit.IsometricPosition = new Vector3(position, Constant.GetIsometricFloor(position));
        unit.Turn(degree);
    }

    /// <summary>One frame of the spring.</summary>
    public Vector2 Step(Vector2 here) => MathUtil.SmoothDamp(here, targetPosition, ref currentVel, SmoothTime, Clock.Delta);
}

namespace Tessu.Units;

// Following the server: a spring toward where the monster will be a moment from now, or a scripted move.
public sealed partial class Monster
{
    private const float MovingSpeed = 0.25f;
    private const float StillVelocity = 0.01f;
    private const float DefaultVelocityFactor = 5;

    private readonly ServerMotion motion = new();

    /// <summary>The floor under the monster, asked again only once it or a floor has moved.</summary>
    private readonly KeptPointQuery floorUnder = new();
    private bool skipMovementUpdate;

    public Sequence? current_movementSequence { get; private set; }

    public Vector2 ServerPosition => motion.serverPosition;

    public Vector2 TargetPosition => motion.targetPosition;

    /// <summary>Steers toward the reported position pushed on along the reported velocity, unless the monster is nearer the report.</summary>
    public void PositionUpdate(float x, float y, float velocityX, float velocityY, float degree) =>
        motion.Follow(this, new Vector2(x, y), new Vector2(velocityX, velocityY), Status.MoveSpeed, degree);

    /// <summary>Puts the monster there at once.</summary>
    public void ServerSetPosition(float x, float y, float degree) => motion.Put(this, new Vector2(x, y), degree);

    /// <summary>The velocity that a report without one stands for: on from here toward the reported place, so the spring leads into it.</summary>
    public Vector2 CalculateDefaultVelocity(float targetX, float targetY) =>
        (new Vector2(targetX, targetY) - IsometricPosition.XY) * DefaultVelocityFactor;

    /// <summary>Plays a move that a skill scripted; the spring rests meanwhile.</summary>
    public void SpecialMovement(float serverX, float serverY, Sequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        if (current_movementSequence is { IsActive: true } previous)
        {
            GameManager.DebugLogWarning("Killed un finished sequence");
            previous.Kill();
        }

        current_movementSequence = sequence;
        motion.serverPosition = new Vector2(serverX, serverY);
        motion.serverVelocity = CalculateDefaultVelocity(serverX, serverY);
        sequence.SetAutoKill(true);
        sequence.InsertCallback(0, () => skipMovementUpdate = true).InsertCallback(0, () => GameManager.DebugLog("special movement START"));
        sequence.AppendCallback(() => skipMovementUpdate = false).AppendCallback(() => GameManager.DebugLog("special movement END"));
        sequence.Play();
    }

    private void OnMovementUpdate(float time, float deltaTime)
    {
        if (Status.IsDead() || skipMovementUpdate)
        {
            return;
        }

        var next = Main is null ? motion.serverPosition : motion.Step(IsometricPosition.XY);
        IsometricPosition = new Vector3(next, Constant.CalcIsometricHeight(floorUnder.Ask(next, Constant.StaticFloors)));
        PlayAnimationMove(motion.currentVel.Length() > StillVelocity ? MovingSpeed : 0);
    }
}

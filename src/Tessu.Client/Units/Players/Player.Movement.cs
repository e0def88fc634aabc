namespace Tessu.Units;

// The own player's walking, and the gliding of other players to where the server says they are.
public sealed partial class Player
{
    public const string DeadLock = "Dead";
    public const string StaggerLock = "stagger";

    private const float ForcePerSpeed = 0.01f;
    private const float MaxForce = 0.6f;
    private const float GlidesPerSecond = 5;
    private const float LongestGlide = 30;
    private const float ArrivalDistance = 0.01f;

    /// <summary>How far another player may drift from where an endless animation began before it ends.</summary>
    private const float AnimationLeash = 1.5f;

    private Routine? otherPlayerPositionSmoothingRoutine;
    private Glider glide;
    private GlideSteps? glideSteps;

    public bool IsMoving { get; set; }

    public bool isSit { get; set; }

    public bool isFloorSit { get; set; }

    public bool IsMovementControllerEnabled { get; private set; }

    /// <summary>Mirrors the movement input, as some buffs do.</summary>
    public bool invertMovement { get; set; }

    /// <summary>Of length 1, or zero.</summary>
    public Vector2 inputMovementAxis { get; private set; }

    /// <summary>Freezes or releases the own player.</summary>
    public static void MovementControllerSelfPlayer(bool enable)
    {
        GameManager.DebugLog($"MovementControllerSelfPlayer {enable}");
        if (SelfPlayer is not { } self)
        {
            GameManager.DebugLogError("self player is null");
            return;
        }

        try
        {
            if (enable)
            {
                self.EnableMovementController();
            }
            else
            {
                self.DisableMovementController();
            }
        }
        catch (Exception e)
        {
            // The panel or minigame that asked goes on, with the player as it was.
            GameManager.DebugLogError(e.Message);
        }
    }

    /// <summary>Glides a player to a reported position, in a fifth of a second however far it is.</summary>
    public static void OtherPlayerPositionUpdate(Player? player, float newX, float newY)
    {
        var goal = new Vector2(newX, newY);
        if (player?.Main is not { } main || !float.IsFinite(newX + newY))
        {
            return;
        }

        player.isSit = player.isFloorSit = false;
        if (Vector2.Distance(player.playAnimationPosition, goal) > AnimationLeash)
        {
            player.InterruptAnimation();
        }

        // Reports come several times a second for every walker, so a glide under way takes the new goal instead of a new routine.
        var isGliding = player.BeginGlide(goal);
        if (player.otherPlayerPositionSmoothingRoutine is not { IsRunning: true } smoothing)
        {
            player.otherPlayerPositionSmoothingRoutine = isGliding ? main.StartRoutine(player.Glide()) : null;
        }
        else if (!isGliding)
        {
            smoothing.Stop();
            player.otherPlayerPositionSmoothingRoutine = null;
        }
    }

    public void EnableMovementController()
    {
        if (!IsMovementControllerEnabled && PhysicsController is { } physics)
        {
            (IsMovementControllerEnabled, inputMovementAxis) = (true, Vector2.Zero);
            physics.AddPhysicsFixedUpdateEvent(OnMovementUpdate, trigger: true);
            InputManager.instance?.AddInputListener(OnMovementController);
        }
    }

    public void DisableMovementController()
    {
        if (IsMovementControllerEnabled)
        {
            (IsMovementControllerEnabled, inputMovementAxis) = (false, Vector2.Zero);
            PlayerAvatar.PlayAnimationIdle();
            PhysicsController?.RemovePhysicsFixedUpdateEvent(OnMovementUpdate);
            InputManager.instance?.RemoveInputListener(OnMovementController);
        }
    }

    private void OnMovementController(InputInstance input)
    {
        if (input.inputType == InputType.MOVEMENT)
        {
            inputMovementAxis = (invertMovement ? -input.Vector : input.Vector).Normalized;
        }
    }

    private void OnMovementUpdate(MyPhysicsController physics, float time, float deltaTime)
    {
        if (inputMovementAxis == Vector2.Zero)
        {
            PlayerAvatar.PlayAnimationIdle();
            return;
        }

        AllowWarpOnceMoved();
        isSit = isFloorSit = false;
        InterruptAnimation();
        var force = MathUtil.Clamp(Status.MoveSpeed * ForcePerSpeed, 0, MaxForce);
        PlayerAvatar.PlayAnimationMove(force > 0 ? 1 : 0);
        physics.AddMovingForce(force, Convert.Transform.Degrees.WorldToIsometric(inputMovementAxis.Degrees), turning: true);
    }

    /// <summary>Warps wait until the player has left the half tile it arrived on.</summary>
    private void AllowWarpOnceMoved()
    {
        var halfTile = new Vector2(MathF.Round(IsometricPosition.X * 2), MathF.Round(IsometricPosition.Y * 2)) / 2;
        Map.isSelfAllowWarp |= Map.CheckLoadMapComplete() && halfTile != Map.selfSpawnPosition;
    }

    private void OnFallingUpdate(MyPhysicsController physics, float time, float deltaTime) =>
        PlayerAvatar.PlayAnimationFalling(Main?.GetFreeFalling() ?? false);

    /// <summary>Sets out from where the player stands and takes the first step; false when the glide is over at once.</summary>
    private bool BeginGlide(Vector2 goal)
    {
        var start = IsometricPosition.XY;
        glide = new Glider(start, goal, IsGoing: !start.IsNear(goal), IsJump: Vector2.Distance(start, goal) > LongestGlide);
        IsMoving |= glide.IsGoing;
        return StepGlide();
    }

    /// <summary>One frame of the glide; at its end the player stands on the goal and idles. False once it is over.</summary>
    private bool StepGlide()
    {
        if (glide.IsGoing && !glide.IsJump && !HasArrived(glide.Goal))
        {
            glide.Elapsed += Clock.Delta * GlidesPerSecond;
            IsometricPosition = MathUtil.Lerp(glide.Start, glide.Goal, glide.Elapsed).WithZ(IsometricPosition.Z);
            return true;
        }

        if (glide.IsGoing)
        {
            IsometricPosition = glide.Goal.WithZ(IsometricPosition.Z);
        }

        glide = glide with { IsGoing = false };
        IsMoving = false;
        PlayerAvatar.PlayAnimationIdle();
        return false;
    }

    /// <summary>The steps of a glide from its start; the player keeps them, since walkers set off from a rest again and again.</summary>
    private GlideSteps Glide() => (glideSteps ??= new GlideSteps(this)).FromStart();

    /// <summary>
    /// Follows <see cref="glide"/>, whose goal may change on the way, until it is over: waits for the end of each frame and then
    /// takes a step, and at the end lets the routine go.
    /// </summary>
    private sealed class GlideSteps(Player player) : IEnumerator<Wait>
    {
        private bool isUnderWay;

        public Wait Current => Wait.EndOfFrame;

        object System.Collections.IEnumerator.Current => Current;

        public GlideSteps FromStart()
        {
            isUnderWay = false;
            return this;
        }

        public bool MoveNext()
        {
            if (!isUnderWay)
            {
                return isUnderWay = true;
            }

            if (player.StepGlide())
            {
                return true;
            }

            player.otherPlayerPositionSmoothingRoutine = null;
            isUnderWay = false;
            return false;
        }

        void System.Collections.IEnumerator.Reset() => FromStart();

        void IDisposable.Dispose() => FromStart();
    }

    private record struct Glider(Vector2 Start, Vector2 Goal, bool IsGoing, bool IsJump)
    {
        /// <summary>The share of the way that has been covered; it runs over 1 rather than stop short.</summary>
        public float Elapsed { get; set; }
    }

    /// <summary>The own player is moved by the server only until it reports its own position again.</summary>
    private bool HasArrived(Vector2 goal) =>
        Vector2.Distance(IsometricPosition.XY, goal) <= ArrivalDistance
            || (this == SelfPlayer && PlayerPositionSync.IsEnableSyncPositionPlayer());
}

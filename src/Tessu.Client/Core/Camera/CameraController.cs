/*
 * Steers the map camera in fixed steps. OnFixedUpdate takes the target's position, or the
 * free-mode aim, tests it against the dead zone, clamps it to the map box and glides towards it.
 * Clamp reads the box that SetCameraClamp computes, so that method must run first, and again
 * whenever the map size or the camera's size changes. Shakes are separate routines that write the
 * position directly, and StartShake lets only one run at a time.
 */
namespace Tessu.Core;

/// <summary>Moves the map camera: it follows a target out of a dead zone, stays within the map, and shakes on request.</summary>
public sealed class CameraController : Component
{
    /// <summary>
    /// Shorter map sides are treated as this long, so a 12 by 12 map gets the box of a 24 by 24
    /// one.
    /// </summary>
    private const int SmallestBox = 24;
    private const int BoxHeight = 36;
    /// <summary>
    /// World units of side margin for each unit of orthographic size above the minimum zoom: 350
    /// units more give 608.
    /// </summary>
    private const float MarginPerSize = 608f / 350;
    private const float StoppedSpeed = 0.1f;
    private const float ShakeDepth = -20;

    public SceneObject? target;

    /// <summary>The point aimed at. In free mode it stays where drag listeners put it.</summary>
    public Vector2 targetPosition;
    /// <summary>
    /// False halts the camera altogether, free mode included.
    /// </summary>
    public bool isFollow = true;
    public bool isFreeCam;
    /// <summary>
    /// Half the width of the dead zone. A resting camera starts to move when the aim is further off
    /// than this on either axis.
    /// </summary>
    public float thresholdX = 30;
    public float thresholdY = 30;
    public float cameraSmoothTimeX = 0.3f;
    public float cameraSmoothTimeY = 0.3f;
    /// <summary>
    /// State that SmoothDamp carries from one step to the next, and what IsCamStopped reads.
    /// Writing to it changes the glide in progress.
    /// </summary>
    public float cameraVelocityX;
    public float cameraVelocityY;
    public float cameraOffsetX;
    public float cameraOffsetY = 42;
    /// <summary>
    /// A moving camera stops within this distance of its aim. Keep it below the thresholds, or a
    /// small excess over them would not start a move.
    /// </summary>
    public float cameraStopDistanceThreshold = 10;
    /// <summary>
    /// Renewed only in steps that move the camera, from the velocities of the step before. Call
    /// IsCamStopped for the present state.
    /// </summary>
    public bool isCamStopped;

    /// <summary>Call <see cref="SetCameraClamp"/> after writing it.</summary>
    public Vector3Int mapSize = new(12, 12, 0);

    private Camera? controllingCamera;
    /// <summary>
    /// Remembers between steps that a move is under way, so the camera does not stop at the edge of
    /// the dead zone.
    /// </summary>
    private bool moveCam;
    private bool shakingCam;
    private Routine? CameraShakerRoutine;
    private float top;
    private float bottom;
    private float left;
    private float right;
    private float offsetX;
    private float offsetY;

    public Vector3Int MapSize
    {
        get => mapSize;
        set
        {
            mapSize = value;
            SetCameraClamp();
        }
    }

    private Vector2 Offset => new(cameraOffsetX, cameraOffsetY);

    /// <summary>
    /// The way from the camera to its aim. It uses targetPosition as it stands, which OnFixedUpdate
    /// clamps only after the dead-zone test.
    /// </summary>
    private Vector2 ToAim => targetPosition + Offset - SceneObject.Position.XY;

    public Camera? GetCamera() => controllingCamera;

    /// <summary>Fits the box to the map, with margins for the camera's size at this moment.</summary>
    public void SetCameraClamp()
    {
        var (x, y) = (Math.Max(mapSize.X, SmallestBox), Math.Max(mapSize.Y, SmallestBox));
        // The top is the Z of a point at full box height over the map's origin. The other sides
        // come from ground corners: (x, y) gives the bottom, (x, 0) the left and (0, y) the right.
        top = Convert.Transform.Position.IsometricToWorld(new Vector3(0, 0, BoxHeight)).Z;
        bottom = Convert.Transform.Position.IsometricToWorld(new Vector3(x, y, 0)).Y;
        left = Convert.Transform.Position.IsometricToWorld(new Vector3(x, 0, 0)).X;
        right = Convert.Transform.Position.IsometricToWorld(new Vector3(0, y, 0)).X;
        // There is no camera before OnStart, so a call made earlier uses the default display size.
        var orthographic = controllingCamera?.OrthographicSize ?? Constant.DISPLAY_ORTHOGRAPHIC_SIZE;
        // A larger view needs wider margins: 350 above the minimum zoom gives 608 at the sides and
        // 304 at the top and bottom.
        offsetX = (orthographic - Zoom.DEFAULT_MIN_ZOOM) * MarginPerSize;
        offsetY = offsetX / 2;
    }

    public Vector2 Clamp(Vector2 point) =>
        Equation.Clamp(point, new Vector2(left + offsetX, bottom + offsetY), new Vector2(right - offsetX, top - offsetY));

    public void SetCameraFocus(SceneObject? transform) => target = transform;

    /// <summary>Follows a unit's body. Without one, the failure is logged and the old target stays.</summary>
    public void SetCameraFocus(Unit? unit)
    {
        if (unit?.Main?.fallingGroup.OrNull() is { } body)
        {
            target = body;
            return;
        }

        Log.Error(unit is null ? "unit is null when set camera focus"
            : unit.Main is null ? "Main is null when set camera focus" : "fallingGroup is null when set camera focus");
    }

    public void SetCameraFocusSelfPlayer() => SetCameraFocus(Player.SelfPlayer);

    public void SetCameraFocusNull() => target = null;

    public void ActivateFreecam() => FreeCamera(true);

    public void DeactivateFreecam() => FreeCamera(false);

    /// <summary>
    /// The player's own unit cannot be moved while the camera is free, and can again afterwards.
    /// Without such a unit only the flag changes.
    /// </summary>
    public void FreeCamera(bool value)
    {
        isFreeCam = value;
        if (Player.SelfPlayer is not null)
        {
            Player.MovementControllerSelfPlayer(!value);
        }
    }

    /// <summary>Aims at where the camera is, so that it has nothing left to catch up.</summary>
    public void StopSmoothing() => targetPosition = SceneObject.Position.XY - Offset;

    /// <summary>
    /// Each axis is judged alone: with thresholds of 30, an offset of (31, 0) is over and (29, 29)
    /// is not.
    /// </summary>
    public bool IsOverThreshold() => MathF.Abs(ToAim.X) > thresholdX || MathF.Abs(ToAim.Y) > thresholdY;

    public bool IsCamStopped() => Extension.FastApproximately(new Vector2(cameraVelocityX, cameraVelocityY), Vector2.Zero, StoppedSpeed);

    /// <summary>
    /// Waits for the velocities to die down, not for a move to begin, so a camera without velocity
    /// meets the condition from the start.
    /// </summary>
    public IEnumerator<Wait> WaitUntilCameraMoved()
    {
        yield return Wait.Until(IsCamStopped);
    }

    /// <summary>Jitters for a while, and then goes back to where it began.</summary>
    public void CameraShaker(float duration, float intensity, SceneObject cameraTransform) =>
        StartShake(ShakeFor(duration, intensity, cameraTransform));

    /// <summary>Starts or ends a swing from side to side.</summary>
    public void CameraShaker(float interval, float intensity, bool state)
    {
        // Ending only clears the flag. The swing notices when its current interval is over and
        // leaves the camera where it then is.
        shakingCam = state;
        if (state)
        {
            StartShake(Swing(interval, intensity));
        }
    }

    protected override void OnStart() => controllingCamera = GetComponent<Camera>();

    protected override void OnFixedUpdate()
    {
        // Free mode needs a living target too, although it does not use the target's position.
        if (!target.IsAlive() || !isFollow)
        {
            return;
        }

        targetPosition = isFreeCam ? targetPosition : target.Position.XY;
        // Starting and stopping use different distances. With the defaults an aim 31 away on one
        // axis starts a move, which goes on at 20 and ends at 10, while a resting camera ignores
        // 20. A single limit would make it stop and start at the edge.
        moveCam = (moveCam || IsOverThreshold()) && ToAim.Length() > cameraStopDistanceThreshold;
        if (!moveCam)
        {
            return;
        }

        isCamStopped = IsCamStopped();
        // Clamped before the offset is added, so the offset can take the camera itself past the
        // box. In free mode the clamped point stays in targetPosition.
        targetPosition = Clamp(targetPosition);
        var (from, aim) = (SceneObject.Position, targetPosition + Offset);
        var newX = MathUtil.SmoothDamp(from.X, aim.X, ref cameraVelocityX, cameraSmoothTimeX, Clock.FixedDelta);
        var newY = MathUtil.SmoothDamp(from.Y, aim.Y, ref cameraVelocityY, cameraSmoothTimeY, Clock.FixedDelta);
        // Z is kept, since the follow works only in the plane.
        SceneObject.Position = new Vector3(newX, newY, from.Z);
    }

    private void StartShake(IEnumerator<Wait> shake)
    {
        // Two shakes at once would both write the position, so the old one is stopped first.
        CameraShakerRoutine?.Stop();
        CameraShakerRoutine = StartRoutine(shake);
    }

    private IEnumerator<Wait> ShakeFor(float duration, float intensity, SceneObject cameraTransform)
    {
        var origin = cameraTransform.LocalPosition;
        // A duration of 0 or less skips the jitter, but the camera is still set to the origin
        // below.
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            var jitter = new Vector2(Rng.Range(-intensity, intensity), Rng.Range(-intensity, intensity));
            // The base is read anew each frame, so the jitter goes along with a cameraTransform
            // that moves. Only its depth stays as it was at the start.
            SceneObject.LocalPosition = (cameraTransform.LocalPosition.XY + jitter).WithZ(origin.Z);
            yield return Wait.NextFrame;
        }

        SceneObject.LocalPosition = origin;
    }

    private IEnumerator<Wait> Swing(float interval, float intensity)
    {
        for (var multiplier = 1; shakingCam; multiplier = -multiplier)
        {
            // Each step is relative to the current position: from X = 100 with intensity 5 it goes
            // to 105, 100, 105. A follow that moves the camera meanwhile therefore carries the
            // swing along.
            SceneObject.Position = new Vector3(SceneObject.Position.X + intensity * multiplier, SceneObject.Position.Y, ShakeDepth);
            yield return Wait.Seconds(interval);
        }
    }
}

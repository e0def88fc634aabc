/*
 * Keeps the plug's state and moves the plug frame by frame. Clicks on the plug and pointer events
 * from each SocketRelay change isHolding, isAtTarget and targetPosition; OnLateUpdate then eases
 * plugHead toward the target and SetCableLinePosition redraws the cable. ActivateFloor keeps the
 * lit plate, currentPlugTarget and currentFloor in step. The sockets respond only after OnStart
 * has bound their relays, and nothing is reported until Init has set receivedData.
 */
namespace Tessu.Horror;

/// <summary>
/// The switchboard: one plug on a cable and a socket for each of the first three floors. The player picks the plug up, carries
/// it over a socket and clicks to plug it in, and clicks the plugged socket to pull it out again. Each plugging and unplugging
/// tells the server the socket's floor; what the power does is the server's business.
/// </summary>
public sealed partial class ElectricJump : Panel, IPuzzleManager
{
    public const string BundlePath = "resource/image/electric_jump";
    public const float SmoothTime = 0.05f;
    public const float AlertSeconds = 1.5f;
    /// <summary>
    /// Compared with squared distances, so it stands for a distance of 0.00001.
    /// </summary>
    private const float Resting = 1e-10f;

    private AssetPackage? package;
    /// <summary>
    /// SmoothDamp reads and updates this on each call, so it has to survive from frame to frame for
    /// the motion to stay smooth.
    /// </summary>
    private Vector3 currentVelocity;

    public static ElectricJump? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Holds the floors themselves, not a length. Layout makes one plate and one socket for each
    /// entry, and OnStart relies on NONE being absent, since GetFloorData returns null for it.
    /// </summary>
    public static readonly Floor[] floorLength = [Floor.FLOOR_1F, Floor.FLOOR_2F, Floor.FLOOR_3F];

    public bool isHolding { get; private set; }

    /// <summary>
    /// True from the moment a held plug enters a socket's area, and still true once it is plugged
    /// in. While it is true, OnLateUpdate leaves targetPosition as SnapPlug or ActivateFloor set
    /// it.
    /// </summary>
    public bool isAtTarget { get; private set; }

    /// <summary>
    /// Read once from the plug's laid-out place in OnStart; a plug let go away from a socket glides
    /// back here.
    /// </summary>
    public Vector3 startPosition { get; private set; }

    public Vector3 targetPosition { get; private set; }

    /// <summary>
    /// Compared by reference in OnClickPlugTarget, which works because Sockets makes a single
    /// FloorData for each floor.
    /// </summary>
    public FloorData? currentPlugTarget { get; private set; }

    public Image? currentFloorIndicator { get; private set; }

    public Floor currentFloor { get; private set; }

    public bool isRewireAble { get; private set; }

    public int decoUid { get; private set; }

    public bool receivedData { get; private set; }

    /// <summary>
    /// A preview hides the plug and its cable but still lights the saved floor's plate. The saved
    /// number is cast unchecked, so a value outside 0 to 3 makes GetFloorData throw. receivedData
    /// is set last, when decoUid is already in place for reports.
    /// </summary>
    public static void Init(int decoUid, string puzzleName, PuzzleElectricJumpSave save, bool showPreviewOnly)
    {
        var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.ElectricJumpCreate);
        window.isRewireAble = !showPreviewOnly;
        window.AttatchPlug(window.isRewireAble);
        window.ActivateFloor((Floor)save.currentFloor);
        window.decoUid = decoUid;
        window.receivedData = true;
    }

    public static string GetString(Floor floor) => floor switch
    {
        Floor.NONE => "",
        Floor.FLOOR_1F => "FLOOR 1F",
        Floor.FLOOR_2F => "FLOOR 2F",
        Floor.FLOOR_3F => "FLOOR 3F",
        _ => throw new NotImplementedException(Enum.IsDefined(floor) ? floor.ToString() : $"{(int)floor}"),
    };

    /// <summary>
    /// Null means that no socket is meant, and callers treat it as unplugged; a number outside the
    /// enum throws instead.
    /// </summary>
    public FloorData? GetFloorData(Floor floor) => floor switch
    {
        Floor.NONE => null,
        Floor.FLOOR_1F => floor1F,
        Floor.FLOOR_2F => floor2F,
        Floor.FLOOR_3F => floor3F,
        _ => throw new NotImplementedException(Enum.IsDefined(floor) ? floor.ToString() : $"{(int)floor}"),
    };

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    public void AttatchPlug(bool attach)
    {
        foreach (var part in (ReadOnlySpan<Widget>)[plugBase, plugRotate, plugLine, plugHead])
        {
            part.Rect.SetActive(attach);
        }
    }

    /// <summary>
    /// Sets the flag and the plug's visibility together, so that the two cannot drift apart.
    /// </summary>
    public void Rewireable(bool rewireable)
    {
        isRewireAble = rewireable;
        AttatchPlug(rewireable);
    }

    /// <summary>
    /// Changes only what is shown and remembered; reporting to the server is left to
    /// OnClickPlugTarget. With NONE, targetPosition keeps its value and OnLateUpdate chooses the
    /// next one.
    /// </summary>
    public void ActivateFloor(Floor floor)
    {
        // The old plate goes dark before the new one is lit, so activating the same floor again
        // leaves it lit.
        currentFloorIndicator?.Rect.SetActive(false);
        if (GetFloorData(floor) is { } data)
        {
            data.floorIndicator.Rect.SetActive(true);
            targetPosition = PositionOf(data.plugTarget);
            currentPlugTarget = data;
            currentFloorIndicator = data.floorIndicator;
            currentFloor = floor;
        }
        else
        {
            currentPlugTarget = null;
            currentFloorIndicator = null;
            currentFloor = Floor.NONE;
        }

        SetCableLinePosition();
    }

    /// <summary>
    /// Only moves the target to the marker below the socket's middle. The floor does not count as
    /// plugged until ActivateFloor runs.
    /// </summary>
    public void SnapPlug(Floor floor)
    {
        if (GetFloorData(floor) is { } data)
        {
            targetPosition = PositionOf(data.plugSnapTarget);
        }

        SetCableLinePosition();
    }

    public void SendResultToServer(Floor floor)
    {
        // Before Init has finished, decoUid does not yet name this station, so nothing is sent.
        if (receivedData)
        {
            PuzzleStop(PuzzleManager.PuzzleType.ElectricJump, decoUid, true, new PuzzleElectricJumpSave((int)floor));
        }
    }

    /// <summary>
    /// Writes 0 as the floor when nothing is plugged in, the same number that Init reads back as
    /// NONE.
    /// </summary>
    public string Export() => Json.Write(new PuzzleElectricJumpSave((int)currentFloor), pretty: true);

    public void Destroy()
    {
        // Cleared before the object is destroyed, so instance stops leading to this window at
        // once. A newer window's reference is left alone.
        if (instance == this)
        {
            instance = null;
        }

        SceneObject.Destroy();
    }

    public void OnClickPlug()
    {
        GameManager.DebugLog("Onclick");
        // A second click lets the plug go; unless it is at a socket, OnLateUpdate then sends it
        // back to startPosition.
        isHolding = !isHolding;
    }

    public void OnEnterPlugTarget(Floor floor)
    {
        GameManager.DebugLog("onEnterPlugTarget");
        if (isHolding)
        {
            isAtTarget = true;
            SnapPlug(floor);
        }
    }

    public void OnExitPlugTarget()
    {
        // Ignored once the plug is in: the pointer may leave the socket without pulling the plug
        // out.
        if (isHolding)
        {
            isAtTarget = false;
        }
    }

    /// <summary>
    /// A held plug goes into the clicked socket, whichever floor was plugged before. With empty
    /// hands only the plugged socket reacts, by handing the plug back; a click on another socket
    /// does nothing.
    /// </summary>
    public void OnClickPlugTarget(FloorData data)
    {
        GameManager.DebugLog("Click " + data.plugTarget.SceneObject.Name);
        if (isHolding)
        {
            // Has to come before isHolding is cleared, because OnEnterPlugTarget does nothing
            // without a held plug. It makes sure isAtTarget is set even if no enter event came
            // first.
            OnEnterPlugTarget(data.floor);
            isHolding = false;
            AlertPopup.Create("Connected To " + GetString(data.floor), AlertSeconds);
            SendResultToServer(data.floor);
            // Moves the target from the snap point to the socket's middle, so the plug visibly
            // slides in.
            ActivateFloor(data.floor);
        }
        else if (currentPlugTarget == data)
        {
            isHolding = true;
            // Without this OnLateUpdate would keep the plug at the socket instead of letting it
            // follow the pointer.
            isAtTarget = false;
            targetPosition = startPosition;
            AlertPopup.Create("Disconnect From " + GetString(data.floor), AlertSeconds);
            // The floor is passed from data, since ActivateFloor on the next line resets
            // currentFloor to NONE.
            SendResultToServer(data.floor);
            ActivateFloor(Floor.NONE);
        }
    }

    public void OnClickHint()
    {
        if (isRewireAble)
        {
            AttatchPlug(true);
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate("PLACEHOLDER", "PLACEHOLDER\nShow hint or something\nEx Something missing here ");
        }
    }

    /// <summary>Turns the plug's end toward the cable and stretches the cable from its fixed end to the plug.</summary>
    public void SetCableLinePosition()
    {
        var r = PositionOf(plugRotate);
        var t = PositionOf(plugTail);
        var between = new Vector2(r.X - t.X, r.Y - t.Y);
        // With both ends in one place there is no direction to turn to, so the cable gets no width
        // and the plug's end no angle.
        if (between.LengthSquared() < Resting)
        {
            plugRotate.Rect.LocalAngle = 0;
            plugLine.Rect.Size = plugLine.Rect.Size with { X = 0 };
            return;
        }

        // Atan2 covers the full circle, so the plug's end turns correctly on either side of the
        // tail. At rest the difference is (80, 80), which gives 45 degrees.
        plugRotate.Rect.LocalAngle = MathF.Atan2(r.Y - t.Y, r.X - t.X) * 180 / MathF.PI;
        plugLine.Rect.Size = plugLine.Rect.Size with { X = between.Length() };
        // The cable is centred between its ends: tail (-330, -170) and plug (-250, -90) put it at
        // (-290, -130).
        plugLine.Rect.AnchoredPosition = new Vector2((r.X + t.X) / 2, (r.Y + t.Y) / 2);
        float dx = t.X - r.X;
        float dy = t.Y - r.Y;
        // Atan gives only -90 to 90 degrees, which is enough for a bar centred on its midpoint, as
        // a half turn covers the same line. When only dx is 0, the float division gives an
        // infinity and Atan returns 90 or -90.
        plugLine.Rect.LocalAngle = dx == 0 && dy == 0 ? 0 : MathF.Atan(dy / dx) * 180 / MathF.PI;
    }

    /// <summary>Where a part of the switchboard is, from the board's middle; the plug's end turns with the plug.</summary>
    private Vector3 PositionOf(Widget part) => new(part == plugRotate ? plugHead.Rect.AnchoredPosition : part.Rect.AnchoredPosition, 0);

    private Vector3 PointerPosition()
    {
        // Taking off the rectangle's centre measures the pointer from the board's middle, as the
        // anchored positions are.
        var at = mainPanel.Rect.ScreenToLocal(Mouse.Position) - mainPanel.Rect.LocalRect.Center;
        return new Vector3(at, 0);
    }

    public void LoadResource() => ResourceManager.LoadBundleLambda(BundlePath, loaded =>
    {
        // The bundle may arrive after the window is gone, or without content; the pictures are
        // then left untouched.
        if (this.OrNull() is null || loaded.bundle is null)
        {
            return;
        }

        package = loaded.bundle;
        mainPanel.Sprite = package.Get<Sprite>("electricjump_mainPanel");
        floor1F.floorIndicator.Sprite = package.Get<Sprite>("electricjump_floor1");
        floor2F.floorIndicator.Sprite = package.Get<Sprite>("electricjump_floor2");
        floor3F.floorIndicator.Sprite = package.Get<Sprite>("electricjump_floor3");
        plugBase.Sprite = package.Get<Sprite>("electricjump_plug_base");
        plugHeadImage.Sprite = package.Get<Sprite>("electricjump_plug");
        plugLine.Sprite = package.Get<Sprite>("electricjump_plug_line");
        plugRotate.Sprite = package.Get<Sprite>("electricjump_plug_tail");
    });

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        LoadResource();
        // Has to be read before the first OnLateUpdate moves the plug, or the resting place would
        // be wrong.
        startPosition = targetPosition = PositionOf(plugHead);
        foreach (var floor in floorLength)
        {
            var data = GetFloorData(floor)!;
            data.floorIndicator.Rect.SetActive(false);
            // The socket's area turns invisible but still catches the pointer.
            data.plugTarget.Color = Color.Clear;
            data.plugSnapTarget.Color = Color.Clear;
            // Each pass of the loop has its own floor and data, so each relay keeps calling for
            // its own socket.
            data.relay.Bind(() => OnEnterPlugTarget(floor), OnExitPlugTarget, () => OnClickPlugTarget(data));
        }

        ActivateFloor(Floor.NONE);
    }

    /// <summary>
    /// Chooses the target from the two flags: the resting place when the plug is neither held nor
    /// at a socket, the pointer when it is held away from one, and otherwise the target already
    /// set.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!isHolding && !isAtTarget)
        {
            targetPosition = startPosition;
        }
        else if (isHolding && !isAtTarget)
        {
            targetPosition = PointerPosition();
        }

        var at = new Vector3(plugHead.Rect.AnchoredPosition, 0);
        // Skips the work once the plug has arrived. At a socket the easing goes on every frame.
        if (!isAtTarget && Vector3.DistanceSquared(at, targetPosition) < Resting)
        {
            return;
        }

        var next = MathUtil.SmoothDamp(at, targetPosition, ref currentVelocity, SmoothTime, Clock.Delta);
        plugHead.Rect.AnchoredPosition = new Vector2(next.X, next.Y);
        // Comes after the move, because the cable is drawn to where plugHead now stands.
        SetCableLinePosition();
    }

    protected override void OnDestroyed()
    {
        // Asked before instance is cleared below, as the answer depends on it. If another window
        // has taken over, the player's movement and the bundle are left to that window.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!replaced)
        {
            ResourceManager.FreeMemoryByFilePath(true, BundlePath);
        }

        package = null;
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// The numbers are part of the saved and sent data, and SocketX computes the sockets' places
    /// from them, so changing one affects both.
    /// </summary>
    public enum Floor
    {
        NONE = 0,
        FLOOR_1F = 1,
        FLOOR_2F = 2,
        FLOOR_3F = 3,
    }

    /// <summary>One socket: its pointer area, where a held plug snaps, and the picture lit while its floor is plugged.</summary>
    public sealed class FloorData(Floor floor, Image plugTarget, Image plugSnapTarget, Image floorIndicator, SocketRelay relay)
    {
        public Floor floor { get; } = floor;

        public Image plugTarget { get; } = plugTarget;

        public Image plugSnapTarget { get; } = plugSnapTarget;

        public Image floorIndicator { get; } = floorIndicator;

        public SocketRelay relay { get; } = relay;
    }

    /// <summary>Passes the pointer's coming, going and clicks on a socket on.</summary>
    public sealed class SocketRelay : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        /// <summary>
        /// Null until Bind is called; pointer events that come earlier do nothing.
        /// </summary>
        private Action? enter;
        private Action? exit;
        private Action? click;

        public void Bind(Action onEnter, Action onExit, Action onClick) => (enter, exit, click) = (onEnter, onExit, onClick);

        public void OnPointerEnter(PointerEvent pointer) => enter?.Invoke();

        public void OnPointerExit(PointerEvent pointer) => exit?.Invoke();

        public void OnPointerClick(PointerEvent pointer) => click?.Invoke();
    }

    /// <summary>The floor the switchboard is plugged into.</summary>
    public sealed class PuzzleElectricJumpSave(int currentFloor) : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.ElectricJump)
    {
        /// <summary>
        /// Kept as a plain number; Init casts it back to Floor.
        /// </summary>
        public int currentFloor = currentFloor;
    }
}

namespace Tessu.Core;

/// <summary>Queues the player's actions and delivers them once a frame, except the kinds that a named lock covers.</summary>
public sealed class InputManager : Component
{
    public static readonly IReadOnlyList<InputType> gameInputList =
    [
        InputType.MOVEMENT, InputType.JUMP,
        InputType.SKILL_1, InputType.SKILL_2, InputType.SKILL_3, InputType.SKILL_4, InputType.SKILL_5,
        InputType.SKILL_6, InputType.SKILL_7, InputType.SKILL_8, InputType.SKILL_9, InputType.SKILL_10,
        InputType.SHORTCUT_1, InputType.SHORTCUT_2, InputType.SHORTCUT_3, InputType.SHORTCUT_4,
        InputType.INTERACT, InputType.INVENTORY_OPEN, InputType.DASH, InputType.EQUIPMENT_OPEN, InputType.SKILL_OPEN,
        InputType.QUEST_OPEN, InputType.COMMUNITY_OPEN, InputType.SETTING_OPEN, InputType.TUTORIAL_OPEN,
    ];

    public static readonly IReadOnlyList<InputType> moveInputList = [InputType.MOVEMENT, InputType.JUMP, InputType.DASH];
    public static readonly IReadOnlyList<InputType> uiInputList = [InputType.CHAT_SUBMIT];

    /// <summary>How many events a frame is expected to bring at most. The queue is not cut there: no press may be lost.</summary>
    public const int MAX_QUEUE = 50;

    /// <summary>Logs every event but movement.</summary>
    public bool debugInput;

    /// <summary>Logs what the interface holds under each tap.</summary>
    public bool debugUIClick;

    private readonly Queue<InputInstance> inputQueue = new(MAX_QUEUE);

    // One state for every kind, made with the manager, so that any kind can be asked about.
    private readonly Dictionary<InputType, FrameInputState> frameInputDictionary =
        Enum.GetValues<InputType>().ToDictionary(type => type, type => new FrameInputState(type));
    private readonly Dictionary<string, IReadOnlyList<InputType>> inputLock = [];
    private readonly List<string> lockDisplay = [];
    private InputHandler? OnInput;

    public delegate void InputHandler(InputInstance input);

    public static InputManager? instance { get => field.OrNull(); private set; }

    /// <summary>Turns the pointer into a world position; without it there are no clicks.</summary>
    public Camera? mainCamera { get => field.OrNull(); set; }

    /// <summary>The lock names in the order they were taken, for development tools. A name taken twice is listed twice.</summary>
    public IReadOnlyList<string> currentLockDisplay => lockDisplay;

    public void AddKey(InputType type, InputPressType pressType, params object[]? args) =>
        inputQueue.Enqueue(new InputInstance(type, pressType, args, Clock.Time));

    /// <summary>Subscribes the handler, once however often it is added.</summary>
    public void AddInputListener(InputHandler handler) => OnInput = OnInput - handler + handler;

    public void RemoveInputListener(InputHandler handler) => OnInput -= handler;

    /// <summary>Whether the kind's last press has not been released, locked or not.</summary>
    public bool IsKeyHold(InputType type) => StateOf(type).isHold;

    /// <summary>Whether any lock covers the kind.</summary>
    public bool IsLocked(InputType type)
    {
        foreach (var kinds in inputLock.Values)
        {
            if (kinds.Contains(type))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Blocks the kinds under a name, in which case and outer blanks do not count. Locking movement stops it at once.</summary>
    public void LockInput(string lockName, IReadOnlyList<InputType> kinds)
    {
        inputLock[Normalize(lockName)] = kinds;
        lockDisplay.Add(Normalize(lockName));
        if (kinds.Contains(InputType.MOVEMENT))
        {
            Process(new InputInstance(InputType.MOVEMENT, InputPressType.KEY_DOWN, [0f, 0f], Clock.Time), isLocked: false);
        }
    }

    /// <summary>Blocks everything that acts on the world, map zoom included.</summary>
    public void LockGameInput(string lockName)
    {
        LockInput(lockName, gameInputList);
        Zoom.zoomable = false;
    }

    public void LockMoveInput(string lockName) => LockInput(lockName, moveInputList);

    public void LockUIInput(string lockName) => LockInput(lockName, uiInputList);

    /// <summary>Lifts one lock; with the last one gone, map zoom works again.</summary>
    public void UnlockInput(string lockName)
    {
        inputLock.Remove(Normalize(lockName));
        lockDisplay.Remove(Normalize(lockName));
        Zoom.zoomable |= inputLock.Count == 0;
    }

    /// <summary>Lifts every lock and leaves map zoom as it is.</summary>
    public void UnlockInput()
    {
        inputLock.Clear();
        lockDisplay.Clear();

        // A window that outlives this keeps no share that could lift a lock taken after it.
        SharedInputLock.Forget();
    }

    /// <inheritdoc cref="UnlockInput()"/>
    public void Reset() => UnlockInput();

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => mainCamera ??= UIMainManager.Instance?.mainCamera ?? Camera.Main;

    protected override void OnUpdate()
    {
        QueueClick();
        while (inputQueue.TryDequeue(out var input))
        {
            Process(input, IsLocked(input.inputType));
        }
    }

    private static string Normalize(string lockName) => lockName.Trim().ToLowerInvariant();

    // A value outside the enumeration gets its state when it first comes.
    private FrameInputState StateOf(InputType type)
    {
        if (!frameInputDictionary.TryGetValue(type, out var state))
        {
            frameInputDictionary[type] = state = new FrameInputState(type);
        }

        return state;
    }

    private void QueueClick()
    {
        var phase = Mouse.WasPressed(0) ? InputPressType.KEY_DOWN
            : Mouse.IsHeld(0) ? InputPressType.KEY_HOLD
            : Mouse.WasReleased(0) ? InputPressType.KEY_UP
            : InputPressType.NONE;
        if (phase != InputPressType.NONE && mainCamera is { IsActiveAndEnabled: true } camera)
        {
            var point = camera.ScreenToWorld(Mouse.Position);
            AddKey(InputType.CLICK, phase, point.X, point.Y);
        }
    }

    private void Process(InputInstance input, bool isLocked)
    {
        if (debugInput && input.inputType != InputType.MOVEMENT)
        {
            GameManager.DebugLog($"{input.inputPressType} : {input.inputType}");
        }

        if (input.inputPressType is InputPressType.KEY_DOWN or InputPressType.KEY_UP)
        {
            StateOf(input.inputType).isHold = input.inputPressType == InputPressType.KEY_DOWN;
        }

        if (!isLocked)
        {
            OnInput?.Invoke(input);
        }
    }
}

namespace Tessu.Core;

/// <summary>Turns the bound keys into input events. Make it before the input manager, or they arrive a frame late.</summary>
public sealed class PCInputManager : Component
{
    private readonly (InputType Kind, BoundKeys Keys)[] actions =
    [
        (InputType.SUBMIT, new(() => Config.submit)),
        (InputType.CANCEL, new(() => Config.cancel)),
        (InputType.INTERACT, new(() => Config.interact)),
        (InputType.JUMP, new(() => Config.jump)),
        (InputType.SKILL_1, new(() => Config.skill1)),
        (InputType.SKILL_2, new(() => Config.skill2)),
        (InputType.SKILL_3, new(() => Config.skill3)),
        (InputType.SKILL_4, new(() => Config.skill4)),
        (InputType.SKILL_5, new(() => Config.skill5)),
        (InputType.SKILL_6, new(() => Config.skill6)),
        (InputType.SKILL_7, new(() => Config.skill7)),
        (InputType.SKILL_8, new(() => Config.skill8)),
        (InputType.SKILL_9, new(() => Config.skill9)),
        (InputType.SKILL_10, new(() => Config.skill10)),
        (InputType.SHORTCUT_1, new(() => Config.shortcut1)),
        (InputType.SHORTCUT_2, new(() => Config.shortcut2)),
        (InputType.SHORTCUT_3, new(() => Config.shortcut3)),
        (InputType.SHORTCUT_4, new(() => Config.shortcut4)),
        (InputType.CHAT_SUBMIT, new(() => Config.chatSubmit)),
        (InputType.INVENTORY_OPEN, new(() => Config.inventoryOpen)),
        (InputType.DASH, new(() => Config.dash)),
        (InputType.PUSH_TO_TALK, new(() => Config.pushToTalk)),
        (InputType.EQUIPMENT_OPEN, new(() => Config.equipmentOpen)),
        (InputType.SKILL_OPEN, new(() => Config.skillOpen)),
        (InputType.QUEST_OPEN, new(() => Config.questOpen)),
        (InputType.COMMUNITY_OPEN, new(() => Config.communityOpen)),
        (InputType.SETTING_OPEN, new(() => Config.settingOpen)),
        (InputType.TUTORIAL_OPEN, new(() => Config.tutorialOpen)),
    ];

    private readonly BoundKeys right = new(() => Config.right);
    private readonly BoundKeys left = new(() => Config.left);
    private readonly BoundKeys up = new(() => Config.up);
    private readonly BoundKeys down = new(() => Config.down);
    private readonly HashSet<KeyCode> interfaceKeys = [];
    private Vector2 lastMovementValue;
    private bool wasTyping;
    private bool wasNavigating;

    public static PCInputManager? Instance { get => field.OrNull(); private set; }

    public float movementAxisX { get; private set; }

    public float movementAxisY { get; private set; }

    private static InputManager? manager => InputManager.instance;

    /// <summary>Whether the kind is a key of the skill bar, while the HUD has one.</summary>
    public static bool IsSkill(InputType kind) => kind is >= InputType.SKILL_1 and <= InputType.SKILL_10 && SkillPanelReborn.instance is not null;

    /// <summary>Queues an event for every action whose key went down, is held or went up. Call it once a frame.</summary>
    public void ProcessKeyPress(Config.Modifier heldModifiers)
    {
        foreach (var (kind, keys) in actions)
        {
            var phase = keys.Poll(this, heldModifiers);
            if (phase == InputPressType.KEY_DOWN && AnswersWindow(kind, keys))
            {
                // The window in front had the press; no other binding of those keys acts on it, nor does its release.
                keys.GiveToInterface(this);
            }
            else if (phase != InputPressType.NONE)
            {
                manager?.AddKey(kind, phase, null);
            }
        }
    }

    /// <summary>Queues the direction of the move keys while there is one, and a last zero when it ends. Call it once a frame.</summary>
    public void SetAxis(Config.Modifier heldModifiers)
    {
        var (toRight, toLeft) = (right.Poll(this, heldModifiers), left.Poll(this, heldModifiers));
        var (toTop, toBottom) = (up.Poll(this, heldModifiers), down.Poll(this, heldModifiers));
        (movementAxisX, movementAxisY) = (Axis(toRight, toLeft), Axis(toTop, toBottom));
        var movement = new Vector2(movementAxisX, movementAxisY);
        if (movement == Vector2.Zero && lastMovementValue == Vector2.Zero)
        {
            return;
        }

        lastMovementValue = movement;
        ReadOnlySpan<InputPressType> phases = [toRight, toLeft, toTop, toBottom];
        var phase = phases.IndexOf(InputPressType.KEY_UP) >= 0 ? InputPressType.KEY_UP : InputPressType.KEY_DOWN;
        manager?.AddKey(InputType.MOVEMENT, phase, movement.X, movement.Y);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        interfaceKeys.RemoveWhere(static key => !Keyboard.IsHeld(key) || Keyboard.WasPressed(key));
        var heldModifiers = default(Config.Modifier);
        heldModifiers.GetModifierPress();
        ProcessKeyPress(heldModifiers);
        SetAxis(heldModifiers);
        (wasTyping, wasNavigating) = (Focus.IsTyping, Focus.IsNavigating);
    }

    /// <summary>
    /// On a desktop the cancel and submit keys answer the window in front first, as a click on its button would. A key that
    /// also acts in the world, as E both submits and interacts, answers none: a player who presses it at a townsperson as a
    /// question opens would otherwise answer the question unread.
    /// </summary>
    private bool AnswersWindow(InputType kind, BoundKeys keys) =>
        !IsGameKey(keys.PressedKey) && kind switch
        {
            InputType.CANCEL => WindowKeys.Press(WindowKey.Cancel),
            InputType.SUBMIT => WindowKeys.Press(WindowKey.Submit),
            _ => false,
        };

    private bool IsGameKey(KeyCode key) =>
        Array.Exists(actions, action => InputManager.gameInputList.Contains(action.Kind) && action.Keys.Binds(key))
        || right.Binds(key) || left.Binds(key) || up.Binds(key) || down.Binds(key);

    // Escape ends the steering, and only that.
    private static bool IsNavigationKey(KeyCode key) =>
        key is KeyCode.LeftArrow or KeyCode.RightArrow or KeyCode.UpArrow or KeyCode.DownArrow
            or KeyCode.Return or KeyCode.KeypadEnter or KeyCode.Space or KeyCode.Escape;

    /// <summary>Whether the key is down and the game's. One that the interface has taken stays taken until it is let go.</summary>
    private bool IsHeldForGame(KeyCode key)
    {
        if (!Keyboard.IsHeld(key))
        {
            return false;
        }

        // The last frame counts too: the key that leaves a field or closes a panel has already taken the focus away.
        if (Focus.IsTyping || wasTyping || ((Focus.IsNavigating || wasNavigating) && IsNavigationKey(key)))
        {
            interfaceKeys.Add(key);
        }

        return !interfaceKeys.Contains(key);
    }

    /// <summary>A key still steers in the frame in which it goes up; two opposite keys held together cancel out.</summary>
    private static float Axis(InputPressType positive, InputPressType negative) => (positive, negative) switch
    {
        (InputPressType.KEY_DOWN or InputPressType.KEY_HOLD, InputPressType.KEY_DOWN or InputPressType.KEY_HOLD) => 0,
        (_, not InputPressType.NONE) => -1,
        (not InputPressType.NONE, _) => 1,
        _ => 0,
    };

    /// <summary>Follows one binding from frame to frame. Each of its two keys counts only while its own modifiers are held.</summary>
    private sealed class BoundKeys(Func<Config.Key> binding)
    {
        private bool wasPrimaryHeld;
        private bool wasSecondaryHeld;
        private KeyCode primaryKey;
        private KeyCode secondaryKey;

        /// <summary>The key that went down for the binding this frame, or none.</summary>
        public KeyCode PressedKey { get; private set; }

        public bool Binds(KeyCode key)
        {
            var bound = binding();
            return key != KeyCode.None && (bound.primary == key || bound.secondary == key);
        }

        /// <summary>Hands the keys held for the binding to the interface until they are let go; the binding then counts as never held.</summary>
        public void GiveToInterface(PCInputManager owner)
        {
            if (wasPrimaryHeld)
            {
                owner.interfaceKeys.Add(primaryKey);
            }

            if (wasSecondaryHeld)
            {
                owner.interfaceKeys.Add(secondaryKey);
            }

            (wasPrimaryHeld, wasSecondaryHeld) = (false, false);
        }

        public InputPressType Poll(PCInputManager owner, Config.Modifier heldModifiers)
        {
            var key = binding();
            var primary = owner.IsHeldForGame(key.primary) && key.primaryKeyModifier.CompareModifier(heldModifiers);
            var secondary = owner.IsHeldForGame(key.secondary) && key.secondaryKeyModifier.CompareModifier(heldModifiers);
            var wentUp = (wasPrimaryHeld && !primary) || (wasSecondaryHeld && !secondary);
            var wentDown = (primary && Keyboard.WasPressed(key.primary)) || (secondary && Keyboard.WasPressed(key.secondary));
            (wasPrimaryHeld, wasSecondaryHeld) = (primary, secondary);
            (primaryKey, secondaryKey) = (key.primary, key.secondary);
            PressedKey = primary && Keyboard.WasPressed(key.primary) ? key.primary
                : secondary && Keyboard.WasPressed(key.secondary) ? key.secondary
                : KeyCode.None;
            return wentUp ? InputPressType.KEY_UP
                : wentDown ? InputPressType.KEY_DOWN
                : primary || secondary ? InputPressType.KEY_HOLD
                : InputPressType.NONE;
        }
    }
}

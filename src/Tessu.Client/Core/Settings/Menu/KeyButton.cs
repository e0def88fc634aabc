namespace Tessu.Core;

/// <summary>
/// One binding of the key-binding page. Switching a slot on waits for a key: the lowest held key that may be bound fills the slot,
/// with the modifiers held beside it, and Escape empties it.
/// </summary>
public sealed class KeyButton : Template
{
    public const string InputLockName = "Setkey";

    /// <summary>Every key code, lowest first.</summary>
    public static readonly KeyCode[] allKey = [.. Enum.GetValues<KeyCode>().Distinct().Order()];

    private static readonly Color WaitingColor = Theme.Highlight;
    private static readonly Color DuplicateColor = Theme.Danger;

    public SlotLook primaryButtonAnimator { get; } = new();

    public SlotLook secondaryButtonAnimator { get; } = new();

    public Config.Key key { get; private set; } = null!;

    /// <summary>True while a key is awaited for this row.</summary>
    public bool blockInput { get; private set; }

    /// <summary>Which slot the awaited key fills.</summary>
    public bool setPrimarykey { get; private set; } = true;

    public Label KeyHolder { get; private set; } = null!;

    public Toggle primaryToggle { get; private set; } = null!;

    public Toggle secondaryToggle { get; private set; } = null!;

    public SettingPanel? settingPanel { get; private set; }

    /// <summary>The keys that were down when the capture began, such as the Enter that chose the slot; each counts once let go.</summary>
    private readonly HashSet<KeyCode> heldAtStart = [];

    /// <summary>The key that a capture takes from what is held, or none while nothing that may be bound is held.</summary>
    /// <param name="passedOver">Keys that are not taken even while held; they can still be modifiers.</param>
    public static (KeyCode Key, Config.Modifier Modifiers)? Capture(Func<KeyCode, bool> isHeld, IReadOnlySet<KeyCode>? passedOver = null)
    {
        foreach (var code in allKey)
        {
            if (code != KeyCode.None && isHeld(code) && !Config.prohibitedKey.Contains(code) && passedOver?.Contains(code) != true)
            {
                var modifiers = default(Config.Modifier);
                if (!Config.modifier.Contains(code))
                {
                    modifiers.GetModifierPress(isHeld);
                }

                return (code, modifiers);
            }
        }

        return null;
    }

    public void Bind(Config.Key binding, SettingPanel panel) => (key, settingPanel) = (binding, panel);

    public void Init()
    {
        KeyHolder.Text = Rect.Name;
        ApplyText(key.primary, key.primaryKeyModifier, key.secondary, key.secondaryKeyModifier);
        primaryToggle.Group = secondaryToggle.Group = settingPanel?.keytoglegroup;
    }

    /// <summary>Starts waiting for a key for the slot that is on, or stops when neither is.</summary>
    public void Setkey(bool primary)
    {
        ClearLooks();
        if (primaryToggle.IsOn || secondaryToggle.IsOn)
        {
            setPrimarykey = primary;
            blockInput = true;
            heldAtStart.Clear();
            heldAtStart.UnionWith(allKey.Where(Keyboard.IsHeld));
            (primaryToggle.IsOn ? primaryButtonAnimator : secondaryButtonAnimator).WaitForInput = true;
            InputManager.instance?.LockGameInput(InputLockName);
        }
        else
        {
            blockInput = false;
            ReleaseLock();
        }

        ShowLooks();
    }

    public void ApplyNewText() => ApplyText(key.tempPrimary, key.temp_PrimaryKeyModifier, key.tempSecondary, key.temp_SecondaryKeyModifier);

    /// <summary>Drops a capture that is still waiting, and its lock.</summary>
    public void StopWaiting()
    {
        if (blockInput)
        {
            primaryToggle.SetIsOnSilently(false);
            secondaryToggle.SetIsOnSilently(false);
            EndCapture();
        }
    }

    public void ClearDuplicate()
    {
        primaryButtonAnimator.Duplicate = secondaryButtonAnimator.Duplicate = false;
        ShowLooks();
    }

    public void ShowDuplicate(bool primary, bool secondary)
    {
        (primaryButtonAnimator.Duplicate, secondaryButtonAnimator.Duplicate) = (primary, secondary);
        ShowLooks();
    }

    protected override Widget Layout() =>
        ListRow(
            KeyHolder = OneLine().Named("Keyname").Grow(),
            primaryToggle = SlotButton("Primary", on => Setkey(true)),
            secondaryToggle = SlotButton("Secondary", on => Setkey(false)));

    protected override void OnUpdate()
    {
        if (!blockInput)
        {
            return;
        }

        if (Keyboard.IsHeld(KeyCode.Escape))
        {
            SetPending(KeyCode.None, default);
            SlotToggle().SetIsOnSilently(false);
            EndCapture();
        }

        // The scan runs in the frame of an Escape too; Escape itself can never be bound.
        heldAtStart.RemoveWhere(code => !Keyboard.IsHeld(code));
        if (Capture(Keyboard.IsHeld, heldAtStart) is var (code, modifiers))
        {
            SetPending(code, modifiers);
            SlotToggle().SetIsOnSilently(false);
            EndCapture();
        }
    }

    protected override void OnDisabled() => StopWaiting();

    private static Toggle SlotButton(string name, Action<bool> onChange) =>
        Tab<KeySlot>(default, onChange).Named(name).Width(300).Grow(0);

    private Toggle SlotToggle() => setPrimarykey ? primaryToggle : secondaryToggle;

    private void SetPending(KeyCode code, Config.Modifier modifiers)
    {
        if (setPrimarykey)
        {
            (key.tempPrimary, key.temp_PrimaryKeyModifier) = (code, modifiers);
        }
        else
        {
            (key.tempSecondary, key.temp_SecondaryKeyModifier) = (code, modifiers);
        }
    }

    private void EndCapture()
    {
        blockInput = false;
        ReleaseLock();
        ApplyNewText();
        settingPanel?.DisplayDuplicate();
        primaryButtonAnimator.WaitForInput = secondaryButtonAnimator.WaitForInput = false;
        ShowLooks();
        SettingPanel.instance?.SaveKey();
    }

    /// <summary>All rows share the lock; it goes with the last of them that waits.</summary>
    private void ReleaseLock()
    {
        if (settingPanel?.keyObjectList.All(row => row.OrNull()?.GetComponent<KeyButton>() is not { blockInput: true }) ?? true)
        {
            InputManager.instance?.UnlockInput(InputLockName);
        }
    }

    private void ApplyText(KeyCode primary, Config.Modifier primaryModifiers, KeyCode secondary, Config.Modifier secondaryModifiers)
    {
        primaryToggle.Label.Text = Config.Key.ToDisplay(primary, primaryModifiers);
        secondaryToggle.Label.Text = Config.Key.ToDisplay(secondary, secondaryModifiers);
    }

    private void ClearLooks()
    {
        foreach (var look in new[] { primaryButtonAnimator, secondaryButtonAnimator })
        {
            look.WaitForInput = look.Prohibited = look.Duplicate = false;
        }
    }

    private void ShowLooks()
    {
        primaryButtonAnimator.Show(primaryToggle);
        secondaryButtonAnimator.Show(secondaryToggle);
    }

    /// <summary>
    /// A slot's button. While its row waits for a key, the keyboard is the row's, as a text field's is its own: Enter, Space and the
    /// arrows are keys to bind then, not a press or a move of the selection, and Escape empties the slot without losing the selection.
    /// </summary>
    public sealed class KeySlot : Toggle
    {
        public override bool TakesTyping => SceneObject.GetComponentInParent<KeyButton>() is { blockInput: true };
    }

    /// <summary>How a slot button shows that it waits, or that its key can't be used or clashes with another row's.</summary>
    public sealed class SlotLook
    {
        public bool WaitForInput { get; internal set; }

        public bool Prohibited { get; internal set; }

        public bool Duplicate { get; internal set; }

        internal void Show(Toggle slot) =>
            slot.Label.Color = WaitForInput ? WaitingColor : Duplicate || Prohibited ? DuplicateColor : Theme.Text;
    }
}

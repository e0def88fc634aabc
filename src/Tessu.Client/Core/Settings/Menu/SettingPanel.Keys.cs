/*
 * Builds the rows of the key-binding page, ties each to a binding in Config and marks the rows
 * whose keys clash. KeyBindingTab makes the page and, through CreateKey, one named KeyButton for
 * each entry of KeyRowNames; LoadKey looks the rows up by those names, so the page has to be built
 * first. A row writes a captured key to the temporary fields of its binding, then calls
 * DisplayDuplicate, which compares those fields, and SaveKey, which applies them. ResetKey
 * restores the defaults and runs LoadKey again.
 */
namespace Tessu.Core;

// The key-binding page: a row for each binding, with a primary and a secondary key that can be captured anew.
public sealed partial class SettingPanel
{
    /// <summary>
    /// The order of the rows, and the names that join CreateKey, Assignkey and BindingOf: a name
    /// added here also needs a case in BindingOf, or LoadKey throws.
    /// </summary>
    private static readonly string[] KeyRowNames =
    [
        "Up", "Down", "Left", "Right", "Jump", "Skill1", "Skill2", "Skill3", "Skill4", "Skill5", "Skill6", "Skill7", "Skill8", "Skill9",
        "Skill10", "Shortcut1", "Shortcut2", "Shortcut3", "Shortcut4", "Dash", "Submit", "Cancel", "Interact", "ChatSubmit", "PushToTalk",
        "InventoryOpen", "EquipmentOpen", "SkillOpen", "QuestOpen", "CommunityOpen", "SettingOpen", "TutorialOpen",
    ];

    /// <summary>
    /// Empty until LoadKey fills it in the order of KeyRowNames. KeyButton.ReleaseLock reads it to
    /// keep the input lock while another row still waits.
    /// </summary>
    public List<SceneObject> keyObjectList { get; } = [];

    public Dictionary<SceneObject, Config.Key> keyValuePairs { get; } = [];

    public ScrollView container1 { get; private set; } = null!;

    public ToggleGroup keytoglegroup { get; private set; } = null!;

    public Button keyResetButton { get; private set; } = null!;

    public Label keybindingHeader { get; private set; } = null!;

    /// <summary>The binding that a row of that name stands for.</summary>
    public static Config.Key BindingOf(string rowName) => rowName switch
    {
        "Up" => Config.up,
        "Down" => Config.down,
        "Left" => Config.left,
        "Right" => Config.right,
        "Jump" => Config.jump,
        "Skill1" => Config.skill1,
        "Skill2" => Config.skill2,
        "Skill3" => Config.skill3,
        "Skill4" => Config.skill4,
        "Skill5" => Config.skill5,
        "Skill6" => Config.skill6,
        "Skill7" => Config.skill7,
        "Skill8" => Config.skill8,
        "Skill9" => Config.skill9,
        "Skill10" => Config.skill10,
        "Shortcut1" => Config.shortcut1,
        "Shortcut2" => Config.shortcut2,
        "Shortcut3" => Config.shortcut3,
        "Shortcut4" => Config.shortcut4,
        "Dash" => Config.dash,
        "Submit" => Config.submit,
        "Cancel" => Config.cancel,
        "Interact" => Config.interact,
        "ChatSubmit" => Config.chatSubmit,
        "PushToTalk" => Config.pushToTalk,
        "InventoryOpen" => Config.inventoryOpen,
        "EquipmentOpen" => Config.equipmentOpen,
        "SkillOpen" => Config.skillOpen,
        "QuestOpen" => Config.questOpen,
        "CommunityOpen" => Config.communityOpen,
        "SettingOpen" => Config.settingOpen,
        "TutorialOpen" => Config.tutorialOpen,
        _ => throw new NotImplementedException($"No binding is named {rowName}."),
    };

    /// <summary>The rows that hold a clash, on their primary keys and on their secondary keys.</summary>
    public static (HashSet<T> Primary, HashSet<T> Secondary) FindDuplicates<T>(IReadOnlyList<(T Row, Config.Key Key)> rows)
        where T : notnull => (
            Clashing(rows, key => key.tempPrimary, key => key.temp_PrimaryKeyModifier),
            Clashing(rows, key => key.tempSecondary, key => key.temp_SecondaryKeyModifier));

    public void LoadKey()
    {
        // ResetKey loads again over the same rows, so without this each row would be listed twice.
        keyObjectList.Clear();
        keyValuePairs.Clear();
        // Comes before DisplayKey, whose comparison reads the temporary keys and not the applied
        // ones.
        ResetTempKey();
        foreach (var name in KeyRowNames)
        {
            keyObjectList.Add(Assignkey(container1.Content, name, BindingOf(name)));
        }

        DisplayKey();
    }

    public SceneObject Assignkey(SceneObject parent, string name, Config.Key key)
    {
        // Looks only at direct children and takes the first of that name. A missing row ends the
        // whole load with an exception, with the rows before it already listed.
        if (parent.Children.FirstOrDefault(child => child.Name == name)?.GetComponent<KeyButton>() is not { } row)
        {
            GameManager.DebugLogError($"Missing keyObject in setting {name}");
            throw new InvalidOperationException($"Missing keyObject in setting {name}");
        }

        // Init reads the binding and the panel's toggle group, so Bind has to run first.
        row.Bind(key, this);
        row.Init();
        keyValuePairs[row.SceneObject] = key;
        return row.SceneObject;
    }

    /// <summary>Makes the rows of the page from the row template, in load order.</summary>
    public void CreateKey()
    {
        foreach (var name in KeyRowNames)
        {
            // The name is what Assignkey searches for, and Init shows it as the row's caption.
            Create<KeyButton>(container1).Named(name);
        }
    }

    public void DisplayKey() => DisplayDuplicate();

    public void DisplayDuplicate()
    {
        // While the page is hidden nothing is compared and the marks stay as they were.
        if (!keyBindingContent.Rect.IsActive)
        {
            return;
        }

        var rows = keyObjectList.Where(row => row.IsActive).Select(row => row.GetComponent<KeyButton>()!).ToList();
        rows.ForEach(row => row.ClearDuplicate());
        // Primary keys are compared with primary keys and secondary with secondary, on the
        // temporary values, so a key just captured counts before it is applied.
        var (primary, secondary) = FindDuplicates(rows.Select(row => (row, row.key)).ToList());
        rows.ForEach(row => row.ShowDuplicate(primary.Contains(row), secondary.Contains(row)));
    }

    public void SaveKey()
    {
        // Goes through all of existKey, not just the row that was captured.
        Config.existKey.ForEach(key => key.ApplyKey());
        ShowKeysOnHud();
    }

    public void ResetTempKey() => Config.existKey.ForEach(key => key.ResetTempKey());

    public void ResetKey() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
        SettingTexts.KeyReset, SettingTexts.KeyResetQuestion, UITexts.Confirm, () =>
        {
            Config.GetDefaultKey();
            LoadKey();
            // Ending a capture also saves the temporary keys, so it waits until LoadKey has reset
            // them.
            keyObjectList.ForEach(row => row.GetComponent<KeyButton>()?.StopWaiting());
            DisplayDuplicate();
            ShowKeysOnHud();
        }, UITexts.Cancel);

    /// <summary>The skill and shortcut buttons name their keys, and follow a binding as soon as it is made.</summary>
    private static void ShowKeysOnHud()
    {
        // Without a main UI there are no buttons to rename, and the call does nothing.
        if (UIMainManager.Instance?.mainUI is { } hud)
        {
            hud.skillPanelReborn.DisplaySkillKey();
            hud.shortcutItemPanelReborn.DisplayItemKey();
        }
    }

    /// <summary>A capture still waiting for a key when the page goes gives its lock back.</summary>
    private void EndKeyCapture() => keyObjectList.ForEach(row => row.OrNull()?.GetComponent<KeyButton>()?.StopWaiting());

    /// <summary>
    /// The group must allow none on, since a row switches its slot off after a capture. CreateKey
    /// needs container1, which is set while the arguments of Column are evaluated.
    /// </summary>
    private ColumnLayout KeyBindingTab() =>
        keyBindingContent = Column(
                keybindingHeader = Heading(),
                container1 = ScrollList().Grow().Also(out ToggleGroup group).With(_ => (keytoglegroup = group).AllowsNoneOn = true),
                Footer(keyResetButton = Button(default, ResetKey, Glyphs.ArrowCounterClockwise).Named("KeyReset")))
            .Hidden().With(_ => CreateKey());

    private static HashSet<T> Clashing<T>(
        IReadOnlyList<(T Row, Config.Key Key)> rows, Func<Config.Key, KeyCode> keyOf, Func<Config.Key, Config.Modifier> modifiersOf)
        where T : notnull
    {
        // Rows are grouped by key alone, so A with a modifier and A without one share a group.
        // Unbound slots are left out, or all empty rows would clash.
        var byKey = rows.Where(row => keyOf(row.Key) != KeyCode.None).GroupBy(row => keyOf(row.Key));
        var byModifiers = rows.Where(row => !modifiersOf(row.Key).Equals(default(Config.Modifier))).GroupBy(row => modifiersOf(row.Key));
        IEnumerable<IEnumerable<(T Row, Config.Key Key)>> groups = [.. byKey, .. byModifiers];
        // A group of one is no clash. A row found through both its key and its modifiers is kept
        // once, as the result is a set.
        return [.. groups.Where(group => group.Count() > 1).SelectMany(group => group.Select(row => row.Row))];
    }
}

namespace Tessu.Core;

/// <summary>The settings of the character being played, kept in a file of its own.</summary>
public sealed partial class CharacterConfig
{
    private const int StartingJob = 0;
    private const int PinQuestCount = 100;

    private static readonly int[] StartingSkills = [3, 4, 2];
    private static CharacterConfig? instance;

    private readonly OrderedDictionary<int, int[]> skillShortcuts = [];
    private readonly PresetList equipmentPresets = new("EquipmentPreset");
    private readonly PresetList fashionPresets = new("FashionPreset");
    private bool showSetSkillButton = true;

    /// <summary>The character's settings, made on first use; they go at the session's end, and with the engine.</summary>
    public static CharacterConfig Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new CharacterConfig();
                GameLoop.ForgetAtStop(Destroy);
            }

            return instance;
        }
    }

    /// <summary>The settings of the character being played, without making them when there are none.</summary>
    public static CharacterConfig? Current => instance;

    public bool loadCompleted { get; private set; }

    public Vector2 ChatPanelPosition { get; set; } = new(630, 0);

    public Vector2 ChatPanelSize { get; set; } = new(630, 170);

    public bool ChatPanelUseCustomSize { get; set; }

    public bool SkillSwithOnRight { get; set; } = true;

    public bool DragToSwitchSetSkill { get; set; } = true;

    public bool HoldPointerToSwitch { get; set; }

    public bool ShowSetSkillButton
    {
        get => showSetSkillButton;
        set
        {
            showSetSkillButton = value;
            UIMainManager.Instance?.mainUI?.skillPanelReborn.OrNull()?.InitSkillSet();
        }
    }

    /// <summary>How many favourite-emote lines a file from before the JSON settings may hold.</summary>
    public int favouriteEmoteCount { get; set; } = 10;

    public int[] PinQuest { get; set; } = new int[PinQuestCount];

    /// <summary>Whether each tutorial, by name, has been shown.</summary>
    public Dictionary<string, bool> tutorial { get; set; } = [];

    /// <summary>Forgets the character, so that the next one starts from its own file.</summary>
    public static void Destroy() => instance = null;

    /// <summary>A slot that the bar does not have is ignored; skill 0 empties a slot.</summary>
    public void SetSkillShortcut(int jobId, int slot, int skillId)
    {
        if (slot is >= 0 and < GameSettings.PLAYER_MAX_SKILL)
        {
            (skillShortcuts[jobId] = GetSkillShortcut(jobId))[slot] = skillId;
        }
    }

    /// <summary>The job's own array, not a copy; for a job without shortcuts, an empty bar that is not kept.</summary>
    public int[] GetSkillShortcut(int jobId) => skillShortcuts.GetValueOrDefault(jobId) ?? new int[GameSettings.PLAYER_MAX_SKILL];

    /// <summary>The item uids of a preset; none for a name that is not stored.</summary>
    public long[] GetEquipmentPreset(string name) => equipmentPresets.Get(name);

    public string[] GetEquipmentPresetNames() => equipmentPresets.Names;

    public void SetEquipmentPreset(string name, long[] uids) => equipmentPresets.Set(name, uids);

    public void RenameEquipmentPreset(string oldName, string newName) => equipmentPresets.Rename(oldName, newName);

    public void DeleteEquipmentPreset(string name) => equipmentPresets.Delete(name);

    /// <summary>The item uids of a preset; none for a name that is not stored.</summary>
    public long[] GetFashionPreset(string name) => fashionPresets.Get(name);

    public string[] GetFashionPresetNames() => fashionPresets.Names;

    public void SetFashionPreset(string name, long[] uids) => fashionPresets.Set(name, uids);

    public void RenameFashionPreset(string oldName, string newName) => fashionPresets.Rename(oldName, newName);

    public void DeleteFashionPreset(string name) => fashionPresets.Delete(name);

    /// <summary>Gives a new character its starting skills and makes every tutorial unseen.</summary>
    public void InitStartCharacterConfig()
    {
        for (var slot = 0; slot < StartingSkills.Length; slot++)
        {
            SetSkillShortcut(StartingJob, slot, StartingSkills[slot]);
        }

        InitTutorial();
    }

    public void InitTutorial()
    {
        tutorial.Clear();
        foreach (string name in Tutorial.GetNames())
        {
            tutorial[name] = false;
        }
    }
}

namespace Tessu.Items;

/// <summary>
/// The named sets of worn equipment of one kind, main or fashion: adds one from what is worn now, renames and deletes them,
/// and puts the chosen one on. Presets live in the character's settings.
/// </summary>
public sealed partial class EquipmentPresetPanel : Panel
{
    public const int MaxPresets = 11;
    public const float CloseSeconds = 0.3f;
    private const int MaxRandomSuffix = 1000;

    private ScrollView container = null!;
    private Button addPreset = null!;
    private Button usePreset = null!;
    private Button close = null!;
    private Toggle mainEquipment = null!;
    private Toggle fashionEquipment = null!;
    private ToggleGroup toggleGroup = null!;
    private Label header = null!;

    public bool isFashion { get; private set; }

    public List<EquipmentPresetSlot> presets { get; } = [];

    private static CharacterConfig Settings => CharacterConfig.Instance;

    /// <summary>Rebuilds the rows of one kind from the settings.</summary>
    public void LoadPreset(bool isFashion)
    {
        presets.ForEach(row => row.Rect.DestroyNow());
        presets.Clear();
        foreach (var name in isFashion ? Settings.GetFashionPresetNames() : Settings.GetEquipmentPresetNames())
        {
            presets.Add(CreateRow(name, isFashion));
        }

        PlaceAddButton();
    }

    /// <summary>A row for a new preset, which keeps what is worn now.</summary>
    public EquipmentPresetSlot CreatePreset(string name, bool isFashion)
    {
        var row = CreateRow(name, isFashion);
        Inventory.SaveEquipmentPreset(name, isFashion);
        return row;
    }

    public void DeletePreset(EquipmentPresetSlot row)
    {
        if (row.isFashion)
        {
            Settings.DeleteFashionPreset(row.presetName);
        }
        else
        {
            Settings.DeleteEquipmentPreset(row.presetName);
        }

        Settings.SaveConfigFile();
        row.Rect.DestroyNow();
        presets.Remove(row);
        PlaceAddButton();
    }

    /// <summary>Puts the chosen preset on and closes; with none chosen, nothing.</summary>
    public void UsePreset()
    {
        if (presets.FirstOrDefault(row => row.toggle.IsOn) is not { } chosen)
        {
            return;
        }

        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CONFIRM);
        Inventory.EquipmentPresetEquip(chosen.presetName, isFashion);
        Close();
    }

    public void Close() => Dismiss(CloseSeconds);

    /// <summary>
    /// A name of the kind's word and a number that no stored preset has yet, so that adding never overwrites one;
    /// after a thousand taken numbers the numbers go on past 999.
    /// </summary>
    public string NewPresetName(bool isFashion)
    {
        var word = Language.GetText(isFashion ? ItemTexts.FashionSet : ItemTexts.MainSet);
        var taken = (isFashion ? Settings.GetFashionPresetNames() : Settings.GetEquipmentPresetNames()).ToHashSet();
        var free = Enumerable.Range(0, MaxRandomSuffix).Where(number => !taken.Contains($"{word}{number}")).ToList();
        if (free.Count > 0)
        {
            return $"{word}{Rng.Pick(free)}";
        }

        var next = MaxRandomSuffix;
        while (taken.Contains($"{word}{next}"))
        {
            next++;
        }

        return $"{word}{next}";
    }

    protected override void OnEnabled() => LoadPreset(isFashion);

    protected override void OnStart()
    {
        usePreset.Label.Says(ItemTexts.UsePreset);
        mainEquipment.Label.Says(ItemTexts.MainPresets);
        fashionEquipment.Label.Says(ItemTexts.FashionPresets);
        header.Says(ItemTexts.EquipmentPresets);
        mainEquipment.SetIsOnSilently(!isFashion);
        fashionEquipment.SetIsOnSilently(isFashion);
        usePreset.Clicked.Add(UsePreset);
        close.Clicked.Add(Close);
        mainEquipment.Changed.Add(isOn => ShowKind(isOn, fashion: false));
        fashionEquipment.Changed.Add(isOn => ShowKind(isOn, fashion: true));
        addPreset.Clicked.Add(Add);
    }

    protected override void OnDestroyed() => presets.Clear();

    private void ShowKind(bool isOn, bool fashion)
    {
        if (isOn)
        {
            isFashion = fashion;
            LoadPreset(fashion);
        }
    }

    private void Add()
    {
        presets.Add(CreatePreset(NewPresetName(isFashion), isFashion));
        PlaceAddButton();
    }

    private EquipmentPresetSlot CreateRow(string name, bool isFashion)
    {
        var row = Create<EquipmentPresetSlot>(container.Content);
        row.Init(name, isFashion);
        row.toggle.Group = toggleGroup;
        row.deleteButton.Clicked.Add(() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
            ItemTexts.EquipmentPresets, Language.Format(ItemTexts.DeletePresetQuestion, row.presetName), UITexts.Ok,
            () => DeletePreset(row), UITexts.Cancel));
        return row;
    }

    private void PlaceAddButton()
    {
        addPreset.Rect.SetActive(presets.Count < MaxPresets);
        addPreset.Rect.SetAsLastSibling();
    }
}

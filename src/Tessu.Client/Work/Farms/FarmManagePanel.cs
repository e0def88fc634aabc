namespace Tessu.Work;

/// <summary>
/// A farm's plots, worked in one of four modes: water, plant, remove and harvest. A tap on a plot does the mode's work there when
/// the plot's state allows it. Planting puts in the planting preset, which the plant mode's button shows, changes or first chooses.
/// </summary>
public sealed partial class FarmManagePanel : Panel
{
    public const float ACTION_COOL_DOWN = 0.25f;

    // The window works the farm that was used and its plot list, which a warp empties: a player who walked off or through a warp
    // with it open would go on planting and harvesting a farm she has left, so she stays in place until it has gone.
    public const string LockKey = nameof(FarmManagePanel);

    private const string PlantSound = "sfx_farmplot_plant";
    private const string ClearSound = "sfx_farmplot_spoiled_clear";
    private const string HarvestSound = "sfx_farmplot_harvest";
    private const float ClosingSeconds = 0.5f;

    // The seeds button, while it asks for a preset, dims and brightens again this often and this deeply.
    private const float PulsesPerSecond = 1.25f;
    private const float PulseDepth = 0.35f;

    private Routine? cooldown;
    private bool shown;

    public enum Mode
    {
        NONE = 0,
        WATER = 1,
        PLANT = 2,
        REMOVE = 3,
        HARVEST = 4,
    }

    public int interactedDeco_uId { get; private set; }

    public string machineName { get; private set; } = "";

    public HashSet<int> allowedRecipeBookId { get; private set; } = [];

    public Dictionary<int, FarmManager.UpdatePacket> updatePackets { get; private set; } = [];

    public List<FarmPlotSlot> farmPlotSlots { get; } = [];

    public bool firstOpen { get; private set; } = true;

    public Mode CurrentMode
    {
        get => field;
        set
        {
            field = value;
            confirmButton.Clicked.Clear();
            confirmButton.SetActive(false);
            if (value == Mode.PLANT)
            {
                confirmButton.Label.Says(FarmTexts.Seeds);
                confirmButton.SetActive(true);
                confirmButton.Clicked.Add(() => OpenPreset(updatePackets.Values.FirstOrDefault()));
            }

            foreach (var slot in farmPlotSlots)
            {
                slot.OnModeChange(value);
                ApplyMode(value, slot.updatePacket, slot);
            }
        }
    }

    /// <summary>Whether the confirm button asks to be pressed: it does when planting wants a preset first.</summary>
    public bool ConfirmPulses { get; private set; }

    public bool CoolingDown => cooldown?.IsRunning == true;

    /// <summary>A plot accepts a recipe only from a book that the server allows on this farm.</summary>
    public static bool CheckAllowedRecipe(WorkRecipeSelect.BaseRecipeData recipe, ISet<int> allowed) => allowed.Contains(recipe.recipe_book_id);

    public static bool CheckFarmPlotCompatible(FarmPlotData farm, WorkRecipeSelect.BaseRecipeData recipe) =>
        farm.recipe_list.Contains(recipe.recipe_name);

    public static bool CheckMaterial(IEnumerable<WorkRecipeSelect.Item> items) =>
        items.All(item => Inventory.GetAmountOfItem(item.item_id) >= item.amount);

    /// <summary>Whether the recipe can be planted here with these materials; a lack of materials is told to the player.</summary>
    public static bool CheckCanPlant(
        FarmPlotData? farm, WorkRecipeSelect.BaseRecipeData recipe, IEnumerable<WorkRecipeSelect.Item> items, ISet<int> allowed,
        out bool compatible, out bool haveMaterial)
    {
        bool isAllowed = CheckAllowedRecipe(recipe, allowed);
        compatible = farm is not null && CheckFarmPlotCompatible(farm, recipe);
        haveMaterial = CheckMaterial(items);
        if (isAllowed && compatible && !haveMaterial)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(FarmTexts.Preset, FarmTexts.MissingMaterials);
        }

        if (!compatible)
        {
            GameManager.DebugLogError($"Farmplot {farm?.filename} not allow recipe {recipe.recipe_name}");
        }

        return isAllowed && compatible && haveMaterial;
    }

    public static bool CheckCanPlant(FarmPlotData? farm, WorkRecipeSelect.BaseRecipeData recipe, IEnumerable<WorkRecipeSelect.Item> items, ISet<int> allowed) =>
        CheckCanPlant(farm, recipe, items, allowed, out _, out _);

    public static PresetData CreatePreset(FarmRecipeData recipe) =>
        new(recipe, [.. recipe.material.Select(item => new WorkRecipeSelect.Item(item.item_id, item.amount))]);

    public void Init(int farmUid, string machine, HashSet<int> allowed)
    {
        interactedDeco_uId = farmUid;
        if (machine != machineName)
        {
            farmPlotSlots.ForEach(slot => slot.Rect.Destroy());
            farmPlotSlots.Clear();
        }

        (machineName, allowedRecipeBookId) = (machine, allowed);
        if (FarmManager.GetUpdatePacket(farmUid) is { } plots)
        {
            updatePackets = plots;
        }
        else
        {
            updatePackets = new() { [0] = FarmManager.UpdatePacket.Empty(farmUid, 0, Clock.Now) };
            GameManager.DebugLogError("NULL");
        }

        confirmButton.SetActive(false);
        if (firstOpen)
        {
            firstOpen = false;
            var first = FirstMode(updatePackets.Values);
            ToggleOf(first).SetIsOnSilently(true);
            CurrentMode = first;
        }
        else
        {
            CurrentMode = CurrentMode;
        }

        farmPlotSlots.ForEach(slot => slot.SetActive(false));
        if (FarmPlotData.GetMachineData(machineName) is null)
        {
            GameManager.DebugLogError($"farmPlotData == null of {machineName}");
            return;
        }

        foreach (var (index, state) in updatePackets.ToList())
        {
            UpdatePlot(index, state);
        }
    }

    /// <summary>The first mode of a farm: water while anything grows, plant on empty plots, remove when all have spoiled.</summary>
    public static Mode FirstMode(IEnumerable<FarmManager.UpdatePacket> plots)
    {
        var states = plots.Select(plot => plot.workState).ToList();
        return states.Any(state => state != FarmManager.WorkState.SPOILED)
            ? states.Any(state => state != FarmManager.WorkState.IDLE) ? Mode.WATER : Mode.PLANT
            : Mode.REMOVE;
    }

    public void OnReceiveUpdate(int farmUid, int plotIndex, FarmManager.UpdatePacket state)
    {
        if (farmUid == interactedDeco_uId)
        {
            // A farm opened before any state had come kept one of its own; from the first report on the manager's is the one.
            if (FarmManager.GetUpdatePacket(farmUid) is { } plots)
            {
                updatePackets = plots;
            }

            UpdatePlot(plotIndex, state);
        }
    }

    /// <summary>Plays its closing and goes half a second later; a closing panel no longer takes clicks or holds the player.</summary>
    public void Destroy()
    {
        GetComponent<SharedInputLock>()?.Release();
        Dismiss(ClosingSeconds);
    }

    public void OnExitButton() => Rect.Destroy(ClosingSeconds);

    protected override void OnEnabled()
    {
        if (!shown)
        {
            shown = true;
            FarmManager.receiveFarmUpdate.Add(OnReceiveUpdate);
            BindModes();
        }

        foreach (var toggle in new[] { wateringMode.toggle, plantMode.toggle, removeMode.toggle, harvestMode.toggle })
        {
            toggle.SetIsOnSilently(false);
        }

        Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);
    }

    protected override void OnUpdate()
    {
        foreach (var slot in farmPlotSlots)
        {
            slot.UpdateInfo(CurrentMode);
        }

        if (ConfirmPulses)
        {
            var glow = 1 - (PulseDepth * (0.5f + (0.5f * MathF.Sin(MathF.Tau * PulsesPerSecond * Clock.Time))));
            confirmButton.Face.Tint = new Color(glow, glow, glow, 1);
        }
    }

    protected override void OnDestroyed()
    {
        FarmManager.receiveFarmUpdate.Remove(OnReceiveUpdate);
        GetComponent<SharedInputLock>()?.Release();
    }

    private void BindModes()
    {
        Bind(wateringMode, Mode.WATER);
        Bind(plantMode, Mode.PLANT);
        Bind(removeMode, Mode.REMOVE);
        Bind(harvestMode, Mode.HARVEST);

        void Bind(ModeToggleStrut strut, Mode mode) => strut.toggle.Changed.Add(on =>
        {
            if (on)
            {
                CurrentMode = mode;
            }
        });
    }

    private Toggle ToggleOf(Mode mode) => mode switch
    {
        Mode.WATER => wateringMode.toggle,
        Mode.REMOVE => removeMode.toggle,
        Mode.HARVEST => harvestMode.toggle,
        _ => plantMode.toggle,
    };

    private void UpdatePlot(int plotIndex, FarmManager.UpdatePacket state)
    {
        var slot = farmPlotSlots.Find(made => made.updatePacket?.plot_index == plotIndex);
        if (slot is null)
        {
            slot = Template.Create<FarmPlotSlot>(farmPlotContainer);
            farmPlotSlots.Add(slot);
        }

        slot.Init(interactedDeco_uId, state);
        slot.SetActive(true);

        slot.OnModeChange(CurrentMode);
        ApplyMode(CurrentMode, state, slot);
    }
}

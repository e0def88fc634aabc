namespace Tessu.Work;

/// <summary>
/// The last reported state of every plot of every farm heard of, the plants drawn on them, the time panels over the farms and
/// the farming requests. The server owns the plots; this only keeps and shows what it says.
/// </summary>
public static partial class FarmManager
{
    public const int FarmingEmote = 71;

    private const string PlotGraphicTimerTag = "FarmmanagerStartDatePlotGraphic";
    private const float PlotGraphicSeconds = 1;
    private const double SeedWindowMilliseconds = 5000;
    private const int MillisecondsPerMinute = 60000;
    private const int PickUpHeader = 2117;
    private const int PickUpQuestion = 10024;

    public static readonly Dictionary<int, Dictionary<int, UpdatePacket>> autoWorkUpdatePacket = [];
    public static readonly Dictionary<int, FarmTimePanel> farmTimePanelDict = [];

    /// <summary>(farm uid, machine name, allowed recipe books, each plot's start permission).</summary>
    public static readonly List<Action<int, string, HashSet<int>, List<(int Plot, bool Allowed)>>> receiveFarmOpen = [];

    /// <summary>(farm uid, plot index, state).</summary>
    public static readonly List<Action<int, int, UpdatePacket>> receiveFarmUpdate = [];

    public static CanvasGroup? canvasGroup { get => field.OrNull(); private set; }

    public static Timer? updatePlotGraphicInterval { get; private set; }

    private static PresetData? farmSaveData;

    public static PresetData? GetFarmSaveData() => farmSaveData;

    public static void SetFarmSaveData(PresetData? preset) => farmSaveData = preset;

    public static Dictionary<int, UpdatePacket>? GetUpdatePacket(int farmUid) => autoWorkUpdatePacket.GetValueOrDefault(farmUid);

    /// <summary>The plant phase that a plot's work state draws.</summary>
    public static Decoration.PlantPlot.PlantPhase PhaseOf(WorkState state) => Decoration.PlantPlot.CalcPlantPhase((int)state);

    /// <summary>The server opened a farm for the player: its panel shows the plots.</summary>
    public static void ReceiveAutoWorkOpen(int farmUid, string machineName, HashSet<int> allowedRecipeBooks, List<(int Plot, bool Allowed)> permissions)
    {
        UIMainManager.Instance.FarmManagePanelCreate().Init(farmUid, machineName, allowedRecipeBooks);
        foreach (var listener in receiveFarmOpen.ToList())
        {
            listener(farmUid, machineName, allowedRecipeBooks, permissions);
        }
    }

    /// <summary>Keeps a plot's state, tells the open panel, and draws the plot when its farm is on the map.</summary>
    public static void ReceiveAutoWorkUpdate(DateTime now, int farmUid, UpdatePacket state)
    {
        if (!autoWorkUpdatePacket.TryGetValue(farmUid, out var plots))
        {
            autoWorkUpdatePacket[farmUid] = plots = [];
        }

        plots[state.plot_index] = state;
        foreach (var listener in receiveFarmUpdate.ToList())
        {
            listener(farmUid, state.plot_index, state);
        }

        if (Decoration.GetDecoration(farmUid) is not { } farm)
        {
            return;
        }

        foreach (var panel in farmTimePanelDict.Values.ToList())
        {
            panel.Refresh();
        }

        if (Config.alwaysShowWorkStationDetail)
        {
            CreateTimePanel(farm);
        }

        UpdatePlotGraphic(now, farm, state);
    }

    /// <summary>Draws a plot's plant and plays the effect of its change of phase.</summary>
    public static void UpdatePlotGraphic(DateTime now, Decoration farm, UpdatePacket state)
    {
        var plot = farm.GetPlantPlot(state.plot_index);
        var previous = plot.GetPlantPhase();
        var next = PhaseOf(state.workState);
        int plant = -1;
        double remaining = 0;
        int total = 0;
        if (state.currentRecipeName != "")
        {
            if (FarmRecipeData.GetRecipeData(state.currentRecipeName) is { } recipe)
            {
                plant = state.resultItem;
                remaining = state.GetGrowthTimeSpan(now).TotalMilliseconds;
                total = unchecked(recipe.growth_time * MillisecondsPerMinute);
                StartDatePlotGraphicInterval();
            }
            else
            {
                GameManager.DebugLogWarning($"The farm recipe {state.currentRecipeName} is not known.");
            }
        }

        if (EffectOf(previous, next, total - remaining) is { } effect)
        {
            plot.PlayEffectPlot(effect);
        }

        plot.SetPlantItem(plant, next, remaining, total);
    }

    /// <summary>The effect of a change of phase; seeds only for growth that began at most five seconds before.</summary>
    public static Decoration.PlantPlot.EffectPlot? EffectOf(
        Decoration.PlantPlot.PlantPhase previous, Decoration.PlantPlot.PlantPhase next, double grownMilliseconds)
    {
        const Decoration.PlantPlot.PlantPhase Prepare = Decoration.PlantPlot.PlantPhase.PREPARE;
        const Decoration.PlantPlot.PlantPhase Growth = Decoration.PlantPlot.PlantPhase.GROWTH;
        const Decoration.PlantPlot.PlantPhase Harvest = Decoration.PlantPlot.PlantPhase.HARVEST;
        const Decoration.PlantPlot.PlantPhase Death = Decoration.PlantPlot.PlantPhase.DEATH;
        return (previous, next) switch
        {
            (Prepare, Growth) when grownMilliseconds <= SeedWindowMilliseconds => Decoration.PlantPlot.EffectPlot.SEED,
            (Prepare or Growth, Harvest) => Decoration.PlantPlot.EffectPlot.WINK,
            (Growth, Prepare) or (Death, Prepare) => Decoration.PlantPlot.EffectPlot.CLEAR,
            (Growth, Growth) or (Harvest, Harvest) => Decoration.PlantPlot.EffectPlot.WATER,
            (Harvest, Prepare) => Decoration.PlantPlot.EffectPlot.HARVEST,
            _ => null,
        };
    }

    public static void StartDatePlotGraphicInterval() =>
        updatePlotGraphicInterval ??= new Timer(PlotGraphicTimerTag, PlotGraphicSeconds, UpdateGrowingPlots);

    public static void StopUpdatePlotGraphicInterval()
    {
        updatePlotGraphicInterval?.Destroy();
        updatePlotGraphicInterval = null;
    }

    public static void SendAutoWorkStart(UpdatePacket plot, string recipeName)
    {
        SendForceUseEmote(FarmingEmote);
        TCPSend.WorkFarmStart(plot.decoUid, plot.plot_index, recipeName);
    }

    public static void SendAutoWorkAddItem(UpdatePacket plot, int itemId, int amount)
    {
        SendForceUseEmote(FarmingEmote);
        TCPSend.WorkFarmAddItem(plot.decoUid, plot.plot_index, itemId, amount);
    }

    public static void SendFarmRefill(UpdatePacket plot, int itemId, int amount)
    {
        SendForceUseEmote(FarmingEmote);
        TCPSend.WorkFarmRefill(plot.decoUid, plot.plot_index, itemId, amount);
    }

    public static void SendAutoWorkEnd(UpdatePacket plot, bool returnToOwner)
    {
        SendForceUseEmote(FarmingEmote);
        TCPSend.WorkFarmEnd(plot.decoUid, plot.plot_index, returnToOwner);
    }

    /// <summary>Asks before a farm whose plots are growing or ripe is picked up; true when there is nothing to ask.</summary>
    public static bool CheckPickUp(int farmUid, Action<bool> answer)
    {
        if (GetUpdatePacket(farmUid) is not { } plots)
        {
            return true;
        }

        if (!plots.Values.Any(plot => plot.workState is WorkState.WORKING or WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL))
        {
            return true;
        }

        UIMainManager.Instance.PopupActionsPanelCreate(
            PickUpHeader, PickUpQuestion, UITexts.Confirm, () => answer(true), UITexts.Cancel, () => answer(false));
        return false;
    }

    /// <summary>The own player stepped into or out of a decoration's reach: a farm with plots shows its times meanwhile.</summary>
    public static void OnPlayerInRange(UnitEvent.ActionType action, Unit? unit)
    {
        if (unit is null || Config.alwaysShowWorkStationDetail || GetUpdatePacket(unit.uId) is null)
        {
            return;
        }

        if (action == UnitEvent.ActionType.EXIT)
        {
            RemoveTimePanel(unit.uId);
        }
        else
        {
            CreateTimePanel(unit);
        }
    }

    /// <summary>For the own player's warp.</summary>
    public static void ClearData()
    {
        ObjectPooler.DestroyObjectInPool(PoolType.FARM_TIME_PANEL);
        StopUpdatePlotGraphicInterval();
        foreach (var panel in farmTimePanelDict.Values)
        {
            panel.SceneObject.OrNull()?.Destroy();
        }

        farmTimePanelDict.Clear();
        foreach (var plots in autoWorkUpdatePacket.Values)
        {
            plots.Clear();
        }

        autoWorkUpdatePacket.Clear();
        farmSaveData = null;
    }

    /// <summary>For the end of the world session.</summary>
    public static void DestroyAll()
    {
        ClearData();
        receiveFarmOpen.Clear();
        receiveFarmUpdate.Clear();
    }

    private static void SendForceUseEmote(int emoteId)
    {
        TCPSend.SendForceUseEmote(emoteId);
        GameScene.PlayAnimation(emoteId, Player.SelfPlayer);
    }

    private static void UpdateGrowingPlots()
    {
        var now = Clock.Now;
        foreach (var (farmUid, plots) in autoWorkUpdatePacket)
        {
            if (Decoration.GetDecoration(farmUid) is not { } farm)
            {
                continue;
            }

            foreach (var state in plots.Values)
            {
                farm.GetPlantPlot(state.plot_index).UpdatePlantItem(state.GetGrowthTimeSpan(now).TotalMilliseconds);
            }
        }
    }
}

namespace Tessu.Work;

/// <summary>One kind of farm: the recipes that its plots take. Its name is the machine name that the server and the panel use.</summary>
public sealed class FarmPlotData
{
    public const string Folder = "json/work/farm_plot";

    public static readonly Dictionary<string, FarmPlotData> machineData = [];

    public string filename = "";
    public int farm_plot_id;
    public List<string> recipe_list = [];
    public int max_slot;

    public static void Init()
    {
        machineData.Clear();
        foreach (string name in FarmRecipeData.ListEntries(Folder))
        {
            var plot = Json.Read<FarmPlotData>(TableFile.ReadText(FarmRecipeData.EntryPath(Folder, name)));
            plot.filename = name;
            machineData.Add(name, plot);
        }
    }

    public static FarmPlotData? GetMachineData(string machineName)
    {
        if (machineData.TryGetValue(machineName, out var plot))
        {
            return plot;
        }

        GameManager.DebugLogError($"GetMachineData {machineName}");
        return null;
    }

    /// <summary>The recipes that a kind of farm takes, in the order in which they are shown; none for an unknown kind.</summary>
    public static List<string> GetMachineRecipe(string machineName) =>
        machineData.TryGetValue(machineName, out var plot) ? plot.recipe_list : [];
}

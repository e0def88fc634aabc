namespace Tessu.Work;

/// <summary>A kind of automatic machine and the recipes it can run.</summary>
public sealed class AutoWorkMachineData
{
    public const string Folder = "json/work/auto_machine";

    public static readonly Dictionary<string, AutoWorkMachineData> machineData = [];

    /// <summary>The machine's name: its file's, whatever the file holds.</summary>
    public string filename = "";
    public int work_machine_id;
    public List<string> recipe_list = [];

    public static void Init()
    {
        machineData.Clear();
        foreach (string name in WorkFiles.List(Folder))
        {
            var machine = WorkFiles.Read<AutoWorkMachineData>(Config.SourceLanguage, Folder, name);
            machine.filename = name;
            machineData[name] = machine;
        }
    }

    public static AutoWorkMachineData? GetMachineData(string name) => machineData.GetValueOrDefault(name);

    public static List<string> GetMachineRecipe(string name) => machineData.TryGetValue(name, out var machine) ? machine.recipe_list : [];
}

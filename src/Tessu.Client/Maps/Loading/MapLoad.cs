using Newtonsoft.Json.Linq;

namespace Tessu.Maps;

/// <summary>What the stages of one load share.</summary>
internal sealed record MapLoad(MyIsometricMap Map, MapFile File, Component Host, MyDaySoundManager DaySound, MyDayLightManager DayLight)
{
    public EditMap.LoadCompleteEvent? FastListeners { get; set; }

    public EditMap.LoadCompleteEvent? FullListeners { get; set; }

    /// <summary>The player left while it loaded. Its stages then run to their end without asking for or placing anything.</summary>
    public bool IsAbandoned => Map.IsDestroyed || Map.SceneObject.IsDoomed;

    public JToken[] Entries(string key) => IsAbandoned || File.Json is null ? [] : File.Json.Entries(key);

    /// <summary>Asks for each entry's package and completes when all have answered. A bad entry is logged and still counts.</summary>
    public void Request(string folder, IReadOnlyList<JToken> entries, Action<int, BundleData> place, Action complete)
    {
        var waiting = entries.Count + 1;
        foreach (var (index, entry) in entries.Index())
        {
            var name = "";
            if (Log.Guard(() => name = entry.Name))
            {
                ResourceManager.LoadBundleLambda($"{folder}/{name}", package => Answer(index, package));
            }
            else
            {
                Count();
            }
        }

        Count();

        void Answer(int index, BundleData package)
        {
            if (!IsAbandoned)
            {
                Log.Guard(() => place(index, package));
            }

            Count();
        }

        void Count()
        {
            if (--waiting == 0)
            {
                complete();
            }
        }
    }
}

using System.Globalization;

using Newtonsoft.Json.Linq;

namespace Tessu.Units;

/// <summary>Lines that a unit speaks, each with the animation it plays and, in a balloon, how long it stays.</summary>
public class UnitDialogueData
{
    public List<string> msg = [];
    public List<string> animation = [];
    public List<int> delay = [];

    public UnitDialogueData()
    {
    }

    /// <summary>Reads a record of a quest file, whose animations may be numbers.</summary>
    public UnitDialogueData(JObject json)
    {
        msg = json["msg"] is JArray lines ? [.. lines.Select(line => line.ToString())] : [];
        var animations = json["animation"] as JArray;
        var delays = json["delay"] as JArray;
        string[] animationEntries = new string[animations?.Count ?? 0];
        int[] delayEntries = new int[delays?.Count ?? 0];
        for (int i = 0; i < msg.Count; i++)
        {
            if (i < animationEntries.Length)
            {
                animationEntries[i] = ((int)animations![i]).ToString(CultureInfo.InvariantCulture);
            }

            if (i < delayEntries.Length)
            {
                delayEntries[i] = (int)delays![i];
            }
        }

        (animation, delay) = ([.. animationEntries.Select(entry => entry ?? "")], [.. delayEntries]);
    }

    public UnitDialogueData(List<string> msg, List<string> animation) => (this.msg, this.animation) = (msg, animation);

    public UnitDialogueData(List<string> msg, List<string> animation, List<int> delay) : this(msg, animation) => this.delay = delay;

    /// <summary>Turns the short links written in quest texts into full ones.</summary>
    public void ReadQuestAndReplaceLink(bool insertColor)
    {
        msg = [.. msg.Select(line => Extension.ReadQuestAndReplaceLink(line, insertColor))];
    }
}

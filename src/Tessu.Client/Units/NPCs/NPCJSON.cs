/*
 * Loads one NPC's data from the JSON resource for its id and the configured language, turning
 * failures other than exhausted memory into a warning and false.
 */
using System.Globalization;

namespace Tessu.Units;

/// <summary>Reads NPC files.</summary>
public static class NPCJSON
{
    public static string PathOf(int id) => $"file/{Config.Language}/json/npc/npc_{id.ToString(CultureInfo.InvariantCulture)}";

    public static bool ReadNpcData(int id, out NPCData? npcData)
    {
        // Declared outside the try so the warning can include text that failed to parse; it stays
        // null if loading threw.
        string? text = null;
        try
        {
            text = ResourceManager.LoadByteArray(PathOf(id)).GetTextUTF8();
            npcData = Json.Read<NPCData>(text ?? throw new FileNotFoundException(PathOf(id)));
            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            GameManager.DebugLogWarning($"failed to load NPCData {id}\n{text}");
            npcData = null;
            return false;
        }
    }
}

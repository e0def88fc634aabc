namespace Tessu.Core;

/// <summary>The downloaded lists of maps on which a behaviour applies, read once per run.</summary>
public static class MapBasedEventSettings
{
    private const string ContentPath = "file/settings/map_based_event/map_based_event_setting";

    private static MapBasedEventData? gameEventData;

    public static MapBasedEventData GetData() => gameEventData ?? LoadResource();

    public static MapBasedEventData LoadResource() => gameEventData = SwitchFile.Load<MapBasedEventData>(ContentPath);

    public static bool CanThrowWithMousePosition() =>
        Map.Instance is { } map && GetData().throw_item_with_mouse_position.Contains(map.mapName);

    /// <summary>The field names are the file's keys; the entries are map names.</summary>
    public sealed class MapBasedEventData
    {
        public string[] throw_item_with_mouse_position = [];
        public string[] quiz_ignore_limited_range = [];
    }
}

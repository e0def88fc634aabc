/*
 * Holds filter toggles and reports their changes, but builds no content itself. CreateFilter makes
 * a toggle for each kind, and each change goes to onDisplayModeChange, whose owner makes or shows
 * the content. Init stores a new display, clears the built flags and reports the kinds that are on
 * once more. CreateFilter has to run before the display modes can have any effect.
 */
namespace Tessu.WorldMaps;

/// <summary>A row of toggles, one for each kind of a map's content, or any toggles that a search makes with it.</summary>
public sealed class MapDataFilterModule : MapDataModule
{
    private const float ToggleSize = 64;
    private const float IconSize = 38;

    private static readonly DisplayMode[] displayModes = Enum.GetValues<DisplayMode>();

    /// <summary>
    /// Kept for the callers, which read and set it through HasContentType and SetContentType; this
    /// class only clears it.
    /// </summary>
    private readonly bool[] contentType = new bool[displayModes.Length];
    private readonly Dictionary<DisplayMode, Toggle> filterToggle = [];
    private bool filterCreated;
    private bool filter_set;

    public delegate void DisplayModeChange(DisplayMode displayMode, bool value);

    public MapDataDisplay? mapDataDisplay { get; private set; }

    public DisplayModeChange? onDisplayModeChange { get; set; }

    public IReadOnlyDictionary<DisplayMode, Toggle> Toggles => filterToggle;

    public void CreateFilter()
    {
        if (filterCreated)
        {
            return;
        }

        filterCreated = true;
        foreach (var mode in displayModes)
        {
            var toggle = CreateToggle(MapDataObject.IconOf(mode)).Named(string.Format("filter {0}", mode));
            filterToggle[mode] = toggle;
            toggle.SceneObject.SetActive(mode != DisplayMode.CUSTOM);
            // The delegate is read at each change, so it may be assigned or replaced after the
            // filter is made.
            toggle.Changed.Add(value => onDisplayModeChange?.Invoke(mode, value));
        }
    }

    /// <summary>
    /// The toggle starts off and has no handler; the caller adds one. It is not entered in
    /// filterToggle, so SetDisplayMode does not reach a toggle made directly.
    /// </summary>
    public Toggle CreateToggle(Sprite? sprite)
    {
        var toggle = SlotToggle(Picture(sprite).Named("Icon").Size(IconSize, IconSize)).Size(ToggleSize, ToggleSize);
        Container.Holding(toggle);
        toggle.SetIsOnSilently(false);
        return toggle;
    }

    public void SetDisplayMode(IReadOnlyCollection<DisplayMode> default_displayModes)
    {
        // Skipping absent kinds makes this do nothing before CreateFilter has run.
        foreach (var mode in displayModes.Where(filterToggle.ContainsKey))
        {
            filterToggle[mode].IsOn = default_displayModes.Count == 0 ? mode != DisplayMode.CUSTOM : default_displayModes.Contains(mode);
        }
    }

    public void ShowAllDisplayMode() => SetDisplayMode([]);

    public void ShowOldDisplayMode()
    {
        // The first call ignores any earlier preset and switches all kinds on but the custom one.
        if (!filter_set)
        {
            filter_set = true;
            ShowAllDisplayMode();
            return;
        }

        SetDisplayMode([.. filterToggle.Where(entry => entry.Value.IsOn).Select(entry => entry.Key)]);
    }

    public bool HasContentType(DisplayMode mode) => contentType[(int)mode];

    public void SetContentType(DisplayMode mode, bool value) => contentType[(int)mode] = value;

    public void Init(MapDataDisplay display)
    {
        // The same display again is ignored, so its content is not reported twice.
        if (display != mapDataDisplay)
        {
            ClearDisplay();
            // Stored before the kinds are reported, so a listener that reads mapDataDisplay finds
            // the new one.
            mapDataDisplay = display;
            ReApplyDisplayMode();
        }
    }

    /// <summary>Marks every kind as not built; the modules made stay where they are.</summary>
    public void ClearDisplay()
    {
        GameManager.DebugLogWarning("ClearDisplay");
        Array.Clear(contentType);
    }

    public void ReApplyDisplayMode()
    {
        if (!filterCreated)
        {
            return;
        }

        foreach (var mode in displayModes.Where(mode => filterToggle[mode].IsOn))
        {
            // Invoked directly because the toggles do not change here and would raise nothing
            // themselves.
            onDisplayModeChange?.Invoke(mode, true);
        }
    }

    protected override Widget Layout() => Container = Row(Gap.Small).Named(nameof(MapDataFilterModule));
}

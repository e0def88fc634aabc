/*
 * Keeps a small pooled panel above a farm unit and counts down one watering time and one growth
 * time. Init binds it to a unit and picks the two plots, Refresh picks them again from
 * FarmManager's current data, and OnLateUpdate rewrites the texts and moves the panel with the
 * unit. The initialised flag gates the frame work: Init sets it, Hide and the return to the pool
 * clear it.
 */
namespace Tessu.Work;

/// <summary>Floats over a farm with the time until its next plot dries out and until its next one ripens. A tap uses the farm.</summary>
public sealed class FarmTimePanel : Template, IPooledObject
{
    private const float TileHalf = 16;
    private const float Lift = 64;

    private Label waterText = null!;
    private Label growthText = null!;
    private Button button = null!;
    private Camera? maincamera;
    private bool initialised;

    public int decoUid { get; private set; }

    public Unit? target { get; private set; }

    public Dictionary<int, FarmManager.UpdatePacket>? updatePackets { get; private set; }

    public FarmManager.UpdatePacket? waterPacket { get; private set; }

    public FarmManager.UpdatePacket? growthPacket { get; private set; }

    public string WaterText => waterText.Text;

    public string GrowthText => growthText.Text;

    /// <summary>The plot that dries out soonest, and the one with the most growth ahead of it.</summary>
    public void Init(Unit unit)
    {
        if (FarmManager.GetUpdatePacket(unit.uId) is not { } plots)
        {
            Hide();
            return;
        }

        (target, decoUid, updatePackets) = (unit, unit.uId, plots);
        var now = Clock.Now;
        waterPacket = SoonestWater(plots, now);
        // Starting from null, an empty set of plots gives null instead of an exception. Plots with
        // 5 and 20 minutes left give the 20 here, while Refresh picks the 5.
        growthPacket = plots.Values.Aggregate((FarmManager.UpdatePacket?)null, (most, plot) =>
            most is null || plot.GetGrowthTimeSpan(now) > most.GetGrowthTimeSpan(now) ? plot : most);
        initialised = true;
    }

    /// <summary>After any plot's report: the soonest drying plot, and the soonest of those still growing.</summary>
    public void Refresh()
    {
        if (FarmManager.GetUpdatePacket(decoUid) is not { } plots)
        {
            Hide();
            return;
        }

        updatePackets = plots;
        var now = Clock.Now;
        waterPacket = SoonestWater(plots, now);
        // Plots with a negative span are left out, so growthPacket is null when the growth time of
        // every plot has passed.
        growthPacket = Soonest(plots.Values.Where(plot => plot.GetGrowthTimeSpan(now) >= TimeSpan.Zero), plot => plot.GetGrowthTimeSpan(now));
    }

    public void Hide()
    {
        initialised = false;
        if (SceneObject.IsActive)
        {
            // Only an active object goes back to the pool, so hiding an inactive panel does not
            // return it again.
            SceneObject.GetComponent<PooledObject>()?.Return();
        }
    }

    /// <summary>Uses the farm as a tap on it would.</summary>
    public void SendInteract()
    {
        if (target is { IsDestroyed: false } unit)
        {
            Interaction.SendInteract(unit.uId);
        }
    }

    public void OnObjectSpawn() => SceneObject.SetActive(true);

    /// <summary>
    /// Drops the references to the unit and its plots, so a pooled panel holds on to nothing of its
    /// last farm.
    /// </summary>
    public void OnObjectDeSpawn() => (initialised, target, updatePackets, waterPacket, growthPacket) = (false, null, null, null, null);

    protected override Widget Layout() =>
        Area(
            button = Clickable(
                    Row(Gap.Small,
                        Glyph(Glyphs.Drop, 26).Colored(Theme.Accent), waterText = OneLine("00:00").Small().Bold(),
                        Glyph(Glyphs.Plant, 26).Colored(Theme.Highlight), growthText = OneLine("00:00").Small().Bold())
                        .Pad(Gap.Large, Gap.Small).Background(Theme.HudPanel, Theme.Round).Border(Theme.Line))
                .Named(nameof(FarmTimePanel)).Anchor(Anchor.LowerCenter).Fit())
        .Size(360, 56).Anchor(Anchor.LowerLeft).Pivot(0.5f, 0).PopsIn();

    protected override void OnStart()
    {
        maincamera = UIMainManager.Instance?.mainCamera;
        button.Clicked.Add(SendInteract);
    }

    protected override void OnLateUpdate()
    {
        if (!initialised)
        {
            return;
        }

        var now = Clock.Now;
        // The packets are picked only in Init and Refresh; each frame just works out their
        // remaining time anew, and a missing packet shows as zero.
        waterText.Text = TimeLeft(waterPacket?.GetWaterTimeSpan(now));
        growthText.Text = TimeLeft(growthPacket?.GetGrowthTimeSpan(now));
        if (target is not { } unit || unit.IsDestroyed || unit.Main is null)
        {
            // Removal goes by decoUid because the target may be null or destroyed here.
            FarmManager.RemoveTimePanel(decoUid);
            return;
        }

        // The camera may be missing in OnStart, so it is looked for again until found; meanwhile
        // the panel keeps its place.
        if ((maincamera ??= UIMainManager.Instance?.mainCamera) is not { } camera || Rect.Parent is not RectObject container)
        {
            return;
        }

        var position = unit.GetWorldPosition();
        var size = unit.IsometricLength;
        // A size of (3, 2, 1) gives across = 16, so the point gets 16 added to X and 16 + 16 + 64
        // = 96 added to Y.
        float across = (size.X - size.Y) * TileHalf;
        var point = new Vector2(position.X + across, position.Y + (size.Z * TileHalf) + across + Lift);
        // Turns the local point into an offset from the container's lower-left corner, to match
        // the LowerLeft anchor: a local x of -100 in a rect that starts at -400 becomes 300.
        Rect.AnchoredPosition = container.ScreenToLocal(camera.WorldToScreen(point)) - container.LocalRect.Min;
    }

    private static string TimeLeft(TimeSpan? left) => (left ?? TimeSpan.Zero).GetFormatedDisplay();

    private static FarmManager.UpdatePacket? SoonestWater(Dictionary<int, FarmManager.UpdatePacket> plots, DateTime now) =>
        Soonest(plots.Values.Where(plot => plot.GetWaterTimeSpan(now) >= TimeSpan.Zero), plot => plot.GetWaterTimeSpan(now));

    private static FarmManager.UpdatePacket? Soonest(IEnumerable<FarmManager.UpdatePacket> plots, Func<FarmManager.UpdatePacket, TimeSpan> left) =>
        plots.Aggregate((FarmManager.UpdatePacket?)null, (least, plot) => least is null || left(plot) < left(least) ? plot : least);
}

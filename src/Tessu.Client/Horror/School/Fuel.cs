namespace Tessu.Horror;

/// <summary>The second school's fuel gauge, which drains until the tank the server filled runs empty.</summary>
public sealed class Fuel : Template
{
    public Widget fuelGauge { get; private set; } = null!;

    public Image fuel { get; private set; } = null!;

    public Gradient fuelLevelColor { get; set; } = new((0, Theme.Danger), (0.5f, Theme.Highlight), (1, Theme.Green));

    public long fulltank { get; private set; }

    public DateTime filltank { get; private set; } = Clock.Now;

    public float currentFuel { get; private set; }

    public void SetFuel(long fulltank, long filltank)
    {
        this.fulltank = fulltank;
        this.filltank = Clock.Now.AddMilliseconds(filltank);
    }

    public void StartFuel() => fuelGauge.Rect.SetActive(true);

    /// <summary>For the developers: a tank of ten minutes, a little over six of them left.</summary>
    public void TestStartFuel()
    {
        fuelGauge.Rect.SetActive(true);
        SetFuel(600000, 400000);
    }

    /// <summary>The level of a tank of <paramref name="fulltank"/> milliseconds with <paramref name="left"/> milliseconds left.</summary>
    public static float Level(double left, long fulltank) =>
        fulltank <= 0 ? 0 : MathF.Round((float)(left / fulltank), 2, MidpointRounding.ToEven);

    protected override Widget Layout() =>
        Stack(fuelGauge = HudPanel(Row(Gap.Small, Glyph(Glyphs.Drop, 30).Colored(Theme.Highlight),
                Stack(Box(Theme.Well, 10).Size(260, 26), fuel = Box(Color.White, 10).Size(260, 26).Filled(FillMethod.FromLeft))))
            .Named("SchoolFuel").Hidden());

    protected override void OnFixedUpdate()
    {
        double left = (filltank - Clock.Now).TotalMilliseconds;
        if (left <= 0)
        {
            fuelGauge.Rect.SetActive(false);
            return;
        }

        currentFuel = Level(left, fulltank);
        fuel.FillAmount = currentFuel;
        fuel.Color = fuelLevelColor.Evaluate(currentFuel);
    }
}

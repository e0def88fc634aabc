/*
 * Shows one plot of a farm and turns its state into texts, a picture, a meter and a tap target.
 * Init takes the server's packet, finds the recipe and starts loading the picture. After that,
 * UpdateInfo refreshes the times and the meter's fill, while OnModeChange sets the colours and the
 * graphic that the button uses. Both read the packet that Init stored, so Init has to come first.
 * Pictures arrive through callbacks, which check that the slot still exists before they touch it.
 */
using System.Globalization;

namespace Tessu.Work;

/// <summary>One plot in the farm panel: what grows there, how long it still grows and stays watered, and a tap for the mode's work.</summary>
public sealed class FarmPlotSlot : Template
{
    // The plot's own colours stand where a plain picture would be untinted; a plot without work in the mode is greyed out.
    private static readonly Color Ground = Theme.Raised;
    /// <summary>
    /// Multiplies the ground colour down to about 78% brightness and half its opacity.
    /// </summary>
    private static readonly Color Greyed = Ground * new Color(200 / 255f, 200 / 255f, 200 / 255f, 128 / 255f);
    private static readonly Color Meter = Color.White.WithAlpha(0.2f);
    private const float MeterAlpha = 0.55f;

    /// <summary>
    /// The farm whose load the slot is waiting for, kept so that the callback can be taken off
    /// again; null when no wait is running.
    /// </summary>
    private Decoration? loadingFarm;

    /// <summary>
    /// Null until Init has run; UpdateInfo and OnModeChange read it without a check.
    /// </summary>
    public FarmManager.UpdatePacket updatePacket { get; private set; } = null!;

    /// <summary>
    /// Null when the packet names no recipe or names one that the tables lack; UpdateInfo then
    /// empties the meter and ShowFeatured falls back to the logo.
    /// </summary>
    public FarmRecipeData? farmRecipeData { get; private set; }

    public Decoration? decoration { get; private set; }

    public bool interactable { get; set; }

    public Button button { get; private set; } = null!;

    public Image buttonGraphic { get; private set; } = null!;

    public Image plotImage { get; private set; } = null!;

    public Label icon { get; private set; } = null!;

    public Image cooldownImage { get; private set; } = null!;

    /// <summary>
    /// The meter, which fills from the bottom. OnModeChange also makes it the button's target
    /// graphic where the mode has work.
    /// </summary>
    public Image iconLevel { get; private set; } = null!;

    public Label plotIndexDisplay { get; private set; } = null!;

    public Label plantName { get; private set; } = null!;

    public Label noticeText { get; private set; } = null!;

    public PlantIndicator growthLevel { get; private set; } = null!;

    public PlantIndicator waterLevel { get; private set; } = null!;

    public void Init(int farmUid, FarmManager.UpdatePacket state)
    {
        updatePacket = state;
        // The index counts from 0 and the display from 1, so index 0 becomes FarmPlot1 and shows
        // 1.
        SceneObject.Name = $"FarmPlot{state.plot_index + 1}";
        plotIndexDisplay.Text = (state.plot_index + 1).ToString(CultureInfo.InvariantCulture);
        // An empty name means that nothing is planted, so it skips the lookup, which would log it
        // as unknown.
        farmRecipeData = state.currentRecipeName == "" ? null : FarmRecipeData.GetRecipeData(state.currentRecipeName);
        string recipeName = farmRecipeData?.display_name ?? "";
        (int? notice, string? plant) = state.workState switch
        {
            FarmManager.WorkState.IDLE => (FarmTexts.EmptyPlot, Language.GetText(FarmTexts.Nothing)),
            FarmManager.WorkState.PREPARING => (FarmTexts.Preparing, null),
            FarmManager.WorkState.WORKING or FarmManager.WorkState.FINISHED_OWNER or FarmManager.WorkState.FINISHED_ALL => (null, recipeName),
            FarmManager.WorkState.SPOILED => (FarmTexts.Spoiled, recipeName),
            _ => ((int?)null, (string?)null),
        };
        // The server may send a number that the enum lacks. Such a state shows its bare number as
        // the notice, so that it can be told apart from a blank plot.
        bool known = Enum.IsDefined(state.workState);
        noticeText.Text = notice is { } id ? Language.GetText(id) : known ? "" : ((int)state.workState).ToString(CultureInfo.InvariantCulture);
        noticeText.SetActive(notice is not null || !known);
        plantName.SetActive(plant is not null);
        plantName.Text = plant ?? "";
        // The times appear for a defined state without a notice, such as a growing or ripe plot.
        // Empty, preparing and spoiled plots have a notice in their place.
        growthLevel.SetActive(notice is null && known);
        waterLevel.SetActive(notice is null && known);
        // Has to be set before ShowPicture, which takes the farm's own icon from it for an empty
        // or preparing plot.
        decoration = Decoration.GetDecoration(farmUid);
        ShowPicture(state);
    }

    /// <summary>The times left, and the meter of the mode: water left in watering, growth done in harvesting.</summary>
    public void UpdateInfo(FarmManagePanel.Mode mode)
    {
        if (farmRecipeData is not { } recipe)
        {
            iconLevel.FillAmount = 0;
            return;
        }

        // Both times are measured against the same instant.
        var now = Clock.Now;
        var growth = updatePacket.GetGrowthTimeSpan(now);
        var water = updatePacket.GetWaterTimeSpan(now);
        growthLevel.text.Text = growth.GetFormatedDisplay();
        waterLevel.text.Text = water.GetFormatedDisplay();
        // With a water_time of 60 and 15 minutes left, watering gives 15 / 60 = 0.25. With a
        // growth_time of 120 and 30 minutes left, harvesting gives 1 - 30 / 120 = 0.75. A spoiled
        // plot gets 0 in either mode.
        iconLevel.FillAmount = updatePacket.workState is FarmManager.WorkState.WORKING or FarmManager.WorkState.FINISHED_OWNER
            or FarmManager.WorkState.FINISHED_ALL
            ? Level(mode, recipe, growth, water)
            : 0;
    }

    /// <summary>The meter of a mode for a growing or ripe plot, from 0 to 1; a recipe time of 0 gives 0.</summary>
    public static float Level(FarmManagePanel.Mode mode, FarmRecipeData recipe, TimeSpan growthLeft, TimeSpan waterLeft) => mode switch
    {
        FarmManagePanel.Mode.WATER when recipe.water_time != 0 => Math.Clamp((float)(waterLeft.TotalMinutes / recipe.water_time), 0, 1),
        FarmManagePanel.Mode.HARVEST when recipe.growth_time != 0 => Math.Clamp(1 - (float)(growthLeft.TotalMinutes / recipe.growth_time), 0, 1),
        _ => 0,
    };

    /// <summary>The slot's colours in a mode: the meter is what lights up where the mode has work.</summary>
    public void OnModeChange(FarmManagePanel.Mode mode)
    {
        var state = updatePacket.workState;
        switch (mode)
        {
            case FarmManagePanel.Mode.HARVEST:
                // Ripe counts the same whether the plot is finished for its owner or for all.
                bool ripe = state is FarmManager.WorkState.FINISHED_OWNER or FarmManager.WorkState.FINISHED_ALL;
                button.TargetGraphic = ripe ? iconLevel : buttonGraphic;
                buttonGraphic.Color = ripe ? Ground : Greyed;
                iconLevel.Color = growthLevel.noticeColor.WithAlpha(MeterAlpha);
                break;
            case FarmManagePanel.Mode.WATER:
                bool growing = state is FarmManager.WorkState.WORKING or FarmManager.WorkState.FINISHED_OWNER
                    or FarmManager.WorkState.FINISHED_ALL or FarmManager.WorkState.SPOILED;
                button.TargetGraphic = growing ? iconLevel : buttonGraphic;
                buttonGraphic.Color = Ground;
                // Otherwise the meter keeps the colour of the earlier mode, which does not show,
                // as UpdateInfo gives those states a fill of 0.
                if (growing)
                {
                    iconLevel.Color = waterLevel.noticeColor.WithAlpha(MeterAlpha);
                }

                break;
            default:
                button.TargetGraphic = buttonGraphic;
                buttonGraphic.Color = Ground;
                iconLevel.Color = Meter;
                break;
        }

        // Comes after the switch because the target graphic may have changed there. The button
        // ends up enabled, whatever it was before.
        button.Enabled = false;
        button.Enabled = true;
    }

    public void CoolDown(float fraction) => cooldownImage.FillAmount = fraction;

    /// <summary>
    /// The button wraps the whole stack, and the meter and the cooldown cover let clicks through to
    /// it. Later children lie over earlier ones, so the cooldown covers the texts. The fields are
    /// assigned while the tree is built.
    /// </summary>
    protected override Widget Layout() =>
        button = Clickable(
                Stack(
                    buttonGraphic = Box(Theme.Raised, Theme.WellRadius).Named("PlotGround"),
                    iconLevel = Box(Meter, Theme.WellRadius).Named("PlotLevel").Filled(FillMethod.FromBottom, 0).ClickThrough(),
                    Column(Gap.Small,
                        Row(Pill(plotIndexDisplay = OneLine()), Spacer(), icon = Glyph(Glyphs.Drop, 34)),
                        plotImage = Picture().Size(96).AlignSelf(Align.Center),
                        plantName = OneLine().Small().Bold().Centered(),
                        noticeText = OneLine().Small().Colored(Theme.SoftText).Centered(),
                        growthLevel = PlantIndicator.Make(Glyphs.Plant, Theme.Green),
                        waterLevel = PlantIndicator.Make(Glyphs.Drop, Theme.Blue))
                        .Pad(Gap.Medium),
                    cooldownImage = Box(Theme.Dim, Theme.WellRadius).Named("PlotCooldown").Filled(FillMethod.FromBottom, 0).ClickThrough()))
            .Size(220, 300);

    protected override void OnCreated() => (iconLevel.FillAmount, cooldownImage.FillAmount) = (0, 0);

    /// <summary>
    /// Without this, a farm that finishes loading later would still call into the destroyed slot.
    /// </summary>
    protected override void OnDestroyed() => loadingFarm?.RemoveLoadUnitComplete(ShowFarmIcon);

    private void ShowPicture(FarmManager.UpdatePacket state)
    {
        switch (state.workState)
        {
            case FarmManager.WorkState.IDLE or FarmManager.WorkState.PREPARING:
                if (decoration is { } farm)
                {
                    // Init can run again while a load is pending; taking the old callback off
                    // first avoids a second registration and lets go of a former farm.
                    loadingFarm?.RemoveLoadUnitComplete(ShowFarmIcon);
                    // Assigned before registering: if the callback ran at once, it would clear the
                    // field, and a later assignment would wrongly mark the wait as open.
                    loadingFarm = farm;
                    farm.AddLoadUnitComplete(ShowFarmIcon);
                }

                break;
            case FarmManager.WorkState.WORKING:
                ShowFeatured();
                break;
            case FarmManager.WorkState.FINISHED_OWNER or FarmManager.WorkState.FINISHED_ALL:
                ShowItem(state.resultItem);
                break;
            case FarmManager.WorkState.SPOILED:
                // A plot that spoiled before it was ripe still shows its seed; one that spoiled
                // after ripening shows its product.
                if (state.GetGrowthTimeSpan() > TimeSpan.Zero)
                {
                    ShowFeatured();
                }
                else
                {
                    ShowItem(state.resultItem);
                }

                break;
        }
    }

    private void ShowFeatured()
    {
        // Gives nothing when the recipe is unknown or has no materials.
        if (farmRecipeData?.GetFeaturedItem() is { } seed)
        {
            ShowItem(seed.item_id);
        }
        else
        {
            plotImage.Sprite = UIResource.instance.tessuLogo;
        }
    }

    private void ShowItem(int itemId) => LoadIconItemReborn.LoadIconUsingIDSprite(itemId, sprite =>
    {
        // The sprite may arrive after the panel has closed.
        if (!IsDestroyed)
        {
            plotImage.Sprite = sprite;
        }
    });

    private void ShowFarmIcon(Unit farm)
    {
        // The awaited load is done, so neither OnDestroyed nor the next ShowPicture has a callback
        // to take off.
        loadingFarm = null;
        ResourceManager.LoadBundleLambda($"icon/decoration/{farm.id}", package =>
        {
            if (!IsDestroyed && package.GetBundle<Texture>("icon") is { } texture)
            {
                plotImage.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
            }
        });
    }

    /// <summary>A time with its icon, in the colour that marks it on the plot's meter.</summary>
    public sealed class PlantIndicator : Template
    {
        public Label iconLabel { get; private set; } = null!;

        public Label text { get; private set; } = null!;

        public Color noticeColor { get; init; }

        public string Glyph { get; init; } = Glyphs.Clock;

        /// <summary>
        /// Glyph and colour go in through the initializer because Layout reads both.
        /// </summary>
        public static PlantIndicator Make(string glyph, Color color) => Create(new PlantIndicator { Glyph = glyph, noticeColor = color });

        /// <summary>
        /// Kit.Glyph is qualified because plain Glyph means the string property here. The text
        /// 00:00 stands until UpdateInfo writes the first time.
        /// </summary>
        protected override Widget Layout() =>
            Row(Gap.Small, iconLabel = Kit.Glyph(Glyph, 26).Colored(noticeColor), text = OneLine("00:00").Small().Grow()).Height(34);
    }
}

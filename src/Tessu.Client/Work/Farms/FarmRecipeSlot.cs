/*
 * Shows one farm recipe as a selectable row with its seed icon, name, times, reward figures and
 * material icons. Layout creates the widgets, OnCreated sets the fixed header, and Init fills in a
 * recipe, so Init needs a finished layout. Init can run again with another recipe, since it
 * destroys the old material icons before it adds new ones. The toggle is the row itself, which
 * lets FarmRecipeSelectPanel put it in a group and read the choice from it.
 */
namespace Tessu.Work;

/// <summary>One recipe of the farm's choice: its seed, how long it grows and stays watered, its experience and harvests.</summary>
public sealed class FarmRecipeSlot : Template
{
    private const string MaterialIndent = "     ";

    private Label displayName = null!;
    private Label description = null!;
    private Label materialHeader = null!;
    private Widget materialContainer = null!;

    public Toggle toggle { get; private set; } = null!;

    public FarmRecipeData farmRecipeData { get; private set; } = null!;

    public LoadIconItemReborn itemResult { get; private set; } = null!;

    public List<LoadIconItemReborn> materialList { get; } = [];

    public DisplayData water_display { get; private set; } = null!;

    public DisplayData growth_display { get; private set; } = null!;

    public DisplayData xp_display { get; private set; } = null!;

    public DisplayData harvest_display { get; private set; } = null!;

    public string Description => description.Text;

    public void Init(FarmRecipeData recipe)
    {
        farmRecipeData = recipe;
        SceneObject.Name = $"FarmRecipe{recipe.recipe_name}";
        displayName.Text = recipe.display_name ?? "";
        // The two sentences go on lines of their own: texts are read trimmed, so no wording can carry the blank between them.
        description.Text = Language.Format(FarmTexts.GrowthTime, recipe.growth_time) + "\n" + Language.Format(FarmTexts.WaterTime, recipe.water_time);
        // Material icons are made per recipe, so those of an earlier Init go first; otherwise they
        // would pile up in the container.
        materialList.ForEach(icon => icon.Rect.Destroy());
        materialList.Clear();
        // Only a recipe with a featured item sets the result icon; it is built with amount 0,
        // while the material icons below carry their recipe amounts.
        if (recipe.GetFeaturedItem() is { } seed)
        {
            itemResult.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(seed.item_id, 0)));
        }

        foreach (var material in recipe.material)
        {
            var icon = Template.Create<LoadIconItemReborn>(materialContainer);
            icon.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(material.item_id, material.amount)));
            materialList.Add(icon);
        }

        // Both times are taken as minutes: a water_time of 90 becomes a span of 1 hour 30 minutes
        // before it is formatted.
        water_display.displayText.Text = TimeSpan.FromMinutes(recipe.water_time).GetFormatedDisplay();
        growth_display.displayText.Text = TimeSpan.FromMinutes(recipe.growth_time).GetFormatedDisplay();
        xp_display.displayText.Text = $"{recipe.exp_reward}";
        harvest_display.displayText.Text = $"{recipe.max_harvest}";
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(
            (itemResult = Template.Create<LoadIconItemReborn>()).Size(112),
            Column(Gap.Small,
                displayName = Heading(),
                description = SoftText(),
                Row(Gap.Large,
                    (water_display = DisplayData.Make(Glyphs.Drop, Theme.Blue)),
                    (growth_display = DisplayData.Make(Glyphs.Plant, Theme.Green)),
                    (xp_display = DisplayData.Make(Glyphs.Star, Theme.Highlight)),
                    (harvest_display = DisplayData.Make(Glyphs.Basket, Theme.Gold))),
                Row(Gap.Small, materialHeader = OneLine().Small(), materialContainer = Row(Gap.Small)))
            .Grow());

    protected override void OnCreated() => materialHeader.Text = MaterialIndent + Language.GetText(FarmTexts.Materials);

    /// <summary>
    /// OrNull lets an icon be passed over whose Rect is already gone by the time the slot is
    /// destroyed.
    /// </summary>
    protected override void OnDestroyed() => materialList.ForEach(icon => icon.Rect.OrNull()?.Destroy());

    /// <summary>A figure of the recipe with its icon.</summary>
    public sealed class DisplayData : Template
    {
        public Label icon { get; private set; } = null!;

        public Label displayText { get; private set; } = null!;

        public string Glyph { get; init; } = Glyphs.Clock;

        public Color Tint { get; init; }

        /// <summary>
        /// Glyph and Tint are init-only and read by Layout, so they are set on the instance before
        /// Create gets it.
        /// </summary>
        public static DisplayData Make(string glyph, Color tint) => Create(new DisplayData { Glyph = glyph, Tint = tint });

        protected override Widget Layout() => Row(Gap.Small, icon = Kit.Glyph(Glyph, 28).Colored(Tint), displayText = OneLine().Small().Bold());
    }
}

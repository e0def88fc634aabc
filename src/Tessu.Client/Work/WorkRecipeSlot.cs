/*
 * Builds one selectable row for a recipe and fills it from the recipe's data. Layout makes the
 * widgets with the gold parts hidden, Init writes the name, the rewards and the first product into
 * them, and ShowGold reveals or hides the gold parts. Init writes to widgets that Layout creates,
 * so the layout has to exist first. CreateRecipeSlot in WorkRecipeSelect puts the toggle in the
 * panel's group and then calls Init.
 */
namespace Tessu.Work;

/// <summary>One recipe in a machine's list: its product, its name and what it earns.</summary>
public sealed class WorkRecipeSlot : Template
{
    public string recipeName { get; private set; } = "";

    public WorkRecipeSelect.BaseRecipeData baseRecipeData { get; private set; } = new();

    public Toggle toggle { get; private set; } = null!;

    public Label displayName { get; private set; } = null!;

    public Label description { get; private set; } = null!;

    public Label xpText { get; private set; } = null!;

    public Label goldText { get; private set; } = null!;

    public Image icon { get; private set; } = null!;

    public Label goldIcon { get; private set; } = null!;

    public Label xpIcon { get; private set; } = null!;

    public void Init(string recipeName, WorkRecipeSelect.BaseRecipeData baseRecipeData)
    {
        (this.recipeName, this.baseRecipeData) = (recipeName, baseRecipeData);
        displayName.Text = baseRecipeData.display_name ?? "";
        xpText.Text = $"{baseRecipeData.exp_reward}";
        goldText.Text = $"{baseRecipeData.gold_reward}";
        // Cleared first, so that a recipe without products, or with a first product unknown to
        // ItemData, shows no description.
        description.Text = "";
        if (baseRecipeData.item_reward.Count > 0 && ItemData.Get(baseRecipeData.item_reward[0].item_id) is { } product)
        {
            description.Text = product.description;
            // The sprite comes through a callback, so the icon is checked again at that moment and
            // skipped if it has gone.
            LoadIconItemReborn.LoadIconUsingIDSprite(baseRecipeData.item_reward[0].item_id, sprite => icon.OrNull()?.Sprite = sprite);
        }
    }

    public void ShowGold(bool value)
    {
        goldIcon.Rect.SetActive(value);
        goldText.Rect.SetActive(value);
    }

    protected override Widget Layout() => toggle = ChoiceRow(
        SlotFrame(icon = Picture().Fill(8)).Size(Theme.SlotSize),
        Column(Gap.Tiny,
            displayName = Heading(),
            description = SoftText(),
            Row(Gap.Small,
                xpIcon = Glyph(Glyphs.Star, 28).Colored(Theme.Blue), xpText = OneLine().Small(),
                goldIcon = Glyph(Glyphs.Coin, 28).Colored(Theme.Gold).Hidden(), goldText = OneLine().Small().Hidden())).Grow());
}

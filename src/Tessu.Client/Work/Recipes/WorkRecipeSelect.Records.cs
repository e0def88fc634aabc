namespace Tessu.Work;

// The recipe record that crafting, automatic work and farming share, and its lines.
public partial class WorkRecipeSelect
{
    /// <summary>A material or a product of a recipe: an item and how many.</summary>
    public class Item(int item_id, int amount)
    {
        public int item_id = item_id;
        public int amount = amount;

        public Item()
            : this(0, 0)
        {
        }
    }

    /// <summary>One recipe, read from its own file by key name. The loaders replace the name with the file's.</summary>
    public class BaseRecipeData
    {
        public string recipe_name = "";
        public int recipe_id;
        public int recipe_book_id;
        public int[] job_requirement = [];
        public string? display_name;
        public List<Item> material = [];
        public List<Item> item_reward = [];
        public int gold_reward;
        public int exp_reward;
        public int level_requirement;
    }
}

namespace Tessu.Work;

/// <summary>
/// What every machine's recipe panel shares: the list of recipes, the materials and products of the one chosen, and the checks
/// of the player's job and bag. The panels of each kind of machine build the layout and fill these parts.
/// </summary>
public abstract partial class WorkRecipeSelect : Panel
{
    public string machineName = "";
    public int interactedDeco_uId = -1;

    /// <summary>Flips at every sort, so that sorting again turns the order round.</summary>
    public bool ascend;

    public string lockKey { get; protected set; } = "RecipeSelecting";

    public Widget recipePage { get; protected set; } = null!;

    public Widget detailPage { get; protected set; } = null!;

    public Label recipeListHeader { get; protected set; } = null!;

    public ToggleGroup recipeToggleGroup { get; protected set; } = null!;

    public ScrollView recipeContainer { get; protected set; } = null!;

    public Label requireItemHeader { get; protected set; } = null!;

    public Widget requireItemContainer { get; protected set; } = null!;

    public Label retriveItemHeader { get; protected set; } = null!;

    public Widget retriveItemContainer { get; protected set; } = null!;

    public Label gold_reward { get; protected set; } = null!;

    public Label exp_reward { get; protected set; } = null!;

    public Button buttonConfirm { get; protected set; } = null!;

    public Button buttonCancel { get; protected set; } = null!;

    public Button buttonExit { get; protected set; } = null!;

    public TextValuePair textValuePair { get; protected set; } = null!;

    public enum SortBy
    {
        MONEY = 0,
        XP = 1,
        NAME = 2,
    }

    public virtual void Init(int interactedDeco_uId, string machineName)
    {
        this.interactedDeco_uId = interactedDeco_uId;
        this.machineName = machineName;
    }

    /// <summary>Hides the parts of the HUD that a machine's panel covers, or brings them back.</summary>
    public static void ShowUI(bool show)
    {
        if (UIMainManager.Instance is { } hub)
        {
            foreach (var group in (UIType[])[UIType.SKILL_PANEL, UIType.JOYSTICK, UIType.MINI_MAP, UIType.MAIN_MENU, UIType.CAMERA_BUTTON])
            {
                hub.HideUI(group, show, "");
            }
        }
    }

    public WorkRecipeSlot CreateRecipeSlot(string recipeName, BaseRecipeData baseRecipeData)
    {
        var slot = Create<WorkRecipeSlot>(recipeContainer);
        slot.toggle.In(recipeToggleGroup);
        slot.Init(recipeName, baseRecipeData);
        return slot;
    }

    /// <summary>Replaces what the container holds with an icon for each line, in order.</summary>
    public static List<T> CreateRecipeItemList<T>(IEnumerable<Item> item_List, Widget container) where T : LoadIconItemReborn, new()
    {
        container.Contents.DestroyChildren();
        return [.. item_List.Select(item => CreateIcon<T>(item, container))];
    }

    public static T CreateIcon<T>(Item item, Widget container) where T : LoadIconItemReborn, new()
    {
        var icon = Create<T>(container);
        icon.Init(InventoryMapperSlot.CreateDummyInventory(Tessu.Items.Item.CreateItem(item.item_id, item.amount)));
        icon.Rect.SetActive(true);
        return icon;
    }

    /// <summary>
    /// The first sort of a panel goes up and every later one, whatever its key, turns the order round. Equal keys keep their order,
    /// and the slots take their new places on the screen.
    /// </summary>
    public void Sort(List<WorkRecipeSlot> workRecipeSlots, SortBy sortby)
    {
        if (workRecipeSlots.Count < 2)
        {
            return;
        }

        bool descending = ascend;
        ascend = !ascend;
        var sorted = Order(workRecipeSlots.Select(slot => slot.baseRecipeData).ToList(), sortby, descending)
            .Select(index => workRecipeSlots[index]).ToList();
        for (var index = 0; index < sorted.Count; index++)
        {
            sorted[index].Rect.SiblingIndex = index;
        }
    }

    /// <summary>The positions of the recipes in sorted order; a stable sort, and any unknown key keeps the order given.</summary>
    public static IEnumerable<int> Order(IReadOnlyList<BaseRecipeData> recipes, SortBy sortby, bool descending)
    {
        var indices = Enumerable.Range(0, recipes.Count);
        return sortby switch
        {
            SortBy.MONEY => By(recipe => recipe.gold_reward),
            SortBy.XP => By(recipe => recipe.exp_reward),
            SortBy.NAME => descending
                ? indices.OrderByDescending(index => recipes[index].display_name ?? "", StringComparer.Ordinal)
                : indices.OrderBy(index => recipes[index].display_name ?? "", StringComparer.Ordinal),
            _ => indices,
        };

        IEnumerable<int> By(Func<BaseRecipeData, int> key) =>
            descending ? indices.OrderByDescending(index => key(recipes[index])) : indices.OrderBy(index => key(recipes[index]));
    }

    /// <summary>Whether the own player's job may use the recipe, and the names of the jobs that may.</summary>
    public static bool CheckJobFlag(IReadOnlyCollection<int> job_requirement, out string text)
    {
        if (job_requirement.Count == 0)
        {
            text = Language.GetText(WorkTexts.AnyJob);
            return true;
        }

        text = string.Join(",", job_requirement.Select(job => JobData.GetJobData(job, 0).displayName));
        return CheckJobFlag(job_requirement);
    }

    public static bool CheckJobFlag(IReadOnlyCollection<int> job_requirement) =>
        job_requirement.Count == 0 || (Player.SelfPlayer?.Status.Job is { } job && job_requirement.Contains(job.jobId));

    /// <summary>Whether the bag holds every line's amount, all stacks of an item counted together, and which items fall short.</summary>
    public static bool CheckItemFlag(List<Item> item_List, out Dictionary<int, int> sumOfItem, out List<int> flagAt)
    {
        (sumOfItem, flagAt) = ([], []);
        foreach (var line in item_List)
        {
            int held = Inventory.FindAllItemByItemId(line.item_id).Sum(item => item.amount);
            sumOfItem[line.item_id] = held;
            if (held < line.amount)
            {
                flagAt.Add(line.item_id);
            }
        }

        return flagAt.Count == 0;
    }

    public static bool CheckItemFlag(List<Item> item_List) => CheckItemFlag(item_List, out _, out _);

    protected override void OnStart()
    {
        requireItemHeader.Says(WorkTexts.Materials);
        retriveItemHeader.Says(WorkTexts.Products);
        recipeListHeader.Says(WorkTexts.RecipeList);
    }
}

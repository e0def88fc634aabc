/*
 * Shows a planting preset and reports through a callback whether the player picked another recipe.
 * Init fills the panel and stores the callback. The ways of closing, Confirm included, answer
 * null, which means that nothing new was chosen; Edit opens the recipe list and answers with a new
 * preset if one is picked. Answer gives up the callback before calling it, so one Init leads to
 * one answer at most.
 */
namespace Tessu.Work;

/// <summary>The planting preset: the recipe, its seed and its materials against what the bag holds, and a way to change it.</summary>
public sealed class FarmPresetView : Panel
{
    private const float CloseDelay = 0.5f;

    private Label recipeName = null!;
    private Label description = null!;
    private Label header = null!;
    private Widget container = null!;
    private Button closeButton = null!;
    private Button confirmButton = null!;
    private Button editButton = null!;

    public PresetData? currentfarmSaveData { get; private set; }

    /// <summary>
    /// Null when the preset is viewed without a plot; Edit then refuses to open the recipe list.
    /// </summary>
    public FarmManager.UpdatePacket? updatePacket { get; private set; }

    public string machineName { get; private set; } = "";

    public ISet<int> allowedRecipeBookId { get; private set; } = new HashSet<int>();

    public Action<PresetData?>? callBack { get; private set; }

    public LoadIconItemReborn rewardItem { get; private set; } = null!;

    public List<AmountAdjustatableIcon> amountAdjustatableIcons { get; } = [];

    public void Init(PresetData preset, string machine, ISet<int> allowed, FarmManager.UpdatePacket? plot, Action<PresetData?> answer)
    {
        (currentfarmSaveData, machineName, allowedRecipeBookId, updatePacket, callBack) = (preset, machine, allowed, plot, answer);
        // Init may run again on the same panel. The old icons have to be destroyed before the list
        // forgets them, or they would stay in the row beside the new ones.
        amountAdjustatableIcons.ForEach(icon => icon.Rect.Destroy());
        amountAdjustatableIcons.Clear();
        // A preset without a farm recipe leaves the texts and the material row empty.
        if (preset.recipeData is not FarmRecipeData recipe)
        {
            recipeName.Text = description.Text = "";
            return;
        }

        recipeName.Text = recipe.display_name ?? "";
        if (recipe.GetFeaturedItem() is { } seed)
        {
            if (ItemData.Get(seed.item_id) is { } item)
            {
                description.Text = item.description;
            }

            rewardItem.Init(InventoryMapperSlot.CreateDummyInventory(Item.CreateItem(seed.item_id, seed.amount)));
        }

        foreach (var line in preset.preparedItems)
        {
            var icon = Template.Create(new PresetMaterialIcon(), container.Contents);
            icon.Init(line.item_id, 0, Inventory.GetAmountOfItem(line.item_id), line.amount, true, null);
            // Added here because Layout gives the button an empty action. The loop variable is new
            // in each round, so each button looks up its own item.
            icon.info.Clicked.Add(() => TextLinkReader.SendGetInfo(line.item_id, WikiPanel.Type.ITEM));
            amountAdjustatableIcons.Add(icon);
        }
    }

    /// <summary>Closes; the caller hears none.</summary>
    public void Close() => Dismiss(CloseDelay);

    protected override Widget Layout() =>
        Overlay(Backdrop(CloseWithoutAnswer),
            Window(TitleIcon(Glyphs.Plant), header = Title(FarmTexts.Preset), CloseButton(CloseWithoutAnswer),
                Row(Gap.Large,
                    (rewardItem = Template.Create<LoadIconItemReborn>()).Size(128),
                    Column(Gap.Small, recipeName = Heading(), description = SoftText()).Grow()),
                OneLine(FarmTexts.Materials).Small(),
                container = Row(Gap.Medium).Named("PresetMaterials"),
                Footer(
                    closeButton = Button(FarmTexts.Close, CloseWithoutAnswer),
                    editButton = Button(FarmTexts.Change, Edit, Glyphs.PencilSimple),
                    confirmButton = PrimaryButton(UITexts.Confirm, CloseWithoutAnswer)))
            .Width(900));


    private void CloseWithoutAnswer()
    {
        Answer(null);
        Close();
    }

    private void Answer(PresetData? preset)
    {
        // The field is emptied before the call, so a second tap while the panel closes, or a
        // callback that leads back here, finds nothing to invoke.
        var call = callBack;
        callBack = null;
        call?.Invoke(preset);
    }

    private void Edit()
    {
        if (updatePacket is null)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(FarmTexts.PresetWithoutPlot);
            CloseWithoutAnswer();
            return;
        }

        // Null for an unknown machine name, which GetMachineData logs; the check below receives it
        // as it is.
        var farm = FarmPlotData.GetMachineData(machineName);
        // Plays the closing without dismissing the panel, since a cancelled choice has to bring it
        // back with its callback still held.
        PlayClosing();
        UIMainManager.Instance.FarmRecipeSelectPanelCreate().CreateRecipeList(machineName, allowedRecipeBookId, currentfarmSaveData,
            recipe => FarmManagePanel.CheckCanPlant(farm, recipe, recipe.material, allowedRecipeBookId), chosen =>
            {
                // Cancelling the list is no answer: the panel reopens and the player can still
                // edit or close it.
                if (chosen is null)
                {
                    PlayOpening();
                    return;
                }

                // Answers before closing, as CloseWithoutAnswer does, here with a preset built
                // from the chosen recipe.
                Answer(FarmManagePanel.CreatePreset(chosen));
                Close();
            });
    }

    /// <summary>A material with what the bag holds against what the preset puts in, and a button that looks the item up.</summary>
    public sealed class PresetMaterialIcon : AmountAdjustatableIcon
    {
        public Button info { get; private set; } = null!;

        protected override Widget Layout() =>
            Column(Gap.Small,
                SlotFrame(icon = Picture(), amount = SlotCount()),
                currentAmountText = OneLine().Small().Centered(),
                info = IconButton(Glyphs.Info, () => { }).Named("Info"));
    }
}

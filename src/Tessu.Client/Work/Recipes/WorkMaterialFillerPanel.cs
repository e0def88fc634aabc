namespace Tessu.Work;

/// <summary>
/// Picks how much of each material of a recipe to put in, from a saved preset or from what is inside already. Confirming hands
/// the icons and the amounts as a new preset to whoever opened it.
/// </summary>
public sealed class WorkMaterialFillerPanel : Panel
{
    private RowLayout container = null!;

    public List<AmountAdjustatableIcon> slotElements { get; } = [];

    public Button confirm { get; private set; } = null!;

    public Button cancel { get; private set; } = null!;

    public Action<List<AmountAdjustatableIcon>, PresetData>? confirmAction { get; private set; }

    public WorkRecipeSelect.BaseRecipeData? recipeData { get; private set; }

    /// <summary>Starts from a preset: each material as much as the preset holds of it, to be added.</summary>
    public void Init(PresetData presetData, Action<List<AmountAdjustatableIcon>, PresetData>? confirmAction)
    {
        (this.confirmAction, recipeData) = (confirmAction, presetData.recipeData);
        foreach (var line in presetData.recipeData.material)
        {
            int planned = presetData.preparedItems.FirstOrDefault(item => item.item_id == line.item_id)?.amount ?? 0;
            AddIcon(line.item_id, 0, planned, line.amount);
        }
    }

    /// <summary>Starts from what is prepared already: each material counts what is in, and adds nothing yet.</summary>
    public void Init(WorkRecipeSelect.BaseRecipeData recipeData, List<WorkRecipeSelect.Item> preparedItems,
        Action<List<AmountAdjustatableIcon>, PresetData>? confirmAction)
    {
        (this.confirmAction, this.recipeData) = (confirmAction, recipeData);
        foreach (var line in recipeData.material)
        {
            int inside = preparedItems.FirstOrDefault(item => item.item_id == line.item_id)?.amount ?? 0;
            AddIcon(line.item_id, inside, 0, line.amount);
        }
    }

    /// <summary>A preset of this recipe with a line per icon, in icon order: what is in and what is being added.</summary>
    public PresetData SavePreset() =>
        new(recipeData ?? new WorkRecipeSelect.BaseRecipeData(),
            [.. slotElements.Select(icon => new WorkRecipeSelect.Item(icon.item?.itemId ?? 0, icon.CurrentAmount))]);

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Basket), Title(WorkTexts.FillerTitle), CloseButton(() => cancel.Clicked.Invoke()),
                    SoftText(WorkTexts.FillerDescription),
                    container = Row(Gap.Medium).Named("Materials").Justify(Align.Center),
                    Footer(cancel = BackButton(UITexts.Cancel).Named("FillerCancel"), confirm = PrimaryButton(UITexts.Confirm).Named("FillerConfirm")))
                .Width(900));

    protected override void OnStart()
    {
        confirm.Clicked.Add(() =>
        {
            confirmAction?.Invoke(slotElements, SavePreset());
            cancel.Clicked.Invoke();
        });
        cancel.Clicked.Add(() => Rect.Destroy());
    }

    protected override void OnDestroyed() => slotElements.Clear();

    private void AddIcon(int itemId, int inside, int adding, int required)
    {
        var icon = Create<AmountAdjustatableIcon>(container);
        icon.Init(itemId, inside, adding, required, false, null);
        icon.Rect.SetActive(true);
        slotElements.Add(icon);
    }
}

namespace Tessu.Skills;

/// <summary>
/// Every combo, and every opening of one, whose skills the player has all learned, a row of moves each; choosing a row shows the
/// combo's summed numbers beside the list.
/// </summary>
public sealed class DisplaySkillComboPanel : Panel
{
    private const float CloseSeconds = 0.3f;

    public ScrollView container { get; private set; } = null!;

    public ToggleGroup rows { get; private set; } = null!;

    public Button closeButton { get; private set; } = null!;

    public DisplaySkillPanel detail { get; private set; } = null!;

    public List<ComboNodeDisplay> comboRows { get; } = [];

    public void ShowOwnedSkillCombo() => ShowSkillCombo(GetAllCombo().Where(IsOwned));

    /// <summary>Every combo's openings and then itself, in table order, each run of moves once.</summary>
    public static List<ComboData> GetAllCombo() =>
        [.. ComboData.comboList.SelectMany(combo => combo.FactorialCombo()).Distinct(new ComboData.SameComboComparer())];

    public void ShowSkillCombo(IEnumerable<ComboData> combos)
    {
        foreach (var combo in combos)
        {
            var row = Create<ComboNodeDisplay>(container);
            row.toggle.Group = rows;
            row.Init(combo);

            // A combo chosen at the list's edge comes whole into view beside its numbers.
            row.toggle.Changed.Add(on =>
            {
                if (on)
                {
                    container.ScrollIntoView(row.Rect);
                }
            });
            comboRows.Add(row);
        }
    }

    /// <summary>A lone jump or dash is no combo to show, and each move's skill must be one that the player has learned.</summary>
    public static bool IsOwned(ComboData combo)
    {
        if (combo.nodeList is [{ skillId: PlayerSkillManager.SKILL_JUMP_ID or PlayerSkillManager.SKILL_DASH_ID }] or [])
        {
            return false;
        }

        return combo.nodeList.All(node => node.skillId is >= 1 and <= 100 && PlayerSkillManager.Instance?.GetSkillLevel(node.skillId) >= 0);
    }

    public void OnClose() => Dismiss(CloseSeconds);

    protected override Widget Layout() =>
        Overlay(
            Backdrop(OnClose),
            Window(TitleIcon(Glyphs.Lightning), Title(SkillTexts.OpenCombos), closeButton = CloseButton(OnClose),
                    Row(Gap.Large,
                        Well(container = ScrollList().Named("Container")).Grow(),
                        detail = Create(new DisplaySkillPanel { staticDisplay = true, newStuff = true, unregisterWhenInactive = false }).Width(520)).Grow(),
                    rows = Make<ToggleGroup>("Rows").With(group => group.AllowsNoneOn = true))
                .Size(1400, 820));
}

/// <summary>One combo: its name and its moves in order, with an arrow between two moves.</summary>
public sealed class ComboNodeDisplay : Template
{
    public Toggle toggle { get; private set; } = null!;

    public Label comboName { get; private set; } = null!;

    public RowLayout container { get; private set; } = null!;

    public ComboData? comboData { get; private set; }

    public List<SkillMoveDetail> moves { get; } = [];

    public void Init(ComboData combo)
    {
        comboData = combo;
        // A combo whose last names did not resolve is named after its last move that did.
        comboName.Text = combo.nodeList.Count > 0 && DisplaySkillPanel.MoveOf(combo.nodeList[^1]) is { } last ? last.display_name : combo.comboName;
        foreach (var (index, node) in combo.nodeList.Index())
        {
            if (SkillCombatData.Get(node.skillId) is not { } skill || skill.GetMoveData(node.moveId) is not { } move)
            {
                Log.Error("skillId " + node.skillId + " : moveData" + node.moveId);
                continue;
            }

            var view = Create<SkillMoveDetail>(container);
            view.Init(skill, move, 0);
            view.focused.Interactable = false;
            // The row is what is chosen, wherever on it the player presses.
            view.Rect.GetComponentsInChildren<Graphic>().ForEach(graphic => graphic.CatchesPointer = false);
            moves.Add(view);
            if (index < combo.nodeList.Count - 1)
            {
                Glyph(Glyphs.CaretRight, 40).Colored(Theme.SoftText).Rect.SetParent(container.Rect);
            }
        }
    }

    protected override void OnStart() => toggle.Changed.Add(isOn =>
    {
        if (isOn && comboData is { } combo && DisplaySkillPanel.Instance is { } panel)
        {
            panel.DisplayCombo(combo, 0);
        }
    });

    protected override Widget Layout() =>
        toggle = ChoiceRow(Column(Gap.Small,
            comboName = Heading("").Named("ComboName"),
            container = Row(Gap.Small).AlignItems(Align.Center).Named("Moves")).Grow());
}

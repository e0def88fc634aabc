/*
 * Describes each stat line in one table and keeps the lines filled from the own player's status.
 * Layout picks rows of Lines by page and has DisplayStats make a Status from each; WriteStats then
 * fills them all, and OnStatChanged refreshes those of one stat. SetStatsHeader and ShowStatsPage
 * decide which page is visible. Static fields are initialised in the order they are written, and
 * Lines spreads ToolTable, so ToolTable must stay above it in the same file.
 */
using System.Globalization;

namespace Tessu.Items;

// The own player's stats, in four pages of lines.
public sealed partial class EquipmentPanelReborn
{
    /// <summary>
    /// The slots of the tool set, in the order their buttons are made. The stat table takes its
    /// rows from ToolTable instead, so a new tool has to be added to both.
    /// </summary>
    private static readonly EquipmentType[] Tools =
        [EquipmentType.FISHING_ROD, EquipmentType.PICKAXE, EquipmentType.PRUNING_SHEARS, EquipmentType.WOOD_CUTTING_AXE];

    /// <summary>
    /// Indexed by page number, so its order must follow the page numbers in Lines, and its length
    /// the range SetStatsHeader accepts.
    /// </summary>
    private static readonly int[] PageTitles = [EquipmentTexts.GeneralPage, EquipmentTexts.AttributesPage, EquipmentTexts.CombatPage,
        EquipmentTexts.WorkPage];

    /// <summary>The tools' rows of the work page: each tool's gathering line and precision line, fishing first.</summary>
    private static readonly (EquipmentType tool, string gathering, string precision)[] ToolTable =
    [
        (EquipmentType.FISHING_ROD, nameof(DisplayStats.gathering_fishing), nameof(DisplayStats.precision_fishing)),
        (EquipmentType.PICKAXE, nameof(DisplayStats.gathering_pickaxe), nameof(DisplayStats.precision_pickaxe)),
        (EquipmentType.PRUNING_SHEARS, nameof(DisplayStats.gathering_pruning_shear), nameof(DisplayStats.precision_pruning_shear)),
        (EquipmentType.WOOD_CUTTING_AXE, nameof(DisplayStats.gathering_wood_cutting_axe), nameof(DisplayStats.precision_wood_cutting_axe)),
    ];

    /// <summary>Every line: its name, the page it is on, its stat, its label and how its value reads from the own player.</summary>
    private static readonly (string name, int page, StatID? stat, int label, Func<PlayerStatus, string>? value)[] Lines =
    [
        (nameof(DisplayStats.className), 0, null, EquipmentTexts.Job,
            status => status.Job is { } job ? JobData.GetJobData(job.jobId, job.jobClass).displayName : ""),
        (nameof(DisplayStats.maxHP), 0, StatID.MAX_HP, 7301, status => Whole(status.HPMax)),
        (nameof(DisplayStats.maxSp), 0, StatID.MAX_SP, 7302, status => Whole(status.StaminaMax)),
        (nameof(DisplayStats.expirence), 0, StatID.MAX_EXP, 7303, null),
        (nameof(DisplayStats.hp_regen), 0, StatID.HP_REGEN, 7321, status => Whole(status.HPRegenRate)),
        (nameof(DisplayStats.sp_regen), 0, StatID.SP_REGEN, 7322, status => Whole(status.StaminaRegenRate)),
        (nameof(DisplayStats.move_speed), 0, StatID.MOVE_SPEED, 7323, status => Decimal(status.MoveSpeed)),
        (nameof(DisplayStats.strength), 1, StatID.STRENGTH, 7304, status => Whole(status.Strength)),
        (nameof(DisplayStats.Tech), 1, StatID.TECH, 7305, status => Whole(status.Tech)),
        (nameof(DisplayStats.dexterity), 1, StatID.DEXTERITY, 7309, status => Whole(status.Dexterity)),
        (nameof(DisplayStats.vitality), 1, StatID.VITALITY, 7307, status => Whole(status.Vitality)),
        (nameof(DisplayStats.perception), 1, StatID.PERCEPTION, 7308, status => Whole(status.Perception)),
        (nameof(DisplayStats.agility), 1, StatID.AGILITY, 7306, status => Whole(status.Agility)),
        (nameof(DisplayStats.accuracy), 1, StatID.ACCURACY, 7329, status => Whole(status.Accuracy)),
        (nameof(DisplayStats.evasion), 1, StatID.EVASION, 7330, status => Whole(status.Evasion)),
        (nameof(DisplayStats.physical_attack), 2, StatID.PHYSICAL_ATTACK, 7311, status => Whole(status.PhysicalAttack)),
        (nameof(DisplayStats.physical_defense), 2, StatID.PHYSICAL_DEFENSE, 7312, status => Whole(status.PhysicalDefense)),
        (nameof(DisplayStats.tech_attack), 2, StatID.TECH_ATTACK, 7313, status => Whole(status.TechAttack)),
        (nameof(DisplayStats.tech_defense), 2, StatID.TECH_DEFENSE, 7314, status => Whole(status.TechDefense)),
        (nameof(DisplayStats.critical_chance), 2, StatID.CRITICAL_CHANCE, 7315, status => Percent(status.CriticalChance)),
        (nameof(DisplayStats.critical_damage), 2, StatID.CRITICAL_DAMAGE, 7316, status => Percent(status.CriticalDamage)),
        (nameof(DisplayStats.stagger_damage), 2, StatID.STAGGER_DAMAGE, 7317, status => Whole(status.StaggerDamage)),
        (nameof(DisplayStats.stagger_res), 2, StatID.STAGGER_RES, 7318, status => Whole(status.StaggerResistance)),
        (nameof(DisplayStats.block_chance), 2, StatID.BLOCK_CHANCE, 7319, status => Percent(status.BlockChance)),
        (nameof(DisplayStats.block_damage), 2, StatID.BLOCK_DAMAGE, 7320, status => Percent(status.BlockDamage)),
        (nameof(DisplayStats.max_cp), 3, StatID.MAX_CP, 7326, status => Whole(status.CPMax)),
        (nameof(DisplayStats.max_gp), 3, StatID.MAX_GP, 7337, status => Whole(status.GPMax)),
        (nameof(DisplayStats.craftsmanship), 3, StatID.CRAFTSMANSHIP, 7327, status => Whole(status.Craftsmanship)),
        (nameof(DisplayStats.control), 3, StatID.CONTROL, 7328, status => Whole(status.Control)),
        .. ToolTable.SelectMany(row => ToolLines(row.gathering, row.precision, row.tool)),
    ];

    /// <summary>The stat lines, each by its name.</summary>
    public DisplayStats status { get; } = new();

    /// <summary>A value kept in hundredths of a percent, cut to whole percent: 2550 reads "25 %".</summary>
    public static string Percent(int hundredths) => $"{hundredths / 100} %";

    /// <summary>
    /// The invariant culture keeps the text the same whatever the system's language, without group
    /// separators: 12500 reads "12500".
    /// </summary>
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A plain decimal without trailing zeros: 3.5 reads "3.5", 150 reads "150".</summary>
    public static string Decimal(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stat's lines again from the own player, whatever value came with the change.</summary>
    public void OnStatChanged(StatID stat, object value)
    {
        // Without an own player there is nothing to read, and the lines keep what they show.
        if (Player.SelfPlayer?.Status is not { } own)
        {
            return;
        }

        // Several lines can share a stat: all four tools' gathering lines carry StatID.GATHERING,
        // so they are refreshed together. The job line has no stat and can't match, so a stat
        // change leaves it alone; WriteStats is what fills it.
        foreach (var line in status.lines.Where(line => line.statID == stat && stat is >= StatID.MAX_HP and <= StatID.MAX_GP
            and not StatID.SP and not StatID.GOLD and not StatID.CRYSTAL and not StatID.GP))
        {
            line.Show(own);
        }
    }

    public void SetStatsHeader(int page)
    {
        // Checked before anything changes, so a wrong number leaves the visible page and its title
        // as they were.
        if (page is < 0 or > 3)
        {
            throw new NotImplementedException($"There is no stats page {page}.");
        }

        // Goes through every page, showing the one asked for and hiding the rest, so it doesn't
        // matter which was visible before.
        foreach (var (index, shown) in statsPages.Index())
        {
            shown.Rect.SetActive(index == page);
        }

        statusHeader.Says(PageTitles[page]);
    }

    public void ShowStatsPage()
    {
        displayItemPanel?.Rect.SetActive(false);
        // Wraps round after the last page: with four pages, 3 gives (3 + 1) % 4 = 0. The pages
        // must have been built, as a count of zero would make the remainder throw.
        statsPage = (statsPage + 1) % statsPages.Count;
        SetStatsHeader(statsPage);
    }

    /// <summary>
    /// Static, like OnViewJobDetail, so that a Status line can call it without holding a reference
    /// to the panel.
    /// </summary>
    public static void OnViewStatDetail(StatID statID)
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        DisplayDetailsManager.CreateDisplayStats(statID);
    }

    public static void OnViewJobDetail()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        DisplayDetailsManager.CreateDisplayJob();
    }

    /// <summary>
    /// Fills every line, the job line included. Without an own player the lines keep their starting
    /// text or their last values.
    /// </summary>
    private void WriteStats()
    {
        if (Player.SelfPlayer?.Status is { } own)
        {
            status.lines.ForEach(line => line.Show(own));
        }
    }

    /// <summary>
    /// Gives one tool's two rows. Both readers capture the tool, which is how lines with the same
    /// stat id show different numbers. Gathering comes first because ToolStats keeps this order for
    /// its columns, and the headings stand in that order too.
    /// </summary>
    private static IEnumerable<(string, int, StatID?, int, Func<PlayerStatus, string>?)> ToolLines(string gathering, string precision,
        EquipmentType tool) =>
    [
        (gathering, 3, StatID.GATHERING, EquipmentTexts.Gathering, status => Whole(status.CalculateAdjustedGathering(tool))),
        (precision, 3, StatID.PRECISION, EquipmentTexts.Precision, status => Whole(status.CalculateAdjustedPrecision(tool))),
    ];

    /// <summary>One stat line: its label and value, and the job's icon on the job line; a tap explains the stat.</summary>
    public sealed class Status : Template
    {
        private const float IconSize = 40;
        private const float TextSize = 30;

        /// <summary>
        /// Null marks the job line, which shows the job's icon and opens the job's details instead
        /// of a stat's.
        /// </summary>
        public StatID? statID { get; init; }

        public int label { get; init; }

        /// <summary>
        /// Turns the player's status into the text shown. Null means the line has no value, as on
        /// the experience line, and its value label stays empty.
        /// </summary>
        public Func<PlayerStatus, string>? read { get; init; }

        /// <summary>A line that stands in a column of a table, whose heading names it: only its value shows.</summary>
        public bool inColumn { get; init; }

        public Image icon { get; private set; } = null!;

        public Label typeText { get; private set; } = null!;

        public Label value { get; private set; } = null!;

        public Button button { get; private set; } = null!;

        /// <summary>
        /// Starts at "-1" until Show first runs, or empty when there is no reader to replace it.
        /// </summary>
        private Label Value() => OneLine(read is null ? "" : "-1").Sized(TextSize).Bold().Named("Value");

        /// <summary>
        /// Called by WriteStats and OnStatChanged with the own player's status; the line keeps no
        /// copy of it, only the resulting text.
        /// </summary>
        public void Show(PlayerStatus own)
        {
            if (read is not null)
            {
                value.Text = read(own);
            }

            // Only the job line gets an icon, and only once the player has a job. Until then the
            // picture stays hidden as Layout left it, and the line's reader gives an empty text.
            if (statID is null && own.Job is { } job)
            {
                icon.Sprite = UIResource.instance.ReturnJobIconImage(job.jobId);
                icon.Rect.SetActive(true);
            }
        }

        /// <summary>
        /// In a column the label is switched off and the value grows and is centred under the
        /// heading; otherwise the label takes the spare width and pushes the value to the end. A
        /// line reacts to taps if it has no stat, as the job line, or if its stat has a
        /// description.
        /// </summary>
        protected override Widget Layout() =>
            button = ListRow(
                    icon = Picture().Size(IconSize).Named("Icon").Hidden(),
                    typeText = SoftText(label).Sized(TextSize).Named("TypeText").Grow().With(text => text.SetActive(!inColumn)),
                    value = inColumn ? Value().Grow().Centered() : Value())
                .OnClick(() =>
                {
                    // Chooses the explanation by the same rule as Show: a stat id opens that
                    // stat's details, its absence the job's.
                    if (statID is { } stat)
                    {
                        OnViewStatDetail(stat);
                    }
                    else
                    {
                        OnViewJobDetail();
                    }
                })
                // The experience line has no explanation among the game's texts, so it offers none.
                .With(row => row.Interactable = statID is not { } stat || stat.HasDescription());
    }
}

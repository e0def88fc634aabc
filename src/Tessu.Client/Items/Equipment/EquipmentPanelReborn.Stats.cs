using System.Globalization;

namespace Tessu.Items;

// The own player's stats, in four pages of lines.
public sealed partial class EquipmentPanelReborn
{
    private static readonly EquipmentType[] Tools =
        [EquipmentType.FISHING_ROD, EquipmentType.PICKAXE, EquipmentType.PRUNING_SHEARS, EquipmentType.WOOD_CUTTING_AXE];

    private static readonly int[] PageTitles = [EquipmentTexts.GeneralPage, EquipmentTexts.AttributesPage, EquipmentTexts.CombatPage,
        EquipmentTexts.WorkPage];

    /// <summary>Every line: the page it is on, its stat, its label and how its value reads from the own player's status.</summary>
    private static readonly (int page, StatID? stat, int label, Func<PlayerStatus, string>? value)[] Lines =
    [
        (0, null, EquipmentTexts.Job, status => status.Job is { } job ? JobData.GetJobData(job.jobId, job.jobClass).displayName : ""),
        (0, StatID.MAX_HP, 7301, status => Whole(status.HPMax)),
        (0, StatID.MAX_SP, 7302, status => Whole(status.StaminaMax)),
        (0, StatID.MAX_EXP, 7303, null),
        (0, StatID.HP_REGEN, 7321, status => Whole(status.HPRegenRate)),
        (0, StatID.SP_REGEN, 7322, status => Whole(status.StaminaRegenRate)),
        (0, StatID.MOVE_SPEED, 7323, status => status.MoveSpeed.ToString(CultureInfo.InvariantCulture)),
        (1, StatID.STRENGTH, 7304, status => Whole(status.Strength)),
        (1, StatID.TECH, 7305, status => Whole(status.Tech)),
        (1, StatID.DEXTERITY, 7309, status => Whole(status.Dexterity)),
        (1, StatID.VITALITY, 7307, status => Whole(status.Vitality)),
        (1, StatID.PERCEPTION, 7308, status => Whole(status.Perception)),
        (1, StatID.AGILITY, 7306, status => Whole(status.Agility)),
        (1, StatID.ACCURACY, 7329, status => Whole(status.Accuracy)),
        (1, StatID.EVASION, 7330, status => Whole(status.Evasion)),
        (2, StatID.PHYSICAL_ATTACK, 7311, status => Whole(status.PhysicalAttack)),
        (2, StatID.PHYSICAL_DEFENSE, 7312, status => Whole(status.PhysicalDefense)),
        (2, StatID.TECH_ATTACK, 7313, status => Whole(status.TechAttack)),
        (2, StatID.TECH_DEFENSE, 7314, status => Whole(status.TechDefense)),
        (2, StatID.CRITICAL_CHANCE, 7315, status => Percent(status.CriticalChance)),
        (2, StatID.CRITICAL_DAMAGE, 7316, status => Percent(status.CriticalDamage)),
        (2, StatID.STAGGER_DAMAGE, 7317, status => Whole(status.StaggerDamage)),
        (2, StatID.STAGGER_RES, 7318, status => Whole(status.StaggerResistance)),
        (2, StatID.BLOCK_CHANCE, 7319, status => Percent(status.BlockChance)),
        (2, StatID.BLOCK_DAMAGE, 7320, status => Percent(status.BlockDamage)),
        (3, StatID.MAX_CP, 7326, status => Whole(status.CPMax)),
        (3, StatID.MAX_GP, 7337, status => Whole(status.GPMax)),
        (3, StatID.CRAFTSMANSHIP, 7327, status => Whole(status.Craftsmanship)),
        (3, StatID.CONTROL, 7328, status => Whole(status.Control)),
        .. Tools.SelectMany(tool => new (int, StatID?, int, Func<PlayerStatus, string>?)[]
        {
            (3, StatID.GATHERING, 7324, status => $"{tool.ToDisplayText()}  {Whole(status.CalculateAdjustedGathering(tool))}"),
            (3, StatID.PRECISION, 7325, status => $"{tool.ToDisplayText()}  {Whole(status.CalculateAdjustedPrecision(tool))}"),
        }),
    ];

    private readonly List<Status> status = [];

    /// <summary>A value kept in hundredths of a percent, cut to whole percent: 2550 reads "25 %".</summary>
    public static string Percent(int hundredths) => $"{hundredths / 100} %";

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stat's lines again from the own player, whatever value came with the change.</summary>
    public void OnStatChanged(StatID stat, object value)
    {
        if (Player.SelfPlayer?.Status is not { } own)
        {
            return;
        }

        foreach (var line in status.Where(line => line.statID == stat && stat is >= StatID.MAX_HP and <= StatID.MAX_GP
            and not StatID.SP and not StatID.GOLD and not StatID.CRYSTAL and not StatID.GP))
        {
            line.Show(own);
        }
    }

    public void SetStatsHeader(int page)
    {
        if (page is < 0 or > 3)
        {
            throw new NotImplementedException($"There is no stats page {page}.");
        }

        foreach (var (index, shown) in statsPages.Index())
        {
            shown.Rect.SetActive(index == page);
        }

        statusHeader.Says(PageTitles[page]);
    }

    public void ShowStatsPage()
    {
        displayItemPanel?.Rect.SetActive(false);
        statsPage = (statsPage + 1) % statsPages.Count;
        SetStatsHeader(statsPage);
    }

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

    private void WriteStats()
    {
        if (Player.SelfPlayer?.Status is { } own)
        {
            status.ForEach(line => line.Show(own));
        }
    }

    private IEnumerable<Widget> StatLines(int page) => Lines.Where(line => line.page == page).Select(line =>
    {
        var row = Create(new Status { statID = line.stat, label = line.label, read = line.value });
        status.Add(row);
        return (Widget)row;
    });

    /// <summary>One stat line: its label and value; a tap explains the stat.</summary>
    public sealed class Status : Template
    {
        public StatID? statID { get; init; }

        public int label { get; init; }

        public Func<PlayerStatus, string>? read { get; init; }

        public Label typeText { get; private set; } = null!;

        public Label value { get; private set; } = null!;

        public Button button { get; private set; } = null!;

        public void Show(PlayerStatus own)
        {
            if (read is not null)
            {
                value.Text = read(own);
            }
        }

        protected override Widget Layout() =>
            button = ListRow(typeText = SoftText(label).Named("TypeText").Grow(), value = OneLine(read is null ? "" : "-1").Bold().Named("Value"))
                .OnClick(() =>
                {
                    if (statID is { } stat)
                    {
                        OnViewStatDetail(stat);
                    }
                    else
                    {
                        OnViewJobDetail();
                    }
                });
    }
}

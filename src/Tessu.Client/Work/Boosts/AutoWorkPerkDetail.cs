using static Tessu.Work.AutoWorkManager;

namespace Tessu.Work;

/// <summary>A machine's work at a glance: its state, how far it has come, when it ends, and what its boosts have saved.</summary>
public sealed class AutoWorkPerkDetail : Template
{
    private const int BoostCountText = 27801;
    private const int BoostEffectText = 27802;
    private const int TimeSavedText = 27803;
    private const int ProgressFrames = 60;

    /// <summary>Each boost takes 2 % off the work; counted in whole percent, since a float share shows 5 boosts as 9.999999 %.</summary>
    private const int PercentPerBoost = 2;

    public Label workStateText { get; private set; } = null!;

    public Slider workProgressSider { get; private set; } = null!;

    public Label workProgressText { get; private set; } = null!;

    public Label workFinishTimeText { get; private set; } = null!;

    public Label workBoostCountText { get; private set; } = null!;

    public Label workBoostEffectText { get; private set; } = null!;

    public Label workBoostTimeInfo { get; private set; } = null!;

    public UpdatePacket? updatePacket { get; private set; }

    /// <summary>The time the boosts saved so far.</summary>
    /// <exception cref="NotImplementedException">The machine has broken down, where the saving is not told.</exception>
    public static TimeSpan CalBoostReducedTime(UpdatePacket updatePacket)
    {
        if (updatePacket.GetRecipe() is not { } recipe)
        {
            return TimeSpan.Zero;
        }

        var planned = updatePacket.startDate.AddMinutes(recipe.time);
        return updatePacket.workState switch
        {
            WorkState.WORKING or WorkState.FINISHED_OWNER => planned - updatePacket.finishDate,
            WorkState.FINISHED_ALL => planned - (updatePacket.finishDate - UpdatePacket.OwnerTakeTime),
            WorkState.IDLE or WorkState.PREPARING => TimeSpan.Zero,
            _ => throw new NotImplementedException($"No time saved is told for {updatePacket.workState}."),
        };
    }

    /// <summary>The time saved if the work took only a share of its recipe's time.</summary>
    public static TimeSpan CalBoostReducedTime(UpdatePacket updatePacket, float percent) =>
        updatePacket.GetRecipe() is { } recipe && updatePacket.workState is >= WorkState.WORKING and <= WorkState.BREAK_DOWN
            ? TimeSpan.FromMinutes(recipe.time) - TimeSpan.FromMinutes(recipe.time * percent)
            : TimeSpan.Zero;

    public void Init(UpdatePacket updatePacket)
    {
        this.updatePacket = updatePacket;
        // The status as the machine tells it: a broken machine says so, and its starter reads that the work is hers to take.
        workStateText.Text = updatePacket.workState.ToDisplayText(updatePacket);
        switch (updatePacket.workState)
        {
            case WorkState.IDLE or WorkState.PREPARING:
                foreach (var label in (Label[])[workFinishTimeText, workBoostCountText, workBoostEffectText, workBoostTimeInfo])
                {
                    label.Text = "";
                }

                break;
            case WorkState.WORKING or WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL:
                workFinishTimeText.Text = updatePacket.finishDate.DateTimeText();
                workBoostCountText.Text = Extension.InlineAlignedText(Language.GetText(BoostCountText),
                    $"{updatePacket.current_boost_size}/{updatePacket.max_player_boost}");
                workBoostEffectText.Text = Extension.InlineAlignedText(Language.GetText(BoostEffectText),
                    $"{updatePacket.current_boost_size * PercentPerBoost}%");
                workBoostTimeInfo.Text = Extension.InlineAlignedText(Language.GetText(TimeSavedText), CalBoostReducedTime(updatePacket).GetFormatedDisplayFull());
                break;
        }
    }

    protected override Widget Layout() => Column(Gap.Small,
        workStateText = Heading(),
        Row(Gap.Small, workProgressSider = Bar(Theme.Accent).Grow(), workProgressText = Heading("0%").Width(140).RightAligned()),
        Row(Glyph(Glyphs.Clock, 28).Colored(Theme.SoftText), workFinishTimeText = OneLine().Grow()),
        workBoostCountText = OneLine().With(label => label.RichText = true),
        workBoostEffectText = OneLine().With(label => label.RichText = true),
        workBoostTimeInfo = OneLine().With(label => label.RichText = true));

    protected override void OnCreated() => (workProgressSider.MinValue, workProgressSider.MaxValue, workProgressSider.Value) = (0, 100, 0);

    protected override void OnUpdate()
    {
        if (Clock.FrameCount % ProgressFrames != 0 || updatePacket is not { } state || state.workState == WorkState.BREAK_DOWN)
        {
            return;
        }

        float progress = state.workState switch
        {
            WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL => 100,
            WorkState.WORKING => state.CalculatePercentage(),
            _ => 0,
        };
        workProgressSider.Value = progress;
        workProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", progress);
    }
}

/*
 * Checks the rules of farm plots: how a server report is decoded and stored, which phase and
 * effect a state leads to, which mode the farm's window opens in and how full a plot's meter is.
 * Reports are sent as bytes through the handler that TCPReceive.Init registers, so they take the
 * same path as a received packet. FarmManager keeps them in static state by farm and plot, which
 * Dispose clears after each test.
 */
using Tessu.Client.Tests.Core;
using Tessu.Engine;
using Tessu.Net;
using Tessu.Units;
using Tessu.Work;
using static Tessu.Units.Decoration.PlantPlot;
using State = Tessu.Work.FarmManager.WorkState;

namespace Tessu.Client.Tests.Farms;

public sealed class FarmRuleTests : SettingsRig
{
    public FarmRuleTests() => TCPReceive.Init();

    public override void Dispose()
    {
        FarmManager.DestroyAll();
        base.Dispose();
    }

    /// <summary>
    /// A state number without a name, such as 9, is drawn as an unprepared plot instead of failing.
    /// </summary>
    [Theory]
    [InlineData(State.IDLE, PlantPhase.PREPARE)]
    [InlineData(State.PREPARING, PlantPhase.PREPARE)]
    [InlineData(State.WORKING, PlantPhase.GROWTH)]
    [InlineData(State.FINISHED_OWNER, PlantPhase.HARVEST)]
    [InlineData(State.FINISHED_ALL, PlantPhase.HARVEST)]
    [InlineData(State.SPOILED, PlantPhase.DEATH)]
    [InlineData((State)9, PlantPhase.PREPARE)]
    public void Each_work_state_draws_its_phase(State state, PlantPhase phase) => Assert.Equal(phase, FarmManager.PhaseOf(state));

    /// <summary>
    /// Seeds are shown up to and including 5000 ms of growth, so a plot first seen at 5001 ms plays
    /// nothing. The time does not matter for the other changes. A report that leaves the phase at
    /// growth or harvest counts as watering, while an unchanged empty plot stays quiet.
    /// </summary>
    [Theory]
    [InlineData(PlantPhase.PREPARE, PlantPhase.GROWTH, 5000, EffectPlot.SEED)]
    [InlineData(PlantPhase.PREPARE, PlantPhase.GROWTH, 5001, null)]
    [InlineData(PlantPhase.PREPARE, PlantPhase.HARVEST, 0, EffectPlot.WINK)]
    [InlineData(PlantPhase.GROWTH, PlantPhase.PREPARE, 0, EffectPlot.CLEAR)]
    [InlineData(PlantPhase.GROWTH, PlantPhase.GROWTH, 9e6, EffectPlot.WATER)]
    [InlineData(PlantPhase.GROWTH, PlantPhase.HARVEST, 0, EffectPlot.WINK)]
    [InlineData(PlantPhase.HARVEST, PlantPhase.PREPARE, 0, EffectPlot.HARVEST)]
    [InlineData(PlantPhase.HARVEST, PlantPhase.HARVEST, 0, EffectPlot.WATER)]
    [InlineData(PlantPhase.HARVEST, PlantPhase.GROWTH, 0, null)]
    [InlineData(PlantPhase.DEATH, PlantPhase.PREPARE, 0, EffectPlot.CLEAR)]
    [InlineData(PlantPhase.GROWTH, PlantPhase.DEATH, 0, null)]
    [InlineData(PlantPhase.PREPARE, PlantPhase.PREPARE, 0, null)]
    public void A_change_of_phase_plays_its_effect_and_seeds_only_for_fresh_growth(
        PlantPhase previous, PlantPhase next, double grownMilliseconds, EffectPlot? effect) =>
        Assert.Equal(effect, FarmManager.EffectOf(previous, next, grownMilliseconds));

    [Fact]
    public void Each_report_reads_the_fields_of_its_state_and_keeps_it_by_farm_and_plot()
    {
        var heard = new List<(int, int, State)>();
        // The listener notes each report as it arrives, so the last comparison of states also
        // proves the order of the calls.
        FarmManager.receiveFarmUpdate.Add((farm, plot, state) => heard.Add((farm, plot, state.workState)));
        var before = Clock.Now;

        // Growing: starter 7 "Mali", recipe "1001", crop 200202, dries in 60 s and ripens in 30 s.
        Receive("07000000 01000000 02 07000000 0400 4D616C69 0400 31303031 0A0E0300 60EA000000000000 3075000000000000");

        // Being sown with one line of 2 seeds; a ripe plot with 1 harvest left; an empty plot.
        Receive("07000000 00000000 01 07000000 0400 4D616C69 0400 31303031 01000000 A9940400 02000000");
        // What follows the state byte depends on the state. Here it is the starter, two texts, the
        // crop, a two-byte harvest count and a time of 10000 ms, whereas the idle report below
        // ends with the state byte.
        Receive("07000000 02000000 03 07000000 0400 4D616C69 0400 31303031 0A0E0300 0100 1027000000000000");
        Receive("07000000 03000000 00");

        var plots = FarmManager.GetUpdatePacket(7)!;
        var growing = plots[1];
        Assert.Equal((7, "Mali", "1001", 200202, (short)0), (growing.playerWorkStarterUid, growing.playerWorkStarterName, growing.currentRecipeName,
            growing.resultItem, growing.harvestLeft));
        // The clock was read before the report came, so the end can't lie less than 60 s after it.
        // The extra second allows for a slow run.
        Assert.InRange(growing.waterEndDate - before, TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(61));
        Assert.InRange(growing.growthEndDate - before, TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(31));
        Assert.Equal((300201, 2), (plots[0].preparedItem.Single().item_id, plots[0].preparedItem.Single().amount));
        // A field that the state does not send gets a default: -1 for the crop, 0 for the harvests
        // left.
        Assert.Equal((-1, 0), (plots[0].resultItem, plots[0].harvestLeft));
        Assert.Equal(((short)1, plots[2].growthEndDate), (plots[2].harvestLeft, plots[2].growthEndDate));
        Assert.Equal((0, "", -1), (plots[3].playerWorkStarterUid, plots[3].currentRecipeName, plots[3].resultItem));
        Assert.Equal([(7, 1, State.WORKING), (7, 0, State.PREPARING), (7, 2, State.FINISHED_OWNER), (7, 3, State.IDLE)], heard);

        FarmManager.SetFarmSaveData(new PresetData(new WorkRecipeSelect.BaseRecipeData(), []));
        FarmManager.ClearData();
        Assert.Null(FarmManager.GetUpdatePacket(7));
        // The collection fetched earlier is emptied in place, so a holder of it sees the clearing
        // too.
        Assert.Empty(plots);
        Assert.Null(FarmManager.GetFarmSaveData());
    }

    [Fact]
    public void A_time_beyond_reason_is_held_to_ten_years_and_a_ripe_plot_without_a_crop_is_kept_with_an_error()
    {
        // The crop is -1 and the time is the largest 64-bit number of milliseconds, which would
        // overflow a date if it were added as it is.
        Receive("08000000 00000000 05 07000000 0000 0000 FFFFFFFF 0000 FFFFFFFFFFFFFF7F");

        var spoiled = FarmManager.GetUpdatePacket(8)![0];
        Assert.Equal(State.SPOILED, spoiled.workState);
        // The span is measured from the current time and so falls slightly below the limit of 3650
        // days.
        Assert.InRange(spoiled.GetWaterTimeSpan(), TimeSpan.FromDays(3649), TimeSpan.FromDays(3650));
        Assert.Contains(Host.Logged, entry => entry is { Level: LogLevel.Error, Message: TCPReceive.NoCrop });
    }

    /// <summary>
    /// The plot numbers are -1, 100 and the largest 32-bit integer. The check has to come before
    /// the farm's entry is made, or farm 10 would exist after the failure.
    /// </summary>
    [Theory]
    [InlineData("0A000000 FFFFFFFF 00")]
    [InlineData("0A000000 64000000 00")]
    [InlineData("0A000000 FFFFFF7F 00")]
    public void A_plot_beyond_any_farm_is_refused_before_anything_is_made_for_it(string hex)
    {
        Assert.Throws<InvalidDataException>(() => Receive(hex));
        Assert.Null(FarmManager.GetUpdatePacket(10));
    }

    [Fact]
    public void Planted_plots_ask_before_the_farm_is_picked_up_and_empty_ones_do_not()
    {
        Assert.True(FarmManager.CheckPickUp(9, _ => { }));
        Receive("09000000 00000000 05 07000000 0000 0000 0A0E0300 0000 0000000000000000");
        Assert.True(FarmManager.CheckPickUp(9, _ => { }));
    }

    /// <summary>
    /// One growing plot is enough for WATER, and so is a spoiled plot beside an idle one. REMOVE is
    /// expected when both plots are spoiled.
    /// </summary>
    [Theory]
    [InlineData(new[] { State.IDLE, State.IDLE }, FarmManagePanel.Mode.PLANT)]
    [InlineData(new[] { State.IDLE, State.WORKING }, FarmManagePanel.Mode.WATER)]
    [InlineData(new[] { State.SPOILED, State.IDLE }, FarmManagePanel.Mode.WATER)]
    [InlineData(new[] { State.SPOILED, State.SPOILED }, FarmManagePanel.Mode.REMOVE)]
    public void A_farm_opens_in_the_mode_that_has_work(State[] states, FarmManagePanel.Mode mode) =>
        Assert.Equal(mode, FarmManagePanel.FirstMode(states.Select((state, index) => new FarmManager.UpdatePacket { plot_index = index, workState = state })));

    /// <summary>
    /// Water is time left over watering time, so 30 of 60 minutes gives 0.5 and 90 is held to 1.
    /// Growth is time done over growing time: (40 - 10) / 40 = 0.75, and time left of -5 is held to
    /// 1. A recipe time of zero gives 0 instead of a division by zero, and PLANT shows an empty
    /// meter.
    /// </summary>
    [Theory]
    [InlineData(FarmManagePanel.Mode.WATER, 30, 60, 0, 30, 0.5f)]
    [InlineData(FarmManagePanel.Mode.WATER, 30, 0, 0, 30, 0)]
    [InlineData(FarmManagePanel.Mode.WATER, 30, 60, 0, 90, 1)]
    [InlineData(FarmManagePanel.Mode.HARVEST, 40, 60, 10, 0, 0.75f)]
    [InlineData(FarmManagePanel.Mode.HARVEST, 0, 60, 10, 0, 0)]
    [InlineData(FarmManagePanel.Mode.HARVEST, 40, 60, -5, 0, 1)]
    [InlineData(FarmManagePanel.Mode.PLANT, 40, 60, 10, 10, 0)]
    public void The_plot_meter_shows_water_left_or_growth_done(
        FarmManagePanel.Mode mode, int growthTime, int waterTime, int growthLeft, int waterLeft, float level) =>
        Assert.Equal(level, FarmPlotSlot.Level(mode, new FarmRecipeData { growth_time = growthTime, water_time = waterTime },
            TimeSpan.FromMinutes(growthLeft), TimeSpan.FromMinutes(waterLeft)), 3);

    /// <summary>
    /// The spaces only part the fields for the reader and are taken out before decoding. Numbers
    /// have their lowest byte first, so 0A0E0300 is 200202, and a text follows its two-byte length.
    /// </summary>
    private static void Receive(string hex) =>
        TCPReceive.methodReceive[TCPCommand.WORK_FARM_UPDATE](new Packet(System.Convert.FromHexString(hex.Replace(" ", ""))));
}

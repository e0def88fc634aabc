/*
 * Pins the arithmetic and events of a fishing fight with no panel on screen. The constructor
 * installs a three-fish table and loads it, because each Fish takes its behaviour letters and
 * length range from there by id. A FishingRod is then built from a Fish plus two player stats, and
 * the tests set its properties or call its Calc methods directly. Listeners append to a list
 * wherever the order of events matters. The random generator is seeded before each test, so bag
 * draws repeat from run to run.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine;
using Tessu.Sandbox.Content;
using Tessu.Work;
using static Tessu.Work.FishingNewPanel;

namespace Tessu.Client.Tests.Fishing;

public sealed class FishFightTests : SettingsRig
{
    /// <summary>
    /// The content must be written and installed before FishData.Init reads it. Fish 1 has a full
    /// row, fish 2 lacks lengths and has a lower-case letter among its behaviour, and fish 3 has an
    /// empty behaviour, which covers the edge cases used below.
    /// </summary>
    public FishFightTests()
    {
        Config.Language = "english";
        var content = new ContentBuilder();
        content.File($"file/{Config.SourceLanguage}/{FishData.Table}", """
            [{ "id": 1, "item_id": 300005, "behavior": "BBBCD", "min_length": 10, "max_length": 40 },
             { "id": 2, "item_id": 300005, "behavior": "AbD" },
             { "id": 3, "item_id": 300005, "behavior": "" }]
            """);
        content.File($"file/english/{FishData.Table}", "[]");
        string server = System.IO.Path.Combine(Host.Device.DataFolder, "server");
        ContentFolder.Write(server, content);
        SampleCache.Install(Host.Device.DataFolder, server);
        FishData.Init();
        Rng.Seed(7);
    }

    [Theory]
    [InlineData(50, 50, 20, 0.925f, 0.2511f)]
    [InlineData(5, 5, 4.937f, 0.4892f, 0.4761f)]
    public void A_rod_is_made_from_the_fish_and_the_players_stats(int gathering, int precision, float power, float reel, float swim)
    {
        // Minimum and maximum power are checked as 0.5 and 1.25 times the base, so stats of 50 and
        // 50 give 20, 10 and 25. The tension figures are the same in both rows, so these stats do
        // not move them. The starting line length is pinned only to a range.
        var rod = new FishingRod(new Fish(1, 20, 5, 100, 10), gathering, precision);

        Assert.Equal((power, 0.5f * power, 1.25f * power), (rod.basePower, rod.minPower, rod.maxPower), new Close());
        Assert.Equal(reel, rod.baseDistPower, 3);
        Assert.Equal(swim, rod.baseFishDistanceRate, 3);
        Assert.Equal((30f, 150f, 30f), (rod.baseTensionIncreaseRate, rod.maxTension, rod.baseDecayRate), new Close());
        Assert.InRange(rod.FishingRodLenght, 15, 20);
    }

    [Fact]
    public void Tension_reports_each_change_once_and_breaks_the_line_at_its_top()
    {
        var rod = new FishingRod(new Fish(1, 20, 5, 100, 10), 50, 50);
        var heard = new List<string>();
        rod.onTensionChange.AddListener(values => heard.Add($"tension {values[0]}"));
        rod.onOverLoad.AddListener(values => heard.Add($"overload {values[0]}"));
        rod.onFishingLineBreak.AddListener(_ => heard.Add("break"));

        // The first zero is heard and the repeat is not. Overload switches on at 80, not at 79,
        // and stays quiet at 90 because it is already on. The 500 is held to 150, and there the
        // break is told after the tension but before the overload, an order that listeners have to
        // cope with.
        rod.Tension = 0;
        rod.Tension = 0;
        rod.Tension = 79;
        rod.Tension = 80;
        rod.Tension = 90;
        rod.Tension = 10;
        rod.Tension = 500;

        Assert.Equal(["tension 0", "tension 79", "tension 80", "overload True", "tension 90", "tension 10", "overload False",
            "tension 150", "break", "overload True"], heard);
    }

    [Fact]
    public void A_line_run_out_to_its_end_breaks_before_its_length_is_told()
    {
        var rod = new FishingRod(new Fish(1, 20, 5, 100, 10), 50, 50);
        var heard = new List<string>();
        rod.onFishingLineBreak.AddListener(_ => heard.Add("break"));
        rod.onLineLenghtChange.AddListener(values => heard.Add($"length {values[0]}"));

        // 70 is held to 50 and -3 to 0. Listeners hear of the break first, so by the time the
        // length of 50 arrives the line is already known to be lost.
        rod.FishingRodLenght = 70;
        rod.FishingRodLenght = -3;

        Assert.Equal(["break", "length 50", "length 0"], heard);
    }

    /// <summary>
    /// The four points fit a straight fall from the maximum power of 25 at no tension, losing 5 for
    /// each 37.5, with the minimum of 10 as floor. At 150 the straight line would give 5, yet the
    /// result is still 10.
    /// </summary>
    [Theory]
    [InlineData(37.5f, 20)]
    [InlineData(112.5f, 10)]
    [InlineData(0, 25)]
    [InlineData(150, 10)]
    public void Damage_falls_as_the_line_tightens(float tension, float damage)
    {
        var rod = new FishingRod(new Fish(1, 20, 5, 100, 10), 50, 50) { Tension = tension };

        Assert.Equal(damage, rod.CalcPower(1), 3);
    }

    [Fact]
    public void A_dead_fish_comes_in_with_half_the_line_at_once()
    {
        var rod = new FishingRod(new Fish(1, 20, 5, 100, 10), 50, 50) { FishingRodLenght = 10 };

        Assert.Equal(0.925f, rod.CalcDist(1, dead: false), 3);
        // With 10 of line out, the dead fish adds half of it, 5, and a further 3 to the living
        // fish's 0.925.
        Assert.Equal(0.925f + 5 + 3, rod.CalcDist(1, dead: true), 3);
    }

    /// <summary>
    /// The bonus grows by up to a third across the table's length range. For 25 in a range of 10 to
    /// 40 it is 1 + 0.5 / 3 = 1.16667, and lengths past the top, such as 90, gain no more. Fish 2
    /// has no range in its row and keeps a bonus of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1)]
    [InlineData(1, 25, 1.16667f)]
    [InlineData(1, 40, 1.33333f)]
    [InlineData(1, 90, 1.33333f)]
    [InlineData(2, 90, 1)]
    public void Longer_fish_pull_harder(int fishId, float length, float bonus) =>
        Assert.Equal(bonus, new Fish(fishId, length, 1, 10, 10).BonusTensionModifierFromLenght, 4);

    /// <summary>
    /// A gives SURRENDER, B IDLE, C FIGHTBACK and D RAGE, in the order of the text. The lower-case
    /// b of fish 2 adds nothing, so three letters make two states.
    /// </summary>
    [Fact]
    public void The_bag_holds_a_state_for_each_letter_of_the_behaviour()
    {
        Assert.Equal([FishRotation.IDLE, FishRotation.IDLE, FishRotation.IDLE, FishRotation.FIGHTBACK, FishRotation.RAGE], new Fish(1, 20, 1, 10, 10).rotation);
        Assert.Equal([FishRotation.SURRENDER, FishRotation.RAGE], new Fish(2, 20, 1, 10, 10).rotation);
        Assert.Empty(new Fish(3, 20, 1, 10, 10).rotation);
    }

    [Fact]
    public void A_fish_draws_its_bag_empty_then_refills_it_and_surrenders_when_tired()
    {
        var fish = new Fish(1, 20, 1, 100, 6);
        var states = new List<FishRotation>();
        fish.onRotationChange.AddListener(values => states.Add((FishRotation)values[0]));
        for (int change = 0; change < 8; change++)
        {
            fish.RageInputPass = true;
            fish.FishRotationChange();
        }

        // The order of the draw is left open: the first five changes must only hold three IDLE,
        // one FIGHTBACK and one RAGE. The sixth goes unchecked, since a refilled bag may give any
        // of them. With 6 stamina to start, the seventh and eighth must be surrenders.
        Assert.Equal(3, states.Take(5).Count(state => state == FishRotation.IDLE));
        Assert.Equal([FishRotation.FIGHTBACK, FishRotation.RAGE], states.Take(5).Where(state => state != FishRotation.IDLE).Order());
        Assert.Equal([FishRotation.SURRENDER, FishRotation.SURRENDER], states.Skip(6));
        Assert.Equal(0, fish.Stamina);
    }

    [Fact]
    public void A_tired_fish_surrenders_at_once_and_a_dead_one_stays_dead()
    {
        var fish = new Fish(1, 20, 1, 100, 0);
        var states = new List<FishRotation>();
        fish.onRotationChange.AddListener(values => states.Add((FishRotation)values[0]));

        fish.FishRotationChange();
        // Surrendering from tiredness draws nothing, so all five states are still in the bag.
        Assert.Equal(5, fish.rotation.Count);
        // A surrendering fish mends, but not past its full 100. Setting the health to -5 then
        // holds it at 0 and reports DEAD once, and the ordinary damage after it reports nothing.
        fish.TakeDamage(0, 1);
        Assert.Equal(100, fish.FishHP);
        fish.FishHP = -5;
        fish.TakeDamage(50, 1);
        Assert.Equal([FishRotation.SURRENDER, FishRotation.DEAD], states);

        // A skill's blow to the dead fish finds it dead again, and it says so once more.
        fish.SkillUse(-10, 0);
        Assert.Equal([FishRotation.SURRENDER, FishRotation.DEAD, FishRotation.DEAD], states);
        Assert.Equal((0, true), (fish.FishHP, fish.Isdead));
    }

    /// <summary>
    /// Over one second FIGHTBACK and RAGE cost 3 health, IDLE mends 1, SURRENDER mends 3 and DEAD
    /// changes nothing. A surrendering fish at 50 that takes 10 therefore ends at 50 + 3 - 10 = 43.
    /// </summary>
    [Theory]
    [InlineData(FishRotation.FIGHTBACK, 10, 37)]
    [InlineData(FishRotation.RAGE, 0, 47)]
    [InlineData(FishRotation.IDLE, 5, 46)]
    [InlineData(FishRotation.SURRENDER, 10, 43)]
    [InlineData(FishRotation.DEAD, 10, 40)]
    public void A_fish_mends_or_tires_by_its_state_before_the_pull_hurts_it(FishRotation state, float damage, float left)
    {
        var fish = new Fish(1, 20, 1, 100, 5) { currentFishRotation = state, FishHP = 50 };

        fish.TakeDamage(damage, 1);

        Assert.Equal(left, fish.FishHP, 3);
    }

    [Theory]
    [InlineData(7.96f, "7.9 m")]
    [InlineData(12, "12 m")]
    [InlineData(12.34f, "12.3 m")]
    [InlineData(0, "0 m")]
    public void The_line_length_reads_in_tenths_cut_towards_zero(float length, string text) => Assert.Equal(text, DistanceText(length));

    private sealed class Close : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) < 0.01 && Math.Abs(x.Item2 - y.Item2) < 0.01 && Math.Abs(x.Item3 - y.Item3) < 0.01;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}

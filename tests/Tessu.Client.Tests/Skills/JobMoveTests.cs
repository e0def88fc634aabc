using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Skills;
using Tessu.Social;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>What the job, PVP, incursion and horror moves propose, with world positions worked out by hand around the own player.</summary>
public sealed class JobMoveTests : SettingsRig
{
    private const int Slime = 101;
    private const int Spore = 201;

    private int nextUid = 100;

    public JobMoveTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "thai";
        Language.ResetLanguageData();
        MonsterData.Init();
        SummonJSON.Init();
        Use = SceneObject.Create<PlayerSkillUse>();
        SceneObject.Create<PlayerSkillManager>();
        Self = new Player(7, isSelf: true);
        Self.Init();
    }

    private PlayerSkillUse Use { get; }

    private Player Self { get; }

    public override void Dispose()
    {
        Monster.DestroyAll();
        Summon.DestroyAll();
        Player.DestroyAll();
        Self.Destroy();
        base.Dispose();
    }

    /// <summary>
    /// Units by kind and world position ("p" a living player, "d" a dead one, "m" a monster, "s" a summon, "x" a dead monster); a unit's
    /// box is 64 wide and, for a player, 128 high, for the others 32. The expected picks are the units' indices in the order proposed.
    /// </summary>
    [Theory]
    [InlineData("PunchPVP1", 100, 40, 1, "p30,0 p60,0 d20,0", new[] { 0 })] // the nearer living player only
    [InlineData("PunchPVP1", 100, 40, 3, "m30,0 s40,0", new int[0])] // players only
    [InlineData("Punch1", 100, 40, 3, "m30,0 p40,0", new[] { 0 })] // the ordinary punch hits monsters, not players
    [InlineData("SongkranBucket", 100, 40, 3, "m30,0 s40,0 p50,0", new[] { 0, 1, 2 })]
    [InlineData("SH_BaseballBat", 100, 40, 3, "s40,0", new[] { 0 })]
    [InlineData("SH_IronPipe", 100, 40, 3, "s40,0 p40,0", new int[0])]
    [InlineData("SH_BaseballBat", 100, 40, 3, "m40,-40", new int[0])] // the box's top, at -8, stays under the swing
    [InlineData("SH_Flashlight", 100, 40, 3, "m40,-40", new[] { 0 })] // the light reaches 30 lower
    [InlineData("Slasher_Smash", 100, 40, 3, "m40,0 p40,-100", new[] { 1 })] // 50 lower, players only
    [InlineData("Slasher_ChainsawSpin", 100, 50, 2, "p-60,25 p10,40 p70,25 m0,25", new[] { 1, 0 })] // nearest to (0, 25), either side
    [InlineData("PulseShock", 100, 40, 1, "d40,0 d-60,0 p40,0 d70,0", new[] { 0, 3 })] // dead ahead, however many
    [InlineData("SongkranPulseShock", 100, 40, 1, "d40,0 d-60,0 p40,0", new[] { 0 })]
    [InlineData("SongOfCourage", 100, 0, 1, "m50,0 s0,80 m0,120 p20,0", new[] { 0, 1 })] // no party: foes only, without a limit
    [InlineData("DanceTime", 100, 0, 5, "m10,25 p0,0", new int[0])] // no party, no foes: nobody
    [InlineData("HarvestCut", 30, 0, 5, "m0,60 m0,0", new[] { 0 })] // the circle's centre is 50 up
    [InlineData("NerveCutting", 100, 20, 5, "m90,25 m0,50", new[] { 0 })] // the ellipse is 25 up, 20 high
    [InlineData("MeatCleaver", 100, 40, 5, "m40,-45", new[] { 0 })] // the corner is 20 down
    [InlineData("SKILL_100400", 100, 40, 5, "p30,0 d40,0 m50,0 x60,0", new[] { 0, 2 })] // living foes of any kind
    [InlineData("SKILL_100405", 100, 0, 5, "p30,0 m0,50 m0,150", new[] { 0, 1 })]
    [InlineData("CatchChicken1", 100, 40, 5, "p30,0 m40,0", new[] { 1 })]
    [InlineData("WatergunPVP1", 100, 40, 5, "p30,0 m40,0", new int[0])]
    public void A_move_proposes_the_units_that_its_shape_and_kinds_allow(
        string move, int range, int width, int maxTarget, string units, int[] picked)
    {
        var placed = units.Split(' ').Select(Place).ToList();
        var targets = Propose(move, range, width, maxTarget);
        Assert.Equal(picked.Select(index => placed[index]), targets);
    }

    [Theory]
    [InlineData("FirstAid")]
    [InlineData("SweetDessert")]
    [InlineData("SongkranHeal")]
    [InlineData("SKILL_100404")] // the ally circle gives the own player even with no range
    [InlineData("SKILL_100402")]
    [InlineData("SH_Food")]
    public void Without_a_party_a_heal_or_guard_of_the_own_side_names_the_own_player_alone(string move)
    {
        Place("p10,0");
        Place("d0,10");
        Assert.Equal([Self], Propose(move, 0, 0, 5));
    }

    /// <summary>
    /// In a party ("P" a living member here, "D" a dead one, besides the units of the table above, and one member who is not on
    /// this map): members are never foes, and the ally circle counts the own player ("o" in the picks) among the nearest it keeps.
    /// </summary>
    [Theory]
    [InlineData("SKILL_100400", 100, 5, "P30,0 p40,0 D45,0 m50,0", "1 3")] // members are never foes, dead or alive
    [InlineData("SKILL_100405", 100, 5, "P0,30 p0,-40 m40,0", "1 2")]
    [InlineData("SKILL_100404", 100, 5, "P30,0 D0,40 p10,0 m20,0 P150,0", "o 0 1")] // members here and in reach, dead ones too
    [InlineData("SKILL_100408", 100, 2, "P60,0 P20,0 D40,0", "o 1")] // the own player is one of the nearest it keeps
    [InlineData("SKILL_100402", 100, 5, "P10,0", "o")] // a move on the own player alone takes nobody else
    public void In_a_party_the_incursion_moves_tell_their_side_by_the_party(
        string move, int range, int maxTarget, string units, string picked)
    {
        string[] tokens = units.Split(' ');
        var placed = tokens.Select(unit => Place(char.ToLowerInvariant(unit[0]) + unit[1..])).ToList();
        JoinParty([.. placed.Where((_, index) => char.IsUpper(tokens[index][0])).Select(unit => unit.uId), 999]);
        try
        {
            var expected = picked.Split(' ').Select(pick => pick == "o" ? Self : placed[int.Parse(pick)]);
            Assert.Equal(expected, Propose(move, range, 40, maxTarget));
        }
        finally
        {
            PartyManager.SetCurrentParty(null);
        }
    }

    [Fact]
    public void A_player_who_leaves_the_party_between_two_hits_is_a_foe_at_the_second()
    {
        var friend = Place("p30,0");
        JoinParty([friend.uId]);
        try
        {
            Assert.Empty(Propose("SKILL_100400", 100, 40, 5));
            Assert.Equal([Self, friend], Propose("SKILL_100404", 100, 40, 5));

            JoinParty([]);
            Assert.Equal([friend], Propose("SKILL_100400", 100, 40, 5));
            Assert.Equal([Self], Propose("SKILL_100404", 100, 40, 5));
        }
        finally
        {
            PartyManager.SetCurrentParty(null);
        }
    }

    [Fact]
    public void The_own_player_is_never_proposed_by_a_move_against_players_even_dead_and_in_reach()
    {
        Self.Status.HP = 0;
        foreach (var move in new[] { "PulseShock", "SongkranPulseShock", "PunchPVP1", "SKILL_100400", "Slasher_KnifeSlash" })
        {
            Assert.Empty(Propose(move, 100, 40, 5));
        }
    }

    [Fact]
    public void A_party_grill_reaches_100_further_only_while_its_passive_is_learned_and_suits_the_own_job()
    {
        const int Passive = 310;
        const int Cook = 3;
        string file = SkillRig.SkillFile(Passive, "grill_master", ("Grill", 0, 0, 0));
        ContentRig.Cache($"file/{Config.SourceLanguage}/json/skillplayer/skill_{Passive}",
            file.Replace("\"max_level\"", $"\"job_requirement\":[{Cook}],\"max_level\""));
        SkillPlayerData.Init();
        var slime = Place("m150,0");
        Self.Status.UpdateJob(Cook, 0);
        Self.Status.SetJob(Cook);
        Assert.Empty(Propose("PartyGrill", 100, 0, 5));

        PlayerSkillManager.Instance!.SetSkillLearn(Passive, 0);
        Assert.Equal([slime], Propose("PartyGrill", 100, 0, 5));
        Assert.Empty(Propose("Taunt", 100, 0, 5));

        Self.Status.UpdateJob(1, 0);
        Self.Status.SetJob(1);
        Assert.Empty(Propose("PartyGrill", 100, 0, 5));
    }

    private List<Unit> Propose(string move, int range, int width, int maxTarget)
    {
        var data = new SkillCombatData.MoveData { name = move, range = [range], width = [width], max_target = [maxTarget] };
        var hit = PlayerMoves.HitHandler(move + PlayerMoves.HitSuffix);
        return hit is null ? [] : hit(Use, new ComboData.ComboNode(0, 0, 0, 0), data, 0)!;
    }

    /// <summary>A party of the own player first, then the members named, in that order.</summary>
    private void JoinParty(IEnumerable<int> members)
    {
        var party = new PartyManager.Party(1);
        party.partyMembers.Add(new PartyManager.PartyMember(Self.uId, "Mali", true, null));
        party.partyMembers.AddRange(members.Select(uid => new PartyManager.PartyMember(uid, "member " + uid, true, null)));
        party.leader = party.partyMembers[0];
        PartyManager.SetCurrentParty(party);
    }

    private Unit Place(string unit)
    {
        float[] at = [.. unit[1..].Split(',').Select(float.Parse)];
        Unit placed = unit[0] switch
        {
            'p' or 'd' => new Player(nextUid++, isSelf: false),
            'm' or 'x' => new Monster(Slime, nextUid++),
            _ => new Summon(Spore, nextUid++),
        };
        if (placed is Player player)
        {
            player.Init();
            player.Status.HP = unit[0] == 'd' ? 0 : 10;
        }
        else if (placed.GetStatus() is { } status)
        {
            status.HP = unit[0] == 'x' ? 0 : 10;
            (status as SummonStatus)?.SummonerUnitType = UnitType.MONSTER;
        }

        placed.IsometricLength = Vector3.One;
        placed.IsometricPosition = new((-(at[0] / 32) - (at[1] / 16)) / 2, ((at[0] / 32) - (at[1] / 16)) / 2, 0);
        return placed;
    }
}

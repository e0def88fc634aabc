namespace Tessu.Units;

/// <summary>A summon's status, with the unit that summoned it.</summary>
public sealed class SummonStatus : UnitStatus
{
    public int SummonerUid { get; set; }

    public UnitType SummonerUnitType { get; set; }
}

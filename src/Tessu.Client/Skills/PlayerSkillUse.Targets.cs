namespace Tessu.Skills;

// The units that a move of the own player may hit.
public sealed partial class PlayerSkillUse
{
    public enum TargetDeadState
    {
        DEAD = 0,
        ALIVE = 1,
        ALL = 2,
    }

    /// <summary>The candidates gathered, kinds in order, and which to keep by their dead state; PLAYER, MONSTER and SUMMON count.</summary>
    public readonly record struct TargettingData(IReadOnlyList<UnitType> unitTypes, TargetDeadState deadState)
    {
        public TargettingData(IReadOnlyList<UnitType> unitTypes) : this(unitTypes, TargetDeadState.ALIVE)
        {
        }
    }

    /// <summary>The candidates, rebuilt from the unit tables for every hit.</summary>
    public List<Unit> GetPotentialTarget(TargettingData targetting)
    {
        List<Unit> candidates = [];
        foreach (var unitType in targetting.unitTypes)
        {
            switch (unitType)
            {
                case UnitType.PLAYER:
                    candidates.AddRange(Player.GetAllPlayers().Where(player => player != Player.SelfPlayer));
                    break;
                case UnitType.SUMMON:
                    candidates.AddRange(Summon.GetAllSummons(UnitType.MONSTER));
                    break;
                case UnitType.MONSTER:
                    candidates.AddRange(Monster.GetAllMonster());
                    break;
            }
        }

        candidates.RemoveAll(unit => unit.GetStatus() is { } status && targetting.deadState switch
        {
            TargetDeadState.DEAD => !status.IsDead(),
            TargetDeadState.ALIVE => status.IsDead(),
            _ => false,
        });
        if (GameEventSettings.GetData().halloween_pvp && !targetting.unitTypes.Contains(UnitType.PLAYER))
        {
            candidates.AddRange(Player.GetAllPlayers().Where(player =>
                player != Player.SelfPlayer && player.Status.PlayerEvent == PlayerStatus.PlayerEventType.JASON));
        }

        return candidates;
    }
}

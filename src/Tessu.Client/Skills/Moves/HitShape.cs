namespace Tessu.Skills;

/// <summary>One of the standard shapes that pick a move's targets around the own player.</summary>
public sealed record HitShape(HitShape.Kind Shape, Vector2 Offset = default)
{
    private static readonly PlayerSkillUse.TargettingData Enemies = new([UnitType.MONSTER, UnitType.SUMMON]);

    public enum Kind
    {
        RectAhead,
        LoweredRectAhead,
        CentredRect,
        CircleAround,
        PartyCircle,
        NoTargets,
        EllipseAround,
    }

    public static HitShape RectAhead { get; } = new(Kind.RectAhead);

    public static HitShape LoweredRectAhead { get; } = new(Kind.LoweredRectAhead);

    public static HitShape CentredRect { get; } = new(Kind.CentredRect);

    public static HitShape PartyCircle { get; } = new(Kind.PartyCircle);

    public static HitShape NoTargets { get; } = new(Kind.NoTargets);

    /// <summary>Which units are candidates; monsters and their summons, alive, unless a table says otherwise.</summary>
    public PlayerSkillUse.TargettingData Targetting { get; init; } = Enemies;

    public List<Unit> Pick(PlayerSkillUse use, SkillCombatData.MoveData move, int level)
    {
        if (Player.SelfPlayer is not { } self)
        {
            return [];
        }

        var origin = self.GetWorldPosition();
        float range = SkillCombatData.MoveData.At(move.range, level);
        float width = SkillCombatData.MoveData.At(move.width, level);
        int maxTarget = SkillCombatData.MoveData.At(move.max_target, level);
        float ahead = self.Main?.isFlipX == true ? -range : range;
        return Shape switch
        {
            Kind.RectAhead => PlayerSkillManager.RectangularCollision(origin, new(ahead, width), maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.LoweredRectAhead => PlayerSkillManager.RectangularCollision(
                origin - new Vector2(0, width * 0.25f), new(ahead, width), maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.CentredRect => PlayerSkillManager.RectangularCollision(
                origin - new Vector2(range * 0.5f, 0), new(range, width), maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.CircleAround => PlayerSkillManager.CircularCollision(origin + Offset, range, maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.PartyCircle => PlayerSkillManager.CircularCollision(origin, range, PartyOf(self)),
            Kind.EllipseAround => PlayerSkillManager.EllipseCollision(
                origin + Offset, new(range, width), maxTarget, use.GetPotentialTarget(Targetting)),
            _ => [],
        };
    }

    /// <summary>The own player, then each party member on this map, each once.</summary>
    private static List<Unit> PartyOf(Player self)
    {
        List<Unit> party = [self];
        // PENDING PartyManager.GetParty: add each member of partyMembers whose Player.GetPlayer(uId) is here
        return party;
    }
}

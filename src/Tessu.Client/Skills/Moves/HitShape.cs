namespace Tessu.Skills;

/// <summary>One of the standard shapes that pick a move's targets around the own player.</summary>
/// <param name="Offset">Where the shape's corner or centre lies from the own player's world position.</param>
public sealed record HitShape(HitShape.Kind Shape, Vector2 Offset = default)
{
    private const float PartyGrillReach = 100;

    public enum Kind
    {
        RectAhead,
        LoweredRectAhead,
        CentredRect,
        CircleAround,
        PartyCircle,
        NoTargets,
        EllipseAround,

        /// <summary>The party players around, never the own player, and then the <see cref="Targetting"/> foes; no limit.</summary>
        SongCircle,

        /// <summary>Dead players in the rectangle ahead, however many, never the own player.</summary>
        DeadPlayersAhead,

        /// <summary>Living players outside the own party and living monsters, in the rectangle ahead.</summary>
        FoeRect,

        /// <summary>The foes of <see cref="FoeRect"/>, in a circle.</summary>
        FoeCircle,

        /// <summary>The own player and the party members here, dead or alive, in a circle; the own player alone without a party.</summary>
        AllyCircle,

        /// <summary>The own player alone, with no test.</summary>
        Self,
    }

    public static PlayerSkillUse.TargettingData Enemies { get; } = new([UnitType.MONSTER, UnitType.SUMMON]);

    public static PlayerSkillUse.TargettingData Players { get; } = new([UnitType.PLAYER]);

    public static PlayerSkillUse.TargettingData Monsters { get; } = new([UnitType.MONSTER]);

    public static PlayerSkillUse.TargettingData Anyone { get; } = new([UnitType.MONSTER, UnitType.SUMMON, UnitType.PLAYER]);

    public static PlayerSkillUse.TargettingData Nobody { get; } = new([]);

    public static HitShape RectAhead { get; } = new(Kind.RectAhead);

    public static HitShape LoweredRectAhead { get; } = new(Kind.LoweredRectAhead);

    public static HitShape CentredRect { get; } = new(Kind.CentredRect);

    public static HitShape CircleAround { get; } = new(Kind.CircleAround);

    public static HitShape PartyCircle { get; } = new(Kind.PartyCircle);

    public static HitShape NoTargets { get; } = new(Kind.NoTargets);

    /// <summary>Which units are candidates; monsters and their summons, alive, unless a table says otherwise.</summary>
    public PlayerSkillUse.TargettingData Targetting { get; init; } = Enemies;

    /// <summary>A passive skill that, while available, lets a circle reach further.</summary>
    public int ReachingPassive { get; init; }

    /// <summary>The rectangle ahead with its corner moved down by that much.</summary>
    public static HitShape Lowered(float by, PlayerSkillUse.TargettingData targetting) => new(Kind.RectAhead, new(0, -by)) { Targetting = targetting };

    public static HitShape Ahead(PlayerSkillUse.TargettingData targetting) => new(Kind.RectAhead) { Targetting = targetting };

    /// <summary>Shapes around the own player at the height of its chest.</summary>
    public static HitShape Raised(Kind shape, float by = 25) => new(shape, new(0, by));

    public List<Unit> Pick(PlayerSkillUse use, SkillCombatData.MoveData move, int level)
    {
        if (Player.SelfPlayer is not { } self)
        {
            return [];
        }

        var origin = self.GetWorldPosition();
        var centre = origin + Offset;
        float range = SkillCombatData.MoveData.At(move.range, level);
        float width = SkillCombatData.MoveData.At(move.width, level);
        int maxTarget = SkillCombatData.MoveData.At(move.max_target, level);
        var ahead = new Vector2(self.Main?.isFlipX == true ? -range : range, width);
        return Shape switch
        {
            Kind.RectAhead => PlayerSkillManager.RectangularCollision(centre, ahead, maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.LoweredRectAhead => PlayerSkillManager.RectangularCollision(
                origin - new Vector2(0, width * 0.25f), ahead, maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.CentredRect => PlayerSkillManager.RectangularCollision(
                origin - new Vector2(range * 0.5f, 0), new(range, width), maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.CircleAround => PlayerSkillManager.CircularCollision(centre, range + Reach(), maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.PartyCircle => PlayerSkillManager.CircularCollision(origin, range, [self, .. PartyHere(self)]),
            Kind.EllipseAround => PlayerSkillManager.EllipseCollision(centre, new(range, width), maxTarget, use.GetPotentialTarget(Targetting)),
            Kind.SongCircle => PlayerSkillManager.CircularCollision(
                centre, range, [.. PartyHere(self), .. Targetting.unitTypes.Count > 0 ? use.GetPotentialTarget(Targetting) : []]),
            Kind.DeadPlayersAhead => PlayerSkillManager.RectangularCollision(origin, ahead, Player.GetAllPlayers())
                .FindAll(unit => unit != self && unit.GetStatus()?.IsDead() == true),
            Kind.FoeRect => PlayerSkillManager.RectangularCollision(origin, ahead, maxTarget, Foes()),
            Kind.FoeCircle => PlayerSkillManager.CircularCollision(origin, range, maxTarget, Foes()),
            Kind.AllyCircle when PartyMemberIds() is null => [self],
            Kind.AllyCircle => PlayerSkillManager.CircularCollision(origin, range, maxTarget, [self, .. PartyHere(self)]),
            Kind.Self => [self],
            _ => [],
        };
    }

    private float Reach() => ReachingPassive != 0 && PlayerSkillManager.Instance?.isSkillPassiveAvailable(ReachingPassive) == true
        ? PartyGrillReach
        : 0;

    /// <summary>Each member of the own party on this map but the own player, in the party's order, each once; dead ones too.</summary>
    private static List<Unit> PartyHere(Player self)
    {
        List<Unit> party = [];
        foreach (int uid in PartyMemberIds() ?? [])
        {
            if (uid != self.uId && Player.GetPlayer(uid) is { } member && !party.Contains(member))
            {
                party.Add(member);
            }
        }

        return party;
    }

    /// <summary>Living players other than the own one and outside its party as it is now, then living monsters.</summary>
    private static List<Unit> Foes()
    {
        var party = PartyMemberIds() ?? [];
        List<Unit> foes = [.. Player.GetAllPlayers().Where(player => player.uId != Player.SelfPlayerUid && !party.Contains(player.uId))];
        foes.AddRange(Monster.GetAllMonster());
        foes.RemoveAll(unit => unit.GetStatus()?.IsDead() == true);
        return foes;
    }

    /// <summary>The character uid of each member of the own party, in order; null without a party.</summary>
    private static IReadOnlyList<int>? PartyMemberIds()
    {
        return PartyManager.GetParty()?.partyMembers.Select(member => member.uId).ToList();
    }
}

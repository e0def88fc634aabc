/*
 * A monster exists twice here: as an AirventMonster that walks the maze cells, and as a map unit
 * that supplies the picture for the close-up. SpawnAirventMonster makes both together with a
 * minimap icon. UpdateMonsters then moves each monster, places its icon, plays its sounds and
 * decides whether it chases or comes into view. OnPlayerGetHit and OnUVLightUse end the chase and
 * send monsters away through RepositionAirventMonster. The chasing and showing flags are shared by
 * all monsters, so there is one chase and one close-up at a time.
 */
namespace Tessu.Horror;

// What crawls the vents with the player, and the UV light that drives it off.
public sealed partial class AirVent
{
    public const int BossKind = 2001;
    public const int SpiderKind = 2002;
    public static readonly Vector2Int MONSTER_SPAWN_RADIUS = new(4, 4);
    /// <summary>
    /// This and the ranges below count cells along rows and columns, not in a straight line. The UV
    /// range is wider than the chase and view distances, so a monster near enough to start a chase
    /// is also within reach of the light.
    /// </summary>
    public const float MONSTER_CHASE_START_DISTANCE = 1.5f;
    public const float MONSTER_VIEW_DISTANCE = 1.0f;
    public const float MONSTER_ATTACK_DISTANCE = 0.1f;
    public const float UV_COOL_DOWN = 10;
    public const int UV_ITEM_ID = 20000070;
    public const float UV_RANGE = 2.0f;
    public const int NoUvItemText = 111030;
    public const string UvOn = "enough_power";
    public const string UvStop = "stop";
    public const string ClawIn = "AnimationClawIn";

    /// <summary>
    /// Holds every spawned unit, since the dictionary by kind keeps only the latest of each;
    /// ClearMonsters needs them all.
    /// </summary>
    private readonly List<Monster> displayUnits = [];
    private bool isHeldStill;

    public List<AirventMonster> monsterList { get; } = [];

    /// <summary>
    /// Keyed by kind, not by uid: two monsters of one kind share the unit spawned last as their
    /// close-up.
    /// </summary>
    public Dictionary<int, Monster> cachedMonsterDict { get; } = [];

    public bool isMonsterShowing { get; private set; }

    /// <summary>
    /// May outlast the close-up: a hit lowers isMonsterShowing but leaves this set, so the flag is
    /// what tells whether a monster is in view.
    /// </summary>
    public AirventMonster? showingMonster { get; private set; }

    /// <summary>
    /// While set, no other monster can start a chase, yet any that is not fleeing and is within
    /// view distance can still turn the player.
    /// </summary>
    public bool isAnyMonsterChasing { get; private set; }

    /// <summary>
    /// Keeps the last chaser after the flag above has dropped, until another chase starts or the
    /// monsters are cleared.
    /// </summary>
    public AirventMonster? chasingMonster { get; private set; }

    public Routine? uvCoolDown { get; private set; }

    public static readonly string[] boss_sounds = ["sfx_sh_dancer_crawl_l", "sfx_sh_dancer_crawl_r"];
    public static readonly string[] spider_sounds = ["sfx_sh_spider_notice_2", "sfx_sh_spider_notice_3"];

    /// <summary>
    /// An unknown kind throws, so a new one needs a case here, in FleeSound and in OnPlayerGetHit.
    /// </summary>
    public static string[] ApproachSounds(int kind) => kind switch
    {
        BossKind => boss_sounds,
        SpiderKind => spider_sounds,
        _ => throw new NotImplementedException($"{kind}"),
    };

    /// <summary>Cells from a cell to a point of the maze, along the rows and columns.</summary>
    public static float CalDistance(AirVentBlock block, Vector2 point) =>
        MathF.Abs(block.block_index.X - point.X) + MathF.Abs(block.block_index.Y - point.Y);

    public static bool IsSamePlane(AirVentBlock a, AirVentBlock b) =>
        a.block_index.X == b.block_index.X || a.block_index.Y == b.block_index.Y;

    /// <summary>For the developers: the first or the second monster comes into view.</summary>
    public void Forcespawn() => ForceShow(0);

    public void Forcespawn2() => ForceShow(1);

    /// <summary>For the developers: the maze stands still and the monster on view turns to one side or the other.</summary>
    public void TestRotation() => HoldStill(135);

    public void TestRotation2() => HoldStill(45);

    /// <summary>
    /// Does nothing when there is no such monster or its kind has no unit. It starts no chase; the
    /// raised flag keeps UpdateMonster from showing a second monster over this one.
    /// </summary>
    private void ForceShow(int index)
    {
        if (monsterList.ElementAtOrDefault(index) is { } monster && cachedMonsterDict.TryGetValue(monster.monster_id, out var unit))
        {
            (isMonsterShowing, showingMonster) = (true, monster);
            airVentMonsterAnimation.Show(unit, monster.monster_id == BossKind);
            airVentMonsterAnimation.animator.SetTrigger(AirventMonsterAnimation.WalkIn);
        }
    }

    private void HoldStill(float rotation)
    {
        isHeldStill = true;
        airVentMonsterAnimation.monster?.IsometricRotation = rotation;
    }

    /// <summary>
    /// Null means that the kind flees in silence.
    /// </summary>
    public static string? FleeSound(int kind) => kind switch
    {
        BossKind => null,
        SpiderKind => "sfx_sh_spider_pain",
        _ => throw new NotImplementedException($"{kind}"),
    };

    /// <summary>The developers' single rule: the boss, two tries at one in ten.</summary>
    public void SpawnAirventMonster() =>
        SpawnAirventMonster([new MonsterSpawn { monster_id = BossKind, max_amount = 2, spawn_chance = 0.1f, pos_x = 1000, pos_y = 800 }]);

    public void SpawnAirventMonster(List<MonsterSpawn> rules)
    {
        foreach (var rule in rules)
        {
            // Each try is drawn on its own, so the count varies from 0 to max_amount. Two tries at
            // 0.1 give none in about 81 of 100 cases, one in 18 and two in 1. The maximum guards
            // against a negative amount, on which Enumerable.Range throws.
            int count = Enumerable.Range(0, Math.Max(0, rule.max_amount)).Count(_ => Rng.Value <= rule.spawn_chance);
            GameManager.DebugLog(string.Format("SpawnAirventMonster: spawning {0} monsterId:{1}", count, rule.monster_id));
            for (int index = 0; index < count; index++)
            {
                // Without a cell far enough away this monster is left out, so fewer may appear
                // than the log line says.
                if (SpawnableBlock() is not { } start)
                {
                    continue;
                }

                int uid = Rng.Range(-1000, -5000);
                var monster = new AirventMonster(rule.monster_id, uid, start, 0.4f, 0.6f);
                var icon = MonsterIcon();
                monster.minimapIcon = icon;
                var unit = new Monster(rule.monster_id, uid);
                unit.Init();
                // The unit stands at the rule's place on the map and does not follow the walk
                // through the maze, which the AirventMonster keeps for itself.
                unit.ServerSetPosition(rule.pos_x, rule.pos_y, 45);
                // Lifted only once the unit has loaded, so that its tile group no longer keeps it
                // hidden.
                unit.AddLoadUnitComplete(_ => unit.DisplayController?.RemoveHideDisplayCondition(MyDisplayController.HideDisplayCondition.MAP_TILE_GROUP));
                displayUnits.Add(unit);
                cachedMonsterDict[rule.monster_id] = unit;
                monsterList.Add(monster);
            }
        }
    }

    /// <summary>A cell far enough from the player, on either axis, for a monster to appear in.</summary>
    private AirVentBlock? SpawnableBlock()
    {
        // Before the player has a cell there is nothing to measure from, so nothing can spawn or
        // be moved away.
        if (currentBlock is not { } player)
        {
            return null;
        }

        var (low, high) = (player.block_index - MONSTER_SPAWN_RADIUS, player.block_index + MONSTER_SPAWN_RADIUS);
        // One axis outside the window is enough. With the player at (5, 5), cell (10, 5) qualifies
        // because its column is five away, while (8, 8) does not.
        var cells = blockDict.Values.Where(cell => !cell.block_index.X.Between(low.X, high.X, true) || !cell.block_index.Y.Between(low.Y, high.Y, true))
            .ToList();
        return cells.Count == 0 ? null : cells[Rng.Range(0, cells.Count)];
    }

    private Animator MonsterIcon()
    {
        var copy = MinimapMonsterIcon();
        copy.Rect.SetParent(monsterIconContainer.Rect);
        copy.Rect.SetActive(true);
        return copy.Rect.GetComponent<Animator>()!;
    }

    private void UpdateMonsters()
    {
        if (currentBlock is null)
        {
            return;
        }

        // Goes through a copy, since a list that changes during its own enumeration throws.
        foreach (var monster in monsterList.ToList())
        {
            try
            {
                UpdateMonster(monster);
            }
            catch (Exception error)
            {
                GameManager.DebugLogError($"{monster.start_block.block_id} {monster.target_block?.block_id} {monster.distance_progressed}: {error.Message}");
                // A failure stays with its own monster: the others are still updated, and this one
                // is sent to a new cell rather than left where it failed.
                RepositionAirventMonster(monster);
            }
        }
    }

    /// <summary>
    /// Runs in stages, each returning early: movement, icon and sounds for every monster, then the
    /// start of a chase, then the close-up. The caller has made sure that the player has a cell.
    /// </summary>
    private void UpdateMonster(AirventMonster monster)
    {
        var player = currentBlock!.block_index;
        monster.MonsterUpdate(Clock.Time, Clock.Delta);
        // Progress may run past the target, and unclamped it would carry the icon beyond the cell.
        // From (40, 40) to (80, 40), a progress of 0.25 puts it at (50, 40).
        float progress = Math.Clamp(monster.distance_progressed, 0, 1);
        if (monster.minimapIcon is { } icon)
        {
            var from = imageDict.GetValueOrDefault(monster.start_block.block_id)?.Rect.AnchoredPosition ?? MinimapPlace(monster.StartPosition.X - 1, monster.StartPosition.Y - 1);
            // With no target, or one that has no picture on the map, the icon rests at its start.
            var to = monster.target_block is { } target && imageDict.TryGetValue(target.block_id, out var picture) ? picture.Rect.AnchoredPosition : from;
            monster.minimap_position = from + ((to - from) * progress);
            icon.SceneObject.LocalPosition = new Vector3(monster.minimap_position, 0);
            (icon.SceneObject as RectObject)?.AnchoredPosition = monster.minimap_position;
        }

        // Saved before the new distance is worked out; the sound test below needs both to tell an
        // approach from a retreat.
        monster.distance_to_player_last_frame = monster.distance_to_player;
        var at = monster.Position;
        monster.distance_to_player = MathF.Abs(player.X - at.X) + MathF.Abs(player.Y - at.Y);
        monster.minimapIcon?.SetFloat("distance", monster.distance_to_player);
        // Plays only on the way in, between 4 and 5 cells, and not again until the cool-down is
        // over. The stop comes beyond 6, so a monster wavering around 5 does not cut its own sound
        // off.
        if (monster.distance_to_player < monster.distance_to_player_last_frame && monster.distance_to_player > 4 && monster.distance_to_player < 5
            && monster.nextSoundPlay < Clock.Time)
        {
            monster.nextSoundPlay = Clock.Time + AirventMonster.SOUND_COOL_DOWN;
            var sounds = ApproachSounds(monster.monster_id);
            AudioManager.Instance?.StopAudio(monster.lastPlayed);
            monster.lastPlayed = AudioManager.Instance?.PlayAudio(sounds[Rng.Range(0, sounds.Length)]);
            monster.isPlayedSound = true;
        }
        else if (monster.distance_to_player > 6 && monster.isPlayedSound)
        {
            AudioManager.Instance?.StopAudio(monster.lastPlayed, 0.3f);
            monster.isPlayedSound = false;
        }

        // A fleeing monster still moves and is heard, but can neither start a chase nor come into
        // view.
        if (monster.isFleeing)
        {
            return;
        }

        if (!isAnyMonsterChasing)
        {
            if (monster.distance_to_player > MONSTER_CHASE_START_DISTANCE)
            {
                return;
            }

            // The nearest cell, with halves going to the even number: 5.5 becomes 6, and 6.5
            // becomes 6 as well.
            int key = PositionToBlockId((int)MathF.Round(at.X, MidpointRounding.ToEven), (int)MathF.Round(at.Y, MidpointRounding.ToEven));
            if (blockDict.TryGetValue(key, out var cell))
            {
                // A chase needs a straight line to the player. With the player at (5, 5), a
                // monster at (6, 5.4) rounds to (6, 5) and starts one; at (6, 5.5) it rounds to
                // (6, 6) and does not, though 1.5 is near enough.
                if (cell.block_index.X == player.X || cell.block_index.Y == player.Y)
                {
                    (monster.isChasing, isAnyMonsterChasing, chasingMonster) = (true, true, monster);
                    // The walk starts afresh from this cell, heading for the player, so progress
                    // made towards the old target must not carry over.
                    monster.start_block = cell;
                    monster.current_direction = CalDirection(cell.block_index, player);
                    monster.distance_progressed = 0;
                    monster.SetPathDone(player);
                }
            }
            else
            {
                GameManager.DebugLog("unable to get block " + key);
            }

            if (!isAnyMonsterChasing)
            {
                return;
            }
        }

        // The chase goes on out of view until the monster is within one cell.
        if (monster.distance_to_player > MONSTER_VIEW_DISTANCE)
        {
            return;
        }

        // Opposite directions mean that the two already face each other, so no turn is needed.
        // Equal directions mean that the monster comes from behind.
        if (currentDirection == ReverseDirection(monster.current_direction))
        {
        }
        else if (currentDirection == monster.current_direction)
        {
            Move(Movement.BACK_WARD, true);
        }
        else
        {
            Move(monster.current_direction == TurnRight(currentDirection) ? Movement.TURN_RIGHT : Movement.TURN_LEFT, true);
        }

        // Entered once per appearance, so the walk-in does not start again on every frame.
        if (!isMonsterShowing)
        {
            (isMonsterShowing, showingMonster) = (true, monster);
            if (cachedMonsterDict.TryGetValue(monster.monster_id, out var unit))
            {
                airVentMonsterAnimation.Show(unit, monster.monster_id == BossKind);
            }

            airVentMonsterAnimation.animator.SetTrigger(AirventMonsterAnimation.WalkIn);
            // A walk-out left pending by the UV light would otherwise send the monster straight
            // off again.
            airVentMonsterAnimation.animator.ResetTrigger(AirventMonsterAnimation.WalkOut);
        }
    }

    /// <summary>The monster's claws reach the player: the server is told of the blow and the monster goes far away.</summary>
    public void OnPlayerGetHit(AirventMonsterAnimation display)
    {
        if (display.monster is null)
        {
            GameManager.DebugLogError("source monster is null");
            return;
        }

        // Falls back on the displayed unit when no monster is recorded as showing. The boss takes
        // 40, any other kind 20.
        int kind = showingMonster?.monster_id ?? display.monster.id;
        TCPSend.SendSHVentTakeDamage(kind == BossKind ? 40 : 20);
        (isMonsterShowing, isAnyMonsterChasing) = (false, false);
        // Starting from 0 makes a second blow replay the marks even while the first are still
        // fading.
        clawAnimator.Play(ClawIn, normalizedTime: 0);
        RepositionAirventMonster(showingMonster);
        if (kind is not (BossKind or SpiderKind))
        {
            throw new NotImplementedException($"{kind}");
        }
    }

    public void RepositionAirventMonster(AirventMonster? monster)
    {
        if (monster is null)
        {
            GameManager.DebugLogError("Monster escaped ?");
            return;
        }

        // One draw only: if the maze has no distant cell, or the one drawn has no way out, the
        // monster stays where it is.
        if (SpawnableBlock() is { validDirection.Count: > 0 } cell)
        {
            try
            {
                monster.SetNewDirection(cell, cell.validDirection[Rng.Range(0, cell.validDirection.Count)], Rng.Value < 0.5f, 0);
            }
            catch (InvalidDataException error)
            {
                GameManager.DebugLog(error.Message);
            }
        }
    }

    public void OnUVLightUse()
    {
        if (uvCoolDown is { IsRunning: true })
        {
            return;
        }

        // The item is only looked for here, not used up.
        if (!InstanceInventory.HasItems(UV_ITEM_ID))
        {
            ChatManager.AddToastText(Language.GetText(NoUvItemText));
            return;
        }

        uvAnimator.ResetTrigger(UvStop);
        uvAnimator.SetTrigger(UvOn);
        // The same countdown serves the button and the glow, so the light burns for the whole
        // cool-down and goes out when it ends.
        uvCoolDown = StartRoutine(CountDown(UV_COOL_DOWN, uvSkillButton.UpdateCooldown, () =>
        {
            uvAnimator.SetTrigger(UvStop);
            uvCoolDown = null;
        }));
        // The close-up leaves and the chase ends whatever the distance; only the monsters within
        // range are made to flee.
        if (isMonsterShowing)
        {
            airVentMonsterAnimation.animator.ResetTrigger(AirventMonsterAnimation.WalkIn);
            airVentMonsterAnimation.animator.SetTrigger(AirventMonsterAnimation.WalkOut);
            isMonsterShowing = false;
        }

        isAnyMonsterChasing = false;
        // Goes by the distances of the last update, as nothing is measured anew here.
        foreach (var monster in monsterList.Where(monster => monster.distance_to_player < UV_RANGE).ToList())
        {
            monster.isFleeing = true;
            RepositionAirventMonster(monster);
            if (FleeSound(monster.monster_id) is { } sound)
            {
                AudioManager.Instance?.PlayAudio(sound);
            }

            if (showingMonster?.monster_uid == monster.monster_uid)
            {
                showingMonster = null;
            }
        }
    }

    /// <summary>The monsters go with the maze: their sounds stop and their pictures' units are taken off the map.</summary>
    private void ClearMonsters()
    {
        foreach (var monster in monsterList)
        {
            AudioManager.Instance?.StopAudio(monster.lastPlayed);
            monster.minimapIcon?.SceneObject.Destroy();
        }

        monsterList.Clear();
        airVentMonsterAnimation.Clear();
        // Goes through the full list rather than the dictionary, which has lost the earlier units
        // of a kind.
        foreach (var unit in displayUnits)
        {
            unit.Destroy();
        }

        displayUnits.Clear();
        cachedMonsterDict.Clear();
        (isMonsterShowing, showingMonster, isAnyMonsterChasing, chasingMonster) = (false, null, false, null);
    }
}

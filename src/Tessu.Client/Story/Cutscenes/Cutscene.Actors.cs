/*
 * Carries out the script commands that concern actors. Each command reads its arguments by
 * position from a list of values and finds its actor by name in the shared table cutsceneUnit,
 * which the spawn commands fill. A command has to call RunScript once for the script to go on:
 * placing, turning and animating do so at once, spawning when loading completes, and a move on
 * arrival unless it was told to continue at once. Running moves are kept in unitRoutines by the
 * actor's uId, so StopMove can end one before another command takes over.
 */
namespace Tessu.Story;

// The commands that spawn, place, animate and move the actors.
public sealed partial class Cutscene
{
    /// <summary>
    /// The member's index is appended, so the script addresses PartyMember0, PartyMember1 and so
    /// on.
    /// </summary>
    private const string PartyMemberName = "PartyMember";
    /// <summary>
    /// A move ends within this distance of its target and does not snap, so an actor may come to
    /// rest up to 0.1 short of it.
    /// </summary>
    private const float ArrivedDistance = 0.1f;
    private const float MoveStep = 0.001f;
    /// <summary>
    /// Ties an avatar's step to its pace: a pace of 20 plays the move animation at speed 1, a pace
    /// of 10 at 0.5.
    /// </summary>
    private const float AnimationSpeedPerTile = 1f / 20;
    private const float EffectScale = 25;

    /// <summary>The fixed look of the "pt" actor, which stands on the own player's avatar.</summary>
    private static readonly (AppearanceType Part, int Id)[] FixedLook =
    [
        (AppearanceType.HEAD, 1), (AppearanceType.HAIR_FRONT, 1000022), (AppearanceType.HAIR_BACK, 2000014),
        (AppearanceType.HAIR_SIDE, 10000021), (AppearanceType.HAIR_TAIL, 3000012), (AppearanceType.BEARD, 9000001),
        (AppearanceType.EYEBROW, 4000011), (AppearanceType.EYES, 5000033), (AppearanceType.MOUTH, 6000003),
        (AppearanceType.MAKEUP, 7000008), (AppearanceType.NOSE, 8000001),
    ];

    private static readonly (AppearanceColorType Part, uint Color)[] FixedColors =
    [
        (AppearanceColorType.COLOR_BODY, 0), (AppearanceColorType.COLOR_NOSE, 0x383A3EFF), (AppearanceColorType.COLOR_LIP, 0x383A3EFF),
        (AppearanceColorType.COLOR_EYE_PUPIL, 0x383A3EFF), (AppearanceColorType.COLOR_EYE_LASH, 0x383A3EFF),
        (AppearanceColorType.COLOR_EYE_SHADOW, 0x383A3EFF), (AppearanceColorType.COLOR_EYE_IRIS, 0xF8F4F5FF),
    ];

    private static readonly (EquipmentType Slot, int ItemId)[] FixedOutfit =
    [
        (EquipmentType.OFFHAND, 100490), (EquipmentType.HAT, 100491), (EquipmentType.HEAD_ACC, 100492), (EquipmentType.FACE_ACC, 100493),
        (EquipmentType.NECKLACE, 100494), (EquipmentType.JACKET, 100496), (EquipmentType.BACKPACK, 100498), (EquipmentType.GLOVE, 100499),
        (EquipmentType.SHOES, 100500), (EquipmentType.WEAPON, 200002), (EquipmentType.LOWER, 100087), (EquipmentType.UPPER, 100088),
    ];

    public CutsceneActor? playerActor { get; private set; }

    /// <summary>The look a player actor of this id copies: the party copy of a party cutscene, or none.</summary>
    public PlayerAvatar? AvatarSourceOf(int uid) => isPartyCutscene ? partyAvatarDict.GetValueOrDefault(uid) : null;

    /// <summary>Stands every actor on the floor under it, once the cutscene map has loaded.</summary>
    public static void FixActorMapHeight()
    {
        foreach (var actor in cutsceneUnit.Values)
        {
            actor.FixMapHeight();
        }
    }

    /// <summary>Destroys every actor of the table; those still loading lose their avatar copy's body.</summary>
    public void DestroyTableActors()
    {
        foreach (var actor in cutsceneUnit.Values)
        {
            // Stopped first, so that no routine goes on moving a destroyed actor.
            StopMove(actor);
            if (actor.Main is null && actor.playerActor?.Main is { } loading)
            {
                loading.SceneObject.Destroy();
            }

            // Guarded one by one, so a failing actor does not keep the rest from being destroyed.
            Log.Guard(actor.Destroy);
        }

        // Emptied after the loop, because a dictionary must not lose entries one by one under its
        // own enumeration on every runtime, and the names become free again.
        cutsceneUnit.Clear();
    }

    private void DestroyActors()
    {
        // The actors go before the party copies, since AvatarSourceOf hands those copies out as
        // their look.
        DestroyTableActors();
        foreach (var copy in partyAvatarDict.Values)
        {
            Log.Guard(copy.Destroy);
        }

        partyAvatarDict.Clear();
        playerActor = null;
    }

    /// <summary>
    /// The first value is the kind. The own player and the fixed look continue with x, y and
    /// facing; monster, npc and decorate with name, id, x, y and facing. An unknown kind throws
    /// before anything is registered.
    /// </summary>
    private void UnitSpawn(List<string> values)
    {
        string kind = values.Text(0);
        var (actor, isFixedLook) = kind switch
        {
            CutsceneActor.SelfName => (new CutsceneActor(
                Player.SelfPlayerUid, UnitType.PLAYER, CutsceneActor.SelfName, values.Decimal(1), values.Decimal(2), values.Integer(3)), false),
            "monster" => (Named(UnitType.MONSTER, values), false),
            "npc" => (Named(UnitType.NPC, values), false),
            // A decoration's facing must be given, and one given as null faces 0.
            "decorate" => (new CutsceneActor(
                values.Integer(2), UnitType.DECORATION, values.Text(1), values.Decimal(3), values.Decimal(4),
                values.Text(5) is null ? 0 : values.Integer(5)), false),
            CutsceneActor.FixedLookName => (new CutsceneActor(
                Player.SelfPlayerUid, UnitType.NPC, CutsceneActor.FixedLookName, values.Decimal(1), values.Decimal(2), values.Integer(3)),
                true),
            _ => throw new NotImplementedException($"There is no actor of the kind {kind}."),
        };

        // Checked before the actor is initialised or stored, so a duplicate name leaves the
        // existing actor in place. The own player has a fixed name and can therefore stand in the
        // table once.
        if (cutsceneUnit.ContainsKey(actor.actorName))
        {
            throw new InvalidOperationException($"There is an actor named {actor.actorName} already.");
        }

        // The fixed look gets its body from DressAs, which takes the place of Init here.
        if (isFixedLook)
        {
            DressInFixedLook(actor);
        }
        else
        {
            actor.Init();
        }

        if (kind == CutsceneActor.SelfName)
        {
            playerActor = actor;
        }

        // Stored before the callback is added, so the next command finds the actor by name even if
        // loading is already done and the callback runs at once.
        cutsceneUnit[actor.actorName] = actor;
        actor.AddLoadUnitComplete(_ => RunScript());

        // Monster and npc share this layout; unlike decorate it has no fallback for a null facing.
        static CutsceneActor Named(UnitType type, List<string> values) =>
            new(values.Integer(2), type, values.Text(1), values.Decimal(3), values.Decimal(4), values.Integer(5));
    }

    private void DressInFixedLook(CutsceneActor actor)
    {
        // The look is put on a clone, so the own player's avatar keeps its appearance and
        // equipment.
        var self = Player.SelfPlayer?.PlayerAvatar ?? throw new InvalidOperationException("There is no own player to dress.");
        // Read before dressing and restored in the callback of DressAs, with the height taken from
        // the floor under that tile.
        var (tile, facing) = (actor.IsometricPosition.XY, actor.IsometricRotation);
        var copy = actor.DressAs(self.Clone(), () =>
        {
            actor.IsometricPosition = new Vector3(tile, Constant.GetIsometricFloor(tile));
            actor.IsometricRotation = facing;
        });
        // The three loops set just the listed parts, colours and slots; anything not listed is
        // left as the clone has it.
        foreach (var (part, id) in FixedLook)
        {
            copy.SetAppearance(part, id);
        }

        foreach (var (part, color) in FixedColors)
        {
            copy.SetAppearanceColor(part, color);
        }

        foreach (var (slot, itemId) in FixedOutfit)
        {
            // An item that is not equipment turns into null through the cast, and null is then
            // what the slot is given.
            copy.SetEquipment(slot, isFashion: true, Item.CreateItem(itemId, 1) as ItemEquipment);
        }
    }

    /// <summary>Three values for each party member who was on the map when the cutscene began.</summary>
    private void PartySpawn(List<string> values)
    {
        // Set before any actor is initialised, because AvatarSourceOf returns null as long as this
        // is false.
        isPartyCutscene = true;
        var spawned = new List<CutsceneActor>();
        int i = 0;
        foreach (var uid in partyAvatarDict.Keys)
        {
            // Member i reads the values from 3 * i on: PartyMember1 takes numbers 3, 4 and 5 as x,
            // y and facing.
            var actor = new CutsceneActor(
                uid, UnitType.PLAYER, PartyMemberName + i, values.Decimal(3 * i), values.Decimal((3 * i) + 1), values.Integer((3 * i) + 2));
            if (cutsceneUnit.ContainsKey(actor.actorName))
            {
                throw new InvalidOperationException($"There is an actor named {actor.actorName} already.");
            }

            actor.Init();
            cutsceneUnit[actor.actorName] = actor;
            spawned.Add(actor);
            i++;
        }

        partyLoadCompleteCount = 0;
        // With no members no load callback would ever come, so the script has to go on from here.
        if (spawned.Count == 0)
        {
            RunScript();
            return;
        }

        // A loop of its own, so spawned.Count is final before any callback compares with it. Added
        // while spawning, a first member that was already loaded would match 1 of 1 and continue
        // too early.
        foreach (var actor in spawned)
        {
            actor.AddLoadUnitComplete(_ =>
            {
                // With three members the first two callbacks only count, and the third goes on.
                if (++partyLoadCompleteCount == spawned.Count)
                {
                    RunScript();
                }
            });
        }
    }

    private void CreateWarp(List<string> values)
    {
        // The warp is not entered in cutsceneUnit, so commands that look an actor up by name do
        // not reach it.
        var warp = new CutsceneActor(-1, UnitType.WARP, values.Integer(0), values.Integer(1), values.Integer(2), values.Integer(3));
        warp.Init();
        warp.AddLoadUnitComplete(_ => RunScript());
    }

    /// <summary>Unlike a spawn, this puts the actor at height 0.</summary>
    private void UnitPosition(List<string> values)
    {
        // A missing actor throws here, whereas turning, emotes and actions skip it and go on.
        var actor = cutsceneUnit.GetValueOrDefault(values.Text(0)) ?? throw new KeyNotFoundException($"There is no actor {values[0]}.");
        var (x, y) = (values.Decimal(1), values.Decimal(2));
        // Without a fourth value the actor keeps its facing.
        if (values.Has(3))
        {
            actor.IsometricRotation = values.Integer(3);
        }

        actor.IsometricPosition = new Vector3(x, y, 0);
        RunScript();
    }

    private void UnitRotation(List<string> values)
    {
        if (cutsceneUnit.GetValueOrDefault(values.Text(0)) is { } actor)
        {
            actor.IsometricRotation = values.Integer(1);
        }

        RunScript();
    }

    private void UnitDestroy(List<string> values)
    {
        // Taking the entry out frees the name for a later spawn; an unknown name is passed over.
        if (cutsceneUnit.Remove(values.Text(0), out var actor))
        {
            StopMove(actor);
            actor.Destroy();
        }

        RunScript();
    }

    private void UnitEmote(List<string> values)
    {
        if (cutsceneUnit.GetValueOrDefault(values.Text(0)) is { } actor)
        {
            int emote = values.Integer(1);
            if (values.Has(2))
            {
                actor.IsometricRotation = values.Integer(2);
            }

            // Other units are turned at most. The fixed-look actor is spawned as an NPC, so it
            // plays no emote although it wears an avatar.
            if (actor.unitType == (int)UnitType.PLAYER && actor.playerActor is { } avatar)
            {
                // Emote 0 ends the current emote instead of starting one.
                if (emote != 0)
                {
                    avatar.PlayAnimationEmote(emote, 0, freeze: false);
                }
                else
                {
                    avatar.ClearAnimationEmote();
                }
            }
        }

        RunScript();
    }

    private void UnitAction(List<string> values)
    {
        if (cutsceneUnit.GetValueOrDefault(values.Text(0)) is { } actor)
        {
            string animation = values.Text(1);
            int repeat = values.Integer(2, MotionController.DEFAULT_REPEAT_ENDLESS);
            // From here on each optional value counts only if the one before it is present: when
            // Has(2) is false the start is 0, whatever stands in place 3.
            float start = values.Has(2) ? values.Decimal(3, 0) : 0;
            bool exitWhenEnd = values.Has(3) ? values.Flag(4, true) : true;
            float timeScale = values.Has(4) ? values.Decimal(5, 1) : 1;
            float weight = values.Has(5) ? values.Decimal(6, 1) : 1;
            // A move still running would switch to the idle animation on arrival and cut this one
            // off.
            StopMove(actor);
            actor.PlayAnimation(animation, repeat, start, exitWhenEnd, timeScale, weight);
        }

        RunScript();
    }

    /// <summary>
    /// [name, animation or gait, x, y, speed or seconds, continueAtOnce?, faceTarget?]. Goes on when the move ends, or at once when
    /// asked; a missing actor leaves the script waiting unless it goes on at once. Actors of one id share one move: the own
    /// player's copies, and the actors of one monster, NPC or decoration.
    /// </summary>
    private void UnitMove(List<string> values, bool timed)
    {
        // The target lies at height 0, so a move from a raised position also brings the actor
        // down.
        var end = new Vector3(values.Decimal(2), values.Decimal(3), 0);
        float pace = values.Decimal(4);
        bool continueAtOnce = values.Flag(5, false);
        bool faceTarget = values.Flag(6, true);
        if (cutsceneUnit.GetValueOrDefault(values.Text(0)) is { } actor)
        {
            string animation = values.Text(1);
            if (actor.playerActor is { } avatar)
            {
                // An avatar ignores the animation's name. A timed move plays at speed 1, since its
                // pace holds seconds and not a speed.
                avatar.PlayAnimationMove(timed ? 1 : pace * AnimationSpeedPerTile);
            }
            else if (!timed)
            {
                actor.PlayAnimation(animation);
            }
            else if (animation is "walk" or "run")
            {
                // A timed move knows these two gaits; with any other name the current animation
                // stays.
                actor.PlayAnimation(animation == "walk" ? CutsceneActor.WalkAnimation : CutsceneActor.RunAnimation);
            }

            if (faceTarget)
            {
                actor.IsometricRotation = Constant.CalcIsometricRotation(actor.IsometricPosition, end);
            }

            // The earlier move has to end before its entry is replaced, or two routines would pull
            // at one actor and the first could no longer be stopped.
            StopMove(actor);
            unitRoutines[actor.uId] = StartRoutine(timed
                ? MoveForSeconds(actor, end, pace, continueAtOnce)
                : MoveAtSpeed(actor, end, pace, continueAtOnce));
        }

        else
        {
            GameManager.DebugLogWarning($"UnitMove {values.Text(0)}: there is no such actor.");
        }

        // ArriveAt skips its own RunScript under the same flag, so the command continues the
        // script once.
        if (continueAtOnce)
        {
            RunScript();
        }
    }

    private IEnumerator<Wait> MoveAtSpeed(CutsceneActor actor, Vector3 end, float speed, bool continueAtOnce)
    {
        var start = actor.IsometricPosition;
        float distance = Vector3.Distance(start, end);
        // Progress follows the clock and not the number of steps, so uneven waits do not change
        // the speed: over distance 10 at speed 2, t is 0.5 after 2.5 seconds.
        double began = Clock.PreciseTime;
        // An actor already within reach skips the loop and arrives at once.
        while (Vector3.Distance(actor.IsometricPosition, end) > ArrivedDistance)
        {
            yield return Wait.Seconds(MoveStep);

            // No speed to go at: the actor is there at once.
            float t = distance > 0 && speed > 0 ? MathUtil.Clamp01((float)(Clock.PreciseTime - began) * speed / distance) : 1;
            actor.IsometricPosition = Vector3.Lerp(start, end, t);
        }

        ArriveAt(actor, continueAtOnce);
    }

    private IEnumerator<Wait> MoveForSeconds(CutsceneActor actor, Vector3 end, float seconds, bool continueAtOnce)
    {
        if (actor.unitType == (int)UnitType.DECORATION)
        {
            // The start is read after this frame, so it is the position that the decoration has by
            // then.
            yield return Wait.NextFrame;
        }

        var start = actor.IsometricPosition;
        for (float f = 0; Vector3.DistanceSquared(actor.IsometricPosition, end) >= ArrivedSquared;)
        {
            // Adds each frame's share: for 2 seconds and frames of 0.02 that is 0.01 a step, about
            // 100 steps. Zero or negative seconds give 1, a jump to the target.
            f = seconds > 0 ? MathUtil.Clamp01(f + (Clock.Delta / seconds)) : 1;
            actor.IsometricPosition = Vector3.Lerp(start, end, f);
            yield return Wait.Seconds(Clock.Delta);
        }

        ArriveAt(actor, continueAtOnce);
    }

    private void ArriveAt(CutsceneActor actor, bool continueAtOnce)
    {
        // Has to come before RunScript: the next command may start another move under this uId,
        // and removing afterwards would drop that new entry.
        unitRoutines.Remove(actor.uId);
        if (actor.playerActor is { } avatar)
        {
            avatar.PlayAnimationIdle();
        }
        else
        {
            actor.PlayAnimation(CutsceneActor.IdleAnimation);
        }

        if (!continueAtOnce)
        {
            RunScript();
        }
    }

    /// <summary>
    /// A stopped move does not get to ArriveAt, so it neither plays the idle animation nor
    /// continues the script; the caller sees to both.
    /// </summary>
    private void StopMove(CutsceneActor actor)
    {
        if (unitRoutines.Remove(actor.uId, out var move))
        {
            move.Stop();
        }
    }

    private void PlayEffect(List<string> values)
    {
        float duration = values.Decimal(3);
        // An actor that is missing or has no body yet gets no effect. The script goes on in either
        // case and does not wait for the duration.
        if (cutsceneUnit.GetValueOrDefault(values.Text(0)) is { Main: { } body })
        {
            EffectAnimation.PlayAndDestroy(
                values.Text(1), values.Text(2), duration, body.fallingGroup, Vector3.Zero, 0, new Vector2(EffectScale), body,
                EffectAnimation.SortingLayer.FOREGROUND);
        }

        RunScript();
    }
}

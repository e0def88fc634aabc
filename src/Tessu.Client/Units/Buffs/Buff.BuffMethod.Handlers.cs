/*
 * Shows a buff's arrival on a unit and its departure: effects, animations, sounds, and locks on
 * the own player's input. Two tables map a reaction's name to its handler; short handlers stand in
 * the table, longer ones are methods below it, and both build on shared helpers such as Place,
 * Looping, Lock and AvatarHit. Effects and animations show on other units too, while input and
 * movement are touched only where IsSelf holds. Timed effects end by their own seconds, but a loop
 * or a lock lasts until a remove handler ends it under the name that the add handler used.
 */
using static Tessu.Maps.MotionController;

namespace Tessu.Units;

public sealed partial class Buff
{
    // The reactions, named by the table's method and "_add" or "_remove". They change no stats: the server does that.
    public static partial class BuffMethod
    {
        /// <summary>
        /// Names under which input is locked. The handler that locks and the one that frees must
        /// pass the same string, since Unlock gives the InputManager nothing but this name.
        /// </summary>
        public const string StunLock = "stun";
        public const string AlpacaDanceLock = "AlpacaDance";
        public const string SlasherGrabbedLock = "SlasherGrabbed";
        public const string KnockedLock = "PVPKnocked";

        private const string Status = "fx_status";
        private const string Status2 = "fx_status_2";
        private const string AllSkill = "fx_all_skill";
        private const string GrowthStart = "skill_farm_growthseed_start";
        private const string GrowthLoop = "skill_farm_growthseed_loop";
        private const string ThickArmour = "skill_farm_thickarmor_start";
        private const string SweetDessert = "skill_chef_sweetdessert";
        private const string BleedingSaw = "skill_doc_bleedingsaw";
        private const string AlpacaSong = "fx_alpaca_song";
        private const string AlpacaMusic = "music";
        /// <summary>
        /// Shared by Place, GrowthSeed and Looping, on x and y alike, so a change resizes all their
        /// effects.
        /// </summary>
        private const float EffectScale = 25;
        /// <summary>
        /// Length of the start effect; once it is over, the callback in GrowthSeed begins the loop.
        /// </summary>
        private const float GrowthStartSeconds = 1.167f;
        /// <summary>
        /// Taken off the buff's seconds to get the loop's. A buff of 5 seconds leaves 3.835, which
        /// after the start's 1.167 ends at 5.002, a hair past the buff.
        /// </summary>
        private const float GrowthLead = 1.165f;
        /// <summary>
        /// The same for buff_24006: 5 seconds leave 3.833, so start and loop together last exactly
        /// as long as the buff.
        /// </summary>
        private const float GrowthSongkranLead = 1.167f;
        private const float ThickArmourSeconds = 0.833f;
        private const float SweetDessertSeconds = 1.5f;
        private const float ExplosionSeconds = 1;
        /// <summary>
        /// Given to the crimsonzombie effect in place of the buff's own duration, which that
        /// handler does not read.
        /// </summary>
        private const float CrimsonZombieSeconds = 1000;
        private const float FlashlightRadius = 40;
        private const float FlashlightAngle = 50;
        private const int SearchingAnimation = 71;
        private const int SleepyAnimation = 135;
        private const int GrabbedFace = 95011;

        /// <summary>
        /// Jump and the ten skills. Movement is not among them, so a dancer's steps are not locked
        /// by this list.
        /// </summary>
        private static readonly InputType[] DanceLockedInputs =
        [
            InputType.JUMP, InputType.SKILL_1, InputType.SKILL_2, InputType.SKILL_3, InputType.SKILL_4, InputType.SKILL_5,
            InputType.SKILL_6, InputType.SKILL_7, InputType.SKILL_8, InputType.SKILL_9, InputType.SKILL_10,
        ];

        /// <summary>
        /// Keys are matched by exact case, so a name has to arrive in lower case. An entry with an
        /// empty body lets the lookup succeed and does nothing. A key written twice would not
        /// throw: the later handler would quietly replace the earlier one.
        /// </summary>
        private static readonly Dictionary<string, AddHandler> addHandlers = new()
        {
            ["stagger_add"] = (unit, _, _) => KnockOutOrHit(unit),
            ["slowpercent_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_confuse"),
            ["blind_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_blind"),
            ["burn_add"] = (unit, buff, _) => Feet(unit, buff, Status, "status_burn"),
            ["poison_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_poison"),
            ["bleed_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_bleed"),
            ["stun_add"] = StunAdd,
            ["sprinting_add"] = (_, _, _) => { },
            ["invertmovement_add"] = (unit, _, _) => SelfOf(unit)?.invertMovement = true,
            ["alpacadance_add"] = AlpacaDanceAdd,
            ["bombhead_add"] = (unit, buff, _) => Head(unit, buff, Status2, "idle_present_blue"),
            ["zombie_add"] = (unit, buff, _) => Head(unit, buff, Status2, "status_zombie"),
            ["deathbombhead_add"] = (unit, buff, _) => Head(unit, buff, Status2, "idle_present_black"),
            ["stackbombhead_add"] = (unit, buff, _) => Head(unit, buff, Status2, "idle_present_red"),
            ["crimsonzombie_add"] = (unit, _, _) => Place(unit, Status2, "status_zombie", CrimsonZombieSeconds, onHead: true),
            ["bowfullcharge_add"] = (_, _, _) => { },
            ["engineerflamethrowerburn_add"] = (unit, buff, _) => Feet(unit, buff, Status, "status_burn"),
            ["farmergrowthseed_add"] = FarmerGrowthSeedAdd,
            ["farmertauntdefensedown_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_notice"),
            ["chefchilliblind_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_blind"),
            ["doctorbleedingsaw_add"] = DoctorBleedingSawAdd,
            ["doctorbleedingsawbleed_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_bleed"),
            ["doctortoxicneedle_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_poison"),
            ["sh_flashlight_add"] = (unit, _, _) => Flashlight(unit, Player.LightPreset.SH_FLASHLIGHT_ON, collision: true),
            ["slasher_grabbed_add"] = SlasherGrabbedAdd,
            ["vulnupexp_add"] = (unit, _, addType) =>
            {
                // The sound is for the own player alone, and a mere refresh of the duration does
                // not repeat it.
                if (IsSelf(unit) && addType != BuffAddType.DURATION_REFRESH)
                {
                    Sound(unit, "sfx_vuln_up");
                }
            },
            ["sh_radiowarning_add"] = (unit, _, _) =>
            {
                // Needs both the own player and a running SchoolHorror2; the remove handler makes
                // the same test before it switches the detection and the static off again.
                if (IsSelf(unit) && SchoolHorror2.instance is { } school)
                {
                    school.enableRadioDetection = true;
                    SchoolHorror2.AddGateRadioStatic();
                }
            },
            ["flagslow_add"] = (unit, buff, _) => Head(unit, buff, Status, "status_flag"),
            ["instsearching_add"] = (unit, _, _) =>
            {
                (unit as Player)?.PlayerAvatar.PlayAnimationAction(SearchingAnimation);
                // Only the own player is frozen, while the animation above plays on whichever
                // player has the buff.
                FreezeSelf(unit, frozen: true);
            },
            ["instwaiting_add"] = (unit, _, _) =>
            {
                // Only players wait for an instance; a monster's buff of that name opens nothing.
                if (unit is Player)
                {
                    FreezeSelf(unit, frozen: true);
                    UIMainManager.Instance.InstanceWaitingPanelCreate();
                }
            },
            ["instlockmovement_add"] = (unit, _, _) => FreezeSelf(unit, frozen: true),
            ["instlaststand_add"] = (_, _, _) => { },
            ["knockdown_add"] = (unit, _, _) =>
            {
                Player.GetPlayer(unit.uId)?.PlayerAvatar.PlayAnimationKnock();
                // This lock outlasts the knockdown: knockdown_remove only plays the waking
                // animation, and pvpexhausted_remove is what frees the input.
                Lock(unit, KnockedLock);
            },
            ["pvpexhausted_add"] = (unit, _, _) =>
                Player.GetPlayer(unit.uId)?.PlayerAvatar.PlayAnimationAction(SleepyAnimation, repeat: 1),
            ["pvpstagger_add"] = (unit, _, _) => AvatarHit(unit),
            ["chairregen_add"] = (_, _, _) => { },
            ["alpacadancepartner_add"] = (unit, buff, _) =>
            {
                // The loop has no end of its own, so alpacadancepartner_remove has to destroy it
                // under the same two names.
                Looping(unit, AlpacaSong, AlpacaMusic);
                unit.CreateCastBar(buff.duration / 1000, "");
            },
            ["buff_24004_add"] = (unit, _, _) => SongkranFeet(unit, ThickArmour, ThickArmourSeconds),
            ["buff_24006_add"] = Buff24006Add,
            ["buff_24008_add"] = (unit, _, _) => SongkranFeet(unit, ThickArmour, ThickArmourSeconds),
            ["buff_24010_add"] = (unit, buff, _) => HoldStill(unit, buff, "buff_24010"),
            ["buff_24012_add"] = (unit, _, _) => SongkranFeet(unit, ThickArmour, ThickArmourSeconds),
            ["buff_24013_add"] = (unit, _, _) => SongkranFeet(unit, ThickArmour, ThickArmourSeconds),
            ["buff_24015_add"] = (unit, _, _) => SongkranFeet(unit, SweetDessert, SweetDessertSeconds),
            ["buff_24016_add"] = (unit, _, _) => SongkranFeet(unit, SweetDessert, SweetDessertSeconds),
            ["buff_24017_add"] = (unit, _, _) => SongkranFeet(unit, SweetDessert, SweetDessertSeconds),
            ["buff_24018_add"] = Buff24018Add,
            ["buff_24019_add"] = (unit, buff, _) => SongkranHead(unit, buff, "status_confuse"),
            ["buff_24020_add"] = (unit, _, _) => SongkranFeet(unit, ThickArmour, ThickArmourSeconds),
            ["buff_24021_add"] = (unit, buff, _) => SongkranHead(unit, buff, "status_notice"),
            ["buff_24022_add"] = (unit, buff, _) => HoldStill(unit, buff, "buff_24022"),
        };

        /// <summary>
        /// None of these handlers reads its second argument. They find what to undo by the unit and
        /// by fixed names, so a resource, animation or lock renamed in an add handler must be
        /// renamed here as well.
        /// </summary>
        private static readonly Dictionary<string, RemoveHandler> removeHandlers = new()
        {
            ["stagger_remove"] = (unit, _) => (unit as Monster)?.ClearAnimationAction(),
            ["slowpercent_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_confuse"),
            ["blind_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_blind"),
            ["burn_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_burn"),
            ["poison_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_poison"),
            ["bleed_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_bleed"),
            ["stun_remove"] = (unit, _) =>
            {
                (unit as Monster)?.ClearAnimationAction();
                Unlock(unit, StunLock);
            },
            ["sprinting_remove"] = (_, _) => { },
            ["invertmovement_remove"] = (unit, _) => SelfOf(unit)?.invertMovement = false,
            ["alpacadance_remove"] = (unit, _) =>
            {
                (unit as Player)?.PlayerAvatar.ClearAnimationAction();
                Unlock(unit, AlpacaDanceLock);
            },
            ["bombhead_remove"] = (unit, _) => Explode(unit),
            ["deathbombhead_remove"] = (unit, _) => Explode(unit),
            ["stackbombhead_remove"] = (unit, _) => Explode(unit),
            ["bowfullcharge_remove"] = (_, _) => { },
            ["farmergrowthseed_remove"] = (unit, _) =>
            {
                // The buff may end during the start effect or during the loop, so both are asked
                // for, along with the bleeding sign over the head.
                unit.DestroyEffectAnimation(AllSkill, GrowthStart);
                unit.DestroyEffectAnimation(AllSkill, GrowthLoop);
                unit.DestroyEffectAnimation(Status, "status_bleed");
            },
            ["farmertauntdefensedown_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_notice"),
            ["chefchilliblind_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_blind"),
            ["doctorbleedingsaw_remove"] = (unit, _) =>
            {
                // The sound is found by searching the unit's falling group, the source it was
                // played from, and not through the buff. A unit without Main yields an empty list,
                // and the loop is skipped.
                foreach (var sound in unit.Main?.GetFallingGroup().GetComponentsInChildren<TessuAudio>() ?? [])
                {
                    sound.SceneObject.Destroy();
                }

                unit.DestroyEffectAnimation(AllSkill, BleedingSaw);
            },
            ["doctorbleedingsawbleed_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_bleed"),
            ["doctortoxicneedle_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_poison"),
            ["sh_flashlight_remove"] = (unit, _) => Flashlight(unit, Player.LightPreset.SH_FLASHLIGHT_OFF, collision: false),
            ["slasher_grabbed_remove"] = (unit, _) => Unlock(unit, SlasherGrabbedLock),
            ["sh_radiowarning_remove"] = (unit, _) =>
            {
                if (IsSelf(unit) && SchoolHorror2.instance is { } school)
                {
                    school.enableRadioDetection = false;
                    SchoolHorror2.RemoveGateRadioStatic();
                }
            },
            ["flagslow_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_flag"),
            ["instsearching_remove"] = (unit, _) => ReleaseAvatar(unit),
            ["instwaiting_remove"] = (unit, _) =>
            {
                // Lets the own player move again before the panel is dealt with, whether or not a
                // panel is found.
                ReleaseAvatar(unit);
                if (InstanceWaitingPanel.instance is { } panel)
                {
                    panel.DestroySelf();
                }
                else
                {
                    // Without a registered instance the panel's object is looked up by name, and
                    // nothing happens if that finds none either.
                    Scene.Find(InstanceWaitingPanel.ObjectName)?.Destroy();
                }
            },
            ["instlockmovement_remove"] = (unit, _) => ReleaseAvatar(unit),
            ["instlaststand_remove"] = (unit, _) => Sound(unit, "sfx_comics_button"),
            ["knockdown_remove"] = (unit, _) => Player.GetPlayer(unit.uId)?.PlayerAvatar.PlayAnimationWaken(),
            ["pvpexhausted_remove"] = (unit, _) =>
            {
                Player.GetPlayer(unit.uId)?.PlayerAvatar.PlayAnimationIdle();
                // Frees the lock that knockdown_add took, hence the name KnockedLock rather than
                // one of this buff's own.
                Unlock(unit, KnockedLock);
            },
            ["pvpstagger_remove"] = (_, _) => { },
            ["chairregen_remove"] = (unit, _) =>
            {
                // Still on the seat, the server gives the rest again.
                if (unit == Player.SelfPlayer && Player.SelfPlayer.CheckStandOnAreaDecorationRegenBuff() is { } seat)
                {
                    TCPSend.DecorationInteract(seat.uId, []);
                }
            },
            ["alpacadancepartner_remove"] = (unit, _) => unit.DestroyEffectAnimation(AlpacaSong, AlpacaMusic),
            ["buff_24006_remove"] = (unit, _) =>
            {
                // Matches the start effect of GrowthSeed by name; the lock below is freed whether
                // or not effects are enabled.
                unit.DestroyEffectAnimation(AllSkill, GrowthStart);
                Unlock(unit, "buff_24006");
            },
            ["buff_24010_remove"] = (unit, _) => Unlock(unit, "buff_24010"),
            ["buff_24018_remove"] = (unit, _) =>
            {
                // Takes the sign away at once, even if the buff ends before the seconds that the
                // effect was given.
                unit.DestroyEffectAnimation(Status, "status_stun");
                (unit as Monster)?.ClearAnimationAction();
                Unlock(unit, "buff_24018");
            },
            ["buff_24019_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_confuse"),
            ["buff_24021_remove"] = (unit, _) => unit.DestroyEffectAnimation(Status, "status_notice"),
            ["buff_24022_remove"] = (unit, _) => Unlock(unit, "buff_24022"),
        };

        /// <summary>The own player's unit: a player of the own uid, never another kind of unit that shares the number.</summary>
        public static bool IsSelf(Unit unit) => unit is Player { isSelf: true } player && player.uId == Player.SelfPlayerUid;

        /// <summary>
        /// The cast cannot fail, as IsSelf is true only for a Player. For other units the result is
        /// null, and a handler's assignment through "?." is then skipped.
        /// </summary>
        private static Player? SelfOf(Unit unit) => IsSelf(unit) ? (Player)unit : null;

        /// <summary>
        /// The duration is in milliseconds: 3000 gives 3.
        /// </summary>
        private static float Seconds(Buff buff) => buff.duration / 1000;

        /// <summary>
        /// A monster is knocked out, and a player is shown being hit, with the input locked if it
        /// is the own one. The sign over the head appears for either, and for other kinds of unit
        /// too.
        /// </summary>
        private static void StunAdd(Unit unit, Buff buff, BuffAddType addType)
        {
            if (unit is Monster monster)
            {
                KnockOut(monster);
            }
            else if (unit is Player)
            {
                Lock(unit, StunLock);
                AvatarHit(unit);
            }

            Head(unit, buff, Status, "status_stun");
        }

        /// <summary>
        /// The stack count picks the dance: a stack of 2 plays "a_act_dance_2". Each player with
        /// the buff is seen dancing, but only the own one has inputs locked.
        /// </summary>
        private static void AlpacaDanceAdd(Unit unit, Buff buff, BuffAddType addType)
        {
            if (unit is not Player player)
            {
                return;
            }

            if (IsSelf(unit))
            {
                InputManager.instance?.LockInput(AlpacaDanceLock, DanceLockedInputs);
            }

            player.PlayerAvatar.PlayAnimationAction($"a_act_dance_{buff.stack}");
        }

        /// <summary>
        /// Seed effect at the feet and bleeding sign over the head run side by side; the sign gets
        /// the full duration, the seed's loop what is left after the lead.
        /// </summary>
        private static void FarmerGrowthSeedAdd(Unit unit, Buff buff, BuffAddType addType)
        {
            GrowthSeed(unit, Seconds(buff) - GrowthLead, fixedPlace: false);
            Head(unit, buff, Status, "status_bleed");
        }

        private static void Buff24006Add(Unit unit, Buff buff, BuffAddType addType)
        {
            // The move lock does not depend on the effect setting below: with effects turned off
            // the own player is still held.
            if (IsSelf(unit))
            {
                InputManager.instance?.LockMoveInput("buff_24006");
            }

            if (Config.CheckEnableSkillEffectIncursionSongkranPVP(unit))
            {
                GrowthSeed(unit, Seconds(buff) - GrowthSongkranLead, fixedPlace: true);
            }
        }

        /// <summary>A start effect, then a loop for the rest of the buff.</summary>
        private static void GrowthSeed(Unit unit, float loopSeconds, bool fixedPlace)
        {
            // The unit must have its Main by now, as the start effect hangs from it.
            var main = unit.Main!;
            // With fixedPlace no unit is handed over for flipping, neither to the start effect nor
            // to the loop.
            var flip = fixedPlace ? null : main;
            var start = EffectAnimation.PlayAndCallback(
                AllSkill, GrowthStart, GrowthStartSeconds, main.GetFallingGroup(), Vector3.Zero, 0, new Vector2(EffectScale), flip,
                stopped =>
                {
                    stopped.Destroy();
                    // Checked again because time has passed since the start: the unit may have
                    // lost its Main, and for a fixed effect the setting may have been turned off.
                    // In either case no loop follows.
                    if (unit.Main is { } now && (!fixedPlace || Config.CheckEnableSkillEffectIncursionSongkranPVP(unit)))
                    {
                        unit.AddEffectAnimation(EffectAnimation.PlayAndDestroy(
                            AllSkill, GrowthLoop, loopSeconds, now.GetFallingGroup(), Vector3.Zero, 0, new Vector2(EffectScale),
                            fixedPlace ? null : now));
                    }
                });
            // Only the start effect that is not fixed is registered with the unit; the loop is
            // registered in both cases.
            if (!fixedPlace)
            {
                unit.AddEffectAnimation(start);
            }
        }

        private static void DoctorBleedingSawAdd(Unit unit, Buff buff, BuffAddType addType)
        {
            // Without an AudioManager, or when no sound comes back, nothing is added to the buff
            // and the saw is shown in silence.
            if (AudioManager.Instance?.PlayAudio("sfx_doctor_bleedingsaw_loop", source: unit.Main!.GetFallingGroup()) is { } saw)
            {
                buff.param.Add(saw);
            }

            Looping(unit, AllSkill, BleedingSaw);
        }

        /// <summary>
        /// The grabbed pose and face show on whichever player is held, while Lock reaches the own
        /// player only. Other kinds of unit are ignored.
        /// </summary>
        private static void SlasherGrabbedAdd(Unit unit, Buff buff, BuffAddType addType)
        {
            if (unit is not Player player)
            {
                return;
            }

            Lock(unit, SlasherGrabbedLock);
            player.PlayerAvatar.PlayAnimationAction("a_act_attack_by_jason", repeat: 1);
            player.PlayerAvatar.PlayAnimationEmote(GrabbedFace);
        }

        /// <summary>
        /// Like StunAdd, but a player also loses the cast bar, the own player's running skill is
        /// stopped, and the sign over the head depends on the effect setting.
        /// </summary>
        private static void Buff24018Add(Unit unit, Buff buff, BuffAddType addType)
        {
            if (unit is Monster monster)
            {
                KnockOut(monster);
            }
            else if (unit is Player)
            {
                if (IsSelf(unit))
                {
                    InputManager.instance?.LockGameInput("buff_24018");
                    PlayerSkillUse.Instance?.StopSkill();
                }

                AvatarHit(unit);
                unit.RemoveCastBar();
            }

            SongkranHead(unit, buff, "status_stun");
        }

        /// <summary>
        /// Holds the own player by locking movement and pausing the position sync. The pause is
        /// given the buff's seconds when it starts; the remove handlers free only the input, under
        /// this lockName.
        /// </summary>
        private static void HoldStill(Unit unit, Buff buff, string lockName)
        {
            if (IsSelf(unit))
            {
                InputManager.instance?.LockMoveInput(lockName);
                PlayerPositionSync.DisableSyncPositionPlayer(Seconds(buff));
            }
        }

        private static void KnockOutOrHit(Unit unit)
        {
            if (unit is Monster monster)
            {
                KnockOut(monster);
            }
            else
            {
                AvatarHit(unit);
            }
        }

        /// <summary>
        /// Told not to leave the state when the animation ends, so the monster stays down until a
        /// remove handler calls ClearAnimationAction.
        /// </summary>
        private static void KnockOut(Monster monster) =>
            monster.PlayAnimationAction(Monster.anim_ko, 1, 0, isExitStateWhenEnd: false, 1, 1);

        private static void AvatarHit(Unit unit)
        {
            if (unit is Player player)
            {
                // The running action is cleared first, so that the hit animation does not have to
                // compete with it.
                player.PlayerAvatar.ClearAnimationAction();
                player.PlayerAvatar.PlayAnimationHit();
            }
        }

        /// <summary>
        /// Common end of the three inst buffs that freeze: the avatar's action is cleared for any
        /// player, movement is given back to the own one.
        /// </summary>
        private static void ReleaseAvatar(Unit unit)
        {
            (unit as Player)?.PlayerAvatar.ClearAnimationAction();
            FreezeSelf(unit, frozen: false);
        }

        private static void FreezeSelf(Unit unit, bool frozen)
        {
            if (IsSelf(unit))
            {
                // The controller is told whether movement is allowed, so the flag is turned round:
                // frozen true passes false. Unlike Lock, it takes no name.
                Player.MovementControllerSelfPlayer(!frozen);
            }
        }

        /// <summary>
        /// Switching off goes the same way as switching on, with the same radius and angle; only
        /// the preset and the collision flag differ. Units that are not players have no such light
        /// and are skipped.
        /// </summary>
        private static void Flashlight(Unit unit, Player.LightPreset preset, bool collision) =>
            (unit as Player)?.SetLightFilterPreset(preset, false, collision, FlashlightRadius, FlashlightAngle);

        /// <summary>
        /// Locks game input for the own player and does nothing for other units, so handlers may
        /// call it for whichever unit has the buff. Each name needs a matching Unlock, or the input
        /// stays locked.
        /// </summary>
        private static void Lock(Unit unit, string lockName)
        {
            if (IsSelf(unit))
            {
                InputManager.instance?.LockGameInput(lockName);
            }
        }

        /// <summary>
        /// Also used for locks taken directly through LockMoveInput, LockInput and LockGameInput,
        /// since all of them are freed by name.
        /// </summary>
        private static void Unlock(Unit unit, string lockName)
        {
            if (IsSelf(unit))
            {
                InputManager.instance?.UnlockInput(lockName);
            }
        }

        /// <summary>
        /// A unit without Main still has its sound requested, with a null source; without an
        /// AudioManager nothing is played.
        /// </summary>
        private static void Sound(Unit unit, string name) => AudioManager.Instance?.PlayAudio(name, source: unit.Main?.GetFallingGroup());

        /// <summary>
        /// Plays when a bomb buff leaves. The effect stands at the feet, is not registered with the
        /// unit and ends after its one second.
        /// </summary>
        private static void Explode(Unit unit)
        {
            Place(unit, "fx_bomb", "bomb_smoke_explode_21x21", ExplosionSeconds, onHead: false, register: false);
            Sound(unit, "sfx_explosion_3");
        }

        /// <summary>
        /// Lasts as long as the buff was given on arrival and is registered, so a remove handler
        /// can end it sooner by resource and animation name.
        /// </summary>
        private static void Head(Unit unit, Buff buff, string resource, string animation) =>
            Place(unit, resource, animation, Seconds(buff), onHead: true);

        private static void Feet(Unit unit, Buff buff, string resource, string animation) =>
            Place(unit, resource, animation, Seconds(buff), onHead: false);

        /// <summary>
        /// Shown for a fixed time instead of the buff's duration and not registered, so it always
        /// plays out its own seconds. The setting is read only at the start.
        /// </summary>
        private static void SongkranFeet(Unit unit, string animation, float seconds)
        {
            if (Config.CheckEnableSkillEffectIncursionSongkranPVP(unit))
            {
                Place(unit, AllSkill, animation, seconds, onHead: false, register: false, flips: false);
            }
        }

        /// <summary>
        /// Registered, unlike the effects at the feet, because these last for the buff's duration
        /// and their remove handlers destroy them by name.
        /// </summary>
        private static void SongkranHead(Unit unit, Buff buff, string animation)
        {
            if (Config.CheckEnableSkillEffectIncursionSongkranPVP(unit))
            {
                Place(unit, Status, animation, Seconds(buff), onHead: true, flips: false);
            }
        }

        /// <summary>An effect that plays for its seconds and then goes, hanging from the unit so that it follows its height.</summary>
        private static void Place(
            Unit unit, string resource, string animation, float seconds, bool onHead, bool register = true, bool flips = true)
        {
            // Main must exist here, whereas Sound copes without it; a handler that places an
            // effect therefore needs a unit that is already built.
            var main = unit.Main!;
            var effect = EffectAnimation.PlayAndDestroy(
                resource, animation, seconds, main.GetFallingGroup(), onHead ? unit.GetHeadPositionOffset() : Vector3.Zero, 0,
                new Vector2(EffectScale), flips ? main : null);
            // An unregistered effect is left to its own seconds, as the unit is never told of it.
            if (register)
            {
                unit.AddEffectAnimation(effect);
            }
        }

        /// <summary>
        /// For effects without a set length. PlayLoop gets no seconds, so the effect is always
        /// registered, and the buff's remove handler must destroy it under the same resource and
        /// animation.
        /// </summary>
        private static void Looping(Unit unit, string resource, string animation)
        {
            var main = unit.Main!;
            var effect = new EffectAnimation(resource, animation);
            // Placed at the feet with no offset or turn; z keeps the scale 1, as only x and y are
            // enlarged.
            effect.SetTransform(main.GetFallingGroup(), Vector3.Zero, Vector3.Zero, new Vector3(EffectScale, EffectScale, 1), main);
            unit.AddEffectAnimation(effect);
            effect.PlayLoop();
        }
    }
}

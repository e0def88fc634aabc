/*
 * Plays the effect handlers that the game looks up by name and checks that they end cleanly. The
 * main journey walks the families in HandlerFamilies.All, lets a family's Play run one name at a
 * time on a shared Arena, and afterwards looks for failures in the log, leftover effects, cast
 * bars and movement locks. Units that a family spawns join the arena's Watched list, so the
 * closing checks cover them too. Two smaller journeys look closer at the horror jump's stamina
 * rule and at how long the light flash lasts.
 */
using Tessu.Maps;
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>Every handler that the game finds by name, played in the world with the game's own avatars, sounds and effects.</summary>
public sealed class HandlerJourneys
{
    private const double PhaseSeconds = 0.1;
    private const double SettleSeconds = 2;

    [Fact]
    public Task Every_registered_handler_plays_to_its_end_and_leaves_nothing_behind() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        var other = game.WaitFor(() => Player.GetPlayer(friendId));
        game.Until(() => other.PlayerAvatar.IsShowAvatar).UntilSkillsArrive();
        var arena = new Arena(game, Player.SelfPlayer!, other);

        foreach (var family in HandlerFamilies.All)
        {
            // Filled from the groups as they play and compared with the family's Names below, so a
            // registered handler that no group reaches fails the journey instead of being passed
            // over.
            HashSet<string> played = [];
            foreach (var group in family.Groups())
            {
                foreach (var name in group)
                {
                    family.Play(arena, name);
                    played.Add(name);
                    game.Pass(PhaseSeconds);
                    if (family.Pictured.Contains(name))
                    {
                        game.Screenshot($"handler-{name}", settleSeconds: 0.15);
                    }
                }
            }

            Assert.Empty(family.Names.Except(played));
        }

        // Effects of the last handlers may still be running, so the checks for leftovers wait for
        // them to end first.
        game.Pass(SettleSeconds);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.Contains("Effect failed", StringComparison.Ordinal));
        foreach (var unit in arena.Watched)
        {
            Assert.Empty(EffectsOn(unit));
        }

        // A cast bar already on its way out is accepted; only one that nobody has told to go
        // counts as left behind.
        Assert.DoesNotContain(Scene.FindComponents<CastSkillPanel>(), bar => !bar.isDestroying);

        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.True(arena.Self.IsMovementControllerEnabled);
        game.Screenshot("handlers-after");
    });

    [Fact]
    public Task A_horror_jump_asks_the_own_stamina_of_the_own_player_only() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        var other = game.WaitFor(() => Player.GetPlayer(friendId));
        game.Until(() => other.isLoadCompleted && other.PhysicsController is not null);
        var self = Player.SelfPlayer!;
        var jump = new SkillCombatData.MoveData { name = "SH_Jump" };

        // The two values straddle the cost: at 9 the own player stays on the ground while the
        // other, played by the same call, leaves it, and at 10 the own player jumps as well.
        self.Status.Stamina = 9;
        PlayerSkillEffect.PlaySkillEffect("SH_Jump_BeforeHit", self, jump, []);
        PlayerSkillEffect.PlaySkillEffect("SH_Jump_BeforeHit", other, jump, []);
        game.Step();
        Assert.False(self.PhysicsController!.GetPhysicsFalling());
        Assert.True(other.PhysicsController!.GetPhysicsFalling());

        self.Status.Stamina = 10;
        PlayerSkillEffect.PlaySkillEffect("SH_Jump_BeforeHit", self, jump, []);
        game.Until(() => self.PhysicsController.GetPhysicsFalling(), what: "the own jump");
    });

    [Fact]
    public Task A_light_flash_shines_from_the_player_for_its_second_and_is_gone_after() => Journey.InTown(game =>
    {
        // The beam is small beside her own pose, which the move changes too: the pictures show it, lit and then gone.
        var self = Player.SelfPlayer!;
        game.Until(() => self.PlayerAvatar.IsShowAvatar).Pass(1);
        PlayerSkillEffect.PlaySkillEffect("SH_Flashlight_Hit", self, new SkillCombatData.MoveData { name = "SH_Flashlight" }, []);
        game.Pass(0.2).Screenshot("horror-light-flash", 0);
        Assert.Contains(EffectsOn(self), path => path.Contains("fx_flashlight_uv", StringComparison.Ordinal));
        game.Pass(1.5).Screenshot("horror-light-flash-after", 0);
        Assert.Empty(EffectsOn(self));
    });

    /// <summary>The effect objects drawn under a unit, whether kept on it or played once.</summary>
    private static List<string> EffectsOn(Unit unit)
    {
        // A player has two roots under which effects may hang, the unit's own object and the
        // avatar's; for other units the cast gives null and only the first is searched.
        SceneObject?[] bodies = [unit.Main?.SceneObject, (unit as Player)?.PlayerAvatar.Main?.SceneObject];
        return
        [
            .. Scene.FindComponents<MotionController>().Select(motion => motion.SceneObject)
                .Where(drawn => drawn.Tag == Constant.TAG_NAME_EFFECT && bodies.Any(body => body is not null && drawn.IsWithin(body)))
                .Select(drawn => drawn.Path),
        ];
    }
}

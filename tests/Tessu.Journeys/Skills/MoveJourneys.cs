/*
 * Runs the registered player moves through five phases in order, on the own player and on a second
 * client's player as seen from here. For each phase the hit handler, if there is one, picks
 * targets, and the effect is then played for both players. Failures are read from the host's log
 * at the end, together with leftover bow charges and a movement lock that was not released.
 */
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>Every registered player move, with the game's own avatars, sounds and effects.</summary>
public sealed class MoveJourneys
{
    private static readonly string[] Suffixes =
        [PlayerMoves.CastSuffix, PlayerMoves.BeforeHitSuffix, PlayerMoves.HitSuffix, PlayerMoves.ReleaseSuffix, PlayerMoves.AfterHitSuffix];

    [Fact]
    public Task Every_move_plays_its_phases_on_the_own_player_and_another_and_leaves_nothing_behind() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        int friendId = friend.Ask(_ => Player.SelfPlayerUid);
        var other = game.WaitFor(() => Player.GetPlayer(friendId));
        game.Until(() => other.PlayerAvatar.IsShowAvatar).UntilSkillsArrive();
        var self = Player.SelfPlayer!;
        var use = PlayerSkillUse.Instance!;

        foreach (var move in PlayerMoves.All)
        {
            var data = new SkillCombatData.MoveData
            {
                name = move.Name,
                range = [120],
                width = [90],
                max_target = [3],
            };
            var node = new ComboData.ComboNode(0, 0, 0, 0);
            foreach (var suffix in Suffixes)
            {
                var targets = PlayerMoves.HitHandler(move.Name + suffix)?.Invoke(use, node, data, 0) ?? [];
                // Only the hit phase shows units. The other player is added so that the list has
                // somebody in it even when the handler found none, and the null stands for a unit
                // that is not on the map.
                Unit?[] shown = suffix == PlayerMoves.HitSuffix ? [.. targets, other, null] : [];
                PlayerSkillEffect.PlaySkillEffect(move.Name + suffix, self, data, shown);
                PlayerSkillEffect.PlaySkillEffect(move.Name + suffix, other, data, shown);
                game.Pass(0.1);
                if (move.Name == "Protector" && suffix == PlayerMoves.HitSuffix)
                {
                    game.Screenshot("move-effects", settleSeconds: 0.2);
                }
            }
        }

        // Lets the last effects run out before the checks for anything left behind.
        game.Pass(1.5);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Message.StartsWith("PlaySkillEffect failed"));
        Assert.Empty(self.GetEffectAnimation("fx_bow_charge"));
        Assert.Empty(other.GetEffectAnimation("fx_bow_charge"));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        game.Screenshot("every-move");
    });
}

/*
 * Keeps a player's hit points and tells the player and the onlookers of each change. SetHp is the
 * way in for damage and healing: it stores the new value through Report and announces a defeat
 * when that reaches 0. From then on SetHp ignores the player, until a PLAYER_RESURRECT request
 * restores full health and warps to the town. The only state is Character.Hp, where anything below
 * 1 means fallen.
 */
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Units;
using static Tessu.Maps.Constant.SkeletonMotion;

namespace Tessu.Sandbox.World;

/// <summary>Players' hit points, their defeat and their revival in the town.</summary>
public sealed class HealthModule : ServerModule
{
    private const int ReviveDelayMilliseconds = 3000;
    private const float HealEffectSeconds = 1.4f;

    /// <summary>Hurts or heals a player. At 0 the player falls, and stays down until asking to be revived.</summary>
    public void SetHp(GameClient client, int hp) => Server.Run(() =>
    {
        var character = client.Character;
        // Someone already down can't be healed back up by this route, nor be announced dead a
        // second time.
        if (character.Hp < 1)
        {
            return;
        }

        // Must come before Report, which overwrites the old value that this compares with.
        if (hp > character.Hp)
        {
            Witnesses(client).Send(UDPCommand.UNIT_PLAY_EFFECT, m => m.Byte(UnitType.PLAYER).Int(character.Id)
                .Int(EFFECT_MONSTER_A.RESOURCE_ID).Int(EFFECT_MONSTER_A.FX_HEAL).Float(HealEffectSeconds)
                .Bool(false).Byte(EffectAnimation.SortingLayer.FOREGROUND));
        }

        // A blow of 50 to a player with 30 left asks for -20 and stores 0; healing stops at MaxHp.
        Report(client, Math.Clamp(hp, 0, character.MaxHp));
        if (character.Hp < 1)
        {
            Witnesses(client).Send(TCPCommand.PLAYER_DEAD, m => m.Int(character.Id).Int(ReviveDelayMilliseconds).Bool(false));
        }
    });

    protected internal override void OnStart() => On(TCPCommand.PLAYER_RESURRECT, (client, _) =>
    {
        // A request from a player still standing does nothing, or it would serve as a free heal
        // and a trip to town.
        if (client.Character.Hp < 1)
        {
            Report(client, client.Character.MaxHp);
            // Goes out before the warp, because onlookers are found by the character's current
            // map: afterwards, those who saw the fall would no longer be among them.
            Witnesses(client).Send(TCPCommand.PLAYER_RESURRECT, m => m.Int(client.Character.Id));
            Module<WorldModule>().Warp(client, SampleMaps.Town);
        }
    });

    /// <summary>
    /// Onlookers leaves out the player, who has to see these messages too.
    /// </summary>
    private IEnumerable<GameClient> Witnesses(GameClient client) => Module<WorldModule>().Onlookers(client).Append(client);

    /// <summary>
    /// The player's own client gets the value as a self status; the others get a unit status that
    /// carries the character's id.
    /// </summary>
    private void Report(GameClient client, int hp)
    {
        client.Character.Hp = hp;
        client.SendStat(StatID.HP, hp);
        Module<WorldModule>().Onlookers(client)
            .Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id).Short(StatID.HP).Int(hp));
    }
}

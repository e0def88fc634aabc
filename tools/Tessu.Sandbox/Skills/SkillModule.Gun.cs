using Tessu.Net;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Units;

namespace Tessu.Sandbox.Skills;

/// <summary>
/// The scientist's pistol: a reload fills it with six rounds, which she carries as the loaded buff, and each shot that names
/// a target spends one. A shot from an empty pistol clicks and hurts nobody. The rounds last until she leaves the game.
/// </summary>
public sealed partial class SkillModule
{
    public const int Rounds = 6;

    private const float LoadedSeconds = 600;

    private readonly Dictionary<GameClient, int> rounds = [];

    /// <summary>How many rounds the player's pistol holds.</summary>
    public int RoundsOf(GameClient client) => Server.Run(() => rounds.GetValueOrDefault(client));

    private void Reload(GameClient client)
    {
        rounds[client] = Rounds;
        ShowRounds(client);
    }

    /// <summary>Spends a round if there is one, and tells whether the shot was loaded.</summary>
    private bool SpendRound(GameClient client)
    {
        if (rounds.GetValueOrDefault(client) <= 0)
        {
            return false;
        }

        rounds[client]--;
        ShowRounds(client);
        return true;
    }

    private void ShowRounds(GameClient client)
    {
        int left = rounds.GetValueOrDefault(client);
        int id = client.Character.Id;
        if (left > 0)
        {
            Witnesses(client).Send(UDPCommand.UNIT_BUFF_ADD, m => m.Byte(UnitType.PLAYER).Int(id).Int(BuffContent.Loaded.Id)
                .Long((long)(LoadedSeconds * 1000)).Short(left));
            return;
        }

        rounds.Remove(client);
        Witnesses(client).Send(UDPCommand.UNIT_BUFF_REMOVE, m => m.Byte(UnitType.PLAYER).Int(id).Int(BuffContent.Loaded.Id));
    }
}

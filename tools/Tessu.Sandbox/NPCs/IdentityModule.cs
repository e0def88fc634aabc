using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Server;
using Tessu.Units;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.NPCs;

/// <summary>The registrar's services: a new name for a price, and another gender. The price is not charged here.</summary>
public sealed class IdentityModule : ServerModule
{
    public const int NamePrice = 300;
    public const int GenderPrice = 500;

    protected internal override void OnStart()
    {
        On(TCPCommand.PLAYER_CHANGE_NAME_OPEN, (client, _) => client.Send(TCPCommand.PLAYER_CHANGE_NAME_OPEN, m => m.Int(NamePrice)));
        On(TCPCommand.PLAYER_CHANGE_NAME, (client, packet) => Rename(client, packet.ReadString()));
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) =>
        {
            var (npc, index) = (NpcModule.ByUid(packet.ReadInt()), packet.ReadShort());
            var arguments = packet.ReadList(packet.ReadShort(), argument => argument.ReadString());
            if (npc?.Services.ElementAtOrDefault(index - 1)?.Type == NPCSpecialType.GENDER_CHANGE && arguments.Count == 1
                && Enum.TryParse<Gender>(arguments[0], out var gender) && Enum.IsDefined(gender))
            {
                // The new look shows from the next sign-in.
                client.Character.Gender = gender;
            }
        });
    }

    /// <summary>A name that is not allowed or is taken brings no answer, and the player may try another.</summary>
    private void Rename(GameClient client, string name)
    {
        if (CreationModule.IsGoodName(name) && !Server.Data.Characters.Any(other => other.Name.Equals(name, StringComparison.OrdinalIgnoreCase)))
        {
            client.Character.Name = name;
            client.Send(TCPCommand.SELF_STATUS_STRING, m => m.Short(StatID.NAME).String(name));
        }
    }
}

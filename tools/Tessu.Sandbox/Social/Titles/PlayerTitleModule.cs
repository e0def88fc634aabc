using Tessu.Net;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Social;

/// <summary>Tells a character which titles it owns, grants new ones, and puts on the one its player picks.</summary>
public sealed class PlayerTitleModule : ServerModule
{
    private const int NoTitle = -1;

    protected internal override void OnStart()
    {
        On<EnteredWorld>(entry => entry.Client.Send(TCPCommand.TITLE_OWNED_INIT,
            m => m.Short(entry.Client.Character.OwnedTitles.Length).Each(entry.Client.Character.OwnedTitles, id => m.Int(id))));
        On(TCPCommand.TITLE_CHANGE, (client, packet) => Wear(client, packet.ReadInt()));
    }

    /// <summary>Gives a title once; a character that has it already is told nothing.</summary>
    public void Grant(GameClient client, int id)
    {
        if (!client.Character.OwnedTitles.Contains(id))
        {
            client.Character.OwnedTitles = [.. client.Character.OwnedTitles, id];
            client.Send(TCPCommand.TITLE_ADD, m => m.Int(id));
        }
    }

    /// <summary>A title that the character does not own is refused without an answer.</summary>
    private void Wear(GameClient client, int id)
    {
        if (id != NoTitle && !client.Character.OwnedTitles.Contains(id))
        {
            return;
        }

        client.Character.Title = id;
        client.SendStat(StatID.TITLE, id);
        Module<WorldModule>().Onlookers(client)
            .Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id).Short(StatID.TITLE).Int(id));
    }
}

using Tessu.Net;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// In the old annex the player carries a walkie-talkie for the night: once she is in, its buff is on her, so that the radio
/// crackles when the prowler comes near and the gate hisses in it.
/// </summary>
public sealed class SchoolRadioModule : ServerModule
{
    /// <summary>How long after her arrival the radio comes on.</summary>
    public const double SwitchOnSeconds = 1;

    protected internal override void OnStart() => On<EnteredMap>(entered =>
    {
        var client = entered.Client;
        if (entered.MapName == Maps.SampleMaps.SchoolFile && Module<HorrorModule>().NightOf(client) is { Annex: true })
        {
            Server.After(SwitchOnSeconds, () =>
            {
                if (client.IsOnMap && Module<HorrorModule>().NightOf(client) is { Annex: true })
                {
                    client.Send(TCPCommand.UNIT_BUFF_ADD, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id).Int(BuffContent.RadioWarning.Id)
                        .Long(HorrorModule.NightMilliseconds).Short(1));
                }
            });
        }
    });
}

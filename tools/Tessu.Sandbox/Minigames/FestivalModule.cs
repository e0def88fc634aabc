using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Minigames;

/// <summary>The festival of lights: a krathong floated from a fishing spot carries the player's wishes away.</summary>
public sealed class FestivalModule : ServerModule
{
    public const int Floated = 140011;

    protected internal override void OnStart() =>
        On(TCPCommand.EVENT_LOYKATONG, (client, _) => client.Send(TCPCommand.MESSAGE_TOAST, m => m.Int(Floated).Byte(0)));
}

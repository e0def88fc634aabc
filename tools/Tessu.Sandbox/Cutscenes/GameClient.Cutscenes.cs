namespace Tessu.Sandbox.Server;

public sealed partial class GameClient
{
    /// <summary>The cutscene that the client plays, from its start until the client says it is over.</summary>
    public string? PlayingCutscene { get; internal set; }
}

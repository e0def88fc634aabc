namespace Tessu.Sandbox.Server;

public sealed partial class GameClient
{
    /// <summary>Players see only those on their own channel.</summary>
    public int ChannelId { get; internal set; }

    /// <summary>The client has loaded its character's map, and is seen there by the others.</summary>
    public bool IsOnMap { get; internal set; }

    /// <summary>The client has loaded a first map since its character was activated.</summary>
    internal bool HasArrived { get; set; }
}

using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.World;

/// <summary>A character was activated and has its status; its first warp follows. The moment to send what it owns.</summary>
public sealed record EnteredWorld(GameClient Client);

/// <summary>A client has loaded a map and waits behind the loading panel. The moment to send it the map's units.</summary>
public sealed record EnteredMap(GameClient Client, string MapName);

/// <summary>A player has warped away or disconnected.</summary>
public sealed record LeftMap(GameClient Client, string MapName);

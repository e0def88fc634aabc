using Tessu.Net;

namespace Tessu.Sandbox.Server;

/// <summary>Answers one request. The packet stands at the first field.</summary>
public delegate void RequestHandler(GameClient client, Packet packet);

/// <summary>
/// The server side of one feature. Every subclass in the sandbox is found and started by itself. All module code runs under the
/// server's one lock, so it needs none of its own.
/// </summary>
public abstract class ServerModule
{
    public GameServer Server { get; internal set; } = null!;

    /// <summary>Modules start, tick and answer in rising order, and by name within one order.</summary>
    public virtual int Order => 0;

    /// <summary>Registers the module's handlers. Every other module exists by now, but may not have started.</summary>
    protected internal abstract void OnStart();

    /// <summary>Runs up to twenty times a second, with the seconds since the last tick.</summary>
    protected internal virtual void OnTick(float deltaTime)
    {
    }

    /// <summary>A client has logged in; it has an account, but no character yet.</summary>
    protected internal virtual void OnConnect(GameClient client)
    {
    }

    /// <summary>A client that had logged in is gone; it still has its account and character.</summary>
    protected internal virtual void OnDisconnect(GameClient client)
    {
    }

    /// <summary>Adds a handler. Several modules may handle one command: each reads the request from its first field.</summary>
    protected void On(TCPCommand command, RequestHandler handler) => Server.AddHandler(command, handler);

    /// <inheritdoc cref="On(TCPCommand, RequestHandler)"/>
    protected void On(UDPCommand command, RequestHandler handler) => Server.AddHandler(command, handler);

    /// <summary>Listens for what another module announces with <see cref="GameServer.Publish"/>.</summary>
    protected void On<TEvent>(Action<TEvent> listener) where TEvent : notnull => Server.Subscribe(listener);

    protected T Module<T>() where T : ServerModule => Server.Module<T>();
}

using System.Diagnostics;
using Tessu.Net;

namespace Tessu.Sandbox.Server;

/// <summary>The sandbox's game server: listens on loopback from construction until disposal, and runs the feature modules.</summary>
public sealed partial class GameServer : IDisposable
{
    private static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan SavePeriod = TimeSpan.FromSeconds(30);

    private readonly Lock gate = new();
    private readonly List<ServerModule> modules;
    private readonly Dictionary<Enum, List<RequestHandler>> handlers = [];
    private readonly Dictionary<Type, List<Action<object>>> listeners = [];
    private readonly PriorityQueue<Action, (TimeSpan Due, long Sequence)> scheduled = new();
    private readonly System.Threading.Timer? ticker;
    private TimeSpan lastTick;
    private TimeSpan lastSave;
    private long scheduledCount;
    private bool isStopped;

    public GameServer(GameServerOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Data = SaveData.Load(options.SaveFile, Log);
        modules = CreateModules();
        modules.ForEach(module => module.OnStart());
        (tcpListener, udpSocket) = Bind(options);
        StartThread(AcceptClients);
        StartThread(ReceiveDatagrams);
        if (options.RealTime)
        {
            var watch = Stopwatch.StartNew();
            ticker = new System.Threading.Timer(_ => Run(() => Advance(watch.Elapsed - Uptime)), null, TickPeriod, TickPeriod);
        }
    }

    public GameServerOptions Options { get; }

    /// <summary>Accounts, characters and whatever else persists. Outside a module, touch it only through <see cref="Run"/>.</summary>
    public SaveData Data { get; }

    public Random Random { get; }

    /// <summary>The server time that has passed since the start.</summary>
    public TimeSpan Uptime { get; private set; }

    /// <summary>The server's wall time, in UTC.</summary>
    public DateTime Now => Options.StartTime + Uptime;

    /// <summary>The event switches that the web server lays over the sample content's, for modules that keep an event.</summary>
    public Newtonsoft.Json.Linq.JObject Switches { get; set; } = [];

    /// <summary>Whether a switch that was laid over the sample content's is on.</summary>
    public bool IsSwitchOn(string name) => Run(() => Switches.Value<bool?>(name) == true);

    /// <summary>A snapshot of the clients that have logged in, oldest first.</summary>
    public IReadOnlyList<GameClient> Clients => Run(() => connections.FindAll(client => client.IsLoggedIn));

    /// <summary>A snapshot of the clients that are playing a character.</summary>
    public IReadOnlyList<GameClient> Players => Run(() => connections.FindAll(client => client.HasCharacter));

    public GameClient? FindPlayer(int characterId) => Players.FirstOrDefault(client => client.Character.Id == characterId);

    public T Module<T>() where T : ServerModule => modules.OfType<T>().First();

    /// <summary>Runs code from another thread, such as a web request's or a test's, under the lock that all module code shares.</summary>
    public void Run(Action action)
    {
        lock (gate)
        {
            action();
        }
    }

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> query)
    {
        lock (gate)
        {
            return query();
        }
    }

    /// <summary>Runs an action after so many seconds of server time.</summary>
    public void After(double seconds, Action action) =>
        Run(() => scheduled.Enqueue(action, (Uptime + TimeSpan.FromSeconds(seconds), scheduledCount++)));

    /// <summary>Tells every module that listens for <typeparamref name="TEvent"/>, so that features need not know each other.</summary>
    public void Publish<TEvent>(TEvent news) where TEvent : notnull => Run(() =>
    {
        foreach (var listener in listeners.GetValueOrDefault(typeof(TEvent), []))
        {
            Guard(typeof(TEvent).Name, () => listener(news));
        }
    });

    /// <summary>Moves the server's time on, running what falls due and ticking the modules.</summary>
    public void Advance(TimeSpan time) => Run(() =>
    {
        if (isStopped)
        {
            return;
        }

        Uptime += time;
        RunScheduled();
        if (Uptime - lastTick >= TickPeriod)
        {
            var deltaTime = (float)(Uptime - lastTick).TotalSeconds;
            lastTick = Uptime;
            TellModules(module => module.OnTick(deltaTime));
        }

        if (Uptime - lastSave >= SavePeriod && connections.Count > 0)
        {
            Save();
        }
    });

    /// <summary>Writes the save file now. It is also written when a client leaves, and twice a minute while one is there.</summary>
    public void Save() => Run(() =>
    {
        lastSave = Uptime;
        if (Options.SaveFile is { } path)
        {
            Guard("Saving", () => Data.Save(path));
        }
    });

    public void Log(string line) => Options.Log?.Invoke(line);

    public void Dispose() => Run(() =>
    {
        if (isStopped)
        {
            return;
        }

        isStopped = true;
        ticker?.Dispose();
        tcpListener.Dispose();
        udpSocket.Dispose();
        connections.ToList().ForEach(Remove);
        Save();
    });

    internal void AddHandler(Enum command, RequestHandler handler) =>
        handlers[command] = [.. handlers.GetValueOrDefault(command, []), handler];

    internal void Subscribe<TEvent>(Action<TEvent> listener) =>
        listeners[typeof(TEvent)] = [.. listeners.GetValueOrDefault(typeof(TEvent), []), news => listener((TEvent)news)];

    internal void TellModules(Action<ServerModule> tell) => modules.ForEach(module => Guard(module.GetType().Name, () => tell(module)));

    private List<ServerModule> CreateModules()
    {
        var types = Options.Modules ?? typeof(GameServer).Assembly.GetTypes();
        var created = types
            .Append(typeof(ConnectionModule))
            .Distinct()
            .Where(type => type.IsSubclassOf(typeof(ServerModule)) && !type.IsAbstract)
            .Select(type => (ServerModule)Activator.CreateInstance(type)!)
            .OrderBy(module => module.Order)
            .ThenBy(module => module.GetType().Name, StringComparer.Ordinal)
            .ToList();
        created.ForEach(module => module.Server = this);
        return created;
    }

    private void RunScheduled()
    {
        // What is scheduled from here waits for the next advance, even with no delay.
        var firstNew = scheduledCount;
        while (scheduled.TryPeek(out var action, out var when) && when.Due <= Uptime && when.Sequence < firstNew)
        {
            scheduled.Dequeue();
            Guard("A scheduled action", action);
        }
    }

    private void Dispatch(GameClient client, Enum command, byte[] fields)
    {
        if (Options.RecordRequests)
        {
            requests.Add((command, fields));
        }

        if (command is TCPCommand.ACTIVATE_PLAYER && Module<ConnectionModule>().HoldsActivation(client, fields))
        {
            return;
        }

        Deliver(client, command, fields);
    }

    /// <summary>Hands a request to whatever answers it, as if it had just come.</summary>
    internal void Deliver(GameClient client, Enum command, byte[] fields)
    {

        if (overrides.TryGetValue(command, out var answer))
        {
            Guard($"{command}", () => answer(client, new Packet(fields)));
        }
        else if (handlers.TryGetValue(command, out var registered))
        {
            registered.ForEach(handler => Guard($"{command}", () => handler(client, new Packet(fields))));
        }
        else if (unanswered.Add(command))
        {
            Log($"No module answers {command}.");
        }
    }

    private void Guard(string what, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            ReportFault($"{what} failed: {error}");
        }
    }
}

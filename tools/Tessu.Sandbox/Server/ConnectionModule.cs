using System.Net;
using System.Security.Cryptography;
using Tessu.Net;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Server;

/// <summary>The login message, the keep-alive, and the UDP channel's handshake, ping and reconnect.</summary>
public sealed class ConnectionModule : ServerModule
{
    private const int LoginAccepted = 0;
    private const int LoginRefused = 1;
    private const int SecretSize = 16;

    /// <summary>The refusal of a login whose password the web sign-in did not hand out, in the language that sign-in asked for.</summary>
    public static readonly Words Expired = new("The sign-in has expired. Please sign in again.",
        "การเข้าสู่ระบบหมดอายุแล้ว โปรดเข้าสู่ระบบอีกครั้ง", "サインインの期限が切れました。もう一度サインインしてください。");

    // Both kinds of secret live only as long as the server, so none reaches the save file; so does the language that each account
    // signed in with last, which the login is refused in.
    private readonly Dictionary<int, string> authPasswords = [];
    private readonly Dictionary<int, string> signInLanguages = [];
    private readonly Dictionary<GameClient, byte[]> reconnectKeys = [];

    /// <summary>The logins that wait their turn, each with its place and the seconds until it moves up.</summary>
    private readonly List<Waiting> queue = [];

    /// <summary>The characters that wait to enter the world, each with the request that will let it in.</summary>
    private readonly List<WaitingActivation> activations = [];

    /// <summary>First, so that other modules see the client's UDP mode and language when they answer the same request.</summary>
    public override int Order => int.MinValue;

    /// <summary>When set, every login is refused with this message.</summary>
    public string? Refusal { get; set; }

    /// <summary>
    /// On a busy day, how many others stand ahead of each login in the queue. They go in one a second, and the login is told its
    /// place each time; zero lets it in at once.
    /// </summary>
    public int QueueAhead { get; set; }

    /// <summary>
    /// On a busy day, how many others stand ahead of each character that is to enter the world, once its channel is chosen. They go
    /// in one a second, and the game is told its place each time; zero lets the character in at once.
    /// </summary>
    public int ActivationQueueAhead { get; set; }

    /// <summary>
    /// What the web sign-in hands to the client, and the login message must bring back; <paramref name="language"/> is the one that
    /// the sign-in was asked in.
    /// </summary>
    public string IssueAuthPassword(Account account, string language = "english") => Server.Run(() =>
    {
        signInLanguages[account.Id] = language;
        return authPasswords[account.Id] = RandomNumberGenerator.GetHexString(2 * SecretSize);
    });

    internal void LogIn(GameClient client, Packet packet)
    {
        // Whatever a client sends while it waits in the queue waits with it, unanswered.
        if (queue.Exists(waiting => waiting.Client == client))
        {
            return;
        }

        var account = int.TryParse(packet.ReadString(), out var id) ? Authenticate(id, packet.ReadString()) : null;
        if (account == null || Refusal != null)
        {
            var reason = Refusal ?? Expired.In(signInLanguages.GetValueOrDefault(id, "english"));
            client.Send(TCPCommand.ACCOUNT_READY, m => m.Short(LoginRefused).Int(0).String(reason).Bool(false));
            Server.Remove(client);
            return;
        }

        var loginType = packet.ReadEnum<NetworkSettings.LoginType>();
        if (QueueAhead > 0)
        {
            queue.Add(new Waiting(client, account, loginType) { Place = QueueAhead, Seconds = 1 });
            client.Send(TCPCommand.LOGIN_QUEUE, m => m.Short(QueueAhead));
            return;
        }

        Admit(client, account, loginType);
    }

    /// <summary>
    /// Keeps a request to enter the world back while the world is busy, and hands it on once its turn has come. True when it is
    /// kept, or when it arrived while an earlier one of the same client waits.
    /// </summary>
    internal bool HoldsActivation(GameClient client, byte[] fields)
    {
        if (activations.Exists(waiting => waiting.Client == client))
        {
            return true;
        }

        if (ActivationQueueAhead <= 0)
        {
            return false;
        }

        activations.Add(new WaitingActivation(client, fields) { Place = ActivationQueueAhead, Seconds = 1 });
        client.Send(TCPCommand.LOGIN_ACTIVATION_QUEUE, m => m.Short(ActivationQueueAhead));
        return true;
    }

    protected internal override void OnTick(float deltaTime)
    {
        foreach (var waiting in activations.ToList())
        {
            waiting.Seconds -= deltaTime;
            if (!Server.IsConnected(waiting.Client))
            {
                activations.Remove(waiting);
            }
            else if (waiting.Seconds <= 0 && --waiting.Place > 0)
            {
                waiting.Seconds += 1;
                waiting.Client.Send(TCPCommand.LOGIN_ACTIVATION_QUEUE, m => m.Short(waiting.Place));
            }
            else if (waiting.Seconds <= 0)
            {
                activations.Remove(waiting);
                Server.Deliver(waiting.Client, TCPCommand.ACTIVATE_PLAYER, waiting.Fields);
            }
        }

        foreach (var waiting in queue.ToList())
        {
            waiting.Seconds -= deltaTime;
            if (!Server.IsConnected(waiting.Client))
            {
                queue.Remove(waiting);
            }
            else if (waiting.Seconds <= 0 && --waiting.Place > 0)
            {
                waiting.Seconds += 1;
                waiting.Client.Send(TCPCommand.LOGIN_QUEUE, m => m.Short(waiting.Place));
            }
            else if (waiting.Seconds <= 0)
            {
                queue.Remove(waiting);
                Admit(waiting.Client, waiting.Account, waiting.LoginType);
            }
        }
    }

    private void Admit(GameClient client, Account account, NetworkSettings.LoginType loginType)
    {
        if (ClientOf(account) is { } earlier)
        {
            Server.Remove(earlier);
        }

        client.LoginType = loginType;
        client.Account = account;
        client.ExpectedCounter = Server.Random.Next();
        client.Send(TCPCommand.PACKET_INCREMENT, m => m.Int(client.ExpectedCounter));
        client.Send(TCPCommand.ACCOUNT_READY, m => m.Short(LoginAccepted).Int(account.Id).String("").Bool(account.TermsAccepted));
        Server.TellModules(module => module.OnConnect(client));
    }

    internal void ConnectUdp(EndPoint sender, Packet packet)
    {
        var client = ClientOf(Authenticate(packet.ReadInt(), packet.ReadString()));
        client?.UdpEndPoint = sender;
        Server.SendDatagram(sender, UDPCommand.CONNECT, m => m.Bool(client != null));
    }

    internal void ReconnectUdp(EndPoint sender, Packet packet)
    {
        var key = packet.ReadBytes(packet.ReadInt());
        if (reconnectKeys.FirstOrDefault(entry => entry.Value.SequenceEqual(key)).Key is { } client)
        {
            reconnectKeys.Remove(client);
            client.UdpEndPoint = sender;
        }
    }

    protected internal override void OnStart()
    {
        On(TCPCommand.KEEP_ALIVE, (client, _) => client.Send(TCPCommand.KEEP_ALIVE));
        On(TCPCommand.ACCOUNT_TERMS_CONDITION_ACCEPT, (client, _) => client.Account.TermsAccepted = true);
        On(TCPCommand.ACCOUNT_READY, (client, packet) => (client.ReceivesUdp, client.Language) = (packet.ReadBool(), packet.ReadString()));
        On(TCPCommand.UDP_RECONNECT, SendReconnectKey);
        On(UDPCommand.PING, (client, _) => client.Send(UDPCommand.PING));
    }

    protected internal override void OnDisconnect(GameClient client) => reconnectKeys.Remove(client);

    private void SendReconnectKey(GameClient client, Packet packet)
    {
        var key = reconnectKeys[client] = RandomNumberGenerator.GetBytes(SecretSize);
        client.Send(TCPCommand.UDP_RECONNECT, m => m.Int(key.Length).Bytes(key));
    }

    private Account? Authenticate(int accountId, string password) =>
        authPasswords.GetValueOrDefault(accountId) == password ? Server.Data.FindAccount(accountId) : null;

    private GameClient? ClientOf(Account? account) => Server.Clients.FirstOrDefault(client => client.Account == account);

    private sealed record Waiting(GameClient Client, Account Account, NetworkSettings.LoginType LoginType)
    {
        public int Place { get; set; }

        public float Seconds { get; set; }
    }

    private sealed record WaitingActivation(GameClient Client, byte[] Fields)
    {
        public int Place { get; set; }

        public float Seconds { get; set; }
    }
}

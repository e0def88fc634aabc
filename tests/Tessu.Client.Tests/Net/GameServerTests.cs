/*
 * Connects the client's Tcp and Udp to a GameServer over loopback. The constructor starts the
 * server, makes an account with a password and installs handlers that write to loginAnswer,
 * loginMessage and heard, which the tests then wait on. LogIn comes first, and OpenUdp follows
 * where datagrams are needed. EchoModule answers a job change or a debug request with a debug
 * message holding the same number, so a number in heard has usually made the whole round trip.
 */
using System.Net;
using System.Net.Sockets;
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Client.Tests.Net;

/// <summary>Both transports against the sandbox's server, with the test in the title scene's place.</summary>
public sealed class GameServerTests : NetworkRig
{
    private readonly GameServer server;
    private readonly Account account;
    private readonly string password;
    private readonly List<int> heard = [];
    private short? loginAnswer;
    private string? loginMessage;

    public GameServerTests()
    {
        server = StartServer();
        account = server.Run(server.Data.CreateAccount);
        password = server.Module<ConnectionModule>().IssueAuthPassword(account);
        Settings.uDPPort = server.UdpPort;
        // The three reads run from left to right, as the fields lie in the packet. The int is not
        // used but must be read to get to the text.
        TCPReceive.methodReceive[TCPCommand.ACCOUNT_READY] = packet => (loginAnswer, _, loginMessage) = (packet.ReadShort(), packet.ReadInt(), packet.ReadString());
        UDPPacketReceive.methodReceive[UDPCommand.DEBUG] = packet => heard.Add(packet.ReadInt());
        UDPPacketReceive.methodReceive[UDPCommand.CONNECT] = packet => UDPNetwork.IsConnected = packet.ReadBool();
    }

    private string SaveFile => Path.Combine(Host.Device.DataFolder, "world.json");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Requests_reach_the_modules_with_the_counter_that_the_server_set()
    {
        // Switches on the traffic logs, because the last assertion, that the password appears in
        // no entry, would prove little without them.
        Settings.debugTCPIn = Settings.debugTCPOut = Settings.debugUDPIn = Settings.debugUDPOut = true;
        LogIn();
        OpenUdp();

        TCPSend.JobChange(3);
        TCPSend.JobChange(4);

        Pump(() => heard.Count == 2);
        Assert.Equal([3, 4], heard);
        Assert.Equal([3, 4], server.Received(TCPCommand.JOB_CHANGE).Select(request => request.ReadInt()));
        Assert.Empty(server.Faults);
        Assert.Contains(Host.Logged, entry => entry.Message == "TCP Out: JOB_CHANGE | 10");
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains(password));
    }

    [Fact]
    public void A_wrong_password_is_refused_in_the_language_that_the_account_signed_in_with()
    {
        // Issues a password again, now with a language, so the refusal can be checked against the
        // Japanese text. The "guess" sent below does not match it.
        server.Module<ConnectionModule>().IssueAuthPassword(account, "japanese");
        Tcp.Connect("127.0.0.1", server.TcpPort, account.Id, "guess", 15, default);

        Pump(() => loginAnswer is not null);
        Assert.NotEqual((short)0, loginAnswer);
        Assert.Equal(ConnectionModule.Expired.Japanese, loginMessage);
        Assert.Empty(server.Clients);
    }

    [Fact]
    public void A_client_that_no_datagram_reaches_still_sends_them_and_hears_through_tcp()
    {
        server.IsUdpSilent = true;
        LogIn();
        Udp.Connect(account.Id, password);
        Host.Run(15);
        Assert.False(UDPNetwork.IsConnected);

        TCPSend.AccountReady(NetworkSettings.UDPType.SEND_ONLY);
        // TCP and UDP keep no order between each other, so the server must have taken in SEND_ONLY
        // before the datagram leaves; otherwise it might still answer by UDP.
        Await(() => !server.Clients[0].ReceivesUdp);
        var request = new UDPPacket(UDPCommand.DEBUG);
        request.Write(9);
        Udp.Send(request);

        Pump(() => heard is [9]);
    }

    [Fact]
    public void A_channel_that_falls_silent_is_reopened_with_a_key_until_it_answers()
    {
        LogIn();
        OpenUdp();
        Udp.InitPing();
        // One ping has to be answered before the silence starts, since a channel that never
        // answered is not reopened.
        AnswerNextPing();
        server.IsUdpSilent = true;

        // Counted from the start of the silence, there is no request by 29 seconds, one by 36 and
        // a second by 71.
        Host.Run(29);
        Assert.Equal(0, ReconnectRequests());
        Host.Run(7);
        Assert.Equal(1, ReconnectRequests());
        Host.Run(35);
        Assert.Equal(2, ReconnectRequests());

        // Only the new socket can bring this answer, since the old one is closed.
        Pump(() => Host.Logged.Count(entry => entry.Message.StartsWith("UDPClient disposed.")) == 2);
        server.IsUdpSilent = false;
        AnswerNextPing();
        Host.Run(25);
        Assert.Equal(2, ReconnectRequests());
        Assert.Empty(server.Faults);
    }

    [Fact]
    public void Every_socket_that_a_reconnect_closes_is_reported()
    {
        // Most closes find the receiving thread blocked in its call; the odd one finds it between two calls or just started, and
        // its socket fails it in another way. Enough of them meet those.
        const int Reconnects = 3000;
        LogIn();
        OpenUdp();
        for (var i = 0; i < Reconnects; i++)
        {
            Udp.Reconnect(new byte[16]);
        }

        // Each reconnect closes the socket before it, so the numbers must match exactly. Nothing
        // waits before the count, so a close has to be reported by the time Reconnect returns.
        Assert.Equal(Reconnects, Host.Logged.Count(entry => entry.Message.StartsWith("UDPClient disposed.")));
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("Socket already shutdown."));
    }

    [Fact]
    public void A_channel_that_never_answered_a_ping_is_not_reopened()
    {
        LogIn();
        OpenUdp();
        // The server still receives the pings but does not answer them.
        server.Override(UDPCommand.PING, (_, _) => { });
        Udp.InitPing();

        Host.Run(70);

        // Shows that pings did go out during the 70 seconds; without them, the lack of reconnects
        // would mean nothing.
        Await(() => server.Received(UDPCommand.PING).Count > 10);
        Assert.Equal(0, ReconnectRequests());
    }

    [Fact]
    public void Each_failing_udp_message_costs_the_rest_of_one_frame()
    {
        // The empty one, which holds no command, fails as the two after it do: each costs the rest of one frame.
        foreach (var bytes in new[] { "", "1900", "1900", "1800 07000000" })
        {
            Udp.UDPSubstitudePacket(new Packet(Hex(bytes)));
        }

        // The messages go straight into the client's queue. Three frames are used up by the three
        // failures, with one error each, so the good message is handled only in the fourth.
        Host.Step(3);
        Assert.Equal((0, 3), (heard.Count, Host.Errors.Length));
        Host.Step();
        Assert.Equal([7], heard);
    }

    [Fact]
    public void Garbage_from_strangers_and_a_failing_module_do_not_stop_the_server()
    {
        using var stranger = new UdpClient();
        using var intruder = new TcpClient("127.0.0.1", server.TcpPort);
        intruder.Client.Send(Hex("0600 FFFFFFFF 0100"));
        foreach (var bytes in new[] { "", "00", "0000 01", "1900 FFFFFF7F", "1800 01000000" })
        {
            stranger.Send(Hex(bytes), new IPEndPoint(IPAddress.Loopback, server.UdpPort));
        }

        LogIn();
        OpenUdp();
        // The handler reads an int that the request does not carry, and so fails. The job change
        // sent after it on the same connection must still be answered.
        server.Override(TCPCommand.CUTSCENE_END, (_, packet) => packet.ReadInt());
        TCPSend.CutsceneEnd();
        TCPSend.JobChange(5);

        Pump(() => heard is [5]);
        Assert.Contains(server.Faults, fault => fault.StartsWith("CUTSCENE_END failed"));
        // The 5 came in by TCP, so no debug request may be on record by UDP, whatever the stranger
        // sent.
        Assert.Empty(server.Received(UDPCommand.DEBUG));
    }

    [Fact]
    public void Accounts_outlast_the_server_and_their_passwords_are_not_stored()
    {
        LogIn();
        server.Run(() => server.Data.CreateCharacter(account, slot: 1, "Mali").Appearance.colorHairMain = 0xC0FFEEFF);
        TCPSend.AccountTermsConditionAccept();
        Tcp.Disconnect();
        // The first server is still running when the second opens the same save file, so the data
        // must have been written by the time the client is gone.
        Await(() => server.Clients.Count == 0);

        using var restarted = StartServer();

        Assert.True(restarted.Data.FindAccount(account.Id)!.TermsAccepted);
        Assert.Equal("Mali", restarted.Data.Characters.Single().Name);
        Assert.Equal(0xC0FFEEFF, restarted.Data.Characters.Single().Appearance.colorHairMain);
        // A new account must not be given an id that the save file already holds.
        Assert.NotEqual(account.Id, restarted.Data.CreateAccount().Id);
        Assert.DoesNotContain(password, File.ReadAllText(SaveFile));
    }

    [Fact]
    public void Scheduled_actions_follow_the_servers_own_time()
    {
        server.After(2, () => heard.Add(2));
        // The inner action is scheduled while the first second is handled, and even with no delay
        // it waits for the next Advance. There it runs before the action due at 2, although that
        // one was registered first.
        server.After(1, () => server.After(0, () => heard.Add(1)));

        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(heard);
        server.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([1, 2], heard);
    }

    /// <summary>
    /// Time is not real here, so a test can move it with Advance, and requests are recorded for
    /// Received. A second call uses the same save file, which is how a restart is played.
    /// </summary>
    private GameServer StartServer() => new(new GameServerOptions
    {
        ScrambleKey = Key,
        RealTime = false,
        RecordRequests = true,
        SaveFile = SaveFile,
        Modules = [typeof(EchoModule)],
    });

    private void LogIn()
    {
        Tcp.Connect("127.0.0.1", server.TcpPort, account.Id, password, 15, default);
        Pump(() => loginAnswer == 0);
    }

    private void OpenUdp()
    {
        Udp.Connect(account.Id, password);
        Pump(() => UDPNetwork.IsConnected);
    }

    /// <summary>
    /// Waits for the answer to be queued and then runs one frame, so it has been handled when the
    /// method returns.
    /// </summary>
    private void AnswerNextPing()
    {
        Udp.SendPing();
        Await(() => Udp.QueuedCount > 0);
        Host.Step();
    }

    /// <summary>
    /// Counts by the exact log text, so a change of that message must be made here too.
    /// </summary>
    private int ReconnectRequests() => Host.Logged.Count(entry => entry.Message == "UDP Timeout. Reconnecting...");

    private sealed class EchoModule : ServerModule
    {
        protected override void OnStart()
        {
            On(TCPCommand.JOB_CHANGE, Echo);
            On(UDPCommand.DEBUG, Echo);
        }

        /// <summary>
        /// Answers with the UDP command whichever transport the request used, so heard collects
        /// both.
        /// </summary>
        private static void Echo(GameClient client, Packet packet) => client.Send(UDPCommand.DEBUG, m => m.Int(packet.ReadInt()));
    }
}

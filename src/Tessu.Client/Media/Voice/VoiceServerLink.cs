using System.Net;
using System.Net.Sockets;

namespace Tessu.Media;

/// <summary>
/// The connection to the voice server, over which the voice engine talks: it connects to the address and port of the network
/// settings, keeps the connection alive with a small message every minute, and tells its listeners when the connection ends.
/// </summary>
public sealed class VoiceServerLink : Component
{
    public const float KeepAlivePeriod = 60;
    public const ushort KeepAliveTag = 40000;

    private Routine? _keepAlive;
    private int connectAttempt;

    public static VoiceServerLink? Instance { get => field.OrNull(); private set; }

    /// <summary>The voice engine's traffic goes over this client's connection.</summary>
    public VoiceNetworkClient _client { get; } = new();

    /// <summary>From the start of <see cref="Connect"/> until its completion is reported.</summary>
    public bool IsConnecting { get; private set; }

    /// <summary>Raised when a connection could not be made, as a lost one raises the client's disconnection.</summary>
    public Signal ConnectFailed { get; } = new();

    public async void Connect()
    {
        var attempt = ++connectAttempt;
        IsConnecting = true;
        var settings = NetworkSettings.Instance;
        var host = settings.GetVoiceChatIP();
        IPAddress? address = null;
        if (!IPAddress.TryParse(host, out address))
        {
            try
            {
                address = (await Dns.GetHostAddressesAsync(host)).FirstOrDefault();
            }
            catch (Exception failure) when (failure is SocketException or ArgumentException)
            {
                // No such name, or one that no lookup takes, such as one longer than a name can be.
                address = null;
            }
        }

        // Switched off while the name was being looked up.
        if (attempt != connectAttempt)
        {
            return;
        }

        _client.Port = settings.voiceChatPort;
        if (address is null)
        {
            OnConnected(new SocketException((int)SocketError.HostNotFound));
            return;
        }

        _client.ConnectInBackground(address, _client.Port, noDelay: true, OnConnected);
    }

    public void Disconnect()
    {
        StopKeepAlive();
        connectAttempt++;
        IsConnecting = false;
        if (_client.State is VoiceNetworkClient.ConnectionState.Connecting or VoiceNetworkClient.ConnectionState.Connected
            or VoiceNetworkClient.ConnectionState.Interrupted)
        {
            _client.Disconnect();
        }
    }

    /// <summary>Subscribes once: an earlier subscription of the same listener goes first.</summary>
    public void AddDisconnectedListener(Action<bool> listener)
    {
        _client.Disconnected.Remove(listener);
        _client.Disconnected.Add(listener);
    }

    public void RemoveDisconnectedListener(Action<bool> listener) => _client.Disconnected.Remove(listener);

    public IEnumerator<Wait> KeepAlive()
    {
        while (_client.State == VoiceNetworkClient.ConnectionState.Connected)
        {
            if (!_client.Send(KeepAliveTag, [0], VoiceNetworkClient.SendMode.Unreliable))
            {
                yield break;
            }

            yield return Wait.RealSeconds(KeepAlivePeriod);
        }
    }

    protected override void OnCreated()
    {
        Instance?.SceneObject.Destroy();
        Instance = this;
    }

    protected override void OnUpdate() => _client.Pump();

    protected override void OnDestroyed()
    {
        StopKeepAlive();
        _client.Disconnect();
    }

    private void OnConnected(Exception? failure)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (failure is not null)
        {
            GameManager.DebugLog("Voice server failed to connect.");
        }
        else
        {
            StopKeepAlive();
            _keepAlive = StartRoutine(KeepAlive());
        }

        IsConnecting = false;
        if (failure is not null)
        {
            ConnectFailed.Invoke();
        }
    }

    private void StopKeepAlive()
    {
        if (_keepAlive is { } running)
        {
            running.Stop();
        }

        _keepAlive = null;
    }
}

/*
 * Holds the addresses, ports and logging switches that the client connects with. Values start from
 * client.json through Options when the component is constructed; OnStart then calls InitJson,
 * which lays the downloaded URL file over them and, in a debug build, the debug file over that.
 * The getters choose among live, custom and local endpoints by the server field. GetServerIP keeps
 * the first address it finds, so hosts must be settled before it is first called.
 */
using System.Net;
using System.Net.Sockets;

namespace Tessu.Net;

/// <summary>Where the client connects and what the transports log: client.json's values under those of the downloaded file.</summary>
public sealed class NetworkSettings : Component
{
    public const string localHost = "127.0.0.1";
    public const string localLoginAPI = "http://" + localHost + LoginPath;

    /// <summary>Stands for "none" in <see cref="GetTopUpUrl"/>.</summary>
    public const int NoId = -1;

    /// <summary>
    /// Shared by the local, live and custom login addresses, so changing it moves all three.
    /// </summary>
    private const string LoginPath = "/login";
    private const string UrlFile = "file/settings/network/url";
    private const string DebugFile = "file/settings/network/debug";

    /// <summary>
    /// Apply never touches this field, so the downloaded files cannot switch the client between
    /// live, custom and local.
    /// </summary>
    public Server server = Options.Server;
    public string liveHost = Options.GameServerHost;
    public string backupLiveHostIP = Options.BackupHost;
    public string liveLoginAPI = Options.WebServiceUrl + LoginPath;
    public string liveVoiceChatHost = Options.GameServerHost;
    public string facebookLoginAPI = Options.WebServiceUrl + "/login/facebook";
    public string googleLoginAPI = Options.WebServiceUrl + "/login/google";
    public string iosLoginAPI = Options.WebServiceUrl + "/login/apple";
    public string anonymousLoginAPI = Options.WebServiceUrl + "/login/guest";

    /// <summary>Whether datagrams reach this client; the title scene finds out on every connect.</summary>
    public UDPType uDPType;
    /// <summary>
    /// Ports and the timeout come from client.json alone; Apply reads no keys for them.
    /// </summary>
    public int tCPPort = Options.TcpPort;
    public int uDPPort = Options.UdpPort;
    public int voiceChatPort = Options.VoiceChatPort;
    public int tCPTimeout = Options.TcpTimeoutMilliseconds;

    public bool debugTCPIn = Options.DebugTCPIn;
    public bool debugTCPOut = Options.DebugTCPOut;
    public bool debugToChat = Options.DebugToChat;
    public bool useCommandIgnoreList = Options.UseCommandIgnoreList;
    public List<TCPCommand> commandIgnoreList = [TCPCommand.UNIT_STATUS_INT, TCPCommand.SERVER_TIME, TCPCommand.SELF_STATUS_INT];
    public bool debugUDPIn = Options.DebugUDPIn;
    public bool debugUDPOut = Options.DebugUDPOut;

    public string customIP = Options.CustomIP;
    public string customAPI = Options.CustomAPI;
    public string customVoiceChatIP = Options.CustomVoiceChatIP;

    /// <summary>
    /// Cache of GetServerIP. Changing server, liveHost or customIP after it is filled no longer
    /// affects the address, while a null result is not kept and the next call looks again.
    /// </summary>
    private IPAddress? serverIPAddress;

    /// <summary>
    /// LOCAL_HOST is the zero value, so a client.json that names no server leaves the client on the
    /// local host.
    /// </summary>
    public enum Server
    {
        LOCAL_HOST,
        LIVE_SERVER,
        CUSTOM,
    }

    /// <summary>
    /// ALL is the zero value and therefore what uDPType holds until something sets it.
    /// </summary>
    public enum UDPType
    {
        ALL,
        SEND_ONLY,
    }

    public enum LoginType : byte
    {
        EMAIL,
        GOOGLE,
        FACEBOOK,
        IOS,
        ANONYMOUS,
    }

    public enum TopupUrlLanguage
    {
        TH,
        EN,
    }

    /// <summary>Made with the game's scene, before anything connects.</summary>
    public static NetworkSettings Instance { get; private set; } = null!;

    public string WebTopupTh { get; set; } = Options.WebServiceUrl + "/topup/th";

    public string WebTopupEn { get; set; } = Options.WebServiceUrl + "/topup/en";

    public string DeleteAccountUrl { get; set; } = Options.WebServiceUrl + "/account/delete";

    public string RegisterUrl { get; set; } = Options.WebServiceUrl + "/account/register";

    public string ForgetPasswordUrl { get; set; } = Options.WebServiceUrl + "/account/password";

    public string WebGoogleSignInUrl { get; set; } = Options.WebServiceUrl + "/account/google";

    public string WebFBSignInUrl { get; set; } = Options.WebServiceUrl + "/account/facebook";

    public string TopUpAvailableAPI { get; set; } = Options.WebServiceUrl + "/topup/available";

    /// <summary>The store that sells diamonds: its products, its purchases and their confirmations.</summary>
    public string StoreAPI { get; set; } = Options.WebServiceUrl + "/store";

    /// <summary>
    /// Static because field initialisers cannot use instance members. It is read while the
    /// component is being constructed, so ClientSettings.Current must be filled before then.
    /// </summary>
    private static NetworkOptions Options => ClientSettings.Current.Network;

    /// <summary>The text as a numeric address, else the first address of that name, else null.</summary>
    public static IPAddress? GetIPAddressFromDomain(string domain) =>
        IPAddress.TryParse(domain, out var address) ? address : Dns.GetHostAddresses(domain).FirstOrDefault();

    /// <summary>Lays the downloaded settings over the built-in ones, and in a debug build the developer's over those.</summary>
    public void InitJson()
    {
        // The URL file has to come first, because each load overwrites the keys it names and the
        // last one wins. A failed load is logged and the client goes on with the values it already
        // has.
        if (!TryLoad(UrlFile))
        {
            Log.Error($"NetworkSettings: failed to load {UrlFile}");
        }

        // The build check comes first, so a release build does not even try to read the debug
        // file.
        if (Host.Current.IsDebugBuild && !TryLoad(DebugFile))
        {
            Log.Warning($"NetworkSettings: failed to load {DebugFile}. Ignore if not using it.");
        }
    }

    /// <summary>The game server's address; once found, it holds for the rest of the run.</summary>
    public IPAddress? GetServerIP() => serverIPAddress ??= server switch
    {
        Server.LIVE_SERVER => ResolveLiveHost(),
        Server.CUSTOM => GetIPAddressFromDomain(customIP),
        _ => IPAddress.Loopback,
    };

    /// <summary>
    /// The order of the CUSTOM arms matters: the guarded one must stand first. In a debug build a
    /// blank customAPI is replaced by an address made from customIP; in other builds customAPI is
    /// returned as it stands.
    /// </summary>
    public string GetLoginAPI() => server switch
    {
        Server.LIVE_SERVER => liveLoginAPI,
        Server.CUSTOM when Host.Current.IsDebugBuild && string.IsNullOrWhiteSpace(customAPI) => $"http://{customIP}{LoginPath}",
        Server.CUSTOM => customAPI,
        _ => localLoginAPI,
    };

    public string GetFacebookLoginAPI() => facebookLoginAPI;

    public string GetGoogleLoginAPI() => googleLoginAPI;

    public string GetIOSLoginAPI() => iosLoginAPI;

    public string GetAnonymousLoginAPI() => anonymousLoginAPI;

    /// <summary>
    /// Custom mode uses customIP for voice as well, unless customVoiceChatIP has text in it.
    /// </summary>
    public string GetVoiceChatIP() => server switch
    {
        Server.LIVE_SERVER => liveVoiceChatHost,
        Server.CUSTOM => string.IsNullOrWhiteSpace(customVoiceChatIP) ? customIP : customVoiceChatIP,
        _ => localHost,
    };

    /// <summary>
    /// Adds only the ids that are given. Character 7 with package 3 ends in
    /// ?character_id=7&amp;package_id=3, package 3 alone in ?package_id=3, and neither leaves the
    /// address bare. The configured address must have no query of its own, and an id of 0 counts as
    /// given, since only NoId is left out.
    /// </summary>
    public string GetTopUpUrl(TopupUrlLanguage language, int characterId = NoId, int packageId = NoId)
    {
        var url = language == TopupUrlLanguage.TH ? WebTopupTh : WebTopupEn;
        if (characterId != NoId)
        {
            url += $"?character_id={characterId}";
        }

        return packageId == NoId ? url : $"{url}{(characterId == NoId ? '?' : '&')}package_id={packageId}";
    }

    /// <summary>Takes over every endpoint that the JSON object names.</summary>
    internal void Apply(string json)
    {
        // Parsing comes before the first assignment, so text that fails to parse changes no
        // setting.
        var file = Json.Parse(json);
        liveHost = Read("gameServerHost", liveHost);
        backupLiveHostIP = Read("backupHost", backupLiveHostIP);
        liveLoginAPI = Read("loginAPI", liveLoginAPI);
        liveVoiceChatHost = Read("voiceChatHost", liveVoiceChatHost);
        facebookLoginAPI = Read("facebookLoginAPI", facebookLoginAPI);
        googleLoginAPI = Read("googleLoginAPI", googleLoginAPI);
        iosLoginAPI = Read("iosLoginAPI", iosLoginAPI);
        anonymousLoginAPI = Read("anonymousLoginAPI", anonymousLoginAPI);
        WebTopupTh = Read("WebTopupTh", WebTopupTh);
        WebTopupEn = Read("WebTopupEn", WebTopupEn);
        DeleteAccountUrl = Read("DeleteAccountUrl", DeleteAccountUrl);
        RegisterUrl = Read("RegisterUrl", RegisterUrl);
        ForgetPasswordUrl = Read("ForgetPasswordUrl", ForgetPasswordUrl);
        WebGoogleSignInUrl = Read("WebGoogleSignInUrl", WebGoogleSignInUrl);
        WebFBSignInUrl = Read("WebFBSignInUrl", WebFBSignInUrl);
        TopUpAvailableAPI = Read("TopUpAvailableAPI", TopUpAvailableAPI);
        StoreAPI = Read("StoreAPI", StoreAPI);

        // A key that is absent keeps the current value, which is what lets a file name only some
        // endpoints and lets the files be stacked.
        string Read(string key, string current) => file[key]?.ToString() ?? current;
    }

    /// <summary>
    /// Instance is available from here on, but holds the client.json values until OnStart has
    /// loaded the files.
    /// </summary>
    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => InitJson();

    private bool TryLoad(string contentPath)
    {
        try
        {
            // Missing text is turned into an exception so that it ends in the same false as a
            // failed load or parse.
            Apply(ResourceManager.LoadByteArray(contentPath).GetTextUTF8() ?? throw new FileNotFoundException(contentPath));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// The lookup is synchronous and holds up the calling thread; a numeric liveHost skips it.
    /// </summary>
    private IPAddress? ResolveLiveHost()
    {
        try
        {
            return GetIPAddressFromDomain(liveHost);
        }
        catch (SocketException)
        {
            Log.Warning($"Failed to GetIPAddressFromDomain from {liveHost} using {backupLiveHostIP} instead");
            // Only a SocketException leads here. The backup must be a numeric address, because
            // Parse does no name lookup and throws on anything else.
            return IPAddress.Parse(backupLiveHostIP);
        }
    }
}

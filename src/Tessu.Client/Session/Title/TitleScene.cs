namespace Tessu.Session;

/// <summary>Carries the sign-in from the login panel to the activation of a character, and then makes way for the world.</summary>
public sealed partial class TitleScene : Component
{
    public const string ObjectName = "TitleScreen";
    public const string Music = "bgm_vtq_maintheme";

    private const int StageSeconds = 15;
    private const float NoLogin = -10;
    private const int WebTimeoutCode = 1001;
    private const int GameTimeoutCode = 1002;
    private const int NotOpenedCode = 1012;
    private const int ConnectErrorCode = 1013;

    private Panel? uiLogin;
    private ConnectionPanelR? uiConnecting;
    private Routine? webServerRoutine;
    private Routine? gameServerRoutine;
    private int accountId;
    private string accountPassword = "";
    private bool termsAccepted;
    private bool awaitsUdp;
    private double lastLogin = NoLogin;

    public static TitleScene? Instance { get => field.OrNull(); private set; }

    private static UIMainManager Hub => UIMainManager.Instance;

    private static string Trouble => Language.GetText(UITexts.SomethingWentWrong);

    /// <summary>The sign-in window while it is open, which lies beside the logo rather than at the screen's centre.</summary>
    private WindowStacking? SignInWindow =>
        uiLogin is null ? null : WindowStacking.OnScreen.LastOrDefault(window => window.Rect.IsWithin(uiLogin.Rect));

    /// <summary>Stands a window that speaks of the sign-in over the sign-in window rather than half over it at the screen's centre.</summary>
    private static T StandOverSignIn<T>(T panel, WindowStacking? signIn) where T : Panel
    {
        panel.Rect.GetComponentsInChildren<WindowStacking>().FirstOrDefault()?.With(window => window.StandsOver = signIn);
        return panel;
    }

    /// <summary>Covers the title while the game connects, over the sign-in window that the player sent.</summary>
    private ConnectionPanelR ShowConnecting() => StandOverSignIn(Hub.ConnectingPanelRebornCreate(), SignInWindow);

    public void ConnectToServer(string ip, int port, int id, string password, NetworkSettings.LoginType loginType)
    {
        GameManager.DebugLog("connecting");
        uiConnecting = ShowConnecting();
        try
        {
            if (TCPNetwork.Instance!.Connect(ip, port, id, password, StageSeconds, loginType))
            {
                (uiLogin as LoginPanel)?.OnLoginSuccess();
            }
            else
            {
                LoginFailed($"{Trouble} ({NotOpenedCode})");
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
            LoginFailed($"{Trouble} ({ConnectErrorCode}) ");
        }
    }

    /// <summary>Ends the attempt, tells the player and gives the login page back.</summary>
    public void LoginFailed(string errorMessage)
    {
        webServerRoutine?.Stop();
        gameServerRoutine?.Stop();
        var signIn = SignInWindow;
        StandOverSignIn(Hub.PopupActionsPanelCreate(UITexts.Notice, errorMessage), signIn);
        uiConnecting.OrNull()?.SceneObject.Destroy();
        UDPNetwork.Instance?.Disconnect();
        TCPNetwork.Instance?.Disconnect();
        (lastLogin, awaitsUdp) = (NoLogin, false);
        LoginPanelReborn.reciveKeyInteraction = EmailLoginPanel.reciveKeyInteraction_ = true;
        (uiLogin as LoginPanel)?.OnLoginFailed();
    }

    /// <summary>A queue that keeps reporting is never timed out.</summary>
    public void OnQueueUpdate(int queue)
    {
        GameManager.DebugLog($"current queue: {queue}");
        StartStage(LoginTimeout(GameTimeoutCode, StageSeconds));
    }

    public void OnTCPConnected(int errorCode, string errorMessage, bool termsAccepted)
    {
        GameManager.DebugLog("OnTCPConnected");
        this.termsAccepted = termsAccepted;
        if (errorCode != 0)
        {
            LoginFailed(errorMessage);
            return;
        }

        awaitsUdp = true;
        StartStage(UDPTimeout(StageSeconds));
        UDPNetwork.Instance?.Connect(accountId, accountPassword);
        (accountId, accountPassword) = (0, "");
    }

    /// <summary>
    /// The server's answer to the channel's handshake, whatever it says: the sign-in goes on with the channel receiving. After a
    /// refusal the channel is not taken as connected, so its ping never starts.
    /// </summary>
    public void OnUDPConnected()
    {
        GameManager.DebugLog("OnUDPConnected");
        ServerConnected(useUDPReceive: true);
    }

    /// <summary>Runs once per sign-in: a UDP reply that comes after the wait has run out changes nothing.</summary>
    public void ServerConnected(bool useUDPReceive)
    {
        if (!awaitsUdp)
        {
            return;
        }

        awaitsUdp = false;
        gameServerRoutine?.Stop();
        uiConnecting.OrNull()?.SceneObject.Destroy();
        NetworkSettings.Instance.uDPType = useUDPReceive ? NetworkSettings.UDPType.ALL : NetworkSettings.UDPType.SEND_ONLY;
        if (useUDPReceive)
        {
            UDPNetwork.Instance?.InitPing();
        }

        if (termsAccepted)
        {
            TCPSend.AccountReady(NetworkSettings.Instance.uDPType);
        }
        else
        {
            Hub.CreatePopupPrivacyPanel();
        }

        uiLogin?.Rect.SetActive(false);
        uiSelectCharacter = Hub.CharacterSelectCreate();
    }

    public void Destroy()
    {
        gameServerRoutine?.Stop();
        foreach (var panel in new Component?[] { uiLogin, uiConnecting, uiSelectCharacter, Hub?.PopupPrivacyPanel })
        {
            panel.OrNull()?.SceneObject.Destroy();
        }

        uiSelectChannel.OrNull()?.Close();
        uiCreateCharacter?.Destroy();
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        Instance?.Destroy();
        Instance = this;
        SignInProviders.StandInAddress = ClientSettings.Current.SignInStandIn;
        uiLogin = GameEventSettings.GetData().use_new_login_ui ? Hub.NewLoginPanelCreate() : Hub.LoginPanelCreate();
        AudioManager.Instance?.PlayAudioAsBGM(Music);
    }

    /// <summary>At most one time-out runs.</summary>
    private void StartStage(IEnumerator<Wait> timeout)
    {
        gameServerRoutine?.Stop();
        gameServerRoutine = StartRoutine(timeout);
    }

    private IEnumerator<Wait> LoginTimeout(int errorCode, int timeout)
    {
        yield return Wait.Seconds(timeout);
        GameManager.DebugLog("timeout");
        LoginFailed($"{Trouble} ({errorCode})");
    }

    private IEnumerator<Wait> UDPTimeout(int timeout)
    {
        yield return Wait.Seconds(timeout);
        ServerConnected(useUDPReceive: false);
    }
}

/*
 * Sends the requests that take a player from sign-in through choosing a channel and character into
 * the world, and those that link an account to an email or an outside login. Every method sends at
 * once and none checks what was sent before, so the caller is responsible for the order of the
 * steps. Most values come from the arguments, but the language and the device id are read from
 * shared configuration at the moment of sending.
 */
namespace Tessu.Net;

// Signing in, characters, channels and account linking.
public static partial class TCPSend
{
    /// <summary>
    /// The last value of the AccountReady packet. As an int constant it is written as an int, so
    /// changing its type would change the packet's length.
    /// </summary>
    private const int AccountReadyTrailer = 1;

    public static void ChannelList() => Send(TCPCommand.CHANNEL_LIST);

    /// <summary>
    /// Channel id, slot and join type each shrink to one byte, so the ids must stay within 0 to
    /// 255.
    /// </summary>
    public static void ChannelJoin(ChannelInfo channelInfo, int slot) =>
        Send(Message(TCPCommand.CHANNEL_JOIN)
            .Write((byte)channelInfo.channelId).Write((byte)slot).Write((byte)channelInfo.channelJoinType));

    /// <summary>The server knows the channel, so it is not sent.</summary>
    public static void ChannelLeave(int channel) => Send(TCPCommand.CHANNEL_LEAVE);

    /// <summary>
    /// The values are written in the types that the record declares, without casts, so changing a
    /// field's type there changes this packet.
    /// </summary>
    public static void CreatePlayer(PacketCreatePlayer player) =>
        Send(Message(TCPCommand.CREATE_PLAYER).Write(player.slot).Write(player.name).Write(player.gender).Write(player.appearance));

    public static void DeletePlayer(int slot) => Send(Message(TCPCommand.DELETE_PLAYER).Write((byte)slot));

    /// <summary>Tells the server whether UDP reaches this client, and which language it shows.</summary>
    public static void AccountReady(NetworkSettings.UDPType udpType) =>
        Send(Message(TCPCommand.ACCOUNT_READY)
            .Write(udpType == NetworkSettings.UDPType.ALL).Write(Config.Language).Write(AccountReadyTrailer));

    public static void AccountTermsConditionAccept() => Send(TCPCommand.ACCOUNT_TERMS_CONDITION_ACCEPT);

    public static void OnChannel() => Send(TCPCommand.ON_CHANNEL);

    /// <summary>
    /// The device id is added here, so callers need to give only the slot, which must fit in one
    /// byte.
    /// </summary>
    public static void ActivatePlayer(int slot) => Send(Message(TCPCommand.ACTIVATE_PLAYER).Write((byte)slot).Write(Host.Device.Id));

    public static void SendWarp() => Send(TCPCommand.WARP);

    public static void SpawnSelfEnd() => Send(TCPCommand.SPAWN_SELF_END);

    public static void ChannelSwitchOpen() => Send(TCPCommand.CHANNEL_SWITCH_OPEN);

    public static void ChannelSwitch(int targetChannel) => Send(Message(TCPCommand.CHANNEL_SWITCH).Write(targetChannel));

    public static void UDPReconnect() => Send(TCPCommand.UDP_RECONNECT);

    /// <summary>
    /// The six fields go out in this fixed order and exactly as entered, the password followed by
    /// its confirmation.
    /// </summary>
    public static void SendAnonymousRegister(RegisterInfo registerInfo) =>
        Send(Message(TCPCommand.ACCOUNT_EMAIL_LINK)
            .Write(registerInfo.firstName).Write(registerInfo.lastName).Write(registerInfo.phoneNumber).Write(registerInfo.email)
            .Write(registerInfo.password).Write(registerInfo.passwordConfirm));

    public static void SendFacebookRegister(string token) => Send(Message(TCPCommand.ACCOUNT_FACEBOOK_LINK).Write(token));

    public static void SendGoogleRegister(string token) => Send(Message(TCPCommand.ACCOUNT_GOOGLE_LINK).Write(token));

    public static void SendIOSRegister(string token) => Send(Message(TCPCommand.ACCOUNT_IOS_LINK).Write(token));
}

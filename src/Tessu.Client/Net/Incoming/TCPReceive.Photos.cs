namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterPhotos() => On(TCPCommand.REQUEST_GROUP_SCREENSHOT, RequestGroupScreenshot);

    /// <summary>The players are an array, so a negative count of them refuses the message.</summary>
    private static void RequestGroupScreenshot(Packet packet) =>
        TakePhotoAvatar.AvatarData.DispatchEvent([.. packet.ReadList(ArrayCount(packet, packet.ReadShort(), 1), ReadPhotoAvatar)]);

    private static TakePhotoAvatar.AvatarData ReadPhotoAvatar(Packet packet) => TakePhotoAvatar.AvatarData.Create(
        packet.ReadInt(), packet.ReadEnum<Gender>(), ReadAppearance(packet),
            ReadWornItems(packet), ReadWornItems(packet));
}

namespace Tessu.Net;

public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterPhotos() => On(TCPCommand.REQUEST_GROUP_SCREENSHOT, RequestGroupScreenshot);

    private static void RequestGroupScreenshot(Packet packet) =>
        TakePhotoAvatar.AvatarData.DispatchEvent([.. packet.ReadList(packet.ReadShort(), ReadPhotoAvatar)]);

    private static TakePhotoAvatar.AvatarData ReadPhotoAvatar(Packet packet) => TakePhotoAvatar.AvatarData.Create(
        packet.ReadInt(), packet.ReadEnum<Gender>(), ReadAppearance(packet),
            ReadWornItems(packet), ReadWornItems(packet));
}

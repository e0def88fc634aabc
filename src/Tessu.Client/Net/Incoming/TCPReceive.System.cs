/*
 * Handles server messages that belong to no single feature, and sends them to World, the interface
 * or the audio manager. Several messages have a variable tail: a flag or the number of bytes left
 * decides whether more fields are read. Reading such a field without its check would run past what
 * was sent.
 */
namespace Tessu.Net;

// What the server says outside any one feature: notices, its clock, sound and light.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterSystem()
    {
        On(TCPCommand.MESSAGE_POP_UP, MessagePopUp);
        On(TCPCommand.SERVER_TIME, ServerTime);
        On(TCPCommand.AUDIO_BGM_OVERRIDE, AudioBGMOverride);
        On(TCPCommand.AUDIO_PLAY, AudioPlay);
        On(TCPCommand.MAP_LIGHT_OVERRIDE, MapLightOverride);
        On(TCPCommand.CHANNEL_SWITCH_OPEN_2, ChannelSwitchOpen);
        On(TCPCommand.TUTORIAL_OPEN, TutorialOpen);
    }

    /// <summary>The server shows a page tutorial at once, whatever its conditions and whether it was seen; an unknown one shows nothing.</summary>
    private static void TutorialOpen(Packet packet)
    {
        if (Tutorial.Get(packet.ReadString()) is { } tutorial)
        {
            UIMainManager.Instance.TutorialPanelCreate(tutorial, 0);
        }
    }

    private static void ChannelSwitchOpen(Packet packet)
    {
        var (current, maxPlayer, count) = (packet.ReadInt(), packet.ReadShort(), packet.ReadByte());
        // Comes before the slots are created, and runs even when the count is 0.
        World.ChannelSwitchOpen(current);
        for (int i = 0; i < count; i++)
        {
            // Channel ids are not sent; a slot's position is its id. With three channels and
            // current 1, the last argument is true, false, true.
            var (label, online) = ((ChannelLabel)packet.ReadInt(), packet.ReadShort());
            World.ChannelSwitchOpenCreateSlot(
                new() { channelId = i, channelLabelId = label, playerOnlineCount = online, maxPlayer = maxPlayer }, i != current);
        }
    }

    private static void MessagePopUp(Packet packet)
    {
        var (headerTextId, textId) = (packet.ReadInt(), packet.ReadInt());
        // The arguments are optional. If bytes are left, a count byte and that many ints follow,
        // and each int is put into the text as a string; otherwise the text is used as it is.
        string body = packet.GetBytesRemaining() > 0
            ? Language.Format(textId, [.. packet.ReadList(packet.ReadByte(), p => $"{p.ReadInt()}")])
            : Language.GetText(textId);
        UIMainManager.Instance.PopupActionsPanelCreate(headerTextId, body);
    }

    /// <summary>
    /// The fifth number may be missing, and is then passed as 0.
    /// </summary>
    private static void ServerTime(Packet packet) => World.SetServerTime(
        packet.ReadLong(), packet.ReadLong(), packet.ReadLong(), packet.ReadLong(), packet.GetBytesRemaining() > 0 ? packet.ReadLong() : 0);

    /// <summary>
    /// The name is sent only when the flag is true; null tells World that there is no override.
    /// </summary>
    private static void AudioBGMOverride(Packet packet) => World.BGMOverride(packet.ReadBool() ? packet.ReadString() : null);

    private static void AudioPlay(Packet packet)
    {
        string audioName = packet.ReadString();
        // The unit's type and id are read only when the flag is true, because && stops at a false
        // left side.
        if (packet.ReadBool() && Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt()) is { } source)
        {
            // Playing waits for the unit to be loaded, since its Main is needed as the source.
            source.AddLoadUnitComplete(unit => AudioManager.Instance?.PlayAudio(audioName, source: unit.Main!.fallingGroup));
        }
        else
        {
            // Also reached when a unit was named but is not found; the sound then plays without a
            // source.
            AudioManager.Instance?.PlayAudio(audioName);
        }
    }

    private static void MapLightOverride(Packet packet)
    {
        // Both later fields depend on this flag. Without it nothing more is read, and NONE and
        // null are passed.
        bool hasOverride = packet.ReadBool();
        World.MapLightOverride(
            hasOverride ? packet.ReadEnum<LightMapFilter.CurvePreset>() : LightMapFilter.CurvePreset.NONE,
            hasOverride ? packet.ReadString() : null);
    }
}

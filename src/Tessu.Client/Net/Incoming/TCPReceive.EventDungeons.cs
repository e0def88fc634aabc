namespace Tessu.Net;

// The waves and messages of the Songkran event dungeon.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterEventDungeons()
    {
        On(TCPCommand.DUNGEON_SONGKRAN_WAVE_START, packet => InSongkranDungeon(packet.ReadInt(), (hud, wave) => hud.ShowWaveStart(wave)));
        On(TCPCommand.DUNGEON_SONGKRAN_WAVE_CLEAR, packet => InSongkranDungeon(packet.ReadInt(), (hud, wave) => hud.ShowWaveClear(wave)));
        On(TCPCommand.DUNGEON_SONGKRAN_MESSAGE, packet => InSongkranDungeon(packet.ReadInt(), (hud, text) => hud.ShowMessage(text)));
    }

    private static void InSongkranDungeon(int value, Action<DungeonSongKran2024, int> act)
    {
        if (DungeonSongKran2024.instance is { } hud)
        {
            act(hud, value);
        }
    }
}

namespace Tessu.Net;

// The waves and messages of the Songkran event dungeon, and whether the incursion draws the other fighters' skill effects.
public static partial class TCPReceive
{
    private const short AskForSkillEffects = 0;

    [RegistersHandlers]
    private static void RegisterEventDungeons()
    {
        On(TCPCommand.DUNGEON_SONGKRAN_WAVE_START, Songkran2024WaveStart);
        On(TCPCommand.DUNGEON_SONGKRAN_WAVE_CLEAR, Songkran2024WaveClear);
        On(TCPCommand.DUNGEON_SONGKRAN_MESSAGE, Songkran2024Message);
        On(TCPCommand.INCURSION_SONGKRAN_PVP_SKILL_EFFECT_MODE, IncursionSongkranSkillEffectModePVP);
    }

    private static void Songkran2024WaveStart(Packet packet) => InSongkranDungeon(packet.ReadInt(), (hud, wave) => hud.ShowWaveStart(wave));

    private static void Songkran2024WaveClear(Packet packet) => InSongkranDungeon(packet.ReadInt(), (hud, wave) => hud.ShowWaveClear(wave));

    private static void Songkran2024Message(Packet packet) => InSongkranDungeon(packet.ReadInt(), (hud, text) => hud.ShowMessage(text));

    /// <summary>
    /// Whether the other fighters' skill effects are drawn in the incursion: a mode above 0 turns them on, below 0 off, and 0 lets
    /// the player choose in a popup that the server words.
    /// </summary>
    private static void IncursionSongkranSkillEffectModePVP(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var mode = packet.ReadShort();
        if (mode != AskForSkillEffects)
        {
            Config.IsEnableSkillEffectIncursionSongkranPVP = mode > 0;
            return;
        }

        var (header, text, confirm, cancel) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        UIMainManager.Instance.PopupActionsPanelCreate(header, text, confirm, () => Config.IsEnableSkillEffectIncursionSongkranPVP = true,
            cancel, () => Config.IsEnableSkillEffectIncursionSongkranPVP = false);
    }

    private static void InSongkranDungeon(int value, Action<DungeonSongKran2024, int> act)
    {
        if (DungeonSongKran2024.instance is { } hud)
        {
            act(hud, value);
        }
    }
}

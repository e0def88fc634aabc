/*
 * Puts each event dungeon's HUD on the main canvas once: while the kept reference is non-null, its
 * create method returns that same HUD instead of making another.
 */
namespace Tessu.UI;

// The HUDs of the Songkran event dungeons.
public sealed partial class UIMainManager
{
    public DungeonSongKran2023? DungeonSongKran2023Panel { get => field.OrNull(); private set; }

    public DungeonSongKran2024? DungeonSongKran2024Panel { get => field.OrNull(); private set; }

    public DungeonSongKran2023 DungeonSongKran2023Create() => DungeonSongKran2023Panel ??= OnHud<DungeonSongKran2023>();

    public DungeonSongKran2024 DungeonSongKran2024Create() => DungeonSongKran2024Panel ??= OnHud<DungeonSongKran2024>();
}

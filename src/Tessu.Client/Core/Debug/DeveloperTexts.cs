/*
 * Holds text ids as constants, which lets the DeveloperEntry attributes take them as arguments. An
 * entry's id also sets its place in the menu, since DeveloperMenu.Entries sorts by caption:
 * ScorePanel, 129510, comes before AvatarClips, 129520.
 */
namespace Tessu.Core;

public static class DeveloperTexts
{
    public const int Menu = 129500;
    public const int MenuHint = 129501;
    public const int OpenMenu = 129502;
    public const int ScorePanel = 129510;
    public const int ScorePanelHeader = 129511;
    public const int AvatarClips = 129520;
    public const int AvatarTests = 129521;
    public const int PlayAction = 129522;
    public const int LogMarker = 129523;
    public const int ZoomPicture = 129524;
    public const int CardGame = 129530;
    public const int PoolTest = 129580;
    public const int PoolTestHint = 129581;
    public const int QuestReward = 129590;
    public const int ConditionTree = 129591;
    public const int ConditionTreeHeader = 129592;
    public const int ConditionTreeHint = 129593;
    public const int PermissionSlots = 129594;
    public const int PermissionSlotsHint = 129595;
}

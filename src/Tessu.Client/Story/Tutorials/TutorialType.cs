namespace Tessu.Story;

/// <summary>The interactive tutorials; the lower-case name is also the name of each one's text file.</summary>
public enum TutorialType
{
    ACHIEVEMENT_MENU_OPEN = 0,
    WAYPOINT_GUIDE = 1,
    QUEST_ORANGE_KINDNESS_START = 2,
    QUEST_ORANGE_KINDNESS_WAYPOINT_REACH = 3,
    QUEST_ORANGE_ACHIEVEMENT_REWARD_TAKE = 4,
}

namespace Tessu.Progression;

/// <summary>How an achievement group comes round again.</summary>
public enum GroupType
{
    NOT_SPECIFY = -100,
    DAILY = 0,
    WEEKLY = 1,
    REPEATABLE = 2,
    ONCE = 3,
    BATTLEPASS = 4,
    ANNIVERSARY = 5,
}

/// <summary>The tab of a group's list that an achievement belongs to.</summary>
public enum SubGroupType
{
    NOT_SPECIFY = -100,
    DAILY = 0,
    WEEKLY = 1,
    REPEATABLE = 2,
    ONCE = 3,
    FIRSTWEEK = 4,
    SECONDWEEK = 5,
    THIRDWEEK = 6,
    FOURTHWEEK = 7,
}

/// <summary>The colours in which the achievement window shows a group.</summary>
public enum UiType
{
    NOT_SPECIFY = -100,
    BATTLEPASS = 0,
    MARRIAGE = 1,
    EVENT = 2,
    MARRIAGE_EFFECT = 3,
}

/// <summary>Who sees a group.</summary>
public enum HideType
{
    NONE = 0,
    MARRIED_ONLY = 1,
    NEW_PLAYER_ONLY = 2,
}

public enum AchievementRewardType
{
    EXP = 0,
    ITEM = 1,
    GOLD = 2,
    DIAMOND = 3,
    TITLE = 4,
    SPECIAL = 5,
    NOT_SPECIFY = 6,
    SCORE = 7,
    SKILL = 8,
    MARRIAGE_EFFECT = 9,
    BATTLEPASS_EXP = 10,
}

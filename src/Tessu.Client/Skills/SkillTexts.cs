namespace Tessu.Skills;

/// <summary>The texts of skills and fights, by id.</summary>
public static class SkillTexts
{
    /// <summary>"Combo x{0}" with the number of moves.</summary>
    public const int Combo = 1540;

    /// <summary>Only the leader of a party may use the skill.</summary>
    public const int LeaderOnly = 1129;

    /// <summary>The skills tab of the main menu.</summary>
    public const int SkillsTab = 502;

    public const int ChooseSkills = 1500;
    public const int SkillTree = 1501;
    public const int LevelUp = 1502;

    /// <summary>Comes before the number of skill points.</summary>
    public const int Points = 1504;

    public const int SkillSetHeader = 1505;
    public const int OpenCombos = 1506;
    public const int LevelUpHeader = 1507;
    public const int ChooseSkillFirst = 1509;
    public const int CurrentLevel = 1510;
    public const int NextLevel = 1511;
    public const int CraftingSkills = 1515;
    public const int NoSkill = 1516;

    /// <summary>"{0}": the skill points that a level costs.</summary>
    public const int NeedsPoints = 1517;

    /// <summary>"{0}": the job's name.</summary>
    public const int NeedsJob = 1518;

    /// <summary>"{0}": the class, counted from 1.</summary>
    public const int NeedsClass = 1519;

    /// <summary>"{0}" the skill and "{1}" its level, counted from 1.</summary>
    public const int NeedsSkill = 1520;

    public const int OtherSkills = 1521;
    public const int FishingSkills = 1522;
    public const int Requirements = 1523;
    public const int TopLevel = 1524;
    public const int Active = 1525;
    public const int Passive = 1526;
    public const int Learn = 1529;
    public const int Cooldown = 1530;
    public const int CastTime = 1531;
    public const int MaxTarget = 1532;
}

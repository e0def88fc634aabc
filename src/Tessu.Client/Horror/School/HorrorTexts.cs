namespace Tessu.Horror;

/// <summary>The texts of the haunted schools and their puzzle stations.</summary>
public static class HorrorTexts
{
    public const int FloorBasement = 111001;
    public const int FloorFirst = 111002;
    public const int FloorSecond = 111003;
    public const int FloorThird = 111004;
    public const int FloorRoof = 111005;
    public const int Details = 111006;
    public const int NoItemChosen = 111007;
    public const int Objectives = 111008;
    public const int Documents = 111009;
    public const int BackToObjectives = 111010;
    public const int HoldBreath = 111011;
    public const int Leave = 111012;
    public const int SafeTitle = 111013;
    public const int SafeHint = 111014;
    public const int HackTitle = 111015;
    public const int HackHint = 111016;
    public const int Hack = 111017;
    public const int HackWon = 111018;
    public const int HackLost = 111019;
    public const int ChemicalTitle = 111020;
    public const int ChemicalHint = 111021;
    public const int SlidingTitle = 111022;
    public const int SlidingHint = 111023;

    /// <summary>The monster found the player in her hiding place.</summary>
    public const int MonsterAttacked = 111031;

    /// <summary>The school's skill panel and its buttons.</summary>
    public const int SchoolSkills = 111310;
    public const int UseSkill = 111311;

    /// <summary>Someone already hides there.</summary>
    public const int HideOccupied = 111032;
}

/*
 * Names the text ids of automatic work as constants, so that the code can refer to a text by name
 * instead of by number. The numbers are keys into the language texts and must match them; they
 * follow no order and must not be renumbered to close gaps.
 */
namespace Tessu.Work;

/// <summary>The text ids of automatic work.</summary>
public static class AutoWorkTexts
{
    public const int Back = 305;
    public const int Take = 543;
    public const int SellsFor = 606;
    public const int CompanyGold = 1480;
    public const int SortBy = 1409;
    public const int SortGold = 2601;
    public const int TotalTime = 2702;
    public const int TimeLeft = 2703;
    public const int SortName = 2706;
    public const int SortXp = 2707;
    public const int RepeatHeader = 2721;
    public const int PutIn = 2722;
    public const int NoRecipe = 2724;
    public const int Status = 2727;
    public const int Owner = 2732;
    public const int CancelHeader = 2734;
    public const int CancelQuestion = 2735;
    public const int FillAll = 2739;
    public const int TakeAnyway = 2741;
    public const int Leave = 2742;
    public const int NotYours = 2744;
    public const int WrongJob = 2745;
    public const int TakenFor = 2755;
    public const int KeepWork = 2746;
    public const int CancelYes = 2780;
    public const int CancelNo = 2781;
    /// <summary>
    /// This question has its own pair of answers, the next two ids, apart from the pair CancelYes
    /// and CancelNo.
    /// </summary>
    public const int CancelSure = 2782;
    public const int CancelSureYes = 2783;
    public const int CancelSureNo = 2784;
    public const int RepeatQuestion = 2788;
    public const int Repeat = 2789;
    public const int DontAsk = 2790;
    /// <summary>
    /// From here on the ids lie in a separate, higher range, except for the last one.
    /// </summary>
    public const int Boost = 27800;
    public const int Repair = 27827;
    public const int RepairQuestion = 27835;
    public const int RepairYes = 27812;
    public const int RepairNo = 27813;
    public const int PleaseNote = 531;
}

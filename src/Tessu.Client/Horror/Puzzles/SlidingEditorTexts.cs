/*
 * Names twenty consecutive whole numbers, 111700 to 111719, so that code can refer to each by a
 * word instead of a bare figure; being constants, they are copied into the code that uses them
 * when that code is compiled.
 */
namespace Tessu.Horror;

/// <summary>The texts of the sliding-block editor.</summary>
public static class SlidingEditorTexts
{
    public const int Title = 111700;
    public const int Hint = 111701;
    public const int BoardId = 111702;
    public const int Folder = 111703;
    public const int Moves = 111704;
    public const int NewBlock = 111705;
    public const int PlayerBlock = 111706;
    public const int Exit = 111707;
    public const int Length = 111708;
    public const int X = 111709;
    public const int Y = 111710;
    public const int AddBlock = 111711;
    public const int Place = 111712;
    public const int Export = 111713;
    public const int Load = 111714;
    public const int TestRun = 111715;
    public const int Reset = 111716;
    public const int Blocks = 111717;
    public const int LoadTitle = 111718;
    public const int NoBoards = 111719;
}

namespace Tessu.Horror;

/// <summary>A puzzle window, which hands its result to the station's dispatcher.</summary>
public interface IPuzzleManager
{
    void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave;
}

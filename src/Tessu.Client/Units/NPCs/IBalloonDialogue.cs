namespace Tessu.Units;

/// <summary>A unit that can speak lines in balloons over its head.</summary>
public interface IBalloonDialogue
{
    void ShowBalloonDialogue(UnitDialogueData dialogue, params object[]? textParams);
}

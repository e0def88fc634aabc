namespace Tessu.Units;

/// <summary>A balloon script, found by its name.</summary>
public sealed class UnitBalloonDialogueData : UnitDialogueData
{
    public string name = "";
}

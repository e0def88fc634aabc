namespace Tessu.Social;

/// <summary>One stop of the elevator; a floor below 0 is the way out of the building.</summary>
public sealed class CompanyElevatorToggle : Template
{
    private Label text = null!;

    public int floorID { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public void Init(int floor)
    {
        floorID = floor;
        text.Text = floor < 0 ? Language.GetText(CompanyTexts.LeaveBuilding) : $"{floor + 1}";
        SceneObject.Name = floor < 0 ? "FloorOut" : $"Floor{floor + 1}";
    }

    protected override Widget Layout() => toggle = ChoiceRow(text = Heading().Centered().Grow()).Size(CompanyElevatorPanel.StopWidth, Theme.ControlHeight);
}

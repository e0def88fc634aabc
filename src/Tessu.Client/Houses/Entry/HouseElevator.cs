namespace Tessu.Houses;

/// <summary>The floors of a house with several: choose one to go to, or leave the house.</summary>
public sealed class HouseElevator : Panel
{
    /// <summary>The most floors above, and the most below, that the elevator serves.</summary>
    public const int MaxFloors = 20;

    private const float StopWidth = 110;
    private const float CloseSeconds = 1;

    private Label header = null!;
    private GridLayout container = null!;
    private ToggleGroup floorGroup = null!;
    private Button changeFloor = null!;
    private Button exitInstance = null!;

    public List<Toggle> toggleList { get; } = [];

    public int selected_floor { get; private set; }

    /// <summary>A stop for each floor from the lowest basement up; the current one is not chosen, the lowest other one is.</summary>
    public void Init(int currentFloor, int upperFloorCount, int basementFloorCount)
    {
        header.SetActive(upperFloorCount != 0 || basementFloorCount != 0);
        for (int floor = -basementFloorCount; floor <= upperFloorCount; floor++)
        {
            var toggle = CreateFloorToggle(EditHouse.FloorLabel(floor));
            int index = floor;
            toggle.Interactable = floor != currentFloor;
            toggle.Changed.Add(isOn => SetSelectedFloor(isOn, index));
            toggleList.Add(toggle);
        }

        toggleList.FirstOrDefault(toggle => toggle.Interactable)?.IsOn = true;
    }

    public Toggle CreateFloorToggle(string floorName) =>
        ChoiceRow(Heading(floorName).Centered().Grow()).Named($"Floor{floorName}").Size(StopWidth, Theme.ControlHeight)
            .In(floorGroup).With(toggle => toggle.Rect.SetParent(container.Contents));

    public void SetSelectedFloor(bool value, int floor)
    {
        if (value)
        {
            selected_floor = floor;
        }
    }

    public void OnClickChangeFloor()
    {
        if (floorGroup.Active is not null)
        {
            TCPSend.HousingChangeFloor(selected_floor);
            Destroy();
        }
    }

    public void ExitInstance()
    {
        TCPSend.InstanceLeave();
        Destroy();
    }

    /// <summary>Plays its closing and goes a second later; a closing panel no longer takes the clicks meant for the house.</summary>
    public void Destroy() => Dismiss(CloseSeconds);

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.Buildings), header = Title(HouseTexts.Elevator), CloseButton(Destroy).Named("CloseHouseElevator"),
                    container = Grid(4).Named("HouseFloors"),
                    Footer(exitInstance = DangerButton(HouseTexts.LeaveHouse, ExitInstance, Glyphs.SignOut).Named("LeaveHouseFloors"),
                        changeFloor = PrimaryButton(HouseTexts.ChangeFloor, OnClickChangeFloor).Named("ChangeHouseFloor")))
                .Width(640),
            floorGroup = Make<ToggleGroup>("HouseFloorChoice").With(group => group.AllowsNoneOn = true));

    protected override void OnDestroyed() => toggleList.Clear();
}

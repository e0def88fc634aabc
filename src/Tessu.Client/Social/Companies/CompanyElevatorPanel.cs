/*
 * Shows the floors of the company building as a grid of stops and sends the chosen one to the
 * server. The stops are not made at opening: an elevator event brings the floor count, the floor
 * ids and the current floor, and OnGameSceneEvent builds the stops and fits the window to them.
 * One toggle group keeps the choice, which OnSelectFloorButton turns into a ride or a way out. The
 * game input is locked while the panel is enabled.
 */
namespace Tessu.Social;

/// <summary>The elevator of the company building: a stop for each floor, the way out among them, and the way out at once.</summary>
public sealed class CompanyElevatorPanel : Panel
{
    public const string InputLockKey = nameof(CompanyElevatorPanel);
    public const float NarrowWidth = 561;
    public const float WideWidth = 810;
    /// <summary>
    /// The last count that still gets the narrow panel: 20 floors give width 561 and three columns,
    /// 21 give 810 and five.
    /// </summary>
    public const int NarrowFloors = 20;
    /// <summary>
    /// Three stops take 330 of the narrow 561 and five take 550 of the wide 810; a wider stop or
    /// more columns must still fit those widths.
    /// </summary>
    public const float StopWidth = 110;

    /// <summary>Stops to a row, so that the way out reads whole in every language: three in the narrow panel, five in the wide.</summary>
    public const int NarrowColumns = 3;
    public const int WideColumns = 5;

    private Label headerText = null!;
    private Button selectFloorButton = null!;
    private Button exitButton = null!;
    private GridLayout container = null!;
    private ColumnLayout bgRecttransform = null!;

    public ToggleGroup toggleGroup { get; private set; } = null!;

    /// <summary>The stops start on at the floor above the current one, and at the first of the list from the last.</summary>
    public static bool StartsOn(int floor, IReadOnlyList<int> floors, int currentFloor) =>
        (floors.Count > 0 && floor == floors[0] && currentFloor == floors[^1]) || floor == currentFloor + 1;

    public static float WidthFor(int floorCount) => floorCount <= NarrowFloors ? NarrowWidth : WideWidth;

    public void CreateSlot(int floor, int currentFloor, bool isOn)
    {
        var stop = Create<CompanyElevatorToggle>(container);
        stop.Init(floor);
        stop.toggle.Group = toggleGroup;
        // The stop of the current floor is shown but cannot be picked.
        stop.toggle.Interactable = floor != currentFloor;
        if (isOn)
        {
            stop.toggle.IsOn = true;
            // From here on the choice can move but not be cleared. It is set after a stop is on,
            // so the group is not asked to keep a choice it does not have yet.
            toggleGroup.AllowsNoneOn = false;
        }
    }

    public void OnSelectFloorButton()
    {
        if (toggleGroup.Active?.SceneObject.GetComponentInParent<CompanyElevatorToggle>() is { } stop)
        {
            // A negative id is the way out, so it leaves the instance and is not sent as a floor.
            if (stop.floorID < 0)
            {
                TCPSend.InstanceLeave();
            }
            else
            {
                TCPSend.CompanyElevator(stop.floorID);
            }
        }

        // Closes even when no stop was chosen, in which case nothing was sent.
        OnCloseButton();
    }

    public void ExitButton()
    {
        TCPSend.InstanceLeave();
        OnCloseButton();
    }

    /// <summary>
    /// Destroys the panel directly; OnDisabled gives the input back.
    /// </summary>
    public void OnCloseButton() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnCloseButton),
            bgRecttransform = Window(TitleIcon(Glyphs.Buildings), headerText = Title(CompanyTexts.Elevator), CloseButton(OnCloseButton).Named("CloseElevator"),
                    container = Grid(NarrowColumns).Named("Floors"),
                    Footer(exitButton = DangerButton(CompanyTexts.LeaveBuilding, ExitButton, Glyphs.SignOut).Named("LeaveBuilding"),
                        selectFloorButton = PrimaryButton(CompanyTexts.GoToFloor, OnSelectFloorButton).Named("GoToFloor")))
                .Width(NarrowWidth),
            toggleGroup = Make<ToggleGroup>("FloorChoice").With(group => group.AllowsNoneOn = true));

    protected override void OnCreated() => ListenWhileEnabled(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));

    protected override void OnEnabled()
    {
        Extension.LockGameInput(InputLockKey);
    }

    protected override void OnStart()
    {
        headerText.Says(CompanyTexts.Elevator);
        selectFloorButton.Label.Says(CompanyTexts.GoToFloor);
        exitButton.Label.Says(CompanyTexts.LeaveBuilding);
    }

    protected override void OnDisabled()
    {
        Extension.UnlockInput(InputLockKey);
    }

    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        if (id != GameSceneEvent.EVENT_COMPANY_ELEVATOR || args is not [int count, int[] floors, int currentFloor])
        {
            return;
        }

        // Each list replaces the stops of the one before.
        foreach (var stop in container.Rect.GetComponentsInChildren<CompanyElevatorToggle>())
        {
            // The old stop leaves the group before it is destroyed, so it cannot count as the
            // active one beside the new stops.
            stop.toggle.Group = null;
            stop.SceneObject.Destroy();
        }

        // Undoes what CreateSlot set for the list before, since the new list may have no stop that
        // starts on.
        toggleGroup.AllowsNoneOn = true;
        foreach (int floor in floors)
        {
            // With floors 0, 1, 2, floor 2 starts on when the player is on 1, and floor 0 when on
            // 2. If no floor fits, none starts on.
            CreateSlot(floor, currentFloor, StartsOn(floor, floors, currentFloor));
        }

        // Width and columns both follow the count in the event, not the length of the floor list,
        // and must use the same limit.
        bgRecttransform.Width(WidthFor(count));
        container.ConstraintCount = count <= NarrowFloors ? NarrowColumns : WideColumns;
    }
}

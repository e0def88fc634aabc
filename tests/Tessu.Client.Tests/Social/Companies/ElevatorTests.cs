/*
 * Sends floor lists through GameScene.CompanyElevator and reads the stops from the elevator panel
 * that results. Each list is followed by a host step, so the panel is looked at after a frame has
 * passed.
 */
using Tessu.Client.Tests.UI;
using Tessu.Engine.Scenes;
using Tessu.Engine.UI;
using Tessu.Session;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social.Companies;

/// <summary>The company elevator as the server's floor lists reach it.</summary>
public sealed class ElevatorTests : HubRig
{
    [Fact]
    public void A_floor_list_sent_again_replaces_the_stops_rather_than_adding_to_them()
    {
        GameScene.CompanyElevator([0, 1, 2, -1], 0);
        host.Step();
        GameScene.CompanyElevator([0, 1, -1], 0);
        host.Step();

        var panel = UIMainManager.Instance.CompanyElevatorPanel!;
        var stops = panel.Rect.GetComponentsInChildren<CompanyElevatorToggle>();
        // Stops left from the first list would make this longer than three. Floor 1 is on because
        // it is the next one above the current floor 0.
        Assert.Equal([0, 1, -1], stops.Select(stop => stop.floorID));
        Assert.Equal([false, true, false], stops.Select(stop => stop.toggle.IsOn));
    }

    [Fact]
    public void A_building_of_one_floor_has_its_one_stop_on_and_not_to_be_chosen()
    {
        GameScene.CompanyElevator([0], 0);
        host.Step();

        var panel = UIMainManager.Instance.CompanyElevatorPanel!;
        var stop = Assert.Single(panel.Rect.GetComponentsInChildren<CompanyElevatorToggle>());
        // With nowhere else to go, the current floor itself is on and locked, while the button for
        // leaving the building still works.
        Assert.Equal((true, false), (stop.toggle.IsOn, stop.toggle.Interactable));
        Assert.True(Named<Button>(panel, "LeaveBuilding").Interactable);
    }

    /// <summary>
    /// Searches inactive children too, and First throws when no component has that name, so a
    /// renamed button fails the test here.
    /// </summary>
    private static T Named<T>(Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(found => found.SceneObject.Name == name);
}

using Tessu.UI;

namespace Tessu.Client.Tests.UI.World;

public sealed class NamePlateTests : HubRig
{
    // A crowd close enough that the names would cover one another: each still stands just under its own unit, as it would alone.
    [Fact]
    public void Each_name_in_a_crowd_stays_under_its_own_unit()
    {
        Vector2[] feet = [new(0, 0), new(6, 4), new(-5, 8), new(2, 12), new(30, 2)];
        var plates = feet.Select((place, index) =>
        {
            var unit = new SceneObject($"Unit {index}") { LocalPosition = new Vector3(place.X, place.Y, 0) };
            var plate = SceneObject.Create<NPCNameText>(parent: unit);
            plate.nameText.Text = $"Resident {index}";
            return (unit, plate);
        }).ToList();

        // Without a camera the zoom gives no size: the names take that of the usual zoom once started.
        host.Step();
        plates.ForEach(pair => pair.plate.SceneObject.LocalScale = Vector3.One);
        host.Step();

        var offsets = plates.Select(pair => pair.plate.nameText.Bounds.Center - pair.unit.Position.XY).ToList();
        Assert.All(offsets, offset => Assert.True(MathF.Abs(offset.X) < 0.01f && offset.Y < 0, $"A name stands at {offset} from its unit."));
        Assert.All(offsets, offset => Assert.True(Vector2.Distance(offset, offsets[0]) < 0.01f, $"A name stands at {offset}, the first at {offsets[0]}."));
    }
}

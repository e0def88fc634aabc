using Tessu.Client.Tests.UI;
using Tessu.Engine.Rendering;
using Tessu.Social;
using Tessu.UI;

namespace Tessu.Client.Tests.Social;

public sealed class BalloonTests : HubRig
{
    [Fact]
    public void A_balloon_and_its_words_are_drawn_over_the_names_in_front_of_the_map()
    {
        // A townsperson's name stands in front of the map, and nearer the camera than the balloon, as plates hang below the feet.
        var plate = SceneObject.Create<NPCNameText>();
        plate.SetSorting(UnitNameText.GetSortingLayerID(), UnitNameText.FrontOrder);
        var balloon = new SceneObject("Speaker").AddComponent(new BalloonTextR());
        balloon.Init("พรุ่งนี้เช้าเราจะไปโรงพยาบาล", 1, 1, 1, 1, 5);
        host.Step();

        var name = (plate.nameText.SortingLayer, plate.nameText.SortingOrder);
        foreach (var part in (Renderer[])[balloon.balloon, balloon.lower, balloon.text])
        {
            Assert.True((part.SortingLayer, part.SortingOrder).CompareTo(name) > 0, $"{part.SceneObject.Name} is drawn under a name");
        }

        // The words keep to their own balloon's order, so that a balloon in front covers the words of one behind it.
        Assert.Equal((balloon.balloon.SortingLayer, balloon.balloon.SortingOrder), (balloon.text.SortingLayer, balloon.text.SortingOrder));
        Assert.Empty(host.Errors);
    }
}

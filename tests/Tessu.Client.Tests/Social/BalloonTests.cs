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

    [Theory]
    [InlineData(260)]
    [InlineData(420)]
    public void A_balloon_stands_half_size_and_150_world_units_over_its_speaker_as_the_camera_counts_them(float orthographicSize)
    {
        var speaker = new SceneObject("Speaker") { LocalPosition = new Vector3(300, 40, 0) };
        var balloon = UIMainManager.Instance.BalloonTextCreate(speaker, "สวัสดี", Color.White, 3);
        Assert.Equal(new Vector3(0, UIMainManager.BalloonHeight, 0), balloon.SceneObject.LocalPosition);
        Assert.Equal(new Vector3(UIMainManager.BalloonScale, UIMainManager.BalloonScale, 0), balloon.SceneObject.LocalScale);
        Assert.Equal((150f, 0.5f), (UIMainManager.BalloonHeight, UIMainManager.BalloonScale));

        // A world unit is what an orthographic camera counts: the screen's height over twice the camera's size, at any zoom.
        var camera = UIMainManager.Instance.GetMainCamera();
        camera.OrthographicSize = orthographicSize;
        var rise = camera.WorldToScreen(balloon.SceneObject.Position.XY) - camera.WorldToScreen(speaker.Position.XY);
        Assert.Equal(150 * camera.PixelSize.Y / (2 * orthographicSize), rise.Y, 3);
        speaker.DestroyNow();
    }

    [Fact]
    public void A_balloon_taken_down_comes_back_over_the_next_speaker_as_a_new_one_would_be()
    {
        // Two speakers far apart, so that neither balloon is lifted over the other.
        var (first, next, fresh) = (new SceneObject("First"), new SceneObject("Next"), new SceneObject("Fresh") { LocalPosition = new Vector3(5000, 0, 0) });
        var used = BalloonTextR.Take(first);
        used.Init("<color=#FF0000>ไปตกปลากันไหม</color> and a second line long enough to wrap in the balloon", 0.2f, 0.4f, 0.6f, 0.8f, 2);
        host.Step();
        used.Destroy();
        host.Run(BalloonTextR.RemoveSeconds + 0.2);
        Assert.False(used.SceneObject.IsActiveSelf);
        Assert.Null(used.SceneObject.Parent);

        // Over another speaker, beside one made anew for the same words: nothing of the first speaker's line is left.
        var reused = BalloonTextR.Take(next);
        var made = new SceneObject("Balloon", fresh).AddComponent(new BalloonTextR());
        Assert.Same(used, reused);
        Assert.Same(next, reused.SceneObject.Parent);
        Assert.True(reused.SceneObject.IsActive);
        Assert.False(reused.IsDestroying);
        foreach (var balloon in (BalloonTextR[])[reused, made])
        {
            balloon.Init("Nice hat!", 1, 1, 1, 1, 5);
        }

        host.Step();
        Assert.Equal(made.text.Text, reused.text.Text);
        Assert.Equal(made.text.Info.Bounds, reused.text.Info.Bounds);
        Assert.Equal(made.balloon.SlicedSize, reused.balloon.SlicedSize);
        Assert.Equal(made.balloon.Color, reused.balloon.Color);
        foreach (var (a, b) in ((Renderer, Renderer)[])[(made.balloon, reused.balloon), (made.lower, reused.lower), (made.text, reused.text)])
        {
            Assert.Equal(a.SceneObject.LocalPosition - made.SceneObject.LocalPosition, b.SceneObject.LocalPosition - reused.SceneObject.LocalPosition);
            Assert.Equal((a.SortingLayer, a.SortingOrder), (b.SortingLayer, b.SortingOrder));
        }

        // Its timers run afresh for the new line: it fades after its time and is taken down again ten seconds later.
        host.Run(5.5);
        Assert.Equal(0, reused.balloon.Color.A);
        Assert.True(reused.SceneObject.IsActive);
        host.Run(BalloonTextR.LingerSeconds + BalloonTextR.RemoveSeconds);
        Assert.False(reused.SceneObject.IsActiveSelf);
        Assert.Contains(reused, (BalloonTextR[])[BalloonTextR.Take(fresh), BalloonTextR.Take(fresh)]);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_speaker_who_leaves_takes_its_balloon_along_whether_it_shows_fades_or_was_taken_from_another()
    {
        var (first, second, third) = (new SceneObject("First"), new SceneObject("Second"), new SceneObject("Third"));
        var taken = BalloonTextR.Take(first);
        taken.Init("Hello!", 1, 1, 1, 1, 1);
        host.Run(1 + BalloonTextR.LingerSeconds + BalloonTextR.RemoveSeconds + 0.2);

        // Over the second speaker, who leaves while it shows: it goes with the speaker and no later balloon is it.
        var reused = BalloonTextR.Take(second);
        Assert.Same(taken, reused);
        reused.Init("Bye!", 1, 1, 1, 1, 5);
        host.Step();
        second.Destroy();
        host.Step();
        Assert.True(reused.SceneObject.IsDestroyed);

        // The third speaker leaves in the second between its balloon's end and its taking down.
        var ending = BalloonTextR.Take(third);
        Assert.NotSame(reused, ending);
        ending.Init("See you!", 1, 1, 1, 1, 1);
        host.Run(1.2);
        ending.Destroy();
        Assert.True(ending.IsDestroying);
        third.Destroy();
        host.Run(BalloonTextR.RemoveSeconds + 0.5);
        Assert.True(ending.SceneObject.IsDestroyed);

        // Neither comes back over the next speaker, and nothing of them is left on the screen.
        var next = BalloonTextR.Take(first);
        Assert.DoesNotContain(next, (BalloonTextR[])[reused, ending]);
        Assert.DoesNotContain(Scene.FindComponents<BalloonTextR>(), balloon => balloon != next);
        Assert.Empty(host.Errors);
    }
}

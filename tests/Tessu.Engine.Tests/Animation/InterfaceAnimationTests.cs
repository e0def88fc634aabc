/*
 * Checks that animation reaches interface objects: a clip that drives a widget's alpha, position
 * and width, and a skeleton drawn inside a canvas. Each test sets up its objects, steps the
 * inherited Host so that the animation is applied, and then reads the widget's values or a pixel
 * of a captured picture.
 */
using Tessu.Engine.Animation;
using Tessu.Engine.Rendering;
using Tessu.Engine.Tests.UI;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.Animation;

public sealed class InterfaceAnimationTests : WidgetTest
{
    [Fact]
    public void A_clip_drives_a_widget_and_gives_back_what_it_no_longer_drives()
    {
        var rect = At<Widget>(30, 40).Rect;
        var group = rect.AddComponent<CanvasGroup>();
        var open = new AnimationClip("open", 1).Fade(0.25f).Shift(AnimatedProperty.Y, -10).Drive(AnimatedProperty.Width, 60);
        var animator = rect.AddComponent(new Animator { Machine = StateMachine.Of(open, new AnimationClip("rest", 1)) });
        Host.Step(3);
        // The Y curve is a shift from where the widget stood, 40 - 10 = 30, while alpha and width
        // take the clip's numbers as they are.
        Assert.Equal((0.25f, 30, 60), (group.Alpha, rect.AnchoredPosition.Y, rect.Width));

        animator.Play("rest");
        Host.Step();
        Assert.Equal((1, 40, 100), (group.Alpha, rect.AnchoredPosition.Y, rect.Width));
    }

    [Fact]
    public void A_skeleton_in_a_canvas_is_drawn_around_its_pivot_and_fades_with_its_group()
    {
        var region = new AtlasRegion("skin", 0, 0, 1, 1);
        var data = new SkeletonBuilder("rig").Bone("body", x: 50).Slot("skin", "body")
            .Attach("skin", new QuadAttachment("skin", region, default, new(20)))
            .Build(new SkeletonAtlas([new Material { Texture = new Texture(1, 1, [Color.Red]) }], [region]));
        var rect = Widget.Create<SkeletonGraphic>(Canvas.Rect).Size(10, 10).Anchor(Anchor.LowerLeft, 100, 100).Rect;
        rect.AddComponent(new SkeletonPlayer { Data = data });
        var group = rect.AddComponent<CanvasGroup>();
        // The bone lies 50 to the right of the pivot at (100, 100), so the quad, 20 wide, covers x
        // from 140 to 160 and leaves the pivot itself without red.
        Assert.Equal(255, RedAt(150, 100));
        Assert.Equal(0, RedAt(100, 100));

        group.Alpha = 0.5f;
        Assert.InRange(RedAt(150, 100), 126, 130);

        int RedAt(int x, int y)
        {
            Host.Step();
            var picture = Host.Capture();
            var red = picture.GetPixel(x, y).R;
            picture.Destroy();
            return red;
        }
    }
}

/*
 * Checks that four strips cover the screen around a rectangular hole, by size and, for one strip,
 * by position.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Maths;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.Core;

public sealed class DorvTests : HubRig
{
    [Fact]
    public void The_mask_covers_a_tall_screen_round_the_cut_out()
    {
        var tool = new SceneObject("Check").AddComponent(new Dorv());

        var mask = tool.Xxx(new Rect(0, 0, 1080, 1920), new Rect(200, 500, 300, 100))!;

        Assert.Equal(UIMainManager.HudCanvasName, mask.Parent!.Name);
        var strips = mask.Children.ToDictionary(child => child.Name, child => ((RectObject)child).Size);
        // LEFT and RIGHT take the full height, RIGHT being 1080 - 200 - 300 = 580 wide; TOP and
        // BOTTOM fill just the hole's width, TOP being 1920 - 500 - 100 = 1320 high.
        Assert.Equal(new Vector2(200, 1920), strips["LEFT"]);
        Assert.Equal(new Vector2(580, 1920), strips["RIGHT"]);
        Assert.Equal(new Vector2(300, 1320), strips["TOP"]);
        Assert.Equal(new Vector2(300, 500), strips["BOTTOM"]);
        var bottom = (RectObject)mask.Children.First(child => child.Name == "BOTTOM");
        // Positions count from centre to centre: the strip's centre is at x 350 and the screen's
        // at 540, which gives -190.
        Assert.Equal(new Vector2(200 - ((1080 - 300) / 2f), 0 - ((1920 - 500) / 2f)), bottom.AnchoredPosition);
    }
}

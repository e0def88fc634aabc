using Tessu.UI;

namespace Tessu.Client.Tests.UI;

/// <summary>The screen-wide blocker that closes on a click: a clear black one lets the pointer through to what lies under it.</summary>
public sealed class BlockerTests : HubRig
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0.01f, true)]
    [InlineData(0f, 0f, 0f, 1e-6f, false)]
    [InlineData(1e-6f, 0f, 1e-6f, 0f, false)]
    [InlineData(1f, 1f, 1f, 0f, true)]
    public void A_blocker_catches_the_pointer_unless_its_colour_is_all_but_clear_black(float r, float g, float b, float a, bool catches)
    {
        var blocker = UIMainManager.Instance.BlockerEventCreate(null, new Color(r, g, b, a));
        Assert.Equal(catches, blocker.image.CatchesPointer);
        blocker.Rect.DestroyNow();
    }
}

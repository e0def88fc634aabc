/*
 * Checks the arithmetic behind the map views without drawing anything: picture size and offset,
 * zoom limits, and the place a path guide points to. Each row of data runs in its own instance,
 * which holds a headless host for that run and disposes it afterwards. The expected values are
 * written out by hand, so a changed constant or formula shows up here.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class MapViewTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// For 30 by 10 tiles the full picture is 40 * 32 = 1280 by 40 * 16 = 640 pixels, and the
    /// minimap shows a tenth of that, 128 by 64. The offset follows y - x: -20 * 16 / 10 = -32, so
    /// swapping x and y flips its sign.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 1, 1, 128, 64, -32)]
    [InlineData(10, 30, 1, 1, 128, 64, 32)]
    [InlineData(20, 20, 2, 0.5f, 256, 32, 0)]
    public void The_pictures_size_and_offset_follow_the_tiles_and_the_picture_scale(
        int x, int y, float scaleX, float scaleY, float width, float height, float offset)
    {
        var rectangle = new RectObject();
        MapPanelR.SetMapSize(rectangle, new(x, y, 0), MapPanelR.minimapScale, new(scaleX, scaleY));
        Assert.Equal(new Vector2(width, height), rectangle.Size);
        Assert.Equal(offset, MapPanelR.OffsetOf(MapPanelR.minimapScale, new(x, y, 0), new(scaleX, 1)), 3);
        Assert.Equal(new Vector2((x + y) * 32, (x + y) * 16), MapPanelR.GetMapSizeInPixel(new(x, y, 0)));
    }

    [Theory]
    [InlineData(540, 1024, 1000, 1000)]
    [InlineData(540, 1024, 300, 540)]
    [InlineData(540, 1024, 2000, 1024)]
    [InlineData(540, 480, 500, 480)] // a largest size under the smallest lowers the smallest to it
    [InlineData(540, 480, 600, 480)]
    [InlineData(540, 480, 300, 480)]
    public void The_zoom_stays_within_its_bounds_and_a_small_map_zooms_in_no_further_than_its_largest(float min, float max, float asked, float expected)
    {
        Assert.Equal(expected, MapCameraController.Clamp(asked, min, max));
    }

    [Theory]
    [InlineData(new float[0], 5, 5, 5, 5)]
    [InlineData(new[] { 9f, 9f }, 0, 0, 9, 9)]
    [InlineData(new[] { 1f, 1f, 6f, 6f, 1f, 1f }, 5, 5, 6, 6)]
    [InlineData(new[] { 0f, 2f, 2f, 0f }, 1, 1, 0, 2)] // the first of two as near
    public void The_guide_takes_the_nearest_place_or_its_only_one(float[] pairs, float fromX, float fromY, float x, float y)
    {
        var data = new PathAssist.PathingData();
        var places = Enumerable.Range(0, pairs.Length / 2).Select(i => new Vector2(pairs[2 * i], pairs[(2 * i) + 1])).ToList();
        data.SetSourceLocation(new Vector3(5, 5, 0), places);
        // A single place leaves the list null, yet GetLocation still answers with it.
        Assert.Equal(places.Count == 1 ? null : places, data.locations);
        Assert.Equal(new Vector3(x, y, 0), data.GetLocation(new Vector3(fromX, fromY, 0)));
    }
}

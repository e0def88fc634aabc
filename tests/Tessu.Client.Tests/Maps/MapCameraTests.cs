/*
 * Drives the map camera's controller, the zoom and the drag surface in a headless host, through
 * direct calls or simulated input, and reads back where the camera went. xUnit builds a new
 * instance for each test, so host and camera start fresh, while static state such as Zoom.zoomable
 * carries over and is set by the tests that need it. Changes take effect over frames, so the tests
 * step or run the host before they check a result.
 */
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.UI;

namespace Tessu.Client.Tests.Maps;

public sealed class MapCameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the host exists before the camera is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new SceneObject { Tag = Camera.MainTag }.AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_camera_follows_out_of_its_dead_zone_and_stays_in_the_box()
    {
        camera.OrthographicSize = 150;
        var (controller, target) = (camera.SceneObject.AddComponent<CameraController>(), new SceneObject { Position = new(29, -42, 0) });
        host.Step();
        controller.MapSize = new Vector3Int(10, 30, 0);
        controller.SetCameraFocus(target);
        Assert.Equal((new Vector2(-768, -864), new Vector2(960, 576)), (controller.Clamp(new(-9999)), controller.Clamp(new(9999))));

        // A target at 29 is still inside the dead zone, so the camera does not move. At 300 it
        // follows but stops eight to ten units short, and at 5000 the right edge of the box, 960,
        // holds it.
        Assert.Equal(0, Follow(29));
        Assert.InRange(Follow(300), 290, 292);
        Assert.InRange(Follow(5000), 950, 960.1f);

        float Follow(float x)
        {
            // Position is assigned as a whole, so the copy changes X and keeps the target's Y.
            target.Position = target.Position with { X = x };
            host.Run(3);
            return camera.SceneObject.Position.X;
        }
    }

    [Fact]
    public void A_missing_unit_is_logged_and_the_old_target_stays()
    {
        var controller = camera.SceneObject.AddComponent<CameraController>();
        var target = new SceneObject();
        controller.SetCameraFocus(target);
        // The cast selects the overload that takes a unit, the one that logs the error.
        controller.SetCameraFocus((Units.Unit?)null);

        Assert.Same(target, controller.target);
        Assert.Contains("unit is null when set camera focus", Assert.Single(host.Errors));
    }

    [Fact]
    public void A_timed_shake_returns_and_a_swing_goes_from_side_to_side_until_stopped()
    {
        var (controller, origin) = (camera.SceneObject.AddComponent<CameraController>(), new Vector3(10, 20, -20));
        camera.SceneObject.Position = origin;
        controller.CameraShaker(0.3f, 5, camera.SceneObject);
        // Visited also moves the clock on: its 0.5 outlasts the shake of 0.3, so the next check
        // sees the camera after the shake has ended.
        Assert.True(Visited(0.5).Length > 5);
        Assert.Equal(origin, camera.SceneObject.Position);

        controller.CameraShaker(0.1f, 3, state: true);
        // The first place is recorded before any frame runs, so the call itself must already have
        // moved the camera by 3, from X 10 to 13. Distinct then reduces the whole swing to its two
        // ends.
        Assert.Equal([origin with { X = 13 }, origin], Visited(0.5));
        controller.CameraShaker(0.1f, 3, state: false);
        Assert.Single(Visited(0.5));

        Vector3[] Visited(double seconds)
        {
            List<Vector3> places = [];
            // Each position is taken before the step, so the place reached by the last step is not
            // in the list.
            for (var end = Clock.Time + seconds; Clock.Time < end; host.Step())
            {
                places.Add(camera.SceneObject.Position);
            }

            return [.. places.Distinct()];
        }
    }

    [Fact]
    public void Spreading_two_fingers_zooms_in_by_the_distance()
    {
        var zoom = SceneObject.Create<Zoom>();
        Zoom.zoomable = true;
        host.Step();
        InputFeed.Touch(1, TouchPhase.Began, new(300, 300));
        InputFeed.Touch(2, TouchPhase.Began, new(400, 300));
        host.Step(2);
        // The gap between the fingers grows from 100 to 160, and the zoom level drops by those 60
        // units to 360.
        InputFeed.Touch(2, TouchPhase.Moved, new(460, 300));
        host.Step(3);

        Assert.Equal(360, zoom.zoomLevel);
    }

    [Fact]
    public void The_wheel_and_the_bounds_ease_both_cameras_to_a_new_size()
    {
        var light = ColorLightData.CreateLightCamera()!;
        var zoom = SceneObject.Create<Zoom>();
        Zoom.zoomable = true;
        host.Step();

        Assert.Equal(380, After(() => InputFeed.Wheel(new(0, 2))));
        // A maximum of 100 lies below 150, the size where the wheel stops further down, and
        // changes nothing. A maximum of 300 pulls the size in, and lifting it again does not push
        // the size back out.
        Assert.Equal(380, After(() => zoom.SetMaxZoom(100)));
        Assert.Equal(300, After(() => zoom.SetMaxZoom(300)));
        Assert.Equal(300, After(zoom.ResetMaxZoom));
        Assert.Equal(150, After(() => InputFeed.Wheel(new(0, 50))));
        Zoom.zoomable = false;
        Assert.Equal(150, After(() => InputFeed.Wheel(new(0, -1))));
        // The flag is static and would stay off after this test if it were not set again.
        Zoom.zoomable = true;

        float After(Action change)
        {
            change();
            host.Run(0.2);
            // Both cameras must agree after every change, or the light would be drawn at another
            // scale than the map.
            Assert.Equal(camera.OrthographicSize, light.OrthographicSize);
            return camera.OrthographicSize;
        }
    }

    [Fact]
    public void A_temporary_drag_frees_the_camera_between_its_first_and_last_listeners()
    {
        var hub = SceneObject.Create<UIMainManager>();
        var surface = FreeCameraController.Create(FreeCameraController.DragMode.TEMPORARY);
        List<(string, bool)> heard = [];
        surface.onBeginDrag += (_, controller) => heard.Add(("begin", controller!.isFreeCam));
        surface.onDrag += (_, controller) => heard.Add(("drag", controller!.isFreeCam));
        surface.onEndDrag += (_, controller) => heard.Add(("end", controller!.isFreeCam));
        host.Step();
        foreach (var input in new Action[]
        {
            () => InputFeed.MouseMove(new(500, 500)), () => InputFeed.KeyDown(KeyCode.Mouse0),
            () => InputFeed.MouseMove(new(700, 500)), () => InputFeed.KeyUp(KeyCode.Mouse0),
        })
        {
            input();
            host.Step(2);
        }

        // The begin listeners run before the camera is freed, and the end listeners after it is
        // taken back. Distinct folds the repeated drag events into one entry.
        Assert.Equal([("begin", false), ("drag", true), ("end", false)], heard.Distinct());
        Assert.Same(surface.SceneObject, hub.uiReborn.Children[0]);
    }
}

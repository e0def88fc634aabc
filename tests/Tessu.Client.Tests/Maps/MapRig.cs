/*
 * Sets up a headless host with sample content, a main camera, a light filter and a light camera,
 * so that a test can load a map and inspect or photograph it. Load runs the host until the map is
 * complete, while Start returns at once and leaves the frames to the caller.
 */
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Minigames;
using Tessu.Sandbox.Content;

namespace Tessu.Client.Tests.Maps;

/// <summary>The part of the game's scene that a map needs, over the sample content.</summary>
internal sealed class MapRig : IDisposable
{
    /// <summary>
    /// The Host initialiser runs before this body, so its data folder is already available here.
    /// </summary>
    public MapRig()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Camera = new SceneObject(GameManager.MainCameraName) { Tag = Camera.MainTag }.AddComponent<Camera>();
        (Camera.OrthographicSize, Camera.CullingMask) = (420, ~Constant.INVISIBLE_LAYER_MASK);
        SceneObject.Create<LightMapFilter>(Map.ContainerName);
        ColorLightData.CreateLightCamera();
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; }

    public static Map Start(string file, EditMap.LoadCompleteEvent? callback = null) =>
        Map.Create(file, InstanceType.NOT_INSTANCE, Vector2.Zero, callback);

    public static string PicturePath(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Sandbox.Workspace.Artifacts, "screens")).FullName, $"map-{name}.png");

    public MyIsometricMap Load(string file)
    {
        var map = Start(file);
        Host.RunUntil(Map.CheckLoadMapComplete);
        // A short run after completion lets things that follow the load settle.
        Host.Run(0.3);
        return map.Main!;
    }

    public void Photograph(string name, float x, float y, float size = 420)
    {
        Camera.SceneObject.Position = Tessu.Maps.Convert.Transform.Position.IsometricToScreen(new(x, y, 3)).WithZ(0);
        Camera.OrthographicSize = size;
        Host.Run(0.3);
        Host.SaveScreenshot(PicturePath(name));
    }

    /// <summary>
    /// The map and the weather are static and are destroyed separately, as weather outlives its
    /// map. Both go while the host still exists.
    /// </summary>
    public void Dispose()
    {
        Map.Instance?.Destroy();
        Map.DestroyWeatherParticle();
        Host.Dispose();
    }
}

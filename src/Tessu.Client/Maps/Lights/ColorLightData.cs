namespace Tessu.Maps;

/// <summary>A light filter: the colour that multiplies the scene. Its alpha is the strength of the map's lamps.</summary>
public sealed class ColorLightData
{
    public const string LIGHT_CAMERA_NAME = "Color Light Camera";

    public static readonly Color DEFAULT_AMBIENT_COLOR = Color.White;

    public Color ambientColor = DEFAULT_AMBIENT_COLOR;

    public static Color LerpAmbientColor(Color from, Color to, float t) => Color.Lerp(from, to, MathUtil.Clamp01(t));

    /// <summary>Finds or makes the camera that lights the main one, and resets it to white. Null without a main camera.</summary>
    public static Camera? CreateLightCamera()
    {
        if (Map.MainCamera is not { } main)
        {
            return null;
        }

        var existing = main.SceneObject.Find(LIGHT_CAMERA_NAME) is { IsDoomed: false } child ? child : null;
        var light = (existing ?? new SceneObject(LIGHT_CAMERA_NAME, main.SceneObject)).GetOrAddComponent<Camera>();
        MapParts.ResetLocalPlacement(light.SceneObject);
        light.OrthographicSize = main.OrthographicSize;
        light.BackgroundColor = DEFAULT_AMBIENT_COLOR;
        light.CullingMask = Constant.LAYER_CAMERA_MASK_LIGHT;
        main.CullingMask &= ~Constant.LAYER_CAMERA_MASK_LIGHT;
        main.ClearsBackground = light.ClearsBackground = true;
        return main.LightCamera = light;
    }

    public static void DestroyLightCamera() => Map.MainCamera?.LightCamera?.SceneObject.Destroy();

    public Color GetAmbientColor() => ambientColor;
}

/*
 * Gives a player up to two lights, a circle and a flashlight cone. SetLightFilterPreset records
 * the preset and passes it to ShowCircle and ShowCone, at once or when the player's object has
 * loaded. Each of the two destroys, resets or creates its own light from what it finds, so presets
 * may follow one another in any order.
 */
namespace Tessu.Units;

public sealed partial class Player
{
    public const float DefaultLightRadius = 40;
    public const float DefaultLightDegree = 50;

    private const float CircleHeight = 64;
    private const float ConeHeight = 32;
    private const float ConeGradius = 0.5f;

    private static readonly (float Radius, Color Color) BrightCircle = (5, Color.White);
    private static readonly (float Radius, Color Color) DimCircle = (3, new Color32(255, 255, 224, 128));
    private static readonly Color ConeColor = new Color32(255, 255, 192, 240);

    private SpriteLightFilter? pointLightFilterSprite;
    private SpotLightFilter? spotLightFilterCone;

    public enum LightPreset
    {
        NONE = 0,
        DEFAULT = 1,
        SH_FLASHLIGHT_ON = 2,
        SH_FLASHLIGHT_OFF = 3,
    }

    public LightPreset lightPreset { get; private set; }

    /// <summary>Chooses the light that goes with the player. The rest shapes the flashlight; its angle is to each side.</summary>
    public void SetLightFilterPreset(
        LightPreset preset, bool isUseRotateFromMouse, bool isEnableLightCollision, float lightRadius, float lightDegree)
    {
        // Recorded before the check, so an undefined value is remembered while the lights stay as
        // they were.
        lightPreset = preset;
        if (!Enum.IsDefined(preset))
        {
            return;
        }

        if (Main is null)
        {
            // The callback holds this call's arguments and does not read lightPreset when it runs.
            AddLoadUnitComplete(_ => ShowLights());
        }
        else
        {
            ShowLights();
        }

        void ShowLights()
        {
            // No circle for NONE, the bright one for DEFAULT, and the dim one for both flashlight
            // presets, so switching the flashlight off still leaves a circle.
            ShowCircle(preset == LightPreset.NONE ? null : preset == LightPreset.DEFAULT ? BrightCircle : DimCircle);
            // The cone takes its full opening, so 50 degrees to each side become 100.
            ShowCone(preset == LightPreset.SH_FLASHLIGHT_ON, lightRadius, lightDegree * 2, isUseRotateFromMouse, isEnableLightCollision);
        }
    }

    /// <summary>
    /// The zeros shape nothing, because a cone that is off is destroyed before its radius and angle
    /// are read.
    /// </summary>
    public void ClearLightFilterPreset() => SetLightFilterPreset(LightPreset.NONE, false, false, 0, 0);

    private void ShowCircle((float Radius, Color Color)? circle)
    {
        // A null circle fails the pattern; any other is unpacked here into the radius and colour
        // parts used below.
        if (circle is not var (radius, (r, g, b, a)) || Main is null)
        {
            pointLightFilterSprite.OrNull()?.SceneObject.Destroy();
            pointLightFilterSprite = null;
        }
        else if (pointLightFilterSprite.IsAlive())
        {
            pointLightFilterSprite.Reset(CircleHeight, radius, radius, r, g, b, a);
        }
        else
        {
            // Reached when no circle was made yet, or when the one held is no longer alive.
            pointLightFilterSprite = SpriteLightFilter.Create("Point Light Filter", this, CircleHeight, radius, radius, r, g, b, a);
        }
    }

    private void ShowCone(bool isOn, float radius, float degrees, bool followsPointer, bool isCutByWalls)
    {
        var (r, g, b, a) = ConeColor;
        if (!isOn || Main is null)
        {
            spotLightFilterCone.OrNull()?.SceneObject.Destroy();
            spotLightFilterCone = null;
        }
        else if (spotLightFilterCone.IsAlive())
        {
            // A living cone is reshaped in place; its gradius mode is given only at creation.
            spotLightFilterCone.Reset(radius, degrees, ConeGradius, ConeHeight, r, g, b, a, followsPointer, isCutByWalls);
        }
        else
        {
            spotLightFilterCone = SpotLightFilter.Create(
                "Spot Light Filter", this, SpotLightFilter.GradiusMode.FLASHLIGHT, radius, degrees, ConeGradius, ConeHeight,
                r, g, b, a, followsPointer, isCutByWalls);
        }
    }
}

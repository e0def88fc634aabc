/*
 * Shows a unit's light as one stretched and tinted sprite. Create sets offset, scale and colour
 * through Reset before it attaches the light, and Build copies scale and colour to the scene
 * object and its renderer.
 */
namespace Tessu.Maps;

/// <summary>A soft disc of light around a unit.</summary>
public sealed class SpriteLightFilter : LightShape
{
    private readonly SpriteRenderer renderer = new() { Sprite = Constant.SPRITE_LIGHT_CIRCLE };
    private Vector2 scale;

    public static SpriteLightFilter Create(
        string name, Unit unit, float offset, float scaleX, float scaleY, float r, float g, float b, float a)
    {
        var light = new SpriteLightFilter();
        light.Reset(offset, scaleX, scaleY, r, g, b, a);
        return Attach(light, light.renderer, name, unit);
    }

    public void Reset(float offset, float scaleX, float scaleY, float r, float g, float b, float a)
    {
        SetOffset(offset);
        SetScale(scaleX, scaleY);
        SetColor(r, g, b, a);
    }

    public Vector2 GetScale() => scale;

    public void SetScale(float x, float y) => Change(ref scale, new Vector2(x, y));

    protected override void Build(bool isForced)
    {
        // Nothing drawn here depends on where the unit faces, so an unforced call has nothing to
        // renew.
        if (isForced)
        {
            (SceneObject.LocalScale, renderer.Color) = (scale.WithZ(1), GetColor());
        }
    }
}

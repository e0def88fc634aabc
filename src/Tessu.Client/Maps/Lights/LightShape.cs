namespace Tessu.Maps;

/// <summary>A lit area that goes with a unit. It is rebuilt in the frame after a parameter has changed.</summary>
public abstract class LightShape : Component
{
    /// <summary>Rim vertices a degree.</summary>
    public const float RENDER_RESOLUTION = 1f / DegreesPerSegment;

    protected const int DegreesPerSegment = 3;
    protected const float FullCircle = 360;

    private bool isForceReload = true;
    private float offset;
    private Color color;

    public Unit unit { get; private set; } = null!;

    public SceneObject main => SceneObject;

    public float GetOffset() => offset;

    public Color GetColor() => color;

    /// <summary>Pixels above the unit's feet.</summary>
    public void SetOffset(float value) => Change(ref offset, value);

    public void SetColor(float r, float g, float b, float a) => Change(ref color, new Color(r, g, b, a));

    protected static T Attach<T>(T shape, Renderer renderer, string name, Unit unit) where T : LightShape
    {
        shape.unit = unit;
        (renderer.SortingLayer, renderer.SortingOrder) = (Constant.LAYER_SORTING_INDEX_LIGHT, Constant.LAYER_SORTING_ORDER_MAXIMUM);
        var owner = new SceneObject(name, unit.Main!.fallingGroup) { Layer = Constant.LAYER_CAMERA_INDEX_LIGHT };
        owner.AddComponent(renderer);
        return owner.AddComponent(shape);
    }

    /// <summary>The triangles from vertex 0 to each pair of neighbours on a rim.</summary>
    protected static int[] Fan(int segments) => [.. Enumerable.Range(1, segments).SelectMany(i => new[] { 0, i, i + 1 })];

    protected void Change<T>(ref T parameter, T value) => (parameter, isForceReload) = (value, true);

    protected abstract void Build(bool isForced);

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        var isForced = isForceReload;
        isForceReload = false;
        if (isForced)
        {
            SceneObject.LocalPosition = new Vector3(0, offset, 0);
        }

        Build(isForced);
    }
}

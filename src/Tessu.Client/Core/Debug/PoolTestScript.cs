namespace Tessu.Core;

/// <summary>A test bench for the pools: each press of the space bar takes an object of a pool of three and colours it.</summary>
public sealed class PoolTestScript : Template
{
    private const int PoolSize = 3;

    public Image template { get; private set; } = null!;

    public RowLayout container { get; private set; } = null!;

    protected override Widget Layout() =>
        container = Row(template = Box(Color.White).Size(Theme.SlotSize).Hidden());

    protected override void OnStart() =>
        ObjectPooler.AddPool(new ObjectPooler.Pool(PoolType.TEST, parent => template.SceneObject.Clone(parent), container.Rect, PoolSize));

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(KeyCode.Space) && ObjectPooler.Get(PoolType.TEST) is { } taken)
        {
            // The template waits hidden, and so do its copies until they are taken.
            taken.SetActive(true);
            taken.SetAsLastSibling();
            taken.GetComponent<Image>()?.Color = new Color(Channel(), Channel(), Channel());
        }
    }

    protected override void OnDestroyed() => ObjectPooler.RemovePool(PoolType.TEST);

    private static float Channel() => Rng.Range(0, 256) / 255f;
}

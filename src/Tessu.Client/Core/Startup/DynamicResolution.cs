namespace Tessu.Core;

/// <summary>A diagnostic: writes the drawing scale and resolution to the label of the object "DynamicResText".</summary>
public sealed class DynamicResolution : Component
{
    // The engine always draws at the window's full resolution.
    private const float BufferScale = 1;

    public float maxResolutionWidthScale = 1;
    public float maxResolutionHeightScale = 1;
    public float minResolutionWidthScale = 0.5f;
    public float minResolutionHeightScale = 0.5f;
    public float scaleWidthDecrement = 0.05f;
    public float scaleHeightDecrement = 0.05f;
    public float scaleWidthIncrement = 0.025f;
    public float scaleHeightIncrement = 0.025f;

    private readonly float m_widthScale = BufferScale;
    private readonly float m_heightScale = BufferScale;
    private Label? label;

    public int m_frameCount { get; private set; }

    private string Summary => $"Scale: {m_widthScale:F3}x{m_heightScale:F3}\nResolution: {Screen.Width}x{Screen.Height}\n";

    protected override void OnStart()
    {
        label = Scene.Find("DynamicResText")?.GetComponent<Label>();
        label?.Text = Summary;
    }

    protected override void OnUpdate()
    {
        m_frameCount++;
        label?.Text = $"{Summary}ScaleFactor: {BufferScale:F3}x{BufferScale:F3}";
    }
}

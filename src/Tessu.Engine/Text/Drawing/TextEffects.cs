namespace Tessu.Engine.Text;

/// <summary>What changes a text's look without moving any of its characters.</summary>
internal record struct TextEffects()
{
    public float OutlineWidth;
    public Color OutlineColor = Color.Black;
    public Color UnderlayColor;
    public Vector2 UnderlayOffset = new(0, -2);
    public int MaxVisibleCharacters = int.MaxValue;
}

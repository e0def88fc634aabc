namespace Tessu.UI;

/// <summary>Describes content that is read page by page.</summary>
public static class UILayoutManager
{
    public sealed record Page(SceneObject content, Button? next, Button? back, Button? close);
}

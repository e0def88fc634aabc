namespace Tessu.UI;

/// <summary>The sizes of standard controls. Their colours are in <see cref="Theme"/>.</summary>
public static class DefaultResource
{
    private static readonly Vector2 AnswerSize = new(240, Theme.ButtonHeight);

    public enum UIType
    {
        None,
        AcceptButton,
        CancelButton,
    }

    /// <summary>Zero for a type that has no size.</summary>
    public static Vector2 GetSize(UIType type) => type is UIType.AcceptButton or UIType.CancelButton ? AnswerSize : Vector2.Zero;

    public static void SetSize(RectObject rect, UIType type)
    {
        if (GetSize(type) == Vector2.Zero)
        {
            GameManager.DebugLogWarning($"UIType {type} not found or size = 0");
            return;
        }

        rect.Size = GetSize(type);
    }
}

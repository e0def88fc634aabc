/*
 * Lays out two labels with the same text, one text width plus a gap apart, and shifts both left by
 * one shared offset, so the copy follows the text into the box. Each late update measures again
 * and copies the style through SetValue, then advances the offset and places both labels. Text
 * that need not scroll stays at offset zero with its copy hidden.
 */
namespace Tessu.UI;

/// <summary>One line of text that scrolls round and round when its box is too narrow for it.</summary>
public sealed class AutoScrollText : Template, IPointerEnterHandler, IPointerExitHandler
{
    public const float SCROLLSPEED = 50;

    private Label m_CloneTextObject = null!;
    private float scrollPosition;
    private float textWidth;
    private bool isMouseOver;

    /// <summary>Style this label; its copy follows.</summary>
    public Label textObject { get; private set; } = null!;

    /// <summary>The gap between the end of the text and its copy.</summary>
    public float space { get; set; } = 50;

    public bool requireMouseOver { get; set; }

    public bool scroll { get; private set; }

    public string Text { get => textObject.Text; set => textObject.Text = value; }

    public bool IsLeft() => textObject.Alignment is TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft;

    /// <summary>Measures the text against the box.</summary>
    public void SetValue()
    {
        textWidth = textObject.PreferredWidth + space;
        // The gap counts too: a text 200 wide with a gap of 50 already scrolls in a box of 240.
        scroll = Rect.Width < textWidth;
        var (label, copy) = (textObject, m_CloneTextObject);
        (copy.Text, copy.Font, copy.FontSize, copy.Style, copy.Color) = (label.Text, label.Font, label.FontSize, label.Style, label.Color);
        (copy.Alignment, copy.RichText) = (label.Alignment, label.RichText);
        (copy.OutlineWidth, copy.OutlineColor) = (label.OutlineWidth, label.OutlineColor);
        copy.Rect.SetActive(scroll);
    }

    public void OnPointerEnter(PointerEvent pointer) => isMouseOver = true;

    public void OnPointerExit(PointerEvent pointer) => isMouseOver = false;

    protected override Widget Layout() => Area(textObject = Line(), m_CloneTextObject = Line().Hidden()).MinHeight(44).Clipped();

    protected override void OnDisabled() => (scrollPosition, isMouseOver) = (0, false);

    protected override void OnLateUpdate()
    {
        SetValue();
        textObject.CatchesPointer = requireMouseOver;
        bool moves = scroll && (isMouseOver || !requireMouseOver);
        // At a shift of textWidth the copy stands where the text began, so wrapping round does not
        // show: with 250, a shift of 249 plus 2 becomes 1.
        scrollPosition = moves ? (scrollPosition + (Clock.Delta * SCROLLSPEED)) % textWidth : 0;

        // Text not aligned left gets a rectangle without the gap, which would otherwise push it
        // off its start.
        float width = scroll ? textWidth - (IsLeft() ? 0 : space) : Rect.Width;
        m_CloneTextObject.CatchesPointer = requireMouseOver;
        textObject.Rect.Place(-scrollPosition, 0, width, Rect.Height);
        m_CloneTextObject.Rect.Place(textWidth - scrollPosition, 0, width, Rect.Height);
    }

    private static Label Line() => Kit.Text().Fit(false, false).With(label => label.Wrap = false);
}

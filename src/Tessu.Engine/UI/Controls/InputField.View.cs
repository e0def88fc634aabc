/*
 * Shows the field's text and maps between places in it and points on the screen. ShowText fills
 * the label with dots for a password, or else with the text and the unfinished composition at the
 * caret; ToShown and IndexAt translate between indexes of the text and of the label. A caret move
 * sets followsCaret, on which OnLateUpdate scrolls the caret into view and reports its place.
 * Scrolling shifts the label inside the clipped viewport, and DrawMarks applies the same shift to
 * the selection and the caret. The labels and the viewport exist only once OnAttached has run.
 */
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;

namespace Tessu.Engine.UI;

public partial class InputField : IPotentialDragHandler, IDragHandler, IScrollHandler
{
    private const char Dot = '•';
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 1.1;
    private const float PreferredEms = 8;
    private const int PreferredLines = 3;

    private RectObject viewport = null!;
    /// <summary>
    /// Text that the input method is still composing; it is shown at the caret but is not yet part
    /// of the text.
    /// </summary>
    [NotCopied] private string composition = "";
    [NotCopied] private double lastMoved;
    /// <summary>
    /// Set by caret moves and resizes and cleared in OnLateUpdate, so several moves in a frame cost
    /// one scroll.
    /// </summary>
    [NotCopied] private bool followsCaret;
    /// <summary>
    /// The screen area last handed to the text entry; null after focus is lost, so the next focus
    /// reports again.
    /// </summary>
    [NotCopied] private Rect? reportedCaret;

    /// <summary>Shows the text: set its size, colour and alignment here, but never its text.</summary>
    public Label TextLabel { get; private set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; private set; } = null!;

    public Color SelectionColor { get; set; } = new(0.4f, 0.7f, 1, 0.45f);

    /// <summary>The room between the field's edge and its text.</summary>
    public Edges Padding
    {
        get;
        set
        {
            SetAndRelayout(ref field, value);
            viewport.Stretch(value);
        }
    }

    /// <summary>Lines wrap, and Enter starts a new one instead of submitting.</summary>
    public bool IsMultiLine
    {
        get;
        set
        {
            SetAndRelayout(ref field, value);
            TextLabel.Wrap = Placeholder.Wrap = value;
            TextLabel.Alignment = Placeholder.Alignment = value ? TextAlign.TopLeft : TextAlign.Left;
        }
    }

    private Vector2 Scroll => TextLabel.Rect.AnchoredPosition;

    private float LineHeight => TextLabel.FontSize * Font.LineHeight;

    /// <summary>The caret, without width, in the text label's space.</summary>
    private Rect CaretBox => BoxBefore(ToShown(caret) + composition.Length);

    public Extent MeasureWidth() => new Extent(TextLabel.FontSize, TextLabel.FontSize * PreferredEms) + Padding.Horizontal;

    public Extent MeasureHeight(float width) => new Extent(LineHeight, LineHeight * (IsMultiLine ? PreferredLines : 1)) + Padding.Vertical;

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Read before the base call, which may focus the field and put the caret at the end; Shift
        // extends only in a field that already had focus.
        bool extends = IsFocused && Keyboard.Shift;
        base.OnPointerDown(pointer);
        if (!IsFocused || !Accepts(pointer) || composition.Length > 0)
        {
            return;
        }

        MoveCaret(IndexUnder(pointer), extends);
        if (pointer.ClickCount == 2)
        {
            MoveCaret(SkipBack(caret, inWord: true), extend: false);
            MoveCaret(SkipOn(caret, inWord: true), extend: true);
        }
        else if (pointer.ClickCount > 2)
        {
            SelectAll();
        }
    }

    /// <summary>
    /// A plain drag selects at once; after a double click the threshold keeps a slight movement
    /// from changing the selected word.
    /// </summary>
    public void OnPotentialDrag(PointerEvent pointer) => pointer.UsesDragThreshold = pointer.ClickCount > 1;

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused && Accepts(pointer) && composition.Length == 0)
        {
            MoveCaret(IndexUnder(pointer), extend: true);
        }
    }

    public void OnScroll(PointerEvent pointer)
    {
        var before = Scroll;
        if (IsMultiLine)
        {
            ScrollTo(Scroll - new Vector2(0, pointer.ScrollDelta.Y * LineHeight));
        }

        if (Scroll == before)
        {
            Rect.Parent?.GetComponentInParent<IScrollHandler>()?.OnScroll(pointer);
        }
    }

    protected override void OnAttached()
    {
        viewport = Create<RectClip>(Rect, "Viewport").Rect;
        viewport.IgnoresLayout = true;
        // Widens the clip, as a caret at the edge is drawn half outside it.
        viewport.GetComponent<RectClip>()!.Inset = -CaretWidth;
        viewport.Stretch();
        Create<Marks>(viewport).Rect.Stretch();
        Placeholder = Create<Label>(viewport, "Placeholder");
        Placeholder.Rect.Stretch();
        Placeholder.Overflow = TextOverflow.Ellipsis;
        Placeholder.Alpha = 0.5f;
        TextLabel = Create<Label>(viewport, "Text");
        TextLabel.Rect.Stretch();
        // Tags are shown as typed, which also keeps the label's indexes in step with the text.
        TextLabel.RichText = false;
        IsMultiLine = false;
        ShowText();
    }

    protected override void OnResized() => followsCaret = true;

    protected override void OnLateUpdate()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable)
        {
            Deactivate();
            return;
        }

        // Comes first, since a changed composition moves the caret and so sets followsCaret.
        FollowComposition();
        if (followsCaret)
        {
            followsCaret = false;
            RevealCaret();
            ReportCaret();
        }
    }

    private void FollowComposition()
    {
        string composing = IsReadOnly || Kind == InputKind.Password ? "" : Keyboard.Composition;
        if (composing != composition)
        {
            EraseTo(caret);
            composition = composing;
            CaretPosition = caret;
            ShowText();
        }
    }

    private void ReportCaret()
    {
        var box = CaretBox;
        var area = Maths.Rect.FromMinMax(box.Min, box.Max + new Vector2(CaretWidth, 0)).Transformed(TextLabel.Rect.LocalToScreen);
        // FollowComposition can raise Changed, and a listener may have ended the focus.
        if (IsFocused && !IsReadOnly && area != reportedCaret)
        {
            reportedCaret = area;
            Host.TextEntry.Begin(area);
        }
    }

    private void ShowText()
    {
        string shown = Kind == InputKind.Password ? new string(Dot, Graphemes.Count(text)) : text.Insert(caret, composition);

        // An empty last line needs a character to stand for it, or the caret would have nowhere to be.
        TextLabel.Text = shown.Length == 0 || shown[^1] == '\n' ? shown + '\u200B' : shown;
        Placeholder.SceneObject.SetActive(shown.Length == 0);
    }

    /// <summary>
    /// A letter with a combining accent is two code units but one dot, so index 2 becomes 1.
    /// </summary>
    private int ToShown(int index) => Kind == InputKind.Password ? Graphemes.Count(text.AsSpan(0, index)) : index;

    /// <summary>
    /// Takes the left edge of the first character at or after the index, or the right edge of the
    /// last when none follows.
    /// </summary>
    private Rect BoxBefore(int shownIndex)
    {
        var characters = TextLabel.Info.CharacterList;
        foreach (var character in characters)
        {
            if (character.SourceIndex >= shownIndex)
            {
                return character.Bounds with { Width = 0 };
            }
        }

        var last = characters.Count > 0 ? characters[^1].Bounds : default;
        return last with { X = last.Right, Width = 0 };
    }

    private int IndexUnder(PointerEvent pointer) => IndexAt(TextLabel.Rect.ScreenToLocal(pointer.Position));

    /// <summary>The place in the text that is nearest to a point of the text label.</summary>
    private int IndexAt(Vector2 point)
    {
        var info = TextLabel.Info;
        // Lines run from the top down, so the first whose bottom is not above the point is taken;
        // a point below them all gives -1 and counts as on the last.
        int lineIndex = info.LineList.FindIndex(line => point.Y >= line.Bounds.Bottom);
        var onLine = info.CharacterList.FindAll(character => character.Line == (lineIndex < 0 ? info.Lines.Count - 1 : lineIndex));
        int after = onLine.FindIndex(character => point.X < character.Bounds.Center.X);
        bool endsText = lineIndex < 0 || lineIndex == info.Lines.Count - 1;
        if (after < 0 && endsText)
        {
            return text.Length;
        }

        // Right of everything on an earlier line, the caret goes before that line's last
        // character, as the place after it belongs to the next line.
        int shownIndex = onLine[after < 0 ? ^1 : after].SourceIndex;
        return Kind == InputKind.Password ? Graphemes.Skip(text, shownIndex) : shownIndex;
    }

    private void RevealCaret()
    {
        var (box, view) = (CaretBox, viewport.LocalRect);
        // With a view from 0 to 100 and the caret at 130, an offset of 0 becomes -30.
        ScrollTo(Vector2.Min(Vector2.Max(Scroll, view.Min - box.Min), view.Max - box.Max));
    }

    /// <summary>Shifts the text, but never further than shows its edge.</summary>
    private void ScrollTo(Vector2 offset)
    {
        var (all, view) = (TextLabel.Info.Bounds.Union(CaretBox), viewport.LocalRect);
        // Text from 0 to 250 in a view from 0 to 100 may shift between -150 and 0; text that fits
        // stays at 0.
        offset = Vector2.Clamp(offset, Vector2.Min(view.Max - all.Max, Vector2.Zero), Vector2.Max(view.Min - all.Min, Vector2.Zero));
        TextLabel.Rect.AnchoredPosition = IsMultiLine ? offset with { X = 0 } : offset with { Y = 0 };
    }

    private void DrawMarks(DrawList list, Color tint)
    {
        list.Transform = Matrix3x2.CreateTranslation(Scroll) * list.Transform;
        bool composing = composition.Length > 0;
        // A password shows no composition, so the caret needs no ToShown while composing.
        var (from, to) = composing ? (caret, caret + composition.Length) : (ToShown(SelectionStart), ToShown(SelectionEnd));
        var ink = TextLabel.Color * tint;
        foreach (var (_, index, _, bounds, _) in TextLabel.Info.CharacterList)
        {
            if (index >= from && index < to)
            {
                list.AddRect(composing ? bounds with { Height = CaretWidth } : bounds, composing ? ink : SelectionColor * tint);
            }
        }

        // Counted from the last move, so the caret shows for 0.55 seconds after it and then
        // blinks.
        if (!IsReadOnly && caret == anchor && (Clock.RealTime - lastMoved) % BlinkSeconds < BlinkSeconds / 2)
        {
            var box = CaretBox;
            list.AddRect(Maths.Rect.FromCenter(box.Center, new Vector2(CaretWidth, box.Height - 2 * CaretWidth)), ink);
        }
    }

    /// <summary>Draws the selection and the caret, and takes the pointer for a field that has no background.</summary>
    private sealed class Marks : Graphic
    {
        protected internal override void Draw(DrawList list, Color tint)
        {
            if (Rect.GetComponentInParent<InputField>() is { IsFocused: true } owner)
            {
                owner.DrawMarks(list, tint);
            }
        }
    }
}

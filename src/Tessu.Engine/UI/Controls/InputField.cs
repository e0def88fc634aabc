using System.Diagnostics.CodeAnalysis;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.Text;

namespace Tessu.Engine.UI;

/// <summary>
/// A box to type in, which has the keyboard while it is selected. It makes its own labels; a background is the maker's
/// to add. The kind, the limit and being read-only restrain the player, not text that is set from code.
/// </summary>
public partial class InputField : Selectable, ILayoutSource
{
    private string text = "";
    [NotCopied] private int caret;
    [NotCopied] private int anchor;
    [NotCopied] private bool isSubmitting;
    [NotCopied] private bool resumesAfterSubmit;

    public Signal<string> Changed { get; } = new();

    /// <summary>Enter was pressed in a single-line field. Editing then ends, unless a listener calls <see cref="Activate"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Editing has ended, for whatever reason; <see cref="Deselected"/> follows.</summary>
    public Signal<string> EditEnded { get; } = new();

    public Signal<string> Selected { get; } = new();

    public Signal<string> Deselected { get; } = new();

    [AllowNull]
    public string Text { get => text; set => Assign(value ?? "", notify: true); }

    public InputKind Kind
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    /// <summary>The most code units that the player can enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text can still be selected and copied.</summary>
    public bool IsReadOnly { get; set; }

    [field: NotCopied]
    public bool IsFocused { get; private set; }

    public override bool TakesTyping => IsFocused;

    /// <summary>The caret's index in the text. Setting it ends the selection.</summary>
    public int CaretPosition { get => caret; set => MoveCaret(value, extend: false); }

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionEnd => Math.Max(caret, anchor);

    public void SetTextSilently(string? value) => Assign(value ?? "", notify: false);

    /// <summary>Gives the field the keyboard.</summary>
    public void Activate()
    {
        resumesAfterSubmit = isSubmitting;
        if (IsActiveAndEnabled && IsInteractable)
        {
            Select();
        }
    }

    public void Deactivate()
    {
        resumesAfterSubmit = false;
        if (IsSelected)
        {
            Focus.Select(null);
        }
    }

    public void SelectAll()
    {
        MoveCaret(0, extend: false);
        MoveCaret(text.Length, extend: true);
    }

    public override void OnSelect()
    {
        IsFocused = true;
        CaretPosition = text.Length;
        if (Keyboard.WasPressed(KeyCode.Tab) && !IsMultiLine)
        {
            SelectAll();
        }

        Selected.Invoke(text);
    }

    public override void OnDeselect()
    {
        if (!IsFocused)
        {
            return;
        }

        // What the input method was still composing stays, as it was shown.
        string unfinished = composition;
        (IsFocused, composition, Keyboard.Composition, reportedCaret) = (false, "", "", null);
        Host.TextEntry.End();
        Insert(unfinished);
        CaretPosition = caret;
        ShowText();
        ScrollTo(Vector2.Zero);
        EditEnded.Invoke(text);
        Deselected.Invoke(text);
    }

    private void Submit()
    {
        (isSubmitting, resumesAfterSubmit) = (true, false);
        Log.Guard(() => Submitted.Invoke(text));
        isSubmitting = false;

        // Listeners that pair selecting with submitting must hear of a new selection even when editing goes straight on.
        bool resumes = resumesAfterSubmit;
        Deactivate();
        if (resumes)
        {
            Activate();
        }
    }

    private void Assign(string value, bool notify) =>
        Store(value, caret == text.Length ? value.Length : Graphemes.Floor(value, caret), notify);

    private void Store(string value, int caretAfter, bool notify)
    {
        if (value == text)
        {
            return;
        }

        text = value;
        CaretPosition = caretAfter;
        ShowText();
        if (notify)
        {
            Changed.Invoke(text);
        }
    }

    private void MoveCaret(int index, bool extend)
    {
        caret = Graphemes.Floor(text, index);
        anchor = extend ? anchor : caret;
        (lastMoved, followsCaret) = (Clock.RealTime, true);
    }
}

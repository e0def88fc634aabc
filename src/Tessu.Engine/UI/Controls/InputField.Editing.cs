/*
 * Turns keystrokes into edits and caret moves. Type takes a stroke as typed text, else as a caret
 * move, else as a command. Typing and pasting go through Insert, which filters and cuts to the
 * room left, and erasing goes through EraseTo; both end in Replace, which turns edits of a
 * read-only field away and hands the new text to Store. Caret and anchor are indexes into the text
 * in code units, and the selection lies between them in either order.
 */
using System.Text;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.Text;

namespace Tessu.Engine.UI;

public partial class InputField
{
    protected internal override void Type(Keystroke stroke)
    {
        if (stroke.Text is { } typed)
        {
            composition = "";
            Insert(typed);
            // Insert redraws only when the text changes; after a rejected character the old
            // composition would stay in view.
            ShowText();
        }
        else if (FindCaretTarget(stroke) is { } target)
        {
            MoveCaret(target, stroke.Shift);
        }
        else
        {
            RunCommand(stroke);
        }
    }

    private int? FindCaretTarget(Keystroke stroke)
    {
        // With a selection from 2 to 5, Left goes to 2 and Right to 5 without a further step.
        bool collapses = caret != anchor && !stroke.Shift;
        return stroke.Key switch
        {
            KeyCode.LeftArrow => collapses ? SelectionStart : stroke.Shortcut ? WordBefore(caret) : Graphemes.Previous(text, caret),
            KeyCode.RightArrow => collapses ? SelectionEnd : stroke.Shortcut ? WordAfter(caret) : Graphemes.Next(text, caret),
            KeyCode.UpArrow when IsMultiLine => IndexAt(CaretBox.Center + new Vector2(0, CaretBox.Height)),
            KeyCode.DownArrow when IsMultiLine => IndexAt(CaretBox.Center - new Vector2(0, CaretBox.Height)),
            KeyCode.Home => stroke.Shortcut ? 0 : IndexAt(CaretBox.Center with { X = float.MinValue }),
            KeyCode.End => stroke.Shortcut ? text.Length : IndexAt(CaretBox.Center with { X = float.MaxValue }),
            _ => null,
        };
    }

    private void RunCommand(Keystroke stroke)
    {
        // AltGr arrives as Control with Alt, and types characters.
        bool shortcut = stroke.Shortcut && !Keyboard.Alt;
        switch (stroke.Key)
        {
            case KeyCode.Backspace: EraseTo(shortcut ? WordBefore(caret) : BackspaceTarget()); break;
            case KeyCode.Delete: EraseTo(shortcut ? WordAfter(caret) : Graphemes.Next(text, caret)); break;
            case KeyCode.A when shortcut: SelectAll(); break;
            case KeyCode.C when shortcut: Copy(); break;
            // Cut runs Copy in its guard, so where nothing was copied, as in a password, nothing
            // is erased.
            case KeyCode.X when shortcut && Copy(): EraseTo(caret); break;
            case KeyCode.V when shortcut: Insert(Host.TextEntry.Clipboard); break;
            case KeyCode.Return or KeyCode.KeypadEnter when IsMultiLine: Insert("\n"); break;
            case KeyCode.Return or KeyCode.KeypadEnter when Keyboard.WasPressed(stroke.Key): Submit(); break;
            case KeyCode.Escape: Deactivate(); break;
        }
    }

    // Thai typists expect to take back a wrong vowel or tone mark without losing its consonant.
    private int BackspaceTarget() =>
        caret > 0 && Kind != InputKind.Password && LineBreaks.IsThai(text[caret - 1]) ? caret - 1 : Graphemes.Previous(text, caret);

    // A password counts as one word, or the caret would give its blanks away.
    private bool IsWordCharacter(int index) => Kind == InputKind.Password || !char.IsWhiteSpace(text[index]);

    /// <summary>
    /// In "ab cd " from 6, the blank is skipped to 5 and the word to 3.
    /// </summary>
    private int WordBefore(int index) => SkipBack(SkipBack(index, inWord: false), inWord: true);

    private int WordAfter(int index) => SkipOn(SkipOn(index, inWord: false), inWord: true);

    private int SkipBack(int index, bool inWord)
    {
        while (index > 0 && IsWordCharacter(index - 1) == inWord)
        {
            index--;
        }

        return index;
    }

    private int SkipOn(int index, bool inWord)
    {
        while (index < text.Length && IsWordCharacter(index) == inWord)
        {
            index++;
        }

        return index;
    }

    private bool Copy()
    {
        bool copies = caret != anchor && Kind != InputKind.Password;
        if (copies)
        {
            Host.TextEntry.Clipboard = SelectedText;
        }

        return copies;
    }

    /// <summary>Erases the selection or, without one, what lies between the caret and an index.</summary>
    private void EraseTo(int index)
    {
        int other = caret == anchor ? index : anchor;
        Replace(Math.Min(caret, other), Math.Max(caret, other), "");
    }

    private void Insert(string offered)
    {
        string accepted = Filter(offered);
        // The selection is about to go, so it counts as room: limit 10, text 9 and selection 3
        // leave 4. The cut then moves to a grapheme boundary, so that no character is split.
        int room = (CharacterLimit > 0 ? CharacterLimit : MarkupParser.MaxLength) - (text.Length - (SelectionEnd - SelectionStart));
        accepted = accepted[..Graphemes.Floor(accepted, room)];
        // When nothing is accepted the selection stays, so pasting letters into a number erases
        // nothing.
        if (accepted.Length > 0)
        {
            Replace(SelectionStart, SelectionEnd, accepted);
        }
    }

    private void Replace(int start, int end, string inserted)
    {
        if (IsReadOnly)
        {
            return;
        }

        string edited = string.Concat(text.AsSpan(0, start), inserted, text.AsSpan(end));
        // Typing "a" over a selected "a" changes no text, and Store would return before it moved
        // the caret; the selection has to end here.
        if (edited == text)
        {
            CaretPosition = start + inserted.Length;
        }

        Store(edited, start + inserted.Length, notify: true);
    }

    private string Filter(string offered)
    {
        var accepted = new StringBuilder();
        // A single line drops line breaks at the ends and turns those inside into blanks: "a\nb\n"
        // gives "a b".
        foreach (char character in IsMultiLine ? offered.ReplaceLineEndings("\n") : offered.Trim('\r', '\n').ReplaceLineEndings(" "))
        {
            bool isFirst = SelectionStart + accepted.Length == 0;
            // In front of a kept minus nothing fits: "3" typed before "-5" would give "3-5". With
            // the minus itself selected, SelectionEnd is 1 and it can be replaced.
            bool precedesSign = SelectionEnd == 0 && text.StartsWith('-');
            bool allowed = Kind switch
            {
                InputKind.Integer => !precedesSign && (char.IsAsciiDigit(character) || (character == '-' && isFirst)),
                InputKind.Decimal => !precedesSign && (char.IsAsciiDigit(character) || (character == '-' && isFirst)
                    || (character == '.' && !HasPoint(accepted))),
                _ => character == '\n' || !char.IsControl(character),
            };
            // Rejected characters are left out one by one: "1.2.3" pasted into an empty decimal
            // field gives "1.23".
            if (allowed)
            {
                accepted.Append(character);
            }
        }

        return accepted.ToString();
    }

    /// <summary>Whether the text kept around the selection, or what is being put in its place, already holds a decimal point.</summary>
    private bool HasPoint(StringBuilder accepted) =>
        text.AsSpan(0, SelectionStart).Contains('.') || text.AsSpan(SelectionEnd).Contains('.') || accepted.ToString().Contains('.');
}

/*
 * Holds a list of options and the index of the chosen one, and lets the player change it in a
 * popup. OpenList makes a sheet on the outermost canvas, has the skin build a list with one button
 * for each option, and wires the buttons to Choose, which closes the list and sets Value. Changes
 * of the options or the index go through SetValueSilently, which clamps the index and redraws the
 * caption. Changing the options also closes an open list, whose rows would no longer match.
 */
using Tessu.Engine.Text;

namespace Tessu.Engine.UI;

/// <summary>One choice from a list that opens over everything else.</summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private const int ListSortingOrder = 30000;
    private const float ListGap = 6;

    private readonly List<DropdownOption> options = [];
    private int value;
    [NotCopied] private Canvas? popup;

    public Signal<int> Changed { get; } = new();

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>The index of the chosen option, held within the options; 0 when there are none.</summary>
    public int Value
    {
        get => value;
        set
        {
            // Compared after clamping: with three options and index 2 chosen, setting 9 raises
            // nothing.
            var before = this.value;
            SetValueSilently(value);
            if (this.value != before)
            {
                Changed.Invoke(this.value);
            }
        }
    }

    public Label? CaptionLabel { get; set; }

    /// <summary>Shown while the chosen option has a picture.</summary>
    public Image? CaptionImage { get; set; }

    public bool IsOpen => popup.IsAlive();

    private DropdownOption? Chosen => options.ElementAtOrDefault(value);

    public void SetValueSilently(int index)
    {
        // With three options 7 becomes 2; with none the upper bound is 0, not -1, and Chosen is
        // null.
        value = Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));
        CaptionLabel?.Text = Chosen?.Text ?? "";
        CaptionImage?.Sprite = Chosen?.Picture;
        CaptionImage?.Rect.SetActive(Chosen?.Picture is not null);
    }

    /// <summary>Replaces the options and silently goes back to the first.</summary>
    public void SetOptions(IEnumerable<DropdownOption> replacements)
    {
        // Copied before the clear, as the replacements may be a lazy query over Options itself.
        DropdownOption[] all = [.. replacements];
        options.Clear();
        value = 0;
        AddOptions(all);
    }

    public void SetOptions(IEnumerable<string> texts) => SetOptions(texts.Select(text => new DropdownOption(text)));

    public void AddOptions(params IEnumerable<DropdownOption> more)
    {
        CloseList();
        options.AddRange(more);
        SetValueSilently(value);
    }

    public void ClearOptions() => SetOptions(Array.Empty<DropdownOption>());

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            OpenList();
        }
    }

    public void OnSubmit() => OpenList();

    public void OpenList()
    {
        if (IsOpen || options.Count == 0 || GetComponent<IDropdownSkin>() is not { } skin || Rect.Canvas is null)
        {
            return;
        }

        popup = CreatePopup();
        List<Button> rows = [];
        var list = skin.BuildList(this, rows).Rect;
        list.SetParent(popup.Rect);
        PlaceList(list, popup.Rect);
        foreach (var (index, row) in rows.Index())
        {
            row.Clicked.Add(() => Choose(index));
        }

        // Relies on the skin having added a button for each option, in the order of the options.
        list.GetComponentInChildren<ScrollView>()?.ScrollIntoView(rows[value].Rect);
        rows[value].Select();
    }

    public void CloseList()
    {
        if (popup.OrNull() is { } open)
        {
            // Cleared first, so that a CloseList reached from the calls below finds nothing left
            // to close.
            popup = null;
            if (IsActiveAndEnabled && Focus.IsNavigating)
            {
                Select();
            }

            open.Rect.SetActive(false);
            open.Rect.Destroy();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The sheet hangs from the outermost canvas, not from this control, so disabling the
        // control does not hide it.
        CloseList();
    }

    private void Choose(int index)
    {
        // Closed before the value is set, so that listeners to Changed find the list shut.
        CloseList();
        Value = index;
    }

    /// <summary>A sheet over the outermost canvas; a click on it closes the list.</summary>
    private Canvas CreatePopup()
    {
        var outermost = Rect.Canvas!;
        while (outermost.Rect.Parent?.GetComponentInParent<Canvas>() is { } outer)
        {
            outermost = outer;
        }

        var sheet = Canvas.Create("DropdownList", ListSortingOrder, parent: outermost.Rect).Fill();
        sheet.SortingLayer = Rect.Canvas!.SortingLayer;
        sheet.Rect.Layer = Rect.Layer;
        var blocker = Create<Button>(sheet.Rect, "Blocker").Fill();
        blocker.Rect.AddComponent<Image>().Color = Color.Clear;
        blocker.IsNavigable = false;
        blocker.Clicked.Add(CloseList);
        return sheet;
    }

    /// <summary>Below the control, or above it where there is more room.</summary>
    private void PlaceList(RectObject list, RectObject sheet)
    {
        var (screen, room) = (Rect.ScreenRect, sheet.LocalRect);
        var box = Maths.Rect.FromMinMax(sheet.ScreenToLocal(screen.Min), sheet.ScreenToLocal(screen.Max));
        var width = MathF.Min(MathF.Max(box.Width, list.MeasureWidth().Preferred), room.Width);
        var wanted = list.MeasureHeight(width).Preferred;
        // One gap lies beside the control and one at the sheet's edge. In a sheet from 0 to 600
        // with the control from 100 to 140, below is 88 and above 448; a list that wants 200 opens
        // upwards with its top at 346.
        var (below, above) = (box.Bottom - room.Bottom - (2 * ListGap), room.Top - box.Top - (2 * ListGap));
        var opensDown = wanted <= below || below >= above;
        var height = MathF.Min(wanted, opensDown ? below : above);
        var top = opensDown ? box.Bottom - ListGap : box.Top + ListGap + height;
        (list.FitsWidth, list.FitsHeight) = (false, false);
        list.Place(MathUtil.Clamp(box.Left - room.Left, 0, room.Width - width), room.Top - top, width, height);
    }
}

/*
 * Provides what the layouts share: collecting the children that take part, handling the padding
 * and fitting a child into a room. MeasureWidth, MeasureHeight and the parameterless Arrange
 * gather the members and call the abstract method of the subclass, which works without padding.
 * Heights are measured for a given width, so widths are settled first. Arrange reads the object's
 * own size, which must therefore be final before it runs.
 */
namespace Tessu.Engine.UI;

/// <summary>Places its object's children and derives the object's natural size from theirs. An object has at most one.</summary>
public abstract class LayoutGroup : Widget, ILayoutSource
{
    public Edges Padding { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The size inside the padding.</summary>
    protected Vector2 InnerSize => Vector2.Max(Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical), Vector2.Zero);

    public Extent MeasureWidth()
    {
        using var members = Members();
        return MeasureInnerWidth(members.Items) + Padding.Horizontal;
    }

    /// <summary>
    /// The given width includes the padding, and the answer does too. A width of 100 with 10 of
    /// padding on either side measures the children for 80.
    /// </summary>
    public Extent MeasureHeight(float width)
    {
        using var members = Members();
        return MeasureInnerHeight(members.Items, MathF.Max(width - Padding.Horizontal, 0)) + Padding.Vertical;
    }

    internal void Arrange()
    {
        using var members = Members();
        Arrange(members.Items, InnerSize);
    }

    /// <summary>
    /// Layouts with gaps override this; on one that does not, such as StackLayout, setting the
    /// spacing throws.
    /// </summary>
    internal virtual void SetSpacing(float gap) => throw new InvalidOperationException($"{this} has no gaps.");

    /// <summary>The share of the spare room that lies before something aligned this way.</summary>
    protected static float Lead(Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };

    protected static float WidthIn(RectObject child, float room, Align align) => SizeIn(child.MeasureWidth(), child.MaxWidth, room, align);

    protected static float HeightIn(RectObject child, float width, float room, Align align) =>
        SizeIn(child.MeasureHeight(width), child.MaxHeight, room, align);

    protected static Extent Widest(List<RectObject> members)
    {
        var widest = default(Extent);
        foreach (var child in members)
        {
            widest = Extent.Max(widest, child.MeasureWidth());
        }

        return widest;
    }

    protected abstract Extent MeasureInnerWidth(List<RectObject> members);

    protected abstract Extent MeasureInnerHeight(List<RectObject> members, float width);

    /// <summary>
    /// The room excludes the padding and is not negative. The list is rented only for the call, so
    /// an override must not keep it.
    /// </summary>
    protected abstract void Arrange(List<RectObject> members, Vector2 room);

    /// <summary>Places a child by its distance right and down from the inner top left corner.</summary>
    protected void Place(RectObject child, float left, float top, float width, float height) =>
        child.Place(Padding.Left + left, Padding.Top + top, width, height);

    protected override void OnAttached() => Rect.InvalidateLayout();

    protected override void OnEnabled() => Rect.InvalidateLayout();

    protected override void OnDisabled()
    {
        // Asks for a new layout only when the component is switched off on an object that stays
        // active.
        if (SceneObject.IsActive)
        {
            Rect.InvalidateLayout();
        }
    }

    // Children that the layout lets go of may have to fit themselves.
    private protected override void OnSwitched()
    {
        base.OnSwitched();
        using var members = Members();
        members.Items.ForEach(child => child.RequestArrange());
    }

    /// <summary>
    /// The minimum wins over the room, so a child may overflow. With a minimum of 50, a preferred
    /// size of 120 and a maximum of 300, a room of 200 gives 200 when stretched and 120 otherwise,
    /// and a room of 40 gives 50.
    /// </summary>
    private static float SizeIn(Extent extent, float max, float room, Align align) =>
        MathF.Max(extent.Min, MathF.Min(room, align == Align.Stretch ? max : extent.Preferred));

    /// <summary>
    /// Keeps the order of the children, which decides their places. The caller must dispose the
    /// list.
    /// </summary>
    private ScratchList<RectObject> Members()
    {
        var members = ScratchList<RectObject>.Rent();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectObject { TakesPartInLayout: true } child)
            {
                members.Items.Add(child);
            }
        }

        return members;
    }
}

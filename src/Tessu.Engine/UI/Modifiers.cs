namespace Tessu.Engine.UI;

/// <summary>Settings that read well in a nested expression. Each returns the widget it was called on.</summary>
public static class Modifiers
{
    extension(Widget widget)
    {
        /// <summary>The object that takes new children: a scroll view's content, otherwise the widget's own.</summary>
        public RectObject Contents => widget.GetComponent<ScrollView>()?.Content ?? widget.Rect;
    }

    extension<T>(T widget) where T : Widget
    {
        /// <summary>Applies any other setting without leaving the expression.</summary>
        public T With(Action<T> change)
        {
            change(widget);
            return widget;
        }

        public T Named(string name) => widget.Set(rect => rect.Name = name);

        public T Hidden() => widget.Set(rect => rect.SetActive(false));

        /// <summary>Takes a share of the free width of its row or the free height of its column.</summary>
        public T Grow(float share = 1) => widget.Set(rect => rect.Growth = share);

        /// <summary>Fixes the width: it is neither stretched nor squeezed.</summary>
        public T Width(float width) => widget.Set(rect =>
        {
            rect.MinWidth = rect.PreferredWidth = rect.MaxWidth = width;
            if (rect.AnchorMin.X == rect.AnchorMax.X)
            {
                (rect.Width, rect.FitsWidth) = (width, rect.FitsWidth);
            }
        });

        public T Height(float height) => widget.Set(rect =>
        {
            rect.MinHeight = rect.PreferredHeight = rect.MaxHeight = height;
            if (rect.AnchorMin.Y == rect.AnchorMax.Y)
            {
                (rect.Height, rect.FitsHeight) = (height, rect.FitsHeight);
            }
        });

        public T Size(float width, float height) => widget.Width(width).Height(height);

        public T Size(float side) => widget.Size(side, side);

        /// <summary>The size it asks for; unlike a fixed size, a layout may still stretch or squeeze it.</summary>
        public T Prefer(float? width = null, float? height = null) => widget.Set(rect =>
            (rect.PreferredWidth, rect.PreferredHeight) = (width ?? rect.PreferredWidth, height ?? rect.PreferredHeight));

        public T MinWidth(float width) => widget.Set(rect => rect.MinWidth = width);

        public T MinHeight(float height) => widget.Set(rect => rect.MinHeight = height);

        public T MaxWidth(float width) => widget.Set(rect => rect.MaxWidth = width);

        public T MaxHeight(float height) => widget.Set(rect => rect.MaxHeight = height);

        /// <summary>Takes the size of its content wherever no layout decides its size.</summary>
        public T Fit(bool width = true, bool height = true) => widget.Set(rect => (rect.FitsWidth, rect.FitsHeight) = (width, height));

        /// <summary>Its own place across the row or column that holds it.</summary>
        public T AlignSelf(Align align) => widget.Set(rect => rect.AlignSelf = align);

        /// <summary>Leaves the layout and sits at a corner, an edge or the middle of its parent, moved right and up by x and y.</summary>
        public T Anchor(Anchor anchor, float x = 0, float y = 0) => widget.Set(rect =>
        {
            rect.IgnoresLayout = true;
            rect.Pin(anchor.ToPoint(), new Vector2(x, y));
        });

        public T Pivot(float x, float y) => widget.Set(rect => rect.Pivot = new Vector2(x, y));

        /// <summary>Leaves the layout and covers its parent, less a margin.</summary>
        public T Fill(Edges margin = default) => widget.Set(rect =>
        {
            rect.IgnoresLayout = true;
            rect.Stretch(margin);
        });

        /// <summary>Keeps a margin between a container's edges and its children.</summary>
        public T Pad(Edges padding) => widget.Set(rect => LayoutOf<LayoutGroup>(rect).Padding = padding);

        public T Pad(float horizontal, float vertical) => widget.Pad(new Edges(horizontal, vertical));

        public T Pad(float left, float top, float right, float bottom) => widget.Pad(new Edges(left, top, right, bottom));

        public T Spacing(float gap) => widget.Set(rect => LayoutOf<LayoutGroup>(rect).SetSpacing(gap));

        /// <summary>Where a row's or column's children gather along it when none of them grows.</summary>
        public T Justify(Align align) => widget.Set(rect => LayoutOf<LineLayout>(rect).Justify = align);

        /// <summary>Where a row's or column's children sit across it.</summary>
        public T AlignItems(Align align) => widget.Set(rect => LayoutOf<LineLayout>(rect).AlignItems = align);

        /// <summary>Shows and hits its children only inside its own rectangle.</summary>
        public T Clipped(float cornerRadius = 0) => widget.Set(rect => rect.GetOrAddComponent<RectClip>().CornerRadius = cornerRadius);

        /// <summary>Lets the pointer through to whatever lies under it and its children.</summary>
        public T ClickThrough() => widget.Set(rect => rect.GetOrAddComponent<CanvasGroup>().BlocksInput = false);

        /// <summary>Adds another component to the same object and hands it out.</summary>
        public T Also<TOther>(out TOther component) where TOther : Component, new()
        {
            component = widget.Rect.GetOrAddComponent<TOther>();
            return widget;
        }

        /// <summary>Makes these the last children of its contents, passing over nulls.</summary>
        public T Holding(params ReadOnlySpan<Widget?> children)
        {
            foreach (var child in children)
            {
                child?.Rect.SetParent(widget.Contents);
            }

            return widget;
        }

        private T Set(Action<RectObject> change)
        {
            change(widget.Rect);
            return widget;
        }
    }

    /// <summary>A scroll view's settings are meant for the layout of its content.</summary>
    private static TLayout LayoutOf<TLayout>(RectObject rect) where TLayout : LayoutGroup =>
        (rect.GetComponent<ScrollView>()?.Content.GetComponent<TLayout>() ?? rect.GetComponent<TLayout>())
        ?? throw new InvalidOperationException($"{rect} has no {typeof(TLayout).Name}.");
}

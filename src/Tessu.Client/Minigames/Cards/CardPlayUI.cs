namespace Tessu.Minigames;

/// <summary>
/// A hand of cards laid out as a fan in a drawer, which slides up while the pointer is over it. The card under the pointer is drawn
/// on top, and the nearer a card lies to it, the higher it is drawn. A hand that is another player's is only shown.
/// </summary>
public sealed class CardPlayUI : Template, IPointerEnterHandler, IPointerExitHandler
{
    private const float DrawerSeconds = 0.3f;

    private Tween? drawerTween;
    private Vector2 drawerTarget;

    public RectObject container => Rect;

    public List<CardDisplay> card_list { get; } = [];

    public float max_width { get; private set; }

    public float cell_size { get; set; } = CardDisplay.Width;

    public float prefered_offset { get; set; } = 20;

    public float offset { get; private set; } = 20;

    public Vector2 drawer_hide_position { get; set; } = new(0, -250);

    public Vector2 drawer_show_position { get; set; } = new(0, -20);

    public bool container_isShow { get; private set; }

    public int selected_index { get; private set; } = 1;

    public bool isDrawerTweening { get; private set; }

    public bool ViewOnly { get; set; }

    /// <summary>The gap between two cards of a hand of <paramref name="count"/> in a drawer so wide: negative when they must overlap.</summary>
    public static float OffsetFor(int count, float width, float cell, float preferred) =>
        count <= 1 || ((cell + preferred) * (count - 1)) < width - cell ? preferred : ((width - cell) / (count - 1)) - cell;

    /// <summary>Where card <paramref name="index"/> of <paramref name="count"/> lies, from the middle of the drawer.</summary>
    public static float PlaceOf(int index, int count, float step) => (count % 2 == 0 ? step / 2 : 0) + (step * (index - (count / 2)));

    /// <summary>The drawing order of each card when the one at <paramref name="selected"/> is on top.</summary>
    public static int[] DrawingOrder(int count, int selected)
    {
        int[] order = new int[count];
        if (count == 0)
        {
            return order;
        }

        int s = Math.Clamp(selected, 0, count - 1), next = 0;
        for (int i = 0; i < s; i++)
        {
            order[i] = next++;
        }

        for (int i = count - 1; i > s; i--)
        {
            order[i] = next++;
        }

        order[s] = next;
        return order;
    }

    public void AddCard(CardDisplay display, BaseCardData card)
    {
        display.Rect.SetParent(container, keepWorldPlacement: true);
        display.Rect.LocalScale = Vector3.One;
        card.cardDisplay = display;
        card_list.Add(display);
        UpdateCardPosition();
    }

    public void RemoveCard(CardDisplay display)
    {
        card_list.Remove(display);
        UpdateCardPosition();
    }

    public void FocusCard(CardDisplay display)
    {
        selected_index = display.cardData?.index ?? selected_index;
        UpdateDisplayOrder();
    }

    public void UpdateDisplayOrder()
    {
        var order = DrawingOrder(card_list.Count, selected_index);
        for (int i = 0; i < card_list.Count; i++)
        {
            card_list[i].SetSiblingIndex(order[i]);
        }
    }

    public float CalculateOffset()
    {
        max_width = container.Size.X;
        if (max_width == 0)
        {
            GameManager.DebugLogWarning("max_width is not set or layout not completed calculation");
            Canvas.UpdateLayout();
            max_width = container.Size.X;
            if (max_width == 0)
            {
                GameManager.DebugLogWarning("Forced Rect update and was failed");
                container.RebuildLayout();
                max_width = container.Size.X;
                if (max_width == 0)
                {
                    GameManager.DebugLogWarning("Forced Layout rebuild and was failed");
                }
            }
        }

        return OffsetFor(card_list.Count, max_width, cell_size, prefered_offset);
    }

    public void UpdateCardPosition()
    {
        if (card_list.Count == 0)
        {
            return;
        }

        offset = CalculateOffset();
        float step = offset + cell_size;
        for (int i = 0; i < card_list.Count; i++)
        {
            var card = card_list[i];
            var place = new Vector2(PlaceOf(i, card_list.Count, step), 0);
            GameManager.DebugLogWarning($"position {card.Rect.Position} anchoredPosition {card.Rect.AnchoredPosition} localPosition {card.Rect.LocalPosition} new pos? {place}");
            card.MoveTo(place);
        }

        UpdateDisplayOrder();
    }

    public void OnPointerEnter(PointerEvent pointer) => UpdateDrawerAnim(pointer, true);

    public void OnPointerExit(PointerEvent pointer) => UpdateDrawerAnim(pointer, false);

    /// <summary>Slides the drawer out or back, unless a card is being dragged or it is already on its way there.</summary>
    public void UpdateDrawerAnim(PointerEvent? pointer, bool show)
    {
        if (pointer?.IsDragging == true)
        {
            return;
        }

        var target = show ? drawer_show_position : drawer_hide_position;
        container_isShow = show;
        if (Vector2.DistanceSquared(container.AnchoredPosition, target) < 1e-10f)
        {
            return;
        }

        if (drawerTween is { IsActive: true } && !drawerTween.IsComplete && Vector2.DistanceSquared(drawerTarget, target) < 1e-10f)
        {
            return;
        }

        drawerTween?.Kill();
        drawerTarget = target;
        isDrawerTweening = true;
        drawerTween = container.TweenAnchoredPosition(new Vector2(MathF.Round(target.X), MathF.Round(target.Y)), DrawerSeconds)
            .SetEase(Ease.OutQuad).OnComplete(() => isDrawerTweening = false);
    }

    protected override Widget Layout() => Area().Height(CardDisplay.Height).Named("CardPlayUI");

    protected override void OnEnabled()
    {
        drawerTween?.Kill();
        (container.AnchoredPosition, container_isShow, isDrawerTweening) = (drawer_hide_position, false, false);
    }
}

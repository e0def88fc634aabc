namespace Tessu.Minigames;

/// <summary>
/// One card on screen: its face, a selection frame that grows under the pointer, and its drag handle, which moves the card itself.
/// The hand it lies in gives it its place.
/// </summary>
public class CardDisplay : Template, IPointerEnterHandler, IPointerExitHandler
{
    public const float Width = 250;
    public const float Height = 350;
    private const float FocusSeconds = 0.3f;
    private const float MoveSeconds = 1;

    private Tween? positionTween;

    public Image cardImage { get; private set; } = null!;

    public Image graphic { get; private set; } = null!;

    public DragAbleObject dragAbleObject { get; private set; } = null!;

    public Vector2 graphic_delta_size { get; set; } = new(20, 20);

    public int current_sibling_index { get; private set; } = -1;

    public Vector2 external_position { get; set; }

    public Vector2 onfocus_position { get; set; } = new(0, 30);

    public Vector2 on_lose_focus_position { get; set; } = Vector2.Zero;

    public Vector2 internal_position { get; private set; }

    public bool isMouseEnter { get; private set; }

    public bool isPointerDown { get; set; }

    public bool isTweeningPos { get; private set; }

    public BaseCardData? cardData { get; private set; }

    public Action<CardDisplay>? onPointerEnter { get; set; }

    public Action<CardDisplay>? onPointerExit { get; set; }

    public virtual void Init(BaseCardData card)
    {
        // A card made in a hidden holder has not been switched on yet.
        AssignComponents();
        cardData = card;
        card.cardDisplay = this;
    }

    /// <summary>Finds its parts, and has its drag handle move the card itself from where the pointer holds it.</summary>
    public virtual void AssignComponents()
    {
        dragAbleObject = GetComponent<DragAbleObject>()!;
        (dragAbleObject.dragMode, dragAbleObject.dragPivotMode, dragAbleObject.useAnchorPoint) =
            (DragAbleObject.DragMode.MOVE, DragAbleObject.DragPivotMode.DYNAMIC_ON_INPUT, false);
    }

    public void SetSiblingIndex(int index)
    {
        if (current_sibling_index != index)
        {
            current_sibling_index = index;
            Rect.SiblingIndex = index;
        }
    }

    /// <summary>Moves the card to where its hand puts it, and turns it straight.</summary>
    public void MoveTo(Vector2 position)
    {
        external_position = position;
        EndTween();
        isTweeningPos = true;
        positionTween = Rect.TweenAnchoredPosition(new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), MoveSeconds)
            .OnComplete(() => isTweeningPos = false);
        Rect.TweenAngle(0, MoveSeconds);
    }

    public void EndTween()
    {
        positionTween?.Kill();
        positionTween = null;
        isTweeningPos = false;
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (dragAbleObject.IsDraging)
        {
            return;
        }

        onPointerEnter?.Invoke(this);
        isMouseEnter = true;
        internal_position = onfocus_position;
        graphic.Rect.KillTweens();
        graphic.Rect.TweenSizeDelta(graphic_delta_size, FocusSeconds);
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (dragAbleObject.IsDraging)
        {
            return;
        }

        onPointerExit?.Invoke(this);
        isMouseEnter = false;
        internal_position = on_lose_focus_position;
        graphic.Rect.KillTweens();
        graphic.Rect.TweenSizeDelta(Vector2.Zero, FocusSeconds);
    }

    protected virtual Widget Face() => Area();

    protected override Widget Layout() =>
        Area(
                graphic = Box(Theme.Highlight, Theme.WellRadius + 6).Named("Graphic").Fill().ClickThrough(),
                cardImage = Box(Color.White, Theme.WellRadius).Named("CardImage").Border(Theme.Ink, 6).Fill().With(face => face.CatchesPointer = true),
                Face().Fill())
            .Size(Width, Height).Also(out DragAbleObject _);

    protected override void OnCreated() => AssignComponents();
}

/// <summary>A card of the shedding game: its face is tinted by its colour and carries its name twice.</summary>
public sealed class SheddingCardDisplay : CardDisplay
{
    public Label cardNameText { get; private set; } = null!;

    public Label cardNameText2 { get; private set; } = null!;

    /// <summary>The face's tint for each colour.</summary>
    /// <exception cref="NotImplementedException">A colour that the game does not have.</exception>
    public static Color TintOf(SheddingCardData.CardType type) => type switch
    {
        SheddingCardData.CardType.RED => new Color(1, 0, 0, 1),
        SheddingCardData.CardType.GREEN => new Color(0, 1, 0, 1),
        SheddingCardData.CardType.BLUE => new Color(0, 0, 1, 1),
        SheddingCardData.CardType.YELLOW => new Color(1, 0.92156863f, 0.015686275f, 1),
        SheddingCardData.CardType.WILD => new Color(0, 0, 0, 1),
        _ => throw new NotImplementedException($"No tint for the card type {type}"),
    };

    public override void Init(BaseCardData card)
    {
        base.Init(card);
        if (card is SheddingCardData shedding)
        {
            cardImage.Color = TintOf(shedding.card_type);
        }

        cardNameText.Text = cardNameText2.Text = card.name;
    }

    // A name keeps to one line inside the card's border, smaller when it is long, so that no name runs over the next card.
    protected override Widget Face() =>
        Area(
            cardNameText = OneLine().Plain().Bold().Colored(Theme.Text).Outlined().Named("CardName").Anchor(Anchor.UpperLeft, 18, -16).Width(Width - 36),
            cardNameText2 = OneLine().Plain().Bold().Colored(Theme.Text).Outlined().Named("CardName2").RightAligned()
                .Anchor(Anchor.LowerRight, -18, 16).Width(Width - 36),
            Box(Color.White.WithAlpha(0.85f), Theme.Round).Size(150, 210).Anchor(Anchor.MiddleCenter).ClickThrough());
}

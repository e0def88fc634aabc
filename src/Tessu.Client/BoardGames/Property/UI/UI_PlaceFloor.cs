namespace Tessu.BoardGames;

/// <summary>One square's floor: its kind's picture, which turns to the raised one while the square is rated, and its number.</summary>
public sealed class UI_PlaceFloor : Template
{
    public const float SwapSeconds = 0.5f;

    public Image imagePlace = null!;
    public Label iconPlace = null!;
    public Label textIndex = null!;
    public UI_PlaceBuilding building = null!;
    public Color[] listSpritePlace = [];
    public int indexSpritePlace = Boardgame.NONE;
    public int typePlace = Boardgame.NONE;
    private TycoonController? property_controller;

    public TycoonController? Controller => property_controller ??= UI_Tycoon.GetTycoonController(Rect);

    public RectObject parentTransform => Rect;

    protected override Widget Layout() =>
        Stack(
            imagePlace = Box(Color.White, 14).Fill(3).Border(Theme.Ink.WithAlpha(0.35f), 2),
            iconPlace = Glyph(Glyphs.Circle, 44).Colored(Theme.Ink.WithAlpha(0.75f)).Anchor(Anchor.MiddleCenter, 0, 14).ClickThrough(),
            textIndex = OneLine().Sized(Theme.TinySize).Colored(Theme.Ink.WithAlpha(0.6f)).Anchor(Anchor.UpperLeft, 10, -6).ClickThrough(),
            building = Template.Create<UI_PlaceBuilding>().Fill())
        .Size(Tycoon_ReferenceData.SquareSize, Tycoon_ReferenceData.SquareSize);

    /// <summary>Paints the square as its kind with picture 0; no picture has been asked for yet, so the first flip always plays.</summary>
    public void SetPlace(int index, int type)
    {
        typePlace = type;
        textIndex.Text = $"{index}";
        indexSpritePlace = Boardgame.NONE;
        SetArt(Controller?.reference);
    }

    /// <summary>The square's painted tile once it has come; till then its colour and glyph. A raised square is tinted gold.</summary>
    public void SetArt(Tycoon_ReferenceData? reference)
    {
        if (typePlace == Boardgame.NONE)
        {
            return;
        }

        var (glyph, color) = Tycoon_ReferenceData.PlaceLook(typePlace);
        var tile = reference?.GetPlaceSprite(typePlace);
        imagePlace.Sprite = tile;
        imagePlace.BorderWidth = tile is null ? 2 : 0;
        var plain = tile is null ? color : Color.White;
        listSpritePlace = [plain, Color.Lerp(plain, Theme.Gold, 0.6f)];
        imagePlace.Color = listSpritePlace[Math.Clamp(indexSpritePlace, 0, 1)];
        iconPlace.Text = glyph;
        iconPlace.SceneObject.SetActive(tile is null);
    }

    public Vector2 GetPlacePosition() => parentTransform.AnchoredPosition;

    public Image GetPlaceImage() => imagePlace;

    /// <summary>Flips the floor to a picture; at once when it shows that one already, or there is none of that index.</summary>
    public void PlayAnimationSwapImage(int index, Action complete)
    {
        var previous = indexSpritePlace;
        indexSpritePlace = index;
        if (index < 0 || index == previous || index >= listSpritePlace.Length || Controller?.animation is not { } animation)
        {
            complete();
            return;
        }

        // The floor's pictures are its tints: the flip shrinks it away darkening, turns to the new tint half-way, and grows
        // back brightening, as the board's image swap does with a sprite.
        var (picture, scale, target) = (imagePlace, imagePlace.Rect.LocalScale, listSpritePlace[index]);
        CustomAnimation.CreateAnimationSequence(animation, picture.Rect, 1, LoopType.Restart, Ease.InOutSine, false, sequence => sequence
                .Append(picture.Rect.TweenScale(Vector3.UnitZ, SwapSeconds / 2)).Join(picture.TweenColor(Dim(picture.Color), SwapSeconds / 2))
                .AppendCallback(() => picture.Color = Dim(target))
                .Append(picture.Rect.TweenScale(scale, SwapSeconds / 2)).Join(picture.TweenColor(target, SwapSeconds / 2)),
            null, 0, null, () =>
            {
                (picture.Color, picture.Rect.LocalScale) = (target, scale);
                complete();
            });

        static Color Dim(Color color) => new(color.R * 0.5f, color.G * 0.5f, color.B * 0.5f, color.A);
    }

    public void PlayEffectSparkLight() => UI_Tycoon.PlayEffectSparkLight(Controller, Rect);
}

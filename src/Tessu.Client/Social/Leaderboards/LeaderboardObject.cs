namespace Tessu.Social;

/// <summary>
/// A board over a leaderboard decoration. It follows its decoration on screen and scales with the zoom, and turns through its
/// titles and their pages, one page every five seconds, fading its texts in and out.
/// </summary>
public sealed class LeaderboardObject : Template
{
    private const int Rows = LeaderboardManager.RowsPerPage + 1;

    /// <summary>How solid the board stays while the own player stands behind it, so that she and her name show through.</summary>
    public const float SeeThroughAlpha = 0.3f;

    /// <summary>How wide the own player's figure is taken to be, against her height, when the board looks for her behind it.</summary>
    private const float FigureWidthPerHeight = 0.5f;

    private static readonly string[][] StyleSprites = [["self"], ["gold"], ["silver"], ["bronze"], ["plain"]];

    private static readonly List<LeaderboardObject> shown = [];

    /// <summary>The boards switched on, which the words floating over the map keep clear of.</summary>
    public static IReadOnlyList<LeaderboardObject> Shown => shown;

    public Vector3 offset { get; set; } = new(0, 60, 0);

    public Vector3 scale { get; set; } = new(0.45f, 0.45f, 1);

    public ReferenceRank[] listReferenceRank { get; } = [.. StyleSprites.Select(names => new ReferenceRank(names))];

    public Label titleReferenceText { get; private set; } = null!;

    public ReferenceText[] listReferenceText { get; private set; } = [];

    public bool isEnableUpdate { get; private set; }

    public LeaderboardManager.Title[] titles { get; private set; } = [];

    public Decoration? leaderboardDecorationObject { get => field.OrNull(); private set; }

    public RectObject? leaderboardMainScreen { get => field.OrNull(); private set; }

    public Camera? leaderboardMainCamera { get => field.OrNull(); private set; }

    public int currentRefreshLeaderboardIndex { get; private set; } = -1;

    public int currentRefreshLeaderboardCount { get; private set; } = -1;

    public float lastRefreshLeaderboardTime { get; private set; }

    public float colorFadeValue { get; private set; } = -1;

    /// <summary>Whether the own player, or her name, stands behind the board on the screen, which then lets them show through.</summary>
    public bool isSeeThrough { get; private set; }

    public void Initial(LeaderboardManager.Title[] titles, Decoration decoration, RectObject parent, Camera camera)
    {
        isEnableUpdate = false;
        (this.titles, leaderboardDecorationObject, leaderboardMainScreen, leaderboardMainCamera) = (titles, decoration, parent, camera);
        (currentRefreshLeaderboardIndex, currentRefreshLeaderboardCount, lastRefreshLeaderboardTime, colorFadeValue) = (-1, -1, 0, -1);
        RefreshLeaderboardData(Clock.Time, force: true);
        RefreshLeaderboardPosition();
    }

    public void SetEnableUpdate(bool enable) => isEnableUpdate = enable;

    /// <summary>Turns the page every five seconds: the pages of a title first to last, then the next title.</summary>
    public void RefreshLeaderboardData(float time, bool force)
    {
        if (force || time >= lastRefreshLeaderboardTime + LeaderboardManager.REFRESH_LEADERBOARD_DATA_FADE_PERIOD)
        {
            lastRefreshLeaderboardTime = time;
            if (currentRefreshLeaderboardCount <= 0)
            {
                currentRefreshLeaderboardIndex = titles.Length == 0 ? -1 : (currentRefreshLeaderboardIndex + 1) % titles.Length;
            }

            string heading = "";
            LeaderboardManager.Data?[]? page = null;
            if (currentRefreshLeaderboardIndex >= 0)
            {
                var title = titles[currentRefreshLeaderboardIndex];
                heading = LeaderboardManager.GetLeaderboardTitle(title) ?? "";
                if (LeaderboardManager.GetLeaderboardData(title) is { Length: > 0 } pages)
                {
                    int k = currentRefreshLeaderboardCount <= 0 ? pages.Length - 1 : Math.Min(pages.Length - 1, currentRefreshLeaderboardCount - 1);
                    currentRefreshLeaderboardCount = k;
                    page = pages[pages.Length - 1 - k];
                }
            }

            SetLeaderboardDataToReferenceText(heading, page);
        }

        float t = time - lastRefreshLeaderboardTime;
        float alpha = t is >= 0 and <= LeaderboardManager.REFRESH_LEADERBOARD_DATA_FADE_PERIOD
            ? Math.Clamp(Math.Min(t, LeaderboardManager.REFRESH_LEADERBOARD_DATA_FADE_PERIOD - t) / LeaderboardManager.REFRESH_LEADERBOARD_DATA_FADE_DURATION, 0, 1)
            : 0;
        if (alpha != colorFadeValue)
        {
            colorFadeValue = alpha;
            FadeReferenceText(alpha);
        }
    }

    /// <summary>Over the decoration, scaled with the zoom.</summary>
    public void RefreshLeaderboardPosition()
    {
        if (leaderboardDecorationObject is not { } decoration || leaderboardMainCamera is not { } camera || leaderboardMainScreen is not { } screen)
        {
            return;
        }

        var world = Convert.Transform.Position.IsometricToWorld(decoration.IsometricPosition);
        var point = camera.WorldToScreen(new Vector2(world.X + offset.X, world.Y + world.Z + offset.Y));
        Rect.AnchoredPosition = screen.ScreenToLocal(point) - screen.LocalRect.Min;

        float factor = -screen.LocalRect.Min.Y / camera.OrthographicSize;
        Rect.LocalScale = MapCameraController.IsMapOpen(out _) ? new Vector3(0, 0, scale.Z) : new Vector3(factor * scale.X, factor * scale.Y, scale.Z);
    }

    public void SetLeaderboardDataToReferenceText(string heading, LeaderboardManager.Data?[]? page)
    {
        titleReferenceText.Text = heading;
        for (int index = 0; index < listReferenceText.Length; index++)
        {
            SetReferenceText(index, listReferenceText[index], page is not null && index < page.Length ? page[index] : null);
        }
    }

    public void SetReferenceText(int index, ReferenceText slot, LeaderboardManager.Data? row)
    {
        string?[] texts = row is null ? [null, null, null, null] : [row.text1, row.text2, row.text3, row.text4];
        for (int k = 0; k < 4; k++)
        {
            slot.texts[k]?.Text = texts[k] ?? "";
        }

        int style = row is null ? (index == 0 ? 0 : 4) : index == 0 || row.rank < 1 ? 0 : row.rank <= 3 ? row.rank : 4;
        if (style >= listReferenceRank.Length)
        {
            return;
        }

        for (int k = 0; k < 4; k++)
        {
            if (slot.images[k] is { } image && listReferenceRank[style].sprites[k] is { } sprite)
            {
                image.Sprite = sprite;
            }
        }
    }

    public void FadeReferenceText(float alpha)
    {
        titleReferenceText.Color = titleReferenceText.Color.WithAlpha(alpha);
        // Loops rather than a query: the board fades every frame of its fade.
        foreach (var slot in listReferenceText)
        {
            foreach (var label in slot.texts)
            {
                label?.Color = label.Color.WithAlpha(alpha);
            }
        }
    }

    /// <summary>Looks up each style's sprites by name where it has none yet, then redraws the page and the place.</summary>
    public void ReloadReferenceRank(IReadOnlyList<Sprite> sprites)
    {
        foreach (var style in listReferenceRank)
        {
            for (int k = 0; k < 4; k++)
            {
                if (style.sprites[k] is null && style.names[k] is { Length: > 0 } name)
                {
                    style.sprites[k] = sprites.FirstOrDefault(sprite => sprite.Name == name);
                }
            }
        }

        RefreshLeaderboardData(Clock.Time, force: true);
        RefreshLeaderboardPosition();
    }

    protected override Widget Layout()
    {
        listReferenceText = [.. Enumerable.Range(0, Rows).Select(_ => new ReferenceText())];
        return Stack(
                Picture().Named($"{LeaderboardManager.ImagePlaceholder}board").Fill(),
                Column(Gap.Small,
                    Row(Picture().Named($"{LeaderboardManager.ImagePlaceholder}crown").Size(44, 44),
                        titleReferenceText = Heading().Centered().Outlined().Grow().Named("Heading")),
                    Column(Gap.Tiny, [.. listReferenceText.Select((slot, index) => RowOf(slot, index))]))
                .Pad(Gap.Large + Gap.Medium))
            .Size(620, 760).Anchor(Anchor.LowerLeft).Pivot(0.5f, 0.5f).ClickThrough();
    }

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled() => shown.Remove(this);

    protected override void OnLateUpdate()
    {
        if (isEnableUpdate)
        {
            RefreshLeaderboardData(Clock.Time, force: false);
            RefreshLeaderboardPosition();
            RefreshSeeThrough();
        }
    }

    /// <summary>
    /// The board stands over its decoration but is drawn over the whole world, so a player behind it would vanish with her name:
    /// while the own player's figure or name is under it on the screen, it turns see-through.
    /// </summary>
    public void RefreshSeeThrough()
    {
        bool behind = leaderboardMainCamera is { } camera && Player.SelfPlayer is { Main: not null } self && Rect.IsActive
            && Rect.LocalScale.X > 0 && FigureOnScreen(camera, self).Overlaps(Rect.ScreenRect);
        if (behind != isSeeThrough)
        {
            isSeeThrough = behind;
            Rect.GetOrAddComponent<CanvasGroup>().Alpha = behind ? SeeThroughAlpha : 1;
        }
    }

    /// <summary>Where the player's figure and her name plate stand on the screen.</summary>
    private static Engine.Maths.Rect FigureOnScreen(Camera camera, Player player)
    {
        var foot = player.GetWorldPosition();
        float height = player.GetHeadPositionOffset().Y;
        var figure = Engine.Maths.Rect.FromMinMax(foot - new Vector2(height * FigureWidthPerHeight / 2, 0), foot + new Vector2(height * FigureWidthPerHeight / 2, height));
        if (player.GetPlayerNameText() is { } plate)
        {
            figure = figure.Union(plate.nameText.Bounds);
        }

        var (min, max) = (camera.WorldToScreen(figure.Min), camera.WorldToScreen(figure.Max));
        return Engine.Maths.Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private static Widget RowOf(ReferenceText slot, int index) =>
        Row(Gap.Medium,
            Stack(slot.images[0] = Picture().Size(48, 48), slot.texts[0] = OneLine().Small().Bold().Centered().Fill()).Size(48, 48),
            slot.texts[1] = OneLine().Small().Grow(),
            slot.texts[2] = OneLine().Small().Bold().RightAligned().Width(110),
            slot.texts[3] = OneLine().Small().RightAligned().Width(110))
        .Height(index == 0 ? 56 : 50).Pad(Gap.Small, 0).Background(index == 0 ? Theme.Chosen : Color.Clear, Theme.WellRadius);

    /// <summary>One row slot: up to four pictures and four texts, any of which may be missing.</summary>
    public sealed class ReferenceText
    {
        public Image?[] images { get; } = new Image?[4];

        public Label?[] texts { get; } = new Label?[4];
    }

    /// <summary>One rank style: the names of up to four sprites, and the sprites found by them.</summary>
    public sealed class ReferenceRank(string[] names)
    {
        public string?[] names { get; } = [.. names, .. Enumerable.Repeat<string?>(null, 4 - names.Length)];

        public Sprite?[] sprites { get; } = new Sprite?[4];
    }
}

/*
 * Builds the badge at a fixed 160 units and fits it to the wanted size by scaling the inner area,
 * so picture, wings and rank label keep their proportions. Init fills it from the icon table by
 * rank id. UpdateSize runs on enabling and on each update, so a later change of the size field is
 * picked up without a call.
 */
namespace Tessu.Shops;

/// <summary>The badge of a VIP rank, drawn at <see cref="size"/> whatever room the layout gives it.</summary>
public sealed class VipIconDisplay : Template
{
    private const float FullSize = 160;

    public Vector2 size = new(FullSize, FullSize);

    private Image image = null!;
    private Widget wingImage = null!;
    private Label temp_rank_text = null!;
    private Widget icon = null!;
    /// <summary>
    /// Scaling is skipped while size equals this. It starts at one by one, so the default size
    /// still passes the first check.
    /// </summary>
    private Vector2 lastSize = Vector2.One;

    /// <summary>A rank that has no badge leaves the picture as it was.</summary>
    public void Init(VIPData.VIPRank rank)
    {
        if (UIResource.instance.vipIconData.Find(entry => entry.vip_rank == rank.id) is { } badge)
        {
            image.Sprite = badge.baseSprite;
            temp_rank_text.Text = badge.vip_rank.ToString();
            wingImage.Rect.SetActive(badge.hasWing);
        }
    }

    public void UpdateSize()
    {
        if (size != lastSize)
        {
            // A size of 80 by 80 gives a scale of 0.5 on both axes.
            icon.Rect.LocalScale = new Vector3(size / FullSize, 1);
            lastSize = size;
        }
    }

    protected override Widget Layout() =>
        Area(
            icon = Area(
                    wingImage = Area(Wing(-1), Wing(1)).Fill().Hidden(),
                    image = Picture().Size(124).Anchor(Anchor.MiddleCenter),
                    temp_rank_text = Heading().Sized(56).Centered().Outlined().Size(FullSize, 80).Anchor(Anchor.MiddleCenter, 0, -34))
                .Size(FullSize).Anchor(Anchor.MiddleCenter))
        .Prefer(size.X, size.Y);

    protected override void OnEnabled() => UpdateSize();

    protected override void OnUpdate() => UpdateSize();

    private static Image Wing(int side) =>
        Box(Theme.Highlight, 16).Size(64, 32).Anchor(Anchor.MiddleCenter, side * 48, -8);
}

namespace Tessu.UI;

/// <summary>The small menu that opens on another player, from which the player's card is asked for.</summary>
public sealed class PlayerDropdownR : Panel
{
    public const int PlayerInfo = 412;
    private const float ReferenceWidth = 1920;

    private Button infoCharacter = null!;

    public Widget centerPoint { get; private set; } = null!;

    /// <summary>The uid of the player the menu belongs to.</summary>
    public int target_id { get; set; }

    /// <summary>Keeps the menu the size it has on a screen 1920 pixels wide.</summary>
    public void SetScale()
    {
        var scale = Screen.Width / ReferenceWidth;
        centerPoint.Rect.LocalScale = new Vector3(scale, scale, 0);
    }

    /// <summary>
    /// Stands the menu with its bottom middle at a point of the screen, moved in only as far as it must to stay whole on it, as
    /// at a chat line by the screen's left edge.
    /// </summary>
    public void PlaceAt(Vector2 point)
    {
        var body = centerPoint.Rect;
        float width = body.MeasureWidth().Preferred;
        var size = new Vector2(width, body.MeasureHeight(width).Preferred) * new Vector2(body.LocalScale.X, body.LocalScale.Y);
        var room = Rect.Size;
        float margin = Theme.ScreenMargin;
        body.AnchoredPosition = room.X <= 0 || room.Y <= 0 ? point : new Vector2(
            Math.Clamp(point.X, MathF.Min(margin + (size.X / 2), room.X / 2), MathF.Max(room.X - margin - (size.X / 2), room.X / 2)),
            Math.Clamp(point.Y, MathF.Min(margin, room.Y - size.Y), MathF.Max(room.Y - margin - size.Y, margin)));
    }

    public void OnHiddenButton() => Rect.Destroy();

    /// <summary>Asks for the card, which opens over the menu; the menu stays until a tap beside it.</summary>
    public void OnPlayerInfo() => TCPSend.PlayerInfo(target_id, TCPPacketRequest.REQUEST_PLAYER_INFO_PLAYERCARD_CREATE);

    protected override Widget Layout() =>
        Overlay(
            Backdrop(OnHiddenButton).Colored(Color.Clear),
            // The body's bottom middle is the point that is set over the player, so the menu stands centred on her at any scale.
            centerPoint = TooltipFrame(infoCharacter = Button(PlayerInfo, glyph: Glyphs.IdentificationCard))
                .Anchor(Anchor.LowerLeft, 0, 0).Pivot(0.5f, 0));

    protected override void OnStart()
    {
        infoCharacter.Label.Says(PlayerInfo);
        infoCharacter.Clicked.Add(OnPlayerInfo);
    }
}

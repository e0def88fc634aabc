namespace Tessu.Minigames;

/// <summary>One player of the drawing game's ready list, or a notice that a player has become ready.</summary>
public sealed class PlayerReadyObject : Template
{
    private Tween? fade;
    private CanvasGroup group = null!;

    public Label playerNameText { get; private set; } = null!;

    public Toggle isReadyToggle { get; private set; } = null!;

    public DrawingGuess.ReadyPacket readyPacket { get; private set; }

    public bool isFadingOut { get; private set; }

    public bool isReturned { get; private set; }

    public void UpdatePacket(DrawingGuess.ReadyPacket packet)
    {
        readyPacket = packet;
        playerNameText.Text = DrawingGuess.DisplayName(packet.playerUID);
        playerNameText.Color = UIResource.instance.colorPalettes[DrawingGuess.ReadyNamePalette].color;
        isReadyToggle.SetIsOnSilently(packet.isReady);
    }

    public void FadeIn()
    {
        (isFadingOut, isReturned) = (false, false);
        fade?.Kill();
        group.Alpha = 0;
        fade = group.TweenAlpha(1, 0.25f);
    }

    /// <summary>Fades the notice away, once.</summary>
    public void FadeOut()
    {
        if (isFadingOut)
        {
            return;
        }

        isFadingOut = true;
        fade?.Kill();
        fade = group.TweenAlpha(0, DrawingGuess.NoticeFadeSeconds);
    }

    /// <summary>Gives the notice back to its pool, once.</summary>
    public void Return()
    {
        if (isReturned)
        {
            return;
        }

        isReturned = true;
        GetComponent<PooledObject>()?.Return();
    }

    protected override Widget Layout() =>
        Row(Gap.Small,
                isReadyToggle = Checkbox().Named("Ready"),
                playerNameText = OneLine().Named("PlayerName").Grow())
            .Pad(Gap.Medium, Gap.Small).Background(Theme.HudPanel, Theme.WellRadius).Width(300)
            .Also(out group);

    protected override void OnCreated() => isReadyToggle.Interactable = false;

    protected override void OnDestroyed() => fade?.Kill();
}

/// <summary>One answer of the guessing step.</summary>
public sealed class DrawingChoice : Template
{
    private Label text = null!;

    public Toggle Choice { get; private set; } = null!;

    public string Text => text.Text;

    public DrawingChoice Init(string answer)
    {
        text.Text = answer;
        return this;
    }

    // A long answer wraps onto more lines rather than shrinking past reading or being cut.
    protected override Widget Layout() => Choice = ChoiceRow(Glyph(Glyphs.HandPointing, 30), text = Text().Grow()).Named("Choice");
}

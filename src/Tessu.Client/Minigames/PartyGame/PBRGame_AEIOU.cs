namespace Tessu.Minigames;

/// <summary>The doll game: while the doll looks round, a player who moves is told on to the server.</summary>
public sealed class PBRGame_AEIOU : Panel
{
    public const string Package = "resource/image/aeiou_girl";
    public const int MAX_STATE = 3;

    private static readonly string[] StatePictures = ["aeiou_girl_4", "aeiou_girl_3", "aeiou_girl_2", "aeiou_girl_0"];

    private Image dollHead = null!;
    private Label scoreText = null!;
    private Routine? moveCheck;

    public static PBRGame_AEIOU? instance { get => field.OrNull(); private set; }

    public Sprite?[] dollHeadStateSprite { get; } = new Sprite?[MAX_STATE + 1];

    public int State { get; private set; }

    public bool IsChecking => moveCheck?.IsRunning == true;

    public string Score => scoreText.Text;

    public void OnStateChange(int state)
    {
        if (state == MAX_STATE && !IsChecking)
        {
            moveCheck = StartRoutine(CheckIsMove());
        }
        else if (state == 0)
        {
            moveCheck?.Stop();
            moveCheck = null;
        }

        State = state;
        if (state is >= 0 and <= MAX_STATE)
        {
            dollHead.Sprite = dollHeadStateSprite[state];
        }
    }

    public void DisplayScore(int score) => scoreText.Text = $"{score}";

    /// <summary>Tells the server every frame that the own player moves while the doll looks, unless she is out.</summary>
    public IEnumerator<Wait> CheckIsMove()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Player.SelfPlayer is { IsMoving: true } && PBRGame_LobbyMenu.instance?.isLose != true)
            {
                TCPSend.PBRGame_CheckMove();
            }
        }
    }

    protected override Widget Layout() =>
        HudPanel(
                dollHead = Picture().Named("Doll").Size(220),
                Row(Glyph(Glyphs.Star, 32).Colored(Theme.Gold), scoreText = Heading().Sized(Theme.TitleSize).Named("Score")).AlignSelf(Align.Center))
            .Pad(Gap.Large).Anchor(Anchor.MiddleRight, -Theme.ScreenMargin, Theme.HudSideBand);

    protected override void OnCreated()
    {
        instance = this;
        scoreText.Text = "0";
        ResourceManager.LoadBundleLambda(Package, data =>
        {
            if (IsDestroyed)
            {
                return;
            }

            for (int state = 0; state <= MAX_STATE; state++)
            {
                dollHeadStateSprite[state] = data.GetBundle<Sprite>(StatePictures[state]);
            }

            dollHead.Sprite = dollHeadStateSprite[Math.Clamp(State, 0, MAX_STATE)];
        });
    }

    protected override void OnDestroyed()
    {
        // A doll of the next round, made as this one goes, keeps the pictures until it goes itself.
        if (instance is null || instance == this)
        {
            instance = null;
            ResourceManager.FreeMemoryByFilePath(true, Package);
        }
    }
}

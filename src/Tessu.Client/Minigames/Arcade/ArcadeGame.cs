using Tessu.Horror;

namespace Tessu.Minigames;

/// <summary>
/// What the fair's three arcade games share: their pictures, the intro, a two-minute timer and a row of shots, and one result for
/// the station that hosts them. A round ends once: on the win score, on the last shot spent short of it, or when time is up.
/// </summary>
public abstract partial class ArcadeGame : Panel
{
    public const string BundlePath = "resource/image/minigamefair";
    public const float StartTime = 120;

    private float timerValue = StartTime;

    protected AssetPackage? package { get; private set; }

    public int decoUid { get; protected set; }

    public bool playable { get; protected set; }

    public bool isWin { get; private set; }

    /// <summary>Set by the round's one end; nothing scores or ends it after.</summary>
    public bool hasEnded { get; private set; }

    public int score { get; private set; }

    public List<Widget> magazineList { get; } = [];

    public abstract int WIN_SCORE { get; }

    /// <summary>How many shots a round has.</summary>
    protected abstract int Shots { get; }

    protected abstract int IntroHeader { get; }

    protected abstract string IntroBody { get; }

    /// <summary>The game's window that is open now, which may be a new one that took a closing one's place.</summary>
    protected abstract ArcadeGame? Open { get; }

    public float TimerValue
    {
        get => timerValue;
        set
        {
            timerValue = value;
            timer.Text = $"{(int)value}";
            if (value <= 0)
            {
                GameEnd(false);
            }
        }
    }

    public virtual void GameStart() => playable = true;

    public virtual void GameEnd(bool isWin)
    {
        if (hasEnded)
        {
            return;
        }

        hasEnded = true;

        // The action button stands outside the result panel: left usable, it would go on spending shots once the round is over.
        trigger.Interactable = false;
        gameOver.Rect.SetActive(true);
        playable = false;
        this.isWin = isWin;
        if (isWin)
        {
            TCPSend.PuzzleFinish(decoUid, []);
            gameOverText.Text = Language.GetText(ArcadeTexts.Won);
        }
        else
        {
            TCPSend.PuzzleStop(decoUid, "");
            gameOverText.Text = Language.GetText(ArcadeTexts.Lost);
        }
    }

    /// <summary>One more on the score; the round is won at the win score and lost when no shot is left short of it.</summary>
    public void AddScore()
    {
        if (hasEnded)
        {
            return;
        }

        score++;
        if (score == WIN_SCORE)
        {
            GameEnd(true);
        }
        else if (ShotsLeft == 0)
        {
            GameEnd(false);
        }
    }

    protected abstract int ShotsLeft { get; }

    public void OnGameOverButton() => SceneObject.Destroy();

    public void CreateAmmo()
    {
        for (var shot = 0; shot < Shots; shot++)
        {
            var icon = Template.Create<ShotIcon>(magazine);
            icon.picture.Sprite = ShotPicture();
            magazineList.Add(icon);
        }
    }

    /// <summary>Takes the last shot's icon away.</summary>
    protected void RemoveShotIcon()
    {
        if (magazineList.Count > 0)
        {
            magazineList[^1].SceneObject.Destroy();
            magazineList.RemoveAt(magazineList.Count - 1);
        }
    }

    protected abstract Sprite? ShotPicture();

    protected abstract void SetPictures(AssetPackage pictures);

    /// <summary>Whether two elements under one parent overlap, each a rectangle from its position by its own size.</summary>
    public static bool rectOverlaps(Widget a, Widget b)
    {
        var (pa, sa) = (a.Rect.AnchoredPosition, a.Rect.Size);
        var (pb, sb) = (b.Rect.AnchoredPosition, b.Rect.Size);
        return pa.X < pb.X + sb.X && pb.X < pa.X + sa.X && pa.Y < pb.Y + sb.Y && pb.Y < pa.Y + sa.Y;
    }

    protected static void PlaySound(string sound) => AudioManager.Instance?.PlayAudio(sound);

    protected override void OnCreated()
    {
        base.OnCreated();
        ResourceManager.LoadBundleLambda(BundlePath, loaded =>
        {
            if (this.OrNull() is null || loaded.bundle is null)
            {
                return;
            }

            package = loaded.bundle;
            SetPictures(loaded.bundle);
            CreateAmmo();
            UIMainManager.Instance.PopupActionsPanelCreate(IntroHeader, IntroBody, ArcadeTexts.Confirm, GameStart);
        });
    }

    protected override void OnStart()
    {
        gameOverButton.OnClick(OnGameOverButton);
        gameOver.Rect.SetActive(false);
        timer.Text = $"{(int)StartTime}";
    }

    protected override void OnUpdate()
    {
        if (playable)
        {
            TimerValue -= Clock.Delta;
        }
    }

    protected override void OnDestroyed()
    {
        if (playable || !isWin)
        {
            TCPSend.PuzzleStop(decoUid, "");
        }

        // A game opened again in the frame its window closes keeps the pictures for its new window.
        if (!PuzzleManager.IsReplaced(Open, this))
        {
            ResourceManager.FreeMemoryByFilePath(true, BundlePath);
        }

        package = null;
    }

    /// <summary>One shot left, in the row of shots.</summary>
    public sealed class ShotIcon : Template
    {
        public Image picture { get; private set; } = null!;

        protected override Widget Layout() => picture = Picture().Size(56, 56);
    }
}

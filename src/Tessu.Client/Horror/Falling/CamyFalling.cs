namespace Tessu.Horror;

/// <summary>
/// A scene of the school's story in the middle of a cutscene: a girl at the window, a ghost behind her, breaking glass and the
/// fall. Its pictures and its clips come with its package; the clips' events make its sounds, turn its picture sheets and end it.
/// </summary>
public sealed class CamyFalling : Panel
{
    public const string BundlePath = "resource/image/camy_animate";
    public const string MachineName = nameof(CamyFalling);
    public const string ResourceLoaded = "resourceLoaded";
    public const string GlassSound = "sfx_sh_glass_break_1";
    public const string LaughSound = "sfx_sh_dancer_laugh_1";
    public const string Music = "bgm_sh_dancer";

    /// <summary>The pictures of the scene, bottom up, each named as its sheet's pictures are: "camy_0", "camy_1" and on.</summary>
    public static readonly string[] SheetNames = ["backGround", "bush", "glass", "breakingGlass", "ghost", "camy", "camyBlood", "camyDie", "cover"];

    private readonly Dictionary<string, SpriteSheet> sheets = [];
    private Animator? animator;

    public SpriteSheet camy => sheets["camy"];

    public SpriteSheet ghost => sheets["ghost"];

    public SpriteSheet breakingGlass => sheets["breakingGlass"];

    public SpriteSheet glass => sheets["glass"];

    public SpriteSheet backGround => sheets["backGround"];

    public SpriteSheet bush => sheets["bush"];

    public SpriteSheet cover => sheets["cover"];

    public SpriteSheet camyBlood => sheets["camyBlood"];

    public SpriteSheet camyDie => sheets["camyDie"];

    public Action? onAnimationEnd { get; private set; }

    public Animator? Animator => animator;

    public void Init(Action onAnimationEnd) => this.onAnimationEnd = onAnimationEnd;

    /// <summary>Takes its pictures and its clips from the loaded package; the scene starts on its first frame.</summary>
    public void Load(BundleData package)
    {
        foreach (var (name, sheet) in sheets)
        {
            var frames = new List<Sprite>();
            while (package.GetBundle<Sprite>($"{name}_{frames.Count}") is { } sprite)
            {
                frames.Add(sprite);
            }

            sheet.sprites = [.. frames];
            sheet.index = frames.Count > 0 && name is "backGround" or "camy" ? 0 : -1;
            PlaySpriteSheet(sheet);
        }

        animator!.Machine = package.GetBundle<StateMachine>(MachineName);
    }

    public static void PlaySoundGlassBreak() => AudioManager.Instance?.PlayAudio(GlassSound);

    public static void PlaySoundLaugh() => AudioManager.Instance?.PlayAudio(LaughSound);

    public void OnAnimationEnd() => onAnimationEnd?.Invoke();

    /// <summary>Shows the sheet's picture at its index, once, when the index names one.</summary>
    public static void PlaySpriteSheet(SpriteSheet sheet)
    {
        if (sheet.index < 0 || sheet.index == sheet.current_index || sheet.index >= sheet.sprites.Length)
        {
            return;
        }

        sheet.current_index = sheet.index;
        sheet.image.Sprite = sheet.sprites[sheet.index];
        sheet.image.Rect.SetActive(true);
    }

    /// <summary>The clips call the hooks by name; "Sheet name index" turns a sheet to a picture.</summary>
    private void OnClipEvent(string text)
    {
        switch (text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case [nameof(PlaySoundGlassBreak)]:
                PlaySoundGlassBreak();
                break;
            case [nameof(PlaySoundLaugh)]:
                PlaySoundLaugh();
                break;
            case [nameof(OnAnimationEnd)]:
                OnAnimationEnd();
                break;
            case ["Sheet", var name, var index] when sheets.TryGetValue(name, out var sheet)
                && int.TryParse(index, System.Globalization.CultureInfo.InvariantCulture, out int frame):
                sheet.index = frame;
                PlaySpriteSheet(sheet);
                break;
        }
    }

    private bool started;

    protected override void OnUpdate()
    {
        if (!started && animator?.Machine is not null)
        {
            started = true;
            animator.SetTrigger(ResourceLoaded);
            AudioManager.Instance?.PlayAudioAsBGM(Music);
        }
    }

    protected override void OnDestroyed()
    {
        animator?.EventRaised.Remove(OnClipEvent);
        ResourceManager.FreeMemoryByFilePath(true, BundlePath);
    }

    protected override Widget Layout()
    {
        var pictures = SheetNames.Select(name =>
        {
            var image = Picture().Size(1920, 1080).Anchor(Anchor.MiddleCenter).Named(name).ClickThrough().With(picture => picture.PreservesAspect = false);
            sheets[name] = new SpriteSheet { image = image };
            image.Rect.SetActive(false);
            return (Widget?)image;
        }).ToArray();
        return Stack(Stack(Box(Color.Black, 0).Fill().With(box => box.CatchesPointer = true), Stack(pictures).Fill().ClickThrough().Named("Scene"))
                .Fill().Also(out Animator machine).With(_ =>
                {
                    animator = machine;
                    machine.EventRaised.Add(OnClipEvent);
                }))
            .Fill().Named(nameof(CamyFalling));
    }

    /// <summary>A picture of the scene and the frames it may show.</summary>
    public sealed class SpriteSheet
    {
        public Sprite[] sprites = [];
        public Image image = null!;
        public int index = -1;
        public int current_index = -1;
    }
}

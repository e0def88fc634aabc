/*
 * Runs the television station: Init loads the pictures, fills the window with them and hands it
 * the uid and the code. OnStart then shuffles the screens and derives the wanted picture from the
 * code. A remote dropped on a screen goes through OnClickScreen, which starts one RemoveNoise
 * routine for each affected screen; each routine advances its screen and checks for completion. A
 * solve leads through Complete to Report and closing, while an early close reaches Report from
 * OnDestroyed. The four image indices and the sprites shown are kept in step by SetIndex.
 */
namespace Tessu.Horror;

/// <summary>
/// The staff room's four televisions and their remote. Dropping the remote on a screen fills it and its neighbours with noise,
/// and each of them moves on to its next picture; the code names the picture that all four must show.
/// </summary>
public sealed partial class Television : Panel, IPuzzleManager
{
    public const string RESOURCE_PATH = "resource/image/horror_tv";
    public const string audioLoop = "sfx_sh_tv_noise_bg";
    public const string noiseAudio = "sfx_sh_tv_noise";
    /// <summary>
    /// Must match the number of Themes, since every picture index below it is looked up there.
    /// </summary>
    public const int Pictures = 5;
    public const float NoiseSeconds = 0.75f;
    public const float CompletionSeconds = 1;

    /// <summary>
    /// The order matters: a picture's index is its place in this list, and FindtargetImage gives a
    /// place in the code that is used as the same index.
    /// </summary>
    private static readonly string[] Themes = ["sea", "mountain", "forest", "desert", "themepark"];

    /// <summary>
    /// Kept so that the looping sound can be stopped when the window closes.
    /// </summary>
    private TessuAudio? background;

    /// <summary>Set once all four screens show the code's picture; the result then goes out once, even when closed meanwhile.</summary>
    public bool isSolved { get; private set; }

    public static Television? instance { get => field.OrNull(); private set; }

    private static readonly StationPictures pictures = new(RESOURCE_PATH, "the televisions");

    public static bool isLoadingResource => pictures.isLoadingResource;

    public Sprite? remoteRed { get; private set; }

    public Sprite? remoteGreen { get; private set; }

    public int imageIndex1 { get; private set; }

    public int imageIndex2 { get; private set; }

    public int imageIndex3 { get; private set; }

    public int imageIndex4 { get; private set; }

    /// <summary>
    /// Worked out from the code at the end of OnStart, and compared with the four indices after
    /// each change of picture.
    /// </summary>
    public int targetImageIndex { get; private set; }

    /// <summary>
    /// Replaced in OnStart by the code from the save, and sent back with the result.
    /// </summary>
    public string password { get; private set; } = "00000";

    public Vector2 remoteStartPos { get; private set; }

    /// <summary>
    /// How near to the remote's resting place a press must be to pick it up.
    /// </summary>
    public float cursorThreshold { get; set; } = 150;

    public float positionThreshold { get; set; } = 400;

    public bool isDragging { get; private set; }

    public TelevisionSave televisionSave { get; private set; } = new("");

    public int decoUid { get; private set; }

    public bool isSendedResult { get; private set; }

    /// <summary>
    /// The pictures and the save must be in place before OnStart runs, because it shows pictures
    /// from imageForTV and copies the code from televisionSave.
    /// </summary>
    public static void Init(int decoUid, string puzzleName, TelevisionSave televisionSave, bool showPreviewOnly)
    {
        pictures.Load(package =>
        {
            var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.TelevisionCreate);
            window.OnLoadResouceComplete(package);
            window.decoUid = decoUid;
            window.televisionSave = televisionSave;
        });
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>
    /// The index counts from 0 and the screen from 1: index 2 on screen 1 gives "forest_image_1".
    /// </summary>
    public static string ImageName(int index, int screen) => $"{Themes[index]}_image_{screen}";

    public void OnLoadResouceComplete(AssetPackage package)
    {
        (remoteGreen, remoteRed) = (package.Get<Sprite>("remote_0"), package.Get<Sprite>("remote_1"));
        remote.Sprite = remoteRed;
        foreach (var frame in frames)
        {
            frame.Sprite = package.Get<Sprite>("television");
        }

        // Each screen has its own version of all five pictures, so the name is built from both
        // numbers; the screen then shows the one its current index names.
        for (var screen = 0; screen < TV.Length; screen++)
        {
            for (var index = 0; index < Pictures; index++)
            {
                TV[screen].imageForTV[index] = package.Get<Sprite>(ImageName(index, screen + 1));
            }

            TV[screen].noiseFrames = [package.Get<Sprite>("tv_noise_0"), package.Get<Sprite>("tv_noise_1")];
            TV[screen].tvOutput.Sprite = TV[screen].imageForTV[IndexOf(screen)];
        }

        GameManager.DebugLog("Noise of the televisions found: " + (TV.All(tv => tv.noiseFrames.All(frame => frame is not null)) ? "True" : "False"));
    }

    private int IndexOf(int screen) => screen switch
    {
        0 => imageIndex1,
        1 => imageIndex2,
        2 => imageIndex3,
        _ => imageIndex4,
    };

    /// <summary>
    /// The discard lets a switch expression pick which property to assign. Changing an index
    /// elsewhere would leave the old picture on the screen.
    /// </summary>
    private void SetIndex(int screen, int index)
    {
        _ = screen switch
        {
            0 => imageIndex1 = index,
            1 => imageIndex2 = index,
            2 => imageIndex3 = index,
            _ => imageIndex4 = index,
        };
        TV[screen].tvOutput.Sprite = TV[screen].imageForTV[index];
    }

    /// <summary>
    /// Completion is not checked here; that happens when a screen's noise clears.
    /// </summary>
    public void RandomizeTVImages()
    {
        for (var screen = 0; screen < TV.Length; screen++)
        {
            SetIndex(screen, Rng.Range(0, Pictures));
        }
    }

    /// <summary>The code's largest digit names the picture, the first of them when it comes twice.</summary>
    public static int FindtargetImage(string password)
    {
        var target = 0;
        for (var p = 1; p < password.Length; p++)
        {
            // Strictly greater, so the first of equal digits stays. "10734" gives 2, the forest;
            // "37172" gives 1, the mountain, as the second 7 does not displace the first.
            if (password[p] > password[target])
            {
                target = p;
            }
        }

        return target;
    }

    /// <summary>
    /// Measures from the resting place: with the remote at (0, -140), a press at (90, -60) is about
    /// 120 away and picks it up.
    /// </summary>
    public void OnPointerDownOnWindow()
    {
        if (Vector2.Distance(PointerPosition(), remoteStartPos) < cursorThreshold)
        {
            isDragging = true;
            remote.Sprite = remoteGreen;
            remoteShake.IsOn = false;
        }
    }

    /// <summary>
    /// The remote goes back to its place wherever it is let go. What counts for the drop is the
    /// mouse's position, not the remote's, and a release outside all screens changes nothing.
    /// </summary>
    public void OnPointerUpOnWindow()
    {
        if (!isDragging)
        {
            return;
        }

        isDragging = false;
        remote.Rect.AnchoredPosition = remoteStartPos;
        remote.Sprite = remoteRed;
        remoteShake.IsOn = true;
        for (var screen = 0; screen < TV.Length; screen++)
        {
            if (TV[screen].tvOutput.Rect.ScreenRect.Contains(Mouse.Position))
            {
                OnClickScreen(screen);
                return;
            }
        }
    }

    public void TV1onClick() => OnClickScreen(0);

    public void TV2onClick() => OnClickScreen(1);

    public void TV3onClick() => OnClickScreen(2);

    public void TV4onClick() => OnClickScreen(3);

    /// <summary>A screen and its neighbours go to noise, then each moves on to its next picture.</summary>
    private void OnClickScreen(int screen)
    {
        // Screens at the ends have one neighbour, the middle ones two. With pictures 4, 4, 0, 0
        // and target 0, a drop on the first screen moves the first two from 4 round to 0 and
        // solves the puzzle.
        int[] affected = screen switch
        {
            0 => [0, 1],
            1 => [1, 0, 2],
            2 => [2, 1, 3],
            _ => [3, 2],
        };
        foreach (var tv in affected)
        {
            TV[tv].ShowNoise(true);
        }

        remote.Sprite = remoteRed;
        PlayAtSelf(noiseAudio, false);
        foreach (var tv in affected)
        {
            StartRoutine(RemoveNoise(tv));
        }
    }

    /// <summary>
    /// The index is read after the wait, so two drops in quick succession on one screen still move
    /// it on by two pictures. The remainder takes picture 4 back to 0.
    /// </summary>
    private IEnumerator<Wait> RemoveNoise(int screen)
    {
        yield return Wait.Seconds(NoiseSeconds);
        remote.Sprite = remoteGreen;
        TV[screen].ShowNoise(false);
        SetIndex(screen, (IndexOf(screen) + 1) % Pictures);
        CheckPuzzleCompletion();
    }

    public void CheckPuzzleCompletion()
    {
        // Comparing the others with the first screen is enough once that one matches the target.
        // The isSolved test keeps later checks from starting Complete again.
        if (!isSolved && imageIndex1 == targetImageIndex && imageIndex2 == imageIndex1 && imageIndex3 == imageIndex1 && imageIndex4 == imageIndex1)
        {
            isSolved = true;
            StartRoutine(Complete());
        }
    }

    /// <summary>
    /// Reports before closing, so the Report in OnDestroyed finds the flag set and does nothing. If
    /// the window is closed during the wait, that later call sends the solve instead.
    /// </summary>
    private IEnumerator<Wait> Complete()
    {
        yield return Wait.Seconds(CompletionSeconds);
        Report();
        SceneObject.Destroy();
    }

    private void Report()
    {
        if (isSendedResult)
        {
            return;
        }

        // Set before the call, so that a nested close cannot report twice. An unsolved window
        // sends its code too, with isSuccess false.
        isSendedResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.Television, decoUid, isSolved, new TelevisionSave(password));
    }

    /// <summary>
    /// An offset from the board's middle, the same measure as the remote's anchored position, so
    /// the two can be compared and assigned.
    /// </summary>
    private Vector2 PointerPosition() => board.Rect.ScreenToLocal(Mouse.Position) - board.Rect.LocalRect.Center;

    private static TessuAudio? PlayAtSelf(string sound, bool loop) =>
        AudioManager.Instance?.PlayAudio(sound, loop, Player.SelfPlayer?.Main?.fallingGroup);

    /// <summary>
    /// The resting place is recorded before any drag can move the remote, and the code is copied
    /// before the target is derived from it.
    /// </summary>
    protected override void OnStart()
    {
        remoteStartPos = remote.Rect.AnchoredPosition;
        remoteShake.IsOn = true;
        RandomizeTVImages();
        password = televisionSave.password;
        foreach (var tv in TV)
        {
            tv.ShowNoise(false);
        }

        Player.MovementControllerSelfPlayer(false);
        background?.StopFadeOut(0);
        background = PlayAtSelf(audioLoop, true);
        targetImageIndex = FindtargetImage(password);
    }

    protected override void OnUpdate()
    {
        if (isDragging)
        {
            remote.Rect.AnchoredPosition = PointerPosition();
        }

        foreach (var tv in TV)
        {
            tv.Flicker();
        }
    }

    /// <summary>Closing after the screens agreed still reports the solve, once; otherwise the code goes back.</summary>
    protected override void OnDestroyed()
    {
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        // Stopped even when the window was replaced, as each window holds its own loop.
        background?.OrNull()?.StopFadeOut(0);
        if (!replaced)
        {
            ResourceManager.FreeMemoryByFilePath(true, RESOURCE_PATH);
        }

        // Does nothing if Complete has already reported.
        Report();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>One screen: its picture, the five pictures it can show, and the noise over it.</summary>
    public sealed class TelevisionObject(Image tvOutput, Image noise)
    {
        /// <summary>
        /// Counts calls to Flicker, running through twice as many steps as there are noise frames.
        /// </summary>
        private int frame;

        public Image tvOutput { get; } = tvOutput;

        public Image TV => tvOutput;

        /// <summary>
        /// Holds nulls until the package's sprites are put in.
        /// </summary>
        public Sprite?[] imageForTV { get; } = new Sprite?[Pictures];

        public Image Noise { get; } = noise;

        public Sprite?[] noiseFrames { get; set; } = [];

        public void ShowNoise(bool shown) => Noise.Rect.SetActive(shown);

        public void setHideNoise() => ShowNoise(false);

        /// <summary>The noise changes its grain every other frame.</summary>
        public void Flicker()
        {
            // The length test also prevents a remainder by zero while no frames are loaded.
            if (Noise.Rect.IsActiveSelf && noiseFrames.Length > 0)
            {
                // With two frames the counter runs 0, 1, 2, 3, and halving it gives frames 0, 0,
                // 1, 1.
                frame = (frame + 1) % (noiseFrames.Length * 2);
                Noise.Sprite = noiseFrames[frame / 2];
            }
        }
    }

    /// <summary>The television station's code.</summary>
    public sealed class TelevisionSave(string password) : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.Television)
    {
        /// <summary>
        /// Travels both ways: Init brings it in with the save, and Report returns it in a new one.
        /// </summary>
        public string password = password;
    }
}

/*
 * Runs the candle puzzle from loading its pictures to reporting the solve. Init opens the window
 * once the pictures have arrived, and OnStart draws the order. A click starts CheckCandleFlame,
 * which lights the candle, compares it with correctOrder at currentIndex, and either advances or
 * puts all lit candles out. The last right candle sets isSolved and starts WinGame, which sends
 * the result and destroys the window. The buttons are locked while a candle is judged, so clicks
 * are handled one at a time.
 */
namespace Tessu.Horror;

/// <summary>
/// The altar's candles, to be lit in an order drawn afresh at each opening. The next candle of the order keeps burning; any
/// other puts out every candle lit so far. When all burn the station is solved.
/// </summary>
public sealed partial class LightCandle : Panel, IPuzzleManager
{
    public const string RESOURCE_PATH = "resource/image/candle_light";
    public const float IgniteSeconds = 0.18f;
    public const float WrongSeconds = 0.5f;
    public const float BackSeconds = 0.09f;
    public const float WinSeconds = 1;

    private Routine? flame;

    /// <summary>Set when the last candle of the order is lit; the solve then goes out once, even when closed before the end.</summary>
    public bool isSolved { get; private set; }


    public static LightCandle? instance { get => field.OrNull(); private set; }

    private static readonly StationPictures pictures = new(RESOURCE_PATH, "the candles");

    public static bool isLoadingResource => pictures.isLoadingResource;

    /// <summary>
    /// Keeps the solve from going out twice: WinGame sends it and then destroys the window, whose
    /// OnDestroyed tries to send it again.
    /// </summary>
    public bool isSendedResult { get; private set; }

    public List<int> correctOrder { get; } = [];

    /// <summary>
    /// Position in correctOrder of the candle expected next, which equals the number of right
    /// candles burning.
    /// </summary>
    public int currentIndex { get; private set; }

    /// <summary>
    /// Indexes of the candles lit and judged since the last failure. A wrong candle is listed too,
    /// until all go out together.
    /// </summary>
    public List<int> selectedFlameList { get; } = [];

    public LightCandleSave lightcandleSave { get; private set; } = new();

    public int decoUid { get; private set; }

    public static void Init(int decoUid, string puzzleName, LightCandleSave lightcandleSave, bool showPreviewOnly)
    {
        // The window is created inside the callback, so its sprites are at hand as soon as it
        // exists.
        pictures.Load(package =>
        {
            var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.LightCandleCreate);
            window.OnLoadResouceComplete(package);
            window.decoUid = decoUid;
            window.lightcandleSave = lightcandleSave;
        });
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    public void OnLoadResouceComplete(AssetPackage package)
    {
        candleImage.Sprite = package.Get<Sprite>("candle");
        foreach (var image in candleImages)
        {
            image.Sprite = candleImage.Sprite;
        }

        foreach (var flameOf in flameAnimatorList)
        {
            flameOf.SetPicture(package.Get<Sprite>("flame"));
        }
    }

    public void InitializeGame()
    {
        correctOrder.Clear();
        correctOrder.AddRange(Enumerable.Range(0, candleImages.Count));
        currentIndex = 0;
        Shuffle(correctOrder);
    }

    public static void Shuffle(List<int> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Draws from the entries not yet settled, i included, so an entry may keep its place.
            // With five entries the first pass draws 0 to 4 and the last can only draw 4.
            int j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public void OncandleButtonClick(Button button)
    {
        int candle = candleButton.IndexOf(button);
        // Locks all candles until the routine below has judged this one.
        SetButtonInteracable(false);
        flame?.Stop();
        flame = StartRoutine(CheckCandleFlame(candle));
    }

    public void SetButtonInteracable(bool usable)
    {
        foreach (var button in candleButton)
        {
            button.Interactable = usable;
        }

        // Burning candles stay locked when the rest are freed, so an index cannot enter
        // selectedFlameList twice.
        foreach (var lit in selectedFlameList)
        {
            candleButton[lit].Interactable = false;
        }
    }

    private IEnumerator<Wait> CheckCandleFlame(int candle)
    {
        flameAnimatorList[candle].FlameIgnite = true;
        yield return Wait.Seconds(IgniteSeconds);
        // Added before the check, so that a wrong candle goes out with the others. With the order
        // 2, 0, 4, 1, 3, lighting 2 and then 4 fails at position 1: both go dark and 2 is expected
        // again.
        selectedFlameList.Add(candle);
        if (candle == correctOrder[currentIndex])
        {
            currentIndex++;
            SetButtonInteracable(true);
            if (currentIndex == candleImages.Count && !isSolved)
            {
                isSolved = true;
                // Runs as its own routine, because this one ends right after.
                StartRoutine(WinGame());
            }

            yield break;
        }

        yield return Wait.Seconds(WrongSeconds);
        currentIndex = 0;
        foreach (var lit in selectedFlameList)
        {
            flameAnimatorList[lit].FlameIgnite = false;
        }

        selectedFlameList.Clear();
        yield return Wait.Seconds(BackSeconds);
        // The list of lit candles is empty by now, so this frees them all. The order itself is
        // kept for the next try.
        SetButtonInteracable(true);
        TCPSend.PuzzleFail(decoUid);
    }

    private IEnumerator<Wait> WinGame()
    {
        yield return Wait.Seconds(WinSeconds);
        SendLightCandleResult(true);
        SceneObject.Destroy();
    }

    public void SendLightCandleResult(bool success)
    {
        if (isSendedResult)
        {
            return;
        }

        // Set before sending, so that a close triggered by the send cannot repeat it.
        isSendedResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.LightCandle, decoUid, success, new LightCandleSave { light = [true, true, true, true, true] });
    }

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        InitializeGame();
    }

    /// <summary>Closing reports nothing, unless every candle already burns and the solve has not gone out yet.</summary>
    protected override void OnDestroyed()
    {
        // Must be read before instance is cleared below. When another window has taken this one's
        // place, the player stays held and the pictures stay loaded for it.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
            ResourceManager.FreeMemoryByFilePath(true, RESOURCE_PATH);
        }

        if (isSolved)
        {
            SendLightCandleResult(true);
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>One flag for each candle.</summary>
    public sealed class LightCandleSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.LightCandle)
    {
        public bool[] light = [];
    }
}

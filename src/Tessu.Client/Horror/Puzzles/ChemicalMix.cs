/*
 * Runs the mix station from the first press to the reported result. Init stores the puzzle's name,
 * and OnStart reads the recipe by it and takes movement from the player. A press selects a
 * chemical and starts a routine that raises pourStatus after the tilt; from then until the
 * release, the Step of each fixed update adds to the selected amount, and it also tests for a
 * verdict. A verdict waits out FinishDelay, which ends by destroying the window. OnDestroyed sends
 * the result if it has not gone out yet, so closing early is reported too.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Horror;

/// <summary>
/// The chemical mix station: holding a bottle pours its chemical into the beaker in steps of five, and the beaker drifts toward
/// its colour. The mix is right the moment the six amounts are the recipe's; a full beaker that is not the recipe fails.
/// </summary>
public sealed partial class ChemicalMix : Panel, IPuzzleManager
{
    /// <summary>
    /// Six is also built into the recipe's properties, the list of press handlers, the colour
    /// switches and the reading of the file, so changing this number alone is not enough.
    /// </summary>
    public const int Chemicals = 6;
    /// <summary>
    /// Serves as both the tween's length and the wait before the water shows, which keeps the
    /// stream in time with the bottle.
    /// </summary>
    public const float TiltSeconds = 0.5f;
    public const float TiltAngle = 110;
    /// <summary>
    /// Tied to PourPerStep and FullBeaker: 0.25 units out of 100 is 0.0025 of the picture, so the
    /// drawn level follows the raw amounts only while the three agree.
    /// </summary>
    public const float FillPerStep = 0.0025f;
    public const float PourPerStep = 0.25f;
    public const float ColorPerStep = 0.01f;
    public const int FullBeaker = 100;
    public const float FinishSeconds = 1;

    private static readonly Vector3 Grow = new(0.5f, 0.3f, 1.0f);

    /// <summary>
    /// Holds the routine that waits for the tilt, so that a release can cancel it before any water
    /// flows.
    /// </summary>
    private Routine? pour;

    // The first verdict stands: closing in the second before it is told still reports it.
    private bool? verdict;

    // Without the station's file there is no recipe to match, only the full beaker.
    private bool recipeLoaded;

    public static ChemicalMix? instance { get => field.OrNull(); private set; }

    /// <summary>The beaker's total as of the start of the last pouring step.</summary>
    public int liquid { get; private set; }

    public int selectChemical { get; private set; }

    /// <summary>
    /// The rounded amounts, in multiples of five. The recipe test, the total and the save go by
    /// these and not by the raw ones.
    /// </summary>
    public int[] chemicalInBeaker { get; } = new int[Chemicals];

    /// <summary>
    /// The exact running amounts. Rounding starts from these at each step, since adding 0.25 to an
    /// already rounded 0 would round back to 0 for ever.
    /// </summary>
    public float[] RawchemicalInBeaker { get; } = new float[Chemicals];

    public int ChemicalA { get; private set; }

    public int ChemicalB { get; private set; }

    public int ChemicalC { get; private set; }

    public int ChemicalD { get; private set; }

    public int ChemicalE { get; private set; }

    public int ChemicalF { get; private set; }

    public ChemicalMixSave chemicalMixSave { get; private set; } = new(new int[Chemicals]);

    public int decoUid { get; private set; }

    public string puzzleName { get; private set; } = "";

    public bool pourStatus { get; private set; }

    public bool isSendResult { get; private set; }

    public Color redChemicalColor { get; set; } = Color.Hex(0xE8604F);

    public Color greenChemicalColor { get; set; } = Color.Hex(0x4FAE6B);

    public Color blueChemicalColor { get; set; } = Color.Hex(0x4F93C9);

    public Color skyChemicalColor { get; set; } = Color.Hex(0x7FD6E8);

    public Color purpleChemicalColor { get; set; } = Color.Hex(0xAD6EE8);

    public Color yellowChemicalColor { get; set; } = Color.Hex(0xF4D03F);

    public int[] Recipe => [ChemicalA, ChemicalB, ChemicalC, ChemicalD, ChemicalE, ChemicalF];

    public static void Init(int decoUid, string puzzleName, ChemicalMixSave save, bool showPreviewOnly)
    {
        // The name has to be set before OnStart runs, because the recipe file is read by it there.
        instance = PuzzleManager.Live(instance, UIMainManager.Instance.ChemicalMixCreate);
        (instance.decoUid, instance.puzzleName, instance.chemicalMixSave) = (decoUid, puzzleName, save);
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>Cuts to whole units, then rounds to the nearest five: 3 to 0, 4 to 5, 6 to 5, 7 to 10.</summary>
    public static int RoundNumber(float quantity)
    {
        // For example, 17.25 gives n = 17 and rest = 7, so 17 - 7 + 10 = 20, while 14 gives 14 - 4
        // + 5 = 15.
        int n = (int)quantity;
        int rest = n % 10;
        return n - rest + (rest < 4 ? 0 : rest <= 6 ? 5 : 10);
    }

    public bool LoadPuzzleData()
    {
        try
        {
            var data = Json.Parse(PuzzleManager.ReadPuzzleFile(puzzleName));
            // Values past the sixth are dropped. With no list, or fewer than six values, the
            // indexing in the next statement throws before anything is assigned, so the recipe
            // stays at zeros and the catch returns false.
            int[] ratio = data["chemicalRatio"] is JArray values ? [.. values.Take(Chemicals).Select(value => (int)value)] : [];
            (ChemicalA, ChemicalB, ChemicalC, ChemicalD, ChemicalE, ChemicalF) = (ratio[0], ratio[1], ratio[2], ratio[3], ratio[4], ratio[5]);
            foreach (var (letter, amount) in "ABCDEF".Zip(ratio))
            {
                GameManager.DebugLog($"{letter} : {amount}");
            }

            return true;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
            GameManager.DebugLogError("failed to load ChemicalData");
            return false;
        }
    }

    public void InitializeUI() => Mixer.FillAmount = 0;

    public void UpdateLiquidStatus() => liquid = chemicalInBeaker.Sum();

    /// <summary>
    /// The selection is made first because Step and the release go by selectChemical. Each call
    /// needs its OnPointerUP before the next one, as the growth added here is taken off there.
    /// </summary>
    public void ChemPointerDown(int chemical)
    {
        selectChemical = chemical;
        ChemicalBottle[chemical].Rect.LocalScale += Grow;
        var color = ColorOf(chemical);
        (chemicalImage.Color, waterImage.Color) = (color, color);
        chemicalText.Text = $"{(char)('A' + chemical)}";
        StartWaterPouring();
    }

    public void ChemAPointerDown() => ChemPointerDown(0);

    public void ChemBPointerDown() => ChemPointerDown(1);

    public void ChemCPointerDown() => ChemPointerDown(2);

    public void ChemDPointerDown() => ChemPointerDown(3);

    public void ChemEPointerDown() => ChemPointerDown(4);

    public void ChemFPointerDown() => ChemPointerDown(5);

    public void OnPointerUP()
    {
        ChemicalBottle[selectChemical].Rect.LocalScale -= Grow;
        StopWaterPouring();
    }

    public void StartWaterPouring()
    {
        tiltingBottle.Rect.TweenAngle(TiltAngle, TiltSeconds);
        // A wait left over from an earlier press would otherwise raise pourStatus before the new
        // tilt is done.
        pour?.Stop();
        pour = StartRoutine(StartPouring());
    }

    public void StopWaterPouring()
    {
        // Cancelling the wait means that a release within the half second of tilting leaves the
        // beaker as it was.
        pour?.Stop();
        pour = null;
        tiltingBottle.Rect.TweenAngle(0, TiltSeconds);
        pourStatus = false;
        waterImage.Rect.SetActive(false);
    }

    public IEnumerator<Wait> StartPouring()
    {
        yield return Wait.Seconds(TiltSeconds);
        waterImage.Rect.SetActive(true);
        pourStatus = true;
    }

    /// <summary>Each chemical pushes one channel of the beaker's colour up or down.</summary>
    public void ColorMixer()
    {
        // The colour drifts from the one Layout gave the beaker, by 0.01 a step: ten steps of
        // chemical 0 raise red by 0.1, and ten of chemical 3 take the same amount off.
        var color = Mixer.Color;
        color = selectChemical switch
        {
            0 => color with { R = color.R + ColorPerStep },
            1 => color with { G = color.G + ColorPerStep },
            2 => color with { B = color.B + ColorPerStep },
            3 => color with { R = color.R - ColorPerStep },
            4 => color with { G = color.G - ColorPerStep },
            _ => color with { B = color.B - ColorPerStep },
        };
        Mixer.Color = color with { A = 0.75f };
    }

    public IEnumerator<Wait> FinishDelay(float seconds, bool result)
    {
        yield return Wait.Seconds(seconds);
        // Only a success is sent from here. A failure just closes the window, and OnDestroyed
        // reports it from the verdict.
        if (result)
        {
            GameManager.DebugLog("Finish");
            SendResult(true);
        }
        else
        {
            GameManager.DebugLog("Fail");
        }

        SceneObject.Destroy();
    }

    public void SendResult(bool success)
    {
        // Raised before the call, so that a close set off by PuzzleStop would not report a second
        // time. The save gets its own copy of the amounts.
        isSendResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.ChemicalMix, decoUid, success, new ChemicalMixSave([.. chemicalInBeaker]));
    }

    /// <summary>One physics step of pouring, then the test for a verdict.</summary>
    public void Step()
    {
        if (pourStatus)
        {
            // Summed before this step's pour, so the total lags by one pouring step. A chemical
            // poured alone reads 100 at 97 raw units, after 388 steps, and liquid shows it on step
            // 389.
            UpdateLiquidStatus();
            Mixer.FillAmount += FillPerStep;
            RawchemicalInBeaker[selectChemical] += PourPerStep;
            chemicalInBeaker[selectChemical] = RoundNumber(RawchemicalInBeaker[selectChemical]);
            ColorMixer();
        }

        // The first verdict is final, and returning here keeps a second FinishDelay from starting
        // while the first one waits.
        if (verdict is not null)
        {
            return;
        }

        // Tested before the full beaker and on the live amounts, so a recipe that adds up to 100
        // wins in the step that completes it. An unread recipe is all zeros, which an empty beaker
        // would match at once, hence recipeLoaded. Only recipe amounts that are multiples of five
        // can be reached.
        if (recipeLoaded && chemicalInBeaker.SequenceEqual(Recipe))
        {
            verdict = true;
            StartRoutine(FinishDelay(FinishSeconds, true));
        }
        else if (liquid == FullBeaker)
        {
            // Testing for exactly 100 is enough, because a step moves one amount by at most five
            // and the total cannot jump over it.
            verdict = false;
            StartRoutine(FinishDelay(FinishSeconds, false));
        }
    }

    protected override void OnStart()
    {
        InitializeUI();
        Player.MovementControllerSelfPlayer(false);
        recipeLoaded = LoadPuzzleData();
        waterImage.Rect.SetActive(false);
    }

    protected override void OnFixedUpdate() => Step();

    protected override void OnDestroyed()
    {
        // Worked out while instance still has its value, as it may be cleared below. When another
        // window has taken over, movement is not given back here, so that window keeps its hold on
        // the player.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!isSendResult)
        {
            // The verdict is null when the player closes early, which counts as a failure; a win
            // closed during the last second goes out as a success.
            SendResult(verdict ?? false);
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    private Color ColorOf(int chemical) => chemical switch
    {
        0 => redChemicalColor,
        1 => greenChemicalColor,
        2 => blueChemicalColor,
        3 => skyChemicalColor,
        4 => purpleChemicalColor,
        _ => yellowChemicalColor,
    };

    /// <summary>The beaker's amounts of A to F.</summary>
    public sealed class ChemicalMixSave(int[] chemicalRatio) : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.ChemicalMix)
    {
        public int[] chemicalRatio = chemicalRatio;
    }
}

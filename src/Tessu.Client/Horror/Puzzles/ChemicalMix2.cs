/*
 * Runs the second bench, where mixes bring out new bottles until the last recipe solves it. Init
 * waits for the pictures, then obtains the window and gives it its sprites. A press starts the
 * pour after the tilt, and Step, run at each fixed update, adds to the selected chemical until the
 * total reads 100, when fullbeaker has the mix judged and empties the beaker. checkMixer puts the
 * yield on the shelf, with getchemical recording which slots are out. Delayfinish stops the pour
 * and, for a solve, reports and closes; OnDestroyed reports whatever has not been sent.
 */
namespace Tessu.Horror;

/// <summary>
/// The second chemistry bench: a shelf of bottles, a beaker and a pouring bottle. A full beaker is judged by which chemicals are
/// in it: a recipe puts a new chemical on the shelf, a mix of nothing known leaves a residue, and the fifth recipe's product
/// solves the station.
/// </summary>
public sealed partial class ChemicalMix2 : Panel
{
    public const string RESOURCE_PATH = "resource/image/chemical";
    public const int Pourable = 7;
    public const int Slots = 9;
    public const int ResidueSlot = 7;
    public const int ProductSlot = 8;
    public const int FullBeaker = 100;
    /// <summary>
    /// Half a unit out of 100 is 0.005 of the picture, so this, PourPerStep and FullBeaker have to
    /// change together.
    /// </summary>
    public const float FillPerStep = 0.005f;
    public const float PourPerStep = 0.5f;
    public const float ColorPerStep = 0.01f;
    public const float TiltSeconds = 0.5f;
    public const float TiltAngle = 110;
    public const float FinishSeconds = 1;

    private static readonly Vector3 Grow = new(0.5f, 0.3f, 1.0f);

    /// <summary>The recipes in the order they are tried: the chemicals A to G that must be in the beaker, and the slot each yields.</summary>
    public static readonly (bool[] Mask, int Slot)[] Recipes =
    [
        ([true, true, false, false, false, false, false], 3),
        ([false, true, true, false, false, false, false], 4),
        ([true, false, true, false, false, false, false], 5),
        ([false, false, false, true, true, false, false], 6),
        ([false, false, false, false, false, true, true], ProductSlot),
    ];

    private Routine? pour;

    public static ChemicalMix2? instance { get => field.OrNull(); private set; }

    private static readonly StationPictures pictures = new(RESOURCE_PATH, "the chemistry shelf");

    public static bool isLoadingResource => pictures.isLoadingResource;

    /// <summary>
    /// True for the slots that are on the shelf. The three set here have to agree with OnStart,
    /// which hides everything from slot 3 on, and with SiblingIndex, which starts at 3.
    /// </summary>
    public bool[] getchemical { get; } = [true, true, true, false, false, false, false, false, false];

    public int[] chemicalInBeaker { get; } = new int[Pourable];

    public float[] RawchemicalInBeaker { get; } = new float[Pourable];

    public int liquid { get; private set; }

    public int selectChemical { get; private set; }

    public bool pourStatus { get; private set; }

    /// <summary>
    /// The next free place in the row. If the residue, slot 7, is found first, it takes place 3,
    /// and D, slot 3, found after it takes place 4.
    /// </summary>
    public int SiblingIndex { get; private set; } = 3;

    public ChemicalMix2Save chemicalmix2save { get; private set; } = new();

    public int decoUid { get; private set; }

    public string puzzleName { get; private set; } = "";

    public bool isSendedResult { get; private set; }

    /// <summary>Set when the fifth recipe is judged; the solve then goes out once, even when closed before the end.</summary>
    public bool isSolved { get; private set; }

    public static void Init(int decoUid, string puzzleName, ChemicalMix2Save save, bool showPreviewOnly)
    {
        // The window is set up in the callback, once the package is there, so callers should not
        // count on instance being ready when Init returns.
        pictures.Load(package =>
        {
            var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.ChemicalMix2Create);
            window.OnLoadResouceComplete(package);
            (window.decoUid, window.chemicalmix2save, window.puzzleName) = (decoUid, save, puzzleName);
        });
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    public void OnLoadResouceComplete(AssetPackage package)
    {
        Beaker.Sprite = package.Get<Sprite>("beaker_front");
        ShowBottle.Sprite = package.Get<Sprite>("bottle");
        // No tint is given here: InitializeUI makes this liquid transparent, and it stays so until
        // a press colours it.
        ShowChemicalImage.Sprite = package.Get<Sprite>("liquid");
        foreach (var slot in ChemicalBottle)
        {
            slot.tub.Sprite = package.Get<Sprite>("tub");
            slot.liquid.Sprite = package.Get<Sprite>("liquid");
            slot.liquid.Color = slot.ChemicalColor;
            slot.bottle.Sprite = package.Get<Sprite>("bottle");
        }
    }

    /// <summary>Cuts to whole units, then rounds to the nearest five: 3 to 0, 4 to 5, 6 to 5, 7 to 10.</summary>
    public static int RoundNumber(float quantity) => ChemicalMix.RoundNumber(quantity);

    public void Playanimation(bool on)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            // Bottles not yet earned are left alone. One that comes out during a pour starts to
            // shake at the next call with true, which the release makes.
            if (getchemical[slot])
            {
                ChemicalBottle[slot].shake.IsOn = on;
            }
        }
    }

    public void InitializeUI()
    {
        Mixer.FillAmount = 0;
        ShowChemicalImage.Color = new Color(0, 0, 0, 0);
    }

    public void ChemAPointerDown() => PourStart(0);

    public void ChemBPointerDown() => PourStart(1);

    public void ChemCPointerDown() => PourStart(2);

    public void ChemDPointerDown() => PourStart(3);

    public void ChemEPointerDown() => PourStart(4);

    public void ChemFPointerDown() => PourStart(5);

    public void ChemGPointerDown() => PourStart(6);

    /// <summary>
    /// Stills the shelf for the length of the press. The selection must be set before the pour
    /// starts, since Step and OnPointerUP index by it, and each press needs its release before the
    /// next so that the growth is taken off the same bottle.
    /// </summary>
    private void PourStart(int chemical)
    {
        Playanimation(false);
        selectChemical = chemical;
        ChemicalBottle[chemical].chemicalObject.Rect.LocalScale += Grow;
        var color = ColorOf(chemical);
        (waterImage.Color, ShowChemicalImage.Color) = (color, color);
        StartWaterPouring();
    }

    public void OnPointerUP()
    {
        ChemicalBottle[selectChemical].chemicalObject.Rect.LocalScale -= Grow;
        Playanimation(true);
        StopWaterPouring();
    }

    public void StartWaterPouring()
    {
        bottleTransform.Rect.TweenAngle(TiltAngle, TiltSeconds);
        // Drops a wait left by an earlier press, so that only the newest one can raise pourStatus.
        pour?.Stop();
        pour = StartRoutine(Pouring());
    }

    private IEnumerator<Wait> Pouring()
    {
        yield return Wait.Seconds(TiltSeconds);
        waterImage.Rect.SetActive(true);
        pourStatus = true;
    }

    public void StopWaterPouring()
    {
        // A release before the tilt is over cancels the wait, and nothing is poured. Delayfinish
        // comes here as well, which ends a pour while the pointer is still down.
        pour?.Stop();
        pour = null;
        bottleTransform.Rect.TweenAngle(0, TiltSeconds);
        pourStatus = false;
        waterImage.Rect.SetActive(false);
    }

    public void ColorMixer()
    {
        var color = Mixer.Color;
        // Chemicals 0 to 2 raise red, green and blue, 3 to 5 lower them in the same order, and the
        // seventh raises all three, which lightens the mix.
        color = selectChemical switch
        {
            0 => color with { R = color.R + ColorPerStep },
            1 => color with { G = color.G + ColorPerStep },
            2 => color with { B = color.B + ColorPerStep },
            3 => color with { R = color.R - ColorPerStep },
            4 => color with { G = color.G - ColorPerStep },
            5 => color with { B = color.B - ColorPerStep },
            _ => color with { R = color.R + ColorPerStep, G = color.G + ColorPerStep, B = color.B + ColorPerStep },
        };
        Mixer.Color = color with { A = 0.75f };
    }

    /// <summary>One physics step of pouring, then the judgement of a full beaker.</summary>
    public void Step()
    {
        if (pourStatus)
        {
            // Taken before this step's pour, so a total of 100 is seen one pouring step late. With
            // a single chemical, 194 steps give 97 raw units, which round to 100, and step 195 has
            // them judged.
            UpdateLiquidStatus();
            Mixer.FillAmount += FillPerStep;
            RawchemicalInBeaker[selectChemical] += PourPerStep;
            chemicalInBeaker[selectChemical] = RoundNumber(RawchemicalInBeaker[selectChemical]);
            ColorMixer();
        }

        // The total moves by at most five a step, so testing for exactly 100 cannot miss it.
        if (liquid == FullBeaker)
        {
            fullbeaker();
        }
    }

    public void UpdateLiquidStatus() => liquid = chemicalInBeaker.Sum();

    public void fullbeaker()
    {
        // Zeroed at once, because Step would otherwise judge again at the next update even with no
        // pour going on.
        liquid = 0;
        Mixer.FillAmount = 0;
        // Has to come before the arrays are cleared, since the recipes are matched against the
        // amounts in them.
        checkMixer();
        Array.Clear(chemicalInBeaker);
        Array.Clear(RawchemicalInBeaker);
    }

    public static bool IsPatternMatch(int[] amounts, int recipe)
    {
        var mask = Recipes[recipe].Mask;
        for (var chemical = 0; chemical < Pourable; chemical++)
        {
            // Only presence counts, and it must agree both ways: 5 of A with 95 of B is as good as
            // 50 of each, but a third chemical spoils the match. Less than 4 raw units rounds to 0
            // and counts as absent, so raw amounts of 50, 47 and 3.5 read as 50, 50 and 0 and
            // still match the first recipe.
            if ((amounts[chemical] != 0) != mask[chemical])
            {
                return false;
            }
        }

        return true;
    }

    public void checkMixer()
    {
        bool result = false;
        // The default is -1 because 0 is the index of a real recipe.
        int match = Enumerable.Range(0, Recipes.Length).FirstOrDefault(recipe => IsPatternMatch(chemicalInBeaker, recipe), -1);
        if (match >= 0)
        {
            PutOnShelf(Recipes[match].Slot);
            // The solving recipe is known by its place at the end of the list, so one added after
            // it would become the solving one.
            result = match == Recipes.Length - 1;
        }
        else if (!getchemical[ResidueSlot])
        {
            // Reached for the first unknown mix only; later ones leave the shelf as it is.
            PutOnShelf(ResidueSlot);
        }

        if (result)
        {
            // Set before the one-second wait begins, so that closing the window during it still
            // reports the solve.
            isSolved = true;
        }

        StartRoutine(Delayfinish(result));
    }

    private void PutOnShelf(int slot)
    {
        var bottle = ChemicalBottle[slot].chemicalObject.Rect;
        bottle.SetActive(true);
        // Making a known chemical again neither moves its bottle nor uses up a place; only the
        // first find does.
        if (!getchemical[slot])
        {
            bottle.SiblingIndex = SiblingIndex++;
            getchemical[slot] = true;
        }
    }

    private IEnumerator<Wait> Delayfinish(bool result)
    {
        // Done for every judged beaker, solved or not, so the player has to press again to go on
        // pouring. Without a solve nothing follows the wait and the window stays open.
        StopWaterPouring();
        yield return Wait.Seconds(FinishSeconds);
        if (result)
        {
            SendResult(true);
            SceneObject.Destroy();
        }
    }

    public void SendResult(bool result)
    {
        // The first result stands. After Delayfinish has sent the solve, the call that OnDestroyed
        // makes ends here.
        if (isSendedResult)
        {
            return;
        }

        isSendedResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.ChemicalMix2, decoUid, result, new ChemicalMix2Save());
    }

    protected override void OnStart()
    {
        for (var slot = 3; slot < Slots; slot++)
        {
            ChemicalBottle[slot].chemicalObject.Rect.SetActive(false);
        }

        Playanimation(true);
        InitializeUI();
        waterImage.Rect.SetActive(false);
        Player.MovementControllerSelfPlayer(false);
    }

    protected override void OnFixedUpdate() => Step();

    /// <summary>Closing reports a stop, unless the fifth recipe was judged: then the solve goes out, once.</summary>
    protected override void OnDestroyed()
    {
        // Worked out before instance is cleared below. A replaced window leaves the player's
        // movement and the loaded pictures as they are, since the newer window relies on both.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!replaced)
        {
            ResourceManager.FreeMemoryByFilePath(true, RESOURCE_PATH);
        }

        SendResult(isSolved);
        // A newer window may already be held in instance, and its reference has to survive the
        // closing of this one.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The second bench's save carries nothing but its kind.</summary>
    public sealed class ChemicalMix2Save() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.ChemicalMix2);
}

/*
 * Runs the keypad safe from opening to result. Init stores the station's save, OnStart stops the
 * player's movement, wires the keys and starts the load, and the load's callback makes the entry's
 * places. Key presses change current, and UpdateOutputNumber must follow each change to redraw it.
 * The digit that fills the entry starts one of two delayed routines. A result is reported once: as
 * a success by ComparePassWord, or as a failure by OnDestroyed if the panel goes first.
 */
namespace Tessu.Horror;

/// <summary>
/// The keypad safe: the digits typed show in green, the places still empty as red dashes. A full entry is checked a moment later;
/// a wrong one is wiped for another try.
/// </summary>
public sealed partial class SafeBox2 : Panel
{
    public const string bottonPressAudio = "sfx_sh_button_push";
    public const string safeOpenAudio = SafeBox.safeOpenAudio;
    public const float CheckDelay = 0.3f;

    public static SafeBox2? instance { get => field.OrNull(); private set; }

    public PassWordSlot[] outputNumber { get; private set; } = [];

    public string current { get; private set; } = "";

    public int decoUid { get; private set; }

    public SafeBoxDigitSave safeBoxSave { get; private set; } = new("");

    public bool isSendedResult { get; private set; }

    /// <summary>
    /// Stays 0 until the load's callback runs, and ManagePassWord ignores digits until then because
    /// an empty entry already counts as full.
    /// </summary>
    public int passwordLength { get; private set; }

    public static void Init(int decoUid, string puzzleName, SafeBoxDigitSave save, bool showPreviewOnly)
    {
        // Checked first, so a length outside 1 to 10 throws before the current instance or its
        // save is touched.
        SafeBox.CheckLength(save.password_length);
        instance = PuzzleManager.Live(instance, UIMainManager.Instance.SafeBox2Create);
        instance.decoUid = decoUid;
        instance.safeBoxSave = save;
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>
    /// The callback takes no picture from the bundle; it only uses the load's end as the moment to
    /// make the places. The panel may be gone by then, hence the test at its start.
    /// </summary>
    public void LoadResouce() => ResourceManager.LoadBundleLambda(SafeBox.BundlePath, loaded =>
    {
        if (this.OrNull() is null)
        {
            return;
        }

        passwordLength = safeBoxSave.password_length;
        outputNumber = [.. Enumerable.Range(0, passwordLength).Select(_ => Template.Create<PassWordSlot>(container))];
        UpdateOutputNumber();
    });

    public void UnLoadResouce() => ResourceManager.FreeMemoryByFilePath(true, SafeBox.BundlePath);

    public void OnNumPadClick()
    {
        for (var digit = 0; digit < Numpad.Length; digit++)
        {
            // A for loop's variable is shared by its lambdas; without this copy, a press on any
            // key would type 10, the value after the loop.
            int typed = digit;
            Numpad[digit].Clicked.Add(() =>
            {
                SafeBox.PlayAtSelf(bottonPressAudio);
                ManagePassWord(typed);
            });
        }

        Delete.Clicked.Add(DeleteLastDigit);
        ClearAll.Clicked.Add(ClearAllDigits);
    }

    public void ManagePassWord(int digit)
    {
        // A full entry takes no more digits, so with a length of 5 a sixth press changes nothing
        // while the check is pending.
        if (current.Length >= passwordLength)
        {
            return;
        }

        // Appends the digit as text, which keeps leading zeros: 0 then 7 gives "07", and the
        // length counts the digits typed.
        current += digit;
        UpdateOutputNumber();
        if (current.Length == passwordLength)
        {
            StartRoutine(current == safeBoxSave.password ? CorrectPassword() : WrongPassword());
        }
    }

    public void UpdateOutputNumber()
    {
        for (var i = 0; i < outputNumber.Length; i++)
        {
            // With "42" typed in a safe of five, places 0 and 1 show 4 and 2, and places 2 to 4
            // show dashes.
            outputNumber[i].OutputNumber.Text = i < current.Length ? $"<color=#00FF00>{current[i]}</color>" : "<color=#FF0000>-</color>";
        }
    }

    public void DeleteLastDigit()
    {
        SafeBox.PlayAtSelf(bottonPressAudio);
        if (current.Length > 0)
        {
            current = current[..^1];
            UpdateOutputNumber();
        }
    }

    public void ClearAllDigits()
    {
        SafeBox.PlayAtSelf(bottonPressAudio);
        current = "";
        UpdateOutputNumber();
    }

    public IEnumerator<Wait> CorrectPassword()
    {
        yield return Wait.Seconds(CheckDelay);
        SafeBox.PlayAtSelf(safeOpenAudio);
        ComparePassWord();
    }

    public IEnumerator<Wait> WrongPassword()
    {
        yield return Wait.Seconds(CheckDelay);
        current = "";
        UpdateOutputNumber();
    }

    /// <summary>The entry may have changed during the wait: only one that still reads the combination opens the safe.</summary>
    public void ComparePassWord()
    {
        // Deleting and retyping the last digit within the wait starts a second routine;
        // isSendedResult keeps it from reporting again.
        if (current != safeBoxSave.password || isSendedResult)
        {
            return;
        }

        // Set before the panel is destroyed, because OnDestroyed reports a failure when it finds
        // this still false.
        isSendedResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.SafeBoxDigit, decoUid, true, ResultSave());
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        OnNumPadClick();
        LoadResouce();
    }

    protected override void OnDestroyed()
    {
        // Worked out before instance is cleared below, since it compares the two. A replaced panel
        // leaves the player's movement and the shared bundle as they are for its successor.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
            UnLoadResouce();
        }

        if (!isSendedResult)
        {
            PuzzleStop(PuzzleManager.PuzzleType.SafeBoxDigit, decoUid, false, ResultSave());
        }

        // Cleared only if it still points here, so that a newer panel's reference survives this
        // one's end.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>A save of the digits typed that keeps the station's combination and length as they came.</summary>
    public SafeBoxDigitSave ResultSave() =>
        new(current) { password = safeBoxSave.password, password_length = safeBoxSave.password_length };

    /// <summary>The keypad safe's save: the combination, the digits typed and how many there are.</summary>
    public sealed class SafeBoxDigitSave(string current_password)
        : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.SafeBoxDigit)
    {
        /// <summary>
        /// Defaults for a save built from digits alone; ResultSave's initializer runs after them
        /// and puts the station's own combination and length in their place.
        /// </summary>
        public string password = SafeBox.DefaultPassword;
        public string current_password = current_password;
        public int password_length = SafeBox.DefaultLength;
    }
}

namespace Tessu.Horror;

/// <summary>
/// The dial safe: one rolling dial a digit, each turned up or down. The combination is checked whenever a dial stops, and the
/// safe opens when the dials read it.
/// </summary>
public sealed partial class SafeBox : Panel, IPuzzleManager
{
    public const string safeOpenAudio = "sfx_sh_safebox_open";
    public const string BundlePath = "resource/image/safebox";

    private AssetPackage? package;

    public static SafeBox? instance { get => field.OrNull(); private set; }

    public Dictionary<int, Sprite?> spriteResources { get; } = [];

    public SafeBoxSlot[] safeBoxSlots { get; private set; } = [];

    /// <summary>The dials' digits, as of the last check.</summary>
    public string current { get; private set; } = "";

    public int decoUid { get; private set; }

    public SafeBoxSave safeBoxSave { get; private set; } = new("");

    public bool isSendedResult { get; private set; }

    public static void Init(int decoUid, string puzzleName, SafeBoxSave save, bool showPreviewOnly)
    {
        CheckLength(save.password_length);
        instance = PuzzleManager.Live(instance, UIMainManager.Instance.SafeBoxCreate);
        instance.decoUid = decoUid;
        instance.safeBoxSave = save;
    }

    /// <summary>A safe has one to <see cref="MaxDigits"/> dials; a save that asks for more is bad data.</summary>
    public static void CheckLength(int length)
    {
        if (length is < 1 or > MaxDigits)
        {
            throw new InvalidDataException($"A safe of {length} digits cannot be opened.");
        }
    }

    public static string GetSpriteName(int digit) => digit is >= 0 and <= 9
        ? "safebox_part2_" + digit
        : throw new ArgumentOutOfRangeException(nameof(digit), digit, "A dial shows a digit.");

    public Sprite? GetSprite(int digit)
    {
        if (spriteResources.TryGetValue(digit, out var sprite))
        {
            return sprite;
        }

        GameManager.DebugLogError($"{digit}");
        return null;
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    public void ComparePassWord()
    {
        current = string.Concat(safeBoxSlots.Select(slot => slot.old_value));
        if (current != safeBoxSave.password || isSendedResult)
        {
            return;
        }

        PlayAtSelf(safeOpenAudio);
        isSendedResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.SafeBox, decoUid, true, ResultSave(current));
        SceneObject.Destroy();
    }

    public void LoadResouce() => ResourceManager.LoadBundleLambda(BundlePath, loaded =>
    {
        if (this.OrNull() is null || loaded.bundle is null)
        {
            return;
        }

        package = loaded.bundle;
        for (var digit = 0; digit <= 9; digit++)
        {
            spriteResources[digit] = package.Get<Sprite>(GetSpriteName(digit));
        }

        MakeDials();
        package = null;
    });

    public void UnLoadResouce() => ResourceManager.FreeMemoryByFilePath(true, BundlePath);

    /// <summary>Plays a sound of the safe where the own player stands.</summary>
    internal static void PlayAtSelf(string sound) =>
        AudioManager.Instance?.PlayAudio(sound, source: Player.SelfPlayer?.Main?.fallingGroup);

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        LoadResouce();
    }

    protected override void OnDestroyed()
    {
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!isSendedResult)
        {
            PuzzleStop(PuzzleManager.PuzzleType.SafeBox, decoUid, false, ResultSave(DialDigits()));
        }

        safeBoxSlots = [];
        spriteResources.Clear();
        if (!replaced)
        {
            UnLoadResouce();
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>One dial for each digit of the combination, each turned to the digit the save left it at.</summary>
    private void MakeDials()
    {
        var made = new List<SafeBoxSlot>();
        try
        {
            for (var i = 0; i < safeBoxSave.password_length; i++)
            {
                var slot = Template.Create<SafeBoxSlot>(container);
                made.Add(slot);
                safeBoxSlots = [.. made];
                slot.SlotInit(this, ComparePassWord);
                slot.slot_borderBG.Sprite = Required("safebox_1_0");
                slot.slot_bg.Sprite = Required("safebox_1_1");
                slot.increaseOff.Sprite = Required("safebox_1_2");
                slot.increaseOn.Sprite = Required("safebox_1_3");
                slot.decreaseOff.Sprite = Required("safebox_1_4");
                slot.decreaseOn.Sprite = Required("safebox_1_5");
                int digit = i < safeBoxSave.current_password.Length ? safeBoxSave.current_password[i] - '0' : 0;
                slot.SetValue(digit is >= 0 and <= 9 ? digit : throw new InvalidDataException($"\"{safeBoxSave.current_password}\" holds no digit at {i}."), true);
                slot.displayImage.Sprite = GetSprite(0);

                // A dial saved at a digit rolls up to it from 0; one saved at 0 rests there at once.
                if (!slot.IsRolling)
                {
                    slot.ShowResting();
                }
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
        }
    }

    /// <summary>
    /// A save of the digits set that keeps the station's combination and length as they came, so that the station opens the same
    /// way next time.
    /// </summary>
    public SafeBoxSave ResultSave(string digits) =>
        new(digits) { password = safeBoxSave.password, password_length = safeBoxSave.password_length };

    /// <summary>What the dials read now, before any has stopped too; until they are all made, the digits the save came with.</summary>
    public string DialDigits() => safeBoxSlots.Length == safeBoxSave.password_length && safeBoxSlots.Length > 0
        ? string.Concat(safeBoxSlots.Select(slot => slot.old_value))
        : safeBoxSave.current_password;

    private Sprite Required(string name) =>
        package?.Get<Sprite>(name) ?? throw new InvalidDataException($"The safe's pictures have no {name}.");

    /// <summary>The dial safe's save: the combination, the digits set and how many there are.</summary>
    public sealed class SafeBoxSave(string current_password) : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.SafeBox)
    {
        public string password = DefaultPassword;
        public string current_password = current_password;
        public int password_length = DefaultLength;
    }

    /// <summary>The combination and its length that a save made by the client carries; the station's own comes from its file.</summary>
    public const string DefaultPassword = "00000";

    public const int DefaultLength = 5;

    public const int MaxDigits = 10;
}

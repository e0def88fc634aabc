/*
 * Checks the keys of an on-screen piano against a melody and reports the outcome for one station.
 * Init hands the save to the window, OnStart wires keys and toggles, and LoadResource fills in the
 * pictures and then calls LoadSong, which needs them to draw the row. From there a key press and a
 * played-back note both go through PlayNote, which checks the note, redraws the card, tests for
 * the end and moves the cursor. Codes in recordedNotes and images in recordedObject share their
 * indexes, while correctNotes keeps the full melody. Solving sends a finish; any other close sends
 * a stop from OnDestroyed.
 */
namespace Tessu.Horror;

/// <summary>
/// The music room's piano: one octave of keys and a row of note cards with a cursor. Each key played is checked against the
/// melody at the cursor, which then moves on; the piano is solved when the cursor leaves the last card with every note right.
/// The row shows as much of the melody as the sheet-music cards in the bag tell, and can be recorded over and played back.
/// </summary>
public sealed partial class Paino : Panel, IPuzzleManager
{
    public const string BundlePath = "resource/image/piano";
    public const int PAINO_CARD_FIRST_HALF = 20000058;
    public const int PAINO_CARD_SECOND_HALF = 20000062;
    public const float PERIOD = 0.2f;
    /// <summary>
    /// The row's limit while recording. The default melody has 14 notes too, so a freshly loaded
    /// row is full and must be reset before anything can be recorded.
    /// </summary>
    public const int MaxRecorded = 14;
    public const float CursorHeight = 67;

    private AssetPackage? package;
    /// <summary>
    /// The timers that let a pressed toggle up again are kept, so that its release or the closing
    /// of the window can stop them.
    /// </summary>
    private Routine? playDelay;
    private Routine? resetDelay;
    private Routine? stopDelay;
    private Routine? playback;

    public static Paino? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// The codes behind the row, -1 where a card is hidden. Playback walks them, and their count
    /// decides where the cursor wraps.
    /// </summary>
    public List<int> recordedNotes { get; } = [];

    public List<int> correctNotes { get; private set; } = [];

    public List<Image> recordedObject { get; } = [];

    /// <summary>
    /// One mark for each place of the melody: whether the note last played there was right. A later
    /// wrong note turns a mark back to false.
    /// </summary>
    public List<bool> currentPassword { get; private set; } = [];

    public int currentNotePosition { get; private set; }

    public Dictionary<Note, Sprite?> painoNoteResource { get; } = [];

    public Dictionary<Note, Sprite?> painoKeyboardResource { get; } = [];

    public bool isRecording { get; private set; }

    public bool isResourceLoaded { get; private set; }

    /// <summary>
    /// Set before the solved window is destroyed, so that the finish goes out once and OnDestroyed
    /// does not send a stop after it.
    /// </summary>
    public bool isSendedResult { get; private set; }

    /// <summary>
    /// When true, keys are checked against the full melody, even under a question mark. When false
    /// they are checked against the row, where a hidden note is -1 and matches no key.
    /// </summary>
    public bool allowBlindCheck { get; set; } = true;

    public int decoUid { get; private set; }

    public PainoSave painoSave { get; private set; } = new("");

    public static void Init(int decoUid, string puzzleName, PainoSave painoSave, bool showPreviewOnly)
    {
        // The save is set after the window is obtained, and LoadSong reads it when the bundle
        // arrives, so it must be in place by then.
        var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.PainoCreate);
        window.painoSave = painoSave;
        window.decoUid = decoUid;
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>
    /// The note pictures are numbered from A, not from C: the number is (note + 2) % 7, so C (0)
    /// gives 2 and A (5) gives 0.
    /// </summary>
    public static string GetPainoNoteName(Note note) => note switch
    {
        Note.C => "part2_2",
        Note.D => "part2_3",
        Note.E => "part2_4",
        Note.F => "part2_5",
        Note.G => "part2_6",
        Note.A => "part2_0",
        Note.B => "part2_1",
        _ => throw NotImplemented(note),
    };

    /// <summary>
    /// Unlike the note cards, the key pictures follow the enum directly, from part1_4_0 for C to
    /// part1_4_6 for B. NONE has no key and throws.
    /// </summary>
    public static string GetPainoKeyboardName(Note note) => note is >= Note.C and <= Note.B ? $"part1_4_{(int)note}" : throw NotImplemented(note);

    private static NotImplementedException NotImplemented(Note note) => new(Enum.IsDefined(note) ? note.ToString() : $"{(int)note}");

    /// <summary>
    /// A note whose picture has not been loaded gives null, so cards should be made only after
    /// LoadResource has filled the dictionary.
    /// </summary>
    public Sprite? GetPainoNoteSprite(int code) =>
        code == (int)Note.NONE ? UIResource.instance.interactQuestionMark : painoNoteResource.GetValueOrDefault((Note)code);

    public NoteObject GetKey(Note note) => note switch
    {
        Note.C => octave4Object.C,
        Note.D => octave4Object.D,
        Note.E => octave4Object.E,
        Note.F => octave4Object.F,
        Note.G => octave4Object.G,
        Note.A => octave4Object.A,
        Note.B => octave4Object.B,
        _ => throw NotImplemented(note),
    };

    public static int Encode(int note) => note;

    public static int Decode(int value) => value;

    public void PlayNote(Note note, int octave)
    {
        if (isRecording)
        {
            // Recording comes first, so that a note just added already counts when the cursor
            // wraps below.
            RecordNote(note, octave);
        }

        int at = currentNotePosition;
        bool right = CheckNote(note, octave, at);
        if (at < currentPassword.Count)
        {
            currentPassword[at] = right;
        }

        if (at < recordedObject.Count)
        {
            // The card takes the picture of the key played, right or wrong, which also replaces a
            // question mark.
            recordedObject[at].Sprite = GetPainoNoteSprite((int)note);
        }

        // The test runs only on the last card, but every mark must be true. With one wrong note at
        // place 3 of 14 the row does not solve; the cursor wraps, and the player can correct it on
        // another round.
        if (recordedObject.Count > 0 && at == recordedObject.Count - 1 && !currentPassword.Contains(false) && !isSendedResult)
        {
            isSendedResult = true;
            PuzzleStop(PuzzleManager.PuzzleType.Paino, decoUid, true, painoSave);
            SceneObject.Destroy();
        }

        int count = recordedNotes.Count;
        float next = at + 1;
        // This is next modulo count. With 14 notes, place 4 leads to 5, and place 13 gives 14 - 1
        // * 14 = 0, the first card. An empty row keeps the cursor at 0 and avoids dividing by
        // zero.
        ChangeCursorPos(count == 0 ? 0 : (int)Math.Clamp(next - (MathF.Floor(next / count) * count), 0, count));
    }

    /// <summary>
    /// Adds the code and its card together so that the two lists stay in step. At 14 notes nothing
    /// is added, and the record toggle is switched off instead.
    /// </summary>
    public void RecordNote(Note note, int octave)
    {
        if (recordedNotes.Count < MaxRecorded)
        {
            recordedNotes.Add((int)note);
            recordedObject.Add(CreateDisplayNote((int)note));
        }
        else if (isRecording)
        {
            recordToggle.toggle.IsOn = false;
        }
    }

    /// <summary>Whether a note played at a place of the row is the melody's; a place past the melody's end is never right.</summary>
    public bool CheckNote(Note note, int octave, int position)
    {
        var against = allowBlindCheck ? correctNotes : recordedNotes;
        // The octave must match as well: with the save's octave at 4, the right note from octave 5
        // is still wrong.
        return position >= 0 && position < against.Count && (int)note == against[position] && octave == painoSave.octave;
    }

    /// <summary>The cursor stands over a card of the row; with no card it is put away.</summary>
    public void ChangeCursorPos(int position)
    {
        // The place is kept even when no card stands there, since PlayNote reads it at the next
        // key.
        currentNotePosition = position;
        if (recordedObject.Count == 0 || position >= recordedObject.Count)
        {
            ParkCursor();
            return;
        }

        cursor.Rect.SetActive(true);
        // As a child of the card the cursor moves with it. Its position is set after the change of
        // parent because it is measured from the new one.
        cursor.Rect.SetParent(recordedObject[position].Rect, true);
        cursor.Rect.AnchoredPosition = new Vector2(0, CursorHeight);
    }

    /// <summary>Takes the cursor off the cards, so that it outlives them, and hides it.</summary>
    private void ParkCursor()
    {
        cursor.Rect.SetParent(cursorHome.Rect, false);
        cursor.Rect.SetActive(false);
    }

    public Image CreateDisplayNote(int code)
    {
        var card = Template.Create<PainoCard>(noteContainer);
        card.image.Sprite = GetPainoNoteSprite(code);
        return card.image;
    }

    public void CreateDisplayNoteFromRecord(List<int> codes)
    {
        ResetDisplayNote();
        foreach (var code in codes)
        {
            recordedObject.Add(CreateDisplayNote(code));
        }
    }

    /// <summary>Clears the row; the cursor goes back to the first place.</summary>
    public void ResetDisplayNote()
    {
        // The cursor may be a child of one of these cards and would be destroyed with it, so it is
        // moved away before the loop.
        ParkCursor();
        currentNotePosition = 0;
        foreach (var card in recordedObject)
        {
            // The list holds the image inside a card, so the parent is destroyed to take the whole
            // card away.
            card.Rect.Parent?.DestroyNow();
        }

        recordedObject.Clear();
    }

    public void ResetNote() => recordedNotes.Clear();

    public static void PushedEffect(PictureToggle toggle, bool on) => toggle.released.Rect.SetActive(!on);

    /// <summary>
    /// Stopping the routine during the wait drops the action as well.
    /// </summary>
    public IEnumerator<Wait> Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Plays a row back a note a period; it plays a copy, so that recording meanwhile does not change what it walks.</summary>
    public IEnumerator<Wait> PlayRecord(List<int> codes, float period)
    {
        foreach (var code in codes.ToArray())
        {
            // Playback goes through the same path as a key press: it moves the cursor on from
            // where it stands, sets marks and can solve the piano. A hidden note plays as NONE,
            // which never matches the melody.
            PlayNote((Note)code, painoSave.octave);
            yield return Wait.Seconds(period);
        }
    }

    private void OnPlay(bool on)
    {
        PushedEffect(playToggle, on);
        // A pressed toggle cannot be pressed again until its timer lets it up, so a second press
        // cannot start a second routine.
        playToggle.toggle.Interactable = !on;
        playIndicator.IsOn = on;
        if (on)
        {
            // The toggle stays down for the playback and one second more: 14 notes take 14 * 0.2 +
            // 1 = 3.8 seconds.
            playDelay = StartRoutine(Delay((recordedNotes.Count * PERIOD) + 1, () => playToggle.toggle.IsOn = false));
            playback = StartRoutine(PlayRecord(recordedNotes, PERIOD));
        }
        else
        {
            playDelay?.Stop();
            playDelay = null;
        }
    }

    private void OnReset(bool on)
    {
        PushedEffect(resetToggle, on);
        resetToggle.toggle.Interactable = !on;
        if (on)
        {
            // Only the row is emptied. The melody in correctNotes stays, so keys are still checked
            // against it.
            ResetNote();
            ResetDisplayNote();
            resetDelay = StartRoutine(Delay(1, () => resetToggle.toggle.IsOn = false));
        }
        else
        {
            resetDelay?.Stop();
            resetDelay = null;
        }
    }

    /// <summary>
    /// Recording has no timer, unlike the other toggles: it lasts until the toggle is switched off,
    /// by the player or by a full row.
    /// </summary>
    private void OnRecord(bool on)
    {
        PushedEffect(recordToggle, on);
        isRecording = on;
        recordIndicator.IsOn = on;
    }

    private void OnStop(bool on)
    {
        PushedEffect(stopToggle, on);
        stopToggle.toggle.Interactable = !on;
        if (on)
        {
            stopDelay = StartRoutine(Delay(1, () => stopToggle.toggle.IsOn = false));
        }
        else
        {
            stopDelay?.Stop();
            stopDelay = null;
        }
    }

    public void LoadResource() => ResourceManager.LoadBundleLambda(BundlePath, loaded =>
    {
        // The bundle may arrive after the window has closed, when its widgets must not be touched.
        // Without a bundle the row stays empty and isResourceLoaded stays false.
        if (this.OrNull() is null || loaded.bundle is null)
        {
            return;
        }

        package = loaded.bundle;
        // NONE is left out because it has neither a picture name nor a key, and both lookups would
        // throw.
        foreach (var note in Enum.GetValues<Note>().Where(note => note != Note.NONE))
        {
            painoNoteResource[note] = package.Get<Sprite>(GetPainoNoteName(note));
            var key = GetKey(note);
            key.button.Sprite = key.toggle.Sprite = package.Get<Sprite>(GetPainoKeyboardName(note));
        }

        panelBG.Sprite = package.Get<Sprite>("part1_1_0");
        playIndicator.graphic.Sprite = package.Get<Sprite>("part1_1_1");
        recordIndicator.graphic.Sprite = package.Get<Sprite>("part1_1_2");
        (playToggle.released.Sprite, playToggle.pressed.Sprite) = (package.Get<Sprite>("part1_1_6"), package.Get<Sprite>("part1_1_10"));
        (recordToggle.released.Sprite, recordToggle.pressed.Sprite) = (package.Get<Sprite>("part1_1_4"), package.Get<Sprite>("part1_1_8"));
        (resetToggle.released.Sprite, resetToggle.pressed.Sprite) = (package.Get<Sprite>("part1_1_3"), package.Get<Sprite>("part1_1_7"));
        (stopToggle.released.Sprite, stopToggle.pressed.Sprite) = (package.Get<Sprite>("part1_1_5"), package.Get<Sprite>("part1_1_9"));
        foreach (var fake in octaveFakeBGs)
        {
            fake.Sprite = package.Get<Sprite>("part1_2_0");
        }

        foreach (var background in octaveBGs)
        {
            background.Sprite = package.Get<Sprite>("part1_3_0");
        }

        isResourceLoaded = true;
        // The song comes last because each card copies its picture when it is made; made earlier,
        // the cards would stay blank.
        LoadSong();
    });

    /// <summary>Reads the melody of the save into the row, hiding what the cards in the bag do not tell, with the cursor on the first card.</summary>
    public void LoadSong()
    {
        if (!painoSave.singleOctave)
        {
            throw new NotImplementedException("A melody over more than one octave");
        }

        ResetNote();
        // Each character becomes its note's code: '3' - '0' is 3, which is F.
        recordedNotes.AddRange(painoSave.password.Select(digit => digit - '0'));
        // The melody must be copied before HideByCards, which overwrites notes in recordedNotes
        // itself.
        correctNotes = [.. recordedNotes];
        currentPassword = [.. recordedNotes.Select(_ => false)];
        HideByCards(recordedNotes, InstanceInventory.HasItems(PAINO_CARD_FIRST_HALF), InstanceInventory.HasItems(PAINO_CARD_SECOND_HALF));
        CreateDisplayNoteFromRecord(recordedNotes);
        ChangeCursorPos(0);
    }

    /// <summary>Each sheet-music card tells one half of the melody; the notes of a half not held become question marks.</summary>
    public static void HideByCards(List<int> notes, bool firstHalf, bool secondHalf)
    {
        int n = notes.Count;
        // With an odd count the middle note belongs to the second half. Of 14 notes the first card
        // alone hides 7 to 13 and the second alone 0 to 6; of 5 notes they hide 2 to 4 and 0 to 1.
        int h = n / 2;
        var (from, to) = (firstHalf, secondHalf) switch
        {
            (true, true) => (0, 0),
            (true, false) => (h, n),
            (false, true) => n >= 2 ? (0, h) : (0, 0),
            _ => (0, n),
        };
        for (var i = from; i < to; i++)
        {
            notes[i] = (int)Note.NONE;
        }
    }

    protected override void OnStart()
    {
        foreach (var note in Enum.GetValues<Note>().Where(note => note != Note.NONE))
        {
            var key = GetKey(note);
            (key.paino, key.octave) = (this, octave4Object.octave);
            // Earlier handlers are cleared so that one click plays one note. The key variable is
            // new in each round, so each handler keeps its own key.
            key.key.Clicked.Clear();
            key.key.OnClick(() => PlayNote(key.note, key.octave));
        }

        playToggle.toggle.Changed.Add(OnPlay);
        resetToggle.toggle.Changed.Add(OnReset);
        recordToggle.toggle.Changed.Add(OnRecord);
        stopToggle.toggle.Changed.Add(OnStop);
        LoadResource();
        Player.MovementControllerSelfPlayer(false);
    }

    protected override void OnDestroyed()
    {
        // When a new window has taken over, the player's movement and the loaded pictures belong
        // to it, so this one must neither release the player nor free the bundle.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        // A timer or playback still running would otherwise act on the toggles and cards of a
        // closed window.
        foreach (var routine in (ReadOnlySpan<Routine?>)[playDelay, resetDelay, stopDelay, playback])
        {
            routine?.Stop();
        }

        painoKeyboardResource.Clear();
        recordedNotes.Clear();
        recordedObject.Clear();
        if (!replaced)
        {
            ResourceManager.FreeMemoryByFilePath(true, BundlePath);
        }

        package = null;
        if (!isSendedResult)
        {
            PuzzleStop(PuzzleManager.PuzzleType.Paino, decoUid, false, painoSave);
        }

        // The reference is cleared only if it is still this window's; a successor's must stay.
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// The values are the digits of the save's melody. NONE lies outside them, so a hidden note
    /// cannot be mistaken for a key.
    /// </summary>
    public enum Note
    {
        NONE = -1,
        C = 0,
        D = 1,
        E = 2,
        F = 3,
        G = 4,
        A = 5,
        B = 6,
    }

    /// <summary>The keys of one octave.</summary>
    public sealed class OctaveObject(int octave, NoteObject c, NoteObject d, NoteObject e, NoteObject f, NoteObject g, NoteObject a, NoteObject b)
    {
        public int octave { get; } = octave;

        public NoteObject C { get; } = c;

        public NoteObject D { get; } = d;

        public NoteObject E { get; } = e;

        public NoteObject F { get; } = f;

        public NoteObject G { get; } = g;

        public NoteObject A { get; } = a;

        public NoteObject B { get; } = b;
    }

    /// <summary>One key: the button that plays it, and the second picture it carries.</summary>
    public sealed class NoteObject(Note note, Button key, Image button, Image toggle)
    {
        public Note note { get; } = note;

        public Button key { get; } = key;

        public Image button { get; } = button;

        public Image toggle { get; } = toggle;

        public Paino? paino { get; set; }

        /// <summary>
        /// Filled in by OnStart from the octave the key belongs to; CheckNote compares it with the
        /// save's.
        /// </summary>
        public int octave { get; set; }
    }

    /// <summary>The melody, a digit a note, and the octave its keys must be played in.</summary>
    public sealed class PainoSave(string current_password) : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.Paino)
    {
        public string password = "01234560123456";
        public string current_password = current_password;
        public bool singleOctave = true;
        public int octave = 4;
    }
}

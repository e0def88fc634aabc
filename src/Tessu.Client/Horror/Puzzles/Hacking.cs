/*
 * Drives the timing game from the first press to a single reported verdict. OnPointerDown starts
 * the countdown, and a click runs OnButtonClick, which judges the bar at currentNodeIndex and
 * moves the index and the pointer together. Locking the last bar starts Hackingseccess, and
 * running out of time starts Hackingfail; both show a popup for ResultSeconds, report and destroy
 * the panel. OnDestroyed reports for a panel closed earlier, and isSendResult keeps it from
 * repeating a result.
 */
namespace Tessu.Horror;

/// <summary>
/// The hacking station: eight bars slide up and down, and a tap of the hack button locks the bar over the pointer when it
/// crosses the middle line; a tap at the wrong moment sets the previous bar moving again. Lock the last bar before the countdown ends.
/// </summary>
public sealed partial class Hacking : Panel, IPuzzleManager
{
    public const int Nodes = 8;
    public const float Step = 150;
    public const float ResultSeconds = 1;
    public const float StartTime = 30;

    private Routine? countdown;

    // The first verdict stands: closing while its panel shows still reports it.
    private bool? verdict;

    public static Hacking? instance { get => field.OrNull(); private set; }

    public int currentNodeIndex { get; private set; }

    public float timer { get; private set; } = StartTime;

    /// <summary>
    /// Turns true at the first press and means that the countdown has begun, not that the station
    /// is solved. StartHacking tests it, so later presses start no second countdown.
    /// </summary>
    public bool isHacked { get; private set; }

    public HackingSave hackingsave { get; private set; } = new();

    public int decoUid { get; private set; }

    public bool isSendResult { get; private set; }

    public Color onClickColor { get; set; } = Theme.Gold;

    public Color afterClickColor { get; set; } = Theme.Accent;

    public static void Init(int decoUid, string puzzleName, HackingSave save, bool showPreviewOnly)
    {
        instance = PuzzleManager.Live(instance, UIMainManager.Instance.HackingCreate);
        instance.decoUid = decoUid;
        instance.hackingsave = save;
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>A press of the hack button starts the countdown the first time.</summary>
    public void OnPointerDown()
    {
        AudioPanelManager.PlayOpenAudio();
        StartHacking();
        pointerColor.Color = onClickColor;
    }

    public void OnPointerUP() => pointerColor.Color = afterClickColor;

    public void StartHacking()
    {
        if (isHacked)
        {
            return;
        }

        timerPanel.Rect.SetActive(true);
        countdown = StartRoutine(Countdown());
        isHacked = true;
    }

    public void StopHacking() => countdown?.Stop();

    public void OnButtonClick()
    {
        // A hit on bar 3 locks it at 0, moves the pointer 150 to the right and makes the index 4.
        // A miss on bar 4 then takes both back to 3 and sets bar 3 moving again.
        int i = currentNodeIndex;
        var bar = node[i];
        if (bar.rightPos)
        {
            bar.isMoving = false;
            bar.Place(0);
            // The last bar has no successor, so the index stays at 7, where the test at the end
            // expects it.
            if (i <= Nodes - 2)
            {
                MovePointer(Step);
                currentNodeIndex = i + 1;
            }
        }
        else
        {
            // On the first bar there is nothing to step back to, so a miss leaves the index at 0.
            if (i > 0)
            {
                MovePointer(-Step);
                currentNodeIndex = i - 1;
            }

            node[currentNodeIndex].isMoving = true;
        }

        // Index 7 alone is not enough, because it is reached as soon as bar 6 locks, while the
        // last bar still moves. The verdict test keeps a click after the time ran out from
        // starting a win.
        if (currentNodeIndex == Nodes - 1 && !node[Nodes - 1].isMoving && verdict is null)
        {
            StartRoutine(Hackingseccess());
        }
    }

    public void SendHackingResult(bool success)
    {
        isSendResult = true;
        PuzzleStop(PuzzleManager.PuzzleType.Hacking, decoUid, success, new HackingSave());
    }

    public IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            timer -= Clock.Delta;
            // The last frame can take the timer below zero, so the text is held at 0.00.
            count.Text = $"{Math.Max(timer, 0):0.00}";
            if (timer <= 0)
            {
                // Started as a routine of its own because it calls StopHacking, which stops this
                // one.
                StartRoutine(Hackingfail());
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    public IEnumerator<Wait> Hackingseccess()
    {
        verdict ??= true;
        StopHacking();
        tab.Interactable = false;
        winpopup.Rect.SetActive(true);
        yield return Wait.Seconds(ResultSeconds);
        // Sends the stored verdict and not a fixed true, so a failure that was decided first would
        // still be the one reported.
        SendHackingResult(verdict.Value);
        SceneObject.Destroy();
    }

    public IEnumerator<Wait> Hackingfail()
    {
        verdict ??= false;
        StopHacking();
        tab.Interactable = false;
        losepopup.Rect.SetActive(true);
        yield return Wait.Seconds(ResultSeconds);
        SendHackingResult(verdict.Value);
        SceneObject.Destroy();
    }

    protected override void OnStart()
    {
        Player.MovementControllerSelfPlayer(false);
        tab.Clicked.Add(OnButtonClick);
    }

    protected override void OnDestroyed()
    {
        // Asked before instance is cleared below. When another panel has taken this one's place,
        // movement is not released here.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!isSendResult)
        {
            // Closed while a popup shows, the panel reports the verdict already reached; closed
            // before that, it reports a failure.
            SendHackingResult(verdict ?? false);
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Moves relative to the present place, so the pointer stays at -525 + 150 * currentNodeIndex
    /// only if each call goes with a change of the index by one.
    /// </summary>
    private void MovePointer(float by) => pointer.Rect.AnchoredPosition += new Vector2(by, 0);

    /// <summary>The hacking station's save, which only says that the station is open to be hacked.</summary>
    public sealed class HackingSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.Hacking)
    {
        public bool open = true;
    }
}

/*
 * Runs the talisman station from loading its pictures to reporting the solve. Init loads the
 * package, puts up a window, gives it the sprites and then stores the station's uid and save. A
 * press chooses draggedObject, OnUpdate moves it with the mouse, and a release compares it with
 * its own target. The last placement starts FinishDelay, which reports and closes the window.
 * OnDestroyed can report as well, so isSendedResult, shared by both ways, keeps the result from
 * going out twice.
 */
namespace Tessu.Horror;

/// <summary>
/// The shrine's talismans: each is dragged onto the target that shows its picture and snaps there when dropped close enough.
/// When all five are placed the targets shake and the station is solved.
/// </summary>
public sealed partial class Talisman : Panel, IPuzzleManager
{
    public const string RESOURCE_PATH = "resource/image/talisman";
    public const string FinishAudio = "sfx_comics_button";
    public const float FinishSeconds = 1.5f;

    /// <summary>Set when the last talisman is placed; the solve then goes out once, even when closed before the end.</summary>
    public bool isSolved { get; private set; }


    /// <summary>
    /// OnDestroyed clears this only while it still refers to the window being closed, so a newer
    /// window keeps its place here.
    /// </summary>
    public static Talisman? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Static, so one load serves the whole class: an Init during a running load is dropped
    /// together with its uid and save.
    /// </summary>
    private static readonly StationPictures pictures = new(RESOURCE_PATH, "the talismans");

    public static bool isLoadingResource => pictures.isLoadingResource;

    public bool isSendedResult { get; private set; }

    public Color red { get; set; } = Color.Hex(0xE8604F);

    /// <summary>
    /// A drop must be strictly nearer than this to its target's middle; exactly 150 does not snap.
    /// </summary>
    public float positionThreshold { get; set; } = 150;

    public bool isDragging { get; private set; }

    public TalismanObject? draggedObject { get; private set; }

    /// <summary>
    /// Rises once for each talisman, because a placed one cannot be picked up again.
    /// </summary>
    public int correctTalismanCount { get; private set; }

    public TalismanSave talismanSave { get; private set; } = new();

    public int decoUid { get; private set; }

    /// <summary>
    /// Everything here happens only once the package is in; if it cannot be had, no window is made.
    /// The uid must be stored before any result goes out, since Report sends it along.
    /// </summary>
    public static void Init(int decoUid, string puzzleName, TalismanSave talismanSave, bool showPreviewOnly)
    {
        pictures.Load(package =>
        {
            var window = instance = PuzzleManager.Live(instance, UIMainManager.Instance.TalismanCreate);
            window.OnLoadResouceComplete(package);
            window.decoUid = decoUid;
            window.talismanSave = talismanSave;
        });
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    /// <summary>
    /// Needs the pairs that Layout made. Sprite i goes to both halves of pair i, which is what
    /// makes the target show its talisman's picture.
    /// </summary>
    public void OnLoadResouceComplete(AssetPackage package)
    {
        for (var i = 0; i < talismanObjects.Count; i++)
        {
            var sprite = package.Get<Sprite>($"RoseTalisman_{i}");
            talismanObjects[i].talismanImage.Sprite = talismanObjects[i].talismanTargetImage.Sprite = sprite;
        }
    }

    /// <summary>
    /// Ignores placed talismans, and a second press while one is held, so the held one is not
    /// swapped.
    /// </summary>
    public void OnPointerDownOn(TalismanObject entry)
    {
        if (!isDragging && !entry.isInRightPosition)
        {
            draggedObject = entry;
            isDragging = true;
        }
    }

    /// <summary>
    /// A miss leaves the talisman where it was dropped, free to be picked up again. Only its own
    /// target is tested, so dropping it on another one has no effect.
    /// </summary>
    public void OnPointerUpOn()
    {
        if (!isDragging || draggedObject is not { } entry)
        {
            return;
        }

        // Both positions are taken from the shrine's middle, so they can be compared directly.
        // With target 0 at (190, 130), a drop at (100, 50) is about 120 away and snaps.
        if (Vector2.Distance(entry.talisman.Rect.AnchoredPosition, entry.talismanTarget.Rect.AnchoredPosition) < positionThreshold)
        {
            // Once the target is the parent, the anchored position counts from the target, so zero
            // centres the talisman on it.
            entry.talisman.Rect.SetParent(entry.talismanTarget.Rect, false);
            entry.talisman.Rect.SiblingIndex = 3;
            entry.talisman.Rect.AnchoredPosition = Vector2.Zero;
            // The talisman is now a child of the target, and ChangeColor spares it only because
            // draggedObject still points to it; clearing that field earlier would tint the
            // talisman too.
            ChangeColor(entry.talismanTarget, red);
            entry.isInRightPosition = true;
            correctTalismanCount++;
            if (correctTalismanCount == talismanObjects.Count && !isSolved)
            {
                isSolved = true;
                foreach (var target in talismanObjects)
                {
                    target.shake.IsOn = true;
                }

                StartRoutine(FinishDelay(FinishSeconds, true));
            }
        }

        // Cleared after a hit and a miss alike, so the next press can start a new drag.
        draggedObject = null;
        isDragging = false;
    }

    /// <summary>Tints every picture under a parent but the talisman being dragged.</summary>
    public void ChangeColor(Widget parent, Color color)
    {
        foreach (var image in parent.Rect.GetComponentsInChildren<Image>())
        {
            if (draggedObject is null || image != draggedObject.talismanImage)
            {
                image.Color = color;
            }
        }
    }

    /// <summary>
    /// Closing the window during the wait does not lose the solve, as isSolved is already set and
    /// OnDestroyed then reports it.
    /// </summary>
    private IEnumerator<Wait> FinishDelay(float seconds, bool result)
    {
        // Without an audio manager nothing plays; without a player the source passed is null.
        AudioManager.Instance?.PlayAudio(FinishAudio, source: Player.SelfPlayer?.Main?.fallingGroup);
        yield return Wait.Seconds(seconds);
        foreach (var target in talismanObjects)
        {
            target.shake.IsOn = false;
        }

        if (result)
        {
            Report();
        }

        SceneObject.Destroy();
    }

    private void Report()
    {
        // The flag goes up before the call, so a close brought about by the report cannot send a
        // second one.
        if (!isSendedResult)
        {
            isSendedResult = true;
            PuzzleStop(PuzzleManager.PuzzleType.Talisman, decoUid, true, new TalismanSave { finish = true });
        }
    }

    public void Destroy() => SceneObject.Destroy();

    protected override void OnStart() => Player.MovementControllerSelfPlayer(false);

    protected override void OnUpdate()
    {
        if (isDragging && draggedObject is { } entry)
        {
            entry.talisman.Rect.SiblingIndex = 5;
            // Turns the mouse's place into an offset from the shrine's middle, the point the
            // talismans are anchored to.
            entry.talisman.Rect.AnchoredPosition = shrine.Rect.ScreenToLocal(Mouse.Position) - shrine.Rect.LocalRect.Center;
        }
    }

    /// <summary>Closing reports nothing, unless every talisman is placed and the solve has not gone out yet.</summary>
    protected override void OnDestroyed()
    {
        // Must be read before instance is cleared below. A replaced window neither gives movement
        // back nor frees the pictures, since its successor still needs both as they are.
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
        }

        if (!replaced)
        {
            ResourceManager.FreeMemoryByFilePath(true, RESOURCE_PATH);
        }

        if (isSolved)
        {
            Report();
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>One talisman and the target that shows its picture.</summary>
    public sealed class TalismanObject(Widget talisman, Widget talismanTarget, Image talismanImage, Image talismanTargetImage, Wobble shake)
    {
        public Widget talisman { get; } = talisman;

        public Widget talismanTarget { get; } = talismanTarget;

        public Image talismanImage { get; } = talismanImage;

        public Image talismanTargetImage { get; } = talismanTargetImage;

        public Wobble shake { get; } = shake;

        public bool isInRightPosition { get; set; }
    }

    /// <summary>Whether the talismans were all placed.</summary>
    public sealed class TalismanSave() : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.Talisman)
    {
        /// <summary>
        /// False in a fresh save; Report sends a new save with it set to true.
        /// </summary>
        public bool finish;
    }
}

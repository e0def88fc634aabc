namespace Tessu.UI;

// The haunted schools' HUDs and screens, and the puzzle stations' windows.
public sealed partial class UIMainManager
{
    public SchoolHorror SurvivalHorrorMiniGameCreate() => OnHud<SchoolHorror>();

    public SchoolHorror2 SurvivalHorror2MiniGameCreate() => OnHud<SchoolHorror2>();

    public DocumentScreen DocumentScreenCreate() => OnPopup<DocumentScreen>();

    /// <summary>Closed with the other survival-horror screens when the scene changes.</summary>
    public HideScreen SurvivalHorrorHideScreenCreate() =>
        OnHud<HideScreen>().With(screen => PuzzleManager.activeMinigame.Add(screen.SceneObject));

    public SafeBox SafeBoxCreate() => OnHud<SafeBox>();

    public SafeBox2 SafeBox2Create() => OnHud<SafeBox2>();

    public Hacking HackingCreate() => OnHud<Hacking>();

    public ChemicalMix ChemicalMixCreate() => OnHud<ChemicalMix>();

    public DocumentPassword DocumentPasswordCreate() => OnHud<DocumentPassword>();

    public SlidingBlockPuzzle SlidingBlockPuzzleCreate() => OnPopup<SlidingBlockPuzzle>();

    /// <summary>The layout editor of the sliding-block boards, on the main canvas under the puzzle window that test-runs them.</summary>
    public SlidingBlockPuzzleEditor SlidingBlockPuzzleEditorCreate() => OnHud<SlidingBlockPuzzleEditor>();

    public ElectricSlide ElectricSlidingPuzzleCreate() => OnHud<ElectricSlide>();

    public ElectricJump ElectricJumpCreate() => OnHud<ElectricJump>();

    public LockPick LockPickCreate() => OnHud<LockPick>();

    public Paino PainoCreate() => OnHud<Paino>();

    public ComputerRoomPeek ComputerRoomPeekCreate(Widget container) => Peek<ComputerRoomPeek>(container);

    public AirventPeek AirventPeekCreate(Widget container) => Peek<AirventPeek>(container);

    /// <summary>A view out of a vent, hidden in the hiding screen until its picture is in.</summary>
    private static T Peek<T>(Widget container) where T : AirventPeek, new()
    {
        var peek = Template.Create<T>(container.Rect);
        PuzzleManager.activeMinigame.Add(peek.SceneObject);
        return peek;
    }

    public AirVent AirventCreate() => OnHud<AirVent>().With(vent => PuzzleManager.activeMinigame.Add(vent.SceneObject));

    public Television TelevisionCreate() => OnHud<Television>();

    public LightCandle LightCandleCreate() => OnHud<LightCandle>();

    public Talisman TalismanCreate() => OnHud<Talisman>();

    /// <summary>
    /// The falling scene of the school's story over everything else: its package loads, the scene is made and handed its end, and
    /// then it is reported to whoever asked.
    /// </summary>
    public void CamyFallingCreate(Action<CamyFalling> onLoadComplete, Action onAnimationEnd) => ResourceManager.LoadBundleLambda(CamyFalling.BundlePath, package =>
    {
        var scene = OnPopup<CamyFalling>();
        scene.Init(onAnimationEnd);
        scene.Load(package);
        onLoadComplete(scene);
    });

    /// <summary>The falling scene with nobody waiting for it, which only notes in the log that it came and that it ended.</summary>
    public void CamyFallingCreate() => CamyFallingCreate(
        _ => GameManager.DebugLogWarning("CamyFallingCreateDone"), () => GameManager.DebugLog("CamyFallingAnimationDone"));

    public ChemicalMix2 ChemicalMix2Create() => OnHud<ChemicalMix2>();

    public PaintedPortrait PaintedPortraitCreate() => OnHud<PaintedPortrait>();
}

namespace Tessu.Story;

/// <summary>A rectangle that stands on an NPC in the world, for the mask to aim at, and that can point the game camera at the NPC.</summary>
public sealed class NpcFocus
{
    private const float Width = 140;
    private const float Height = 280;
    private const float Drop = -60;

    public NpcFocus(int npcId)
    {
        if (Instance is not null)
        {
            GameManager.DebugLogError("Old NPC focus is exist");
        }

        this.npcId = npcId;
        Instance = this;
    }

    /// <summary>The focus made last, until it is disposed.</summary>
    public static NpcFocus? Instance { get; private set; }

    public int npcId { get; }

    public NPC? npc { get; private set; }

    public RectObject? focusRect { get => field.OrNull(); private set; }

    public SceneObject? rootObject { get => field.OrNull(); private set; }

    public bool isSetFocus { get; private set; }

    /// <summary>
    /// Waits for the NPC and its body, then stands the rectangle on it, so that it moves with the NPC. The rectangle is in the world,
    /// and the mask sees it through the game camera.
    /// </summary>
    public IEnumerator<Wait> WaitUntilNpcCreated()
    {
        yield return Wait.Until(() => (npc = NPC.GetNPCByID(npcId)) is not null);

        // An NPC that goes before its body is made would hold the tutorial, and the player under a mask that catches every tap,
        // until the next map; the step goes on without a focus instead.
        yield return Wait.Until(() => npc!.Main is not null || npc.IsDestroyed);
        if (npc!.Main is not { } body)
        {
            yield break;
        }

        var root = rootObject = new SceneObject("NpcFocus", body.fallingGroup);
        var rect = focusRect = new RectObject("Canvas", root) { Pivot = new Vector2(0.5f, 0), LocalPosition = new Vector3(0, Drop, 0) };
        rect.Size = new Vector2(Width, Height);
    }

    /// <summary>With true the game camera follows the NPC; with false it goes back to the own player.</summary>
    public void SetMainCamFocus(bool value)
    {
        isSetFocus = value;
        var camera = UIMainManager.Instance.cameraController;
        if (value)
        {
            camera.SetCameraFocus(npc);
        }
        else
        {
            camera.SetCameraFocusSelfPlayer();
        }
    }

    public void Dispose()
    {
        if (rootObject is { } root)
        {
            foreach (var child in root.Children.ToArray())
            {
                Log.Guard(() => child.Destroy());
            }

            root.Destroy();
            rootObject = null;
        }

        if (isSetFocus)
        {
            SetMainCamFocus(false);
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Waits for the predicate and then calls back.</summary>
    public static IEnumerator<Wait> CreateChecking(Func<bool> predicate, Action? callback)
    {
        yield return Wait.Until(predicate);
        callback?.Invoke();
    }
}

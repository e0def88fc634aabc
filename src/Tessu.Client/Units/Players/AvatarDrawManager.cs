namespace Tessu.Units;

/// <summary>Caps how many players are drawn: the nearest ones, party members, the server's picks and those on exempt tiles.</summary>
public sealed class AvatarDrawManager : Component
{
    private const float updatePeriod = 5;

    /// <summary>How many avatars that wait out of view to be dressed are dressed in a frame.</summary>
    private const int DressingsPerFrame = 2;

    /// <summary>How many other players' bodies are made in a frame, so that a crowd arriving at once is made over a few frames.</summary>
    internal const int BodiesPerFrame = 8;

    /// <summary>
    /// How far beyond the view, as a share of its size, an avatar counts as in view: a camera that follows its player, and
    /// clothes that reach beyond the body, bring it in sooner than its feet.
    /// </summary>
    private const float ViewMargin = 0.25f;

    private readonly List<Player> playerList = [];
    private readonly List<int> priorityList = [];
    private float updateTimeCurrent;
    private Ranked[] ranks = [];

    // Let in by the limit out of view, in the order they were let in; dressed over the frames after.
    private readonly List<Player> waiting = [];

    // Arrived, in the order they came, and waiting for their bodies to be made.
    private readonly List<Player> unmade = [];

    public static AvatarDrawManager? Instance { get => field.OrNull(); private set; }

    /// <summary>The own player included.</summary>
    public int maxShownAvatar { get; set; } = 10;

    /// <summary>
    /// A player who arrives takes part in a pass at the end of this frame rather than standing undrawn until the next timed one;
    /// players who arrive in the same frame share that pass.
    /// </summary>
    public void Add(Player player)
    {
        playerList.Add(player);
        updateTimeCurrent = updatePeriod;
    }

    public void Remove(Player player)
    {
        playerList.Remove(player);
        waiting.Remove(player);
        unmade.Remove(player);
    }

    /// <summary>
    /// Makes another player's body after the frame's messages, in turn with those who arrived before him. The players' pass waits
    /// until every body is made, so that it ranks them where they stand.
    /// </summary>
    public void MakeInTurn(Player player) => unmade.Add(player);

    /// <summary>Takes the players that are present out from under the cap.</summary>
    public void AddToPriorityList(IReadOnlyList<int> uids)
    {
        priorityList.AddRange(uids);
        foreach (var player in uids.Select(Player.GetPlayer).OfType<Player>())
        {
            // Out of the limit's count, but a body that is still to be made is made in its turn.
            playerList.Remove(player);
            waiting.Remove(player);
            player.PlayerAvatar.ShowAvatar(false);
        }
    }

    public void RemoveFromPriorityList(int uid)
    {
        if (uid == Player.SelfPlayerUid)
        {
            return;
        }

        if (Player.GetPlayer(uid) is { } player && !playerList.Contains(player))
        {
            Add(player);
        }

        priorityList.Remove(uid);
    }

    public void ClearPriorityList()
    {
        GameManager.DebugLog("AddToPriorityList cleared");
        priorityList.Clear();
    }

    public void AvatarDisplayUpdate()
    {
        updateTimeCurrent = 0;
        if (Player.SelfPlayer is not { Main: not null } self || Map.Root is not { } map)
        {
            return;
        }

        var places = maxShownAvatar - 1;
        var changed = false;
        var ranked = Rank(self, places);
        var view = View();
        foreach (var (_, _, player) in ranked)
        {
            var isShown = player == self || --places >= 0 || IsExempt(player, map);
            changed |= isShown ? Show(player, self, view) : player.PlayerAvatar.HideAvatar(false);
        }

        ranked.Clear();

        if (changed && ResourceManager.FREE_MEMORY_AFTER_DRAW == FreeMemoryAfterDraw.ENABLE)
        {
            FreeUnusedTextures();
        }
    }

    protected override void OnStart()
    {
        Instance = this;
        Config.AddLoadCompleteEvent(() => maxShownAvatar = Config.MaxPlayerAvatar);
    }

    protected override void OnLateUpdate()
    {
        MakeBodies();
        updateTimeCurrent += Clock.Delta;
        if (!LoadManager.IsLoading && unmade.Count == 0 && updateTimeCurrent >= updatePeriod)
        {
            AvatarDisplayUpdate();
        }

        DressWaiting();
    }

    private void MakeBodies()
    {
        var count = Math.Min(unmade.Count, BodiesPerFrame);
        if (count == 0)
        {
            return;
        }

        var turn = unmade.GetRange(0, count);
        unmade.RemoveRange(0, count);
        foreach (var player in turn)
        {
            // One body that cannot be made keeps no other from being made.
            Log.Guard(player.PlayerAvatar.Init);
        }

        if (unmade.Count == 0)
        {
            // A pass that ran while bodies were still to be made, as a new map shows, ranked some where they did not stand yet.
            updateTimeCurrent = updatePeriod;
        }
    }

    /// <summary>
    /// A player let in out of view is counted as shown at once, and dressed once he comes into view or his turn comes, so that a
    /// crowd let in at once is not all dressed in one frame.
    /// </summary>
    private bool Show(Player player, Player self, Rect? view)
    {
        if (player == self || view is not { } seen || IsInView(player, seen))
        {
            return player.PlayerAvatar.ShowAvatar(false);
        }

        var changed = player.PlayerAvatar.ShowAvatarLater();
        if (player.PlayerAvatar.IsDressWaiting && !waiting.Contains(player))
        {
            waiting.Add(player);
        }

        return changed;
    }

    /// <summary>Dresses every waiting player in view, then the first few of the others.</summary>
    private void DressWaiting()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        var view = View();
        var turns = DressingsPerFrame;
        for (var i = 0; i < waiting.Count;)
        {
            var avatar = waiting[i].PlayerAvatar;
            if (!avatar.IsDressWaiting)
            {
                waiting.RemoveAt(i);
            }
            else if (view is not { } seen || IsInView(waiting[i], seen) || turns-- > 0)
            {
                waiting.RemoveAt(i);
                avatar.DressIfWaiting();
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>What the world's camera sees with the margin; nothing when there is no camera, which dresses everyone at once.</summary>
    private static Rect? View()
    {
        if (Map.MainCamera is not { } camera)
        {
            return null;
        }

        var bounds = camera.WorldBounds;
        return bounds.Inflate(ViewMargin * Math.Max(bounds.Width, bounds.Height));
    }

    private static bool IsInView(Player player, Rect view) =>
        player.PlayerAvatar.DisplaySkeletonMain?.GetComponent<Renderer>() is not { } body || view.Overlaps(body.Bounds);

    /// <summary>
    /// The players in the order in which they take the places: nearest first when there are more than the places, players at the
    /// same distance in the order they came, and otherwise as they came.
    /// </summary>
    private Span<Ranked> Rank(Player self, int places)
    {
        if (ranks.Length < playerList.Count)
        {
            ranks = new Ranked[Math.Max(playerList.Count, ranks.Length * 2)];
        }

        var sorts = places > 0 && playerList.Count > places;
        var centre = GroundPoint(self);
        for (var i = 0; i < playerList.Count; i++)
        {
            var player = playerList[i];
            ranks[i] = new Ranked(sorts ? Vector2.DistanceSquared(GroundPoint(player), centre) : 0, i, player);
        }

        var ranked = ranks.AsSpan(0, playerList.Count);
        if (sorts)
        {
            ranked.Sort(default(NearestFirst));
        }

        return ranked;
    }

    private static Vector2 GroundPoint(Player player) => Convert.Transform.Position.IsometricToWorld(player.IsometricPosition).XY;

    private static bool IsExempt(Player player, MyIsometricMap map) =>
        player.playerNameData.CurrentColorType == PlayerNameText.PlayerNameData.ColorType.PARTY
        || map.GetTileIgnoreHideAvatar(Approximate.Round(player.IsometricPosition.X), Approximate.Round(player.IsometricPosition.Y));

    private static void FreeUnusedTextures()
    {
        PlayerAvatar.Skeleton.BundleResource.FreeMemory();
        if (ResourceManager.USE_GARBAGE_COLLECTOR == UseGarbageCollector.ENABLE)
        {
            GC.Collect();
        }
    }

    private readonly record struct Ranked(float Distance, int Index, Player Player);

    private readonly struct NearestFirst : IComparer<Ranked>
    {
        public int Compare(Ranked x, Ranked y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Index.CompareTo(y.Index);
    }
}

namespace Tessu.Units;

/// <summary>A backdrop of townspeople walking on the spot, each picked at random from a list of NPC pictures.</summary>
public sealed class NewWallpaper : Component
{
    private const int SortingOrder = 1;

    public List<int> npcId = [];
    public int npcAmount = 5;

    /// <summary>Where the townspeople stand; this object itself when none is given.</summary>
    public SceneObject? npcContainer { get => field.OrNull(); set; }

    /// <summary>The townspeople placed so far, one a slot that loaded.</summary>
    public List<MyIsometricTransform> Shown { get; } = [];

    protected override void OnStart()
    {
        if (npcId.Count == 0)
        {
            return;
        }

        for (int slot = 0; slot < npcAmount; slot++)
        {
            int id = npcId[Rng.Range(0, npcId.Count)];
            ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_NPC}/{id}", package =>
            {
                try
                {
                    if (IsDestroyed)
                    {
                        return;
                    }

                    var body = package.GetBundle<ObjectTemplate>($"[npc][{id}]")!.Children[0].Instantiate(npcContainer ?? SceneObject);
                    var place = body.GetComponent<MyIsometricTransform>()!;
                    place.SetPosition(Vector3.Zero);
                    var display = Constant.FindComponentWithName<MyDisplayController>(place.controllerGroup, MyDisplayController.DefaultName);
                    display?.SetSortingLayer(Constant.LAYER_SORTING_INDEX_FLOOR_AREA);
                    display?.SetSortingOrder(SortingOrder);
                    PlayerAvatar.Skeleton.PlayAnimationMove(body.GetComponentInChildren<MyDisplaySkeletonObject>(), 1, swim: false);
                    Shown.Add(place);
                }
                catch (Exception failure)
                {
                    GameManager.DebugLogError($"Unable to create NPC id {id}\n{failure}");
                }
            });
        }
    }
}

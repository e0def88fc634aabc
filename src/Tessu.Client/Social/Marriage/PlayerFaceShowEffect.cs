namespace Tessu.Social;

/// <summary>
/// A preview of a couple effect: a groom and a bride in wedding clothes, filmed far from any map, with the effect playing between
/// them once both have loaded.
/// </summary>
public sealed class PlayerFaceShowEffect : PlayerFace
{
    public const float FirstX = -15000;
    public const float SecondX = -14930;
    public const float StartY = 15000;
    public const float RowSpacing = 500;
    public const float FacingRight = 45;
    public const float FacingLeft = 135;

    private const float CameraX = -35;
    private const float CameraY = 55;
    private const float CameraSize = 170;
    private const int NoCapture = -1;
    private const int BothLoaded = 2;

    private static readonly (EquipmentType Slot, int Item)[] GroomClothes =
        [(EquipmentType.UPPER, 101979), (EquipmentType.LOWER, 101980), (EquipmentType.SHOES, 101982)];

    private static readonly (EquipmentType Slot, int Item)[] BrideClothes =
        [(EquipmentType.UPPER, 101975), (EquipmentType.LOWER, 101976), (EquipmentType.SHOES, 101978)];

    private bool isDestroying;

    public PlayerAvatar? avatar1 { get; private set; }

    public PlayerAvatar? avatar2 { get; private set; }

    /// <summary>How many of the two avatars have loaded.</summary>
    public int count { get; private set; }

    /// <summary>The effect's copy between the pair, once its package has loaded.</summary>
    public SceneObject? effectObject { get => field.OrNull(); private set; }

    /// <param name="index">The preview's row far from the map, so that several previews do not meet.</param>
    /// <param name="particleUITemplate">Makes the particle holder under a parent; none shows no effect.</param>
    /// <param name="loverEffectId">The effect's resource, or a couple's effect id, which also names the animation; 0 shows none.</param>
    public void Init(int index, Func<SceneObject, ParticleGraphic>? particleUITemplate, int loverEffectId)
    {
        float y = StartY - (RowSpacing * index);
        avatar1 = CreateDummy(FirstX, y, FacingRight, Gender.MALE);
        avatar2 = CreateDummy(SecondX, y, FacingLeft, Gender.FEMALE);
        if (particleUITemplate is not null && loverEffectId != 0)
        {
            LoadEffect(particleUITemplate, loverEffectId);
        }
    }

    public override void DestroyAvatar()
    {
        avatar1?.Destroy();
        avatar2?.Destroy();
        (avatar1, avatar2) = (null, null);
        base.DestroyAvatar();
    }

    protected override void OnDestroyed()
    {
        isDestroying = true;
        base.OnDestroyed();
    }

    private static IEnumerable<(EquipmentType Slot, int Item)> ClothesOf(Gender gender) => gender switch
    {
        Gender.MALE or Gender.LGBT => GroomClothes,
        Gender.FEMALE => BrideClothes,
        _ => [],
    };

    private PlayerAvatar CreateDummy(float x, float y, float facing, Gender gender)
    {
        var dummy = new PlayerAvatar(0, isDummy: true) { gender = gender };
        dummy.Init();
        dummy.SetWorldPosition(x, y);
        dummy.SetIsometricRotation(facing);
        foreach (var (slot, itemId) in ClothesOf(gender))
        {
            if (Item.CreateItem(itemId, 1) is ItemEquipment clothes)
            {
                dummy.SetEquipment(slot, isFashion: true, clothes);
            }
        }

        dummy.AddLoadComplete(OnDummyLoaded);
        return dummy;
    }

    private void OnDummyLoaded(PlayerAvatar loaded)
    {
        if (isDestroying || ++count != BothLoaded)
        {
            return;
        }

        data = new Data(-1, "", FacingRight, CameraX, CameraY, CameraSize, NoCapture);
        CreateCamera(loaded);
        EnableUI(true);
    }

    private void LoadEffect(Func<SceneObject, ParticleGraphic> particleUITemplate, int loverEffectId)
    {
        var (resource, animation) = MarriageEffectManager.SplitEffectId(loverEffectId);
        if (Constant.MotionData.Get(resource) is not { } motion)
        {
            GameManager.DebugLogWarning($"{nameof(PlayerFaceShowEffect)}: there is no effect {loverEffectId}.");
            return;
        }

        string name = motion.GetResourceName();
        ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.UNIT_EFFECT}/{name}", package =>
        {
            if (isDestroying || package.GetBundle<ObjectTemplate>($"[effect][{name}]") is not { } effect || avatar1 is not { } first)
            {
                return;
            }

            // The groom's falling group is there once he has loaded.
            first.AddLoadComplete(loaded =>
            {
                if (isDestroying || loaded.Main?.fallingGroup is not { } falling)
                {
                    return;
                }

                var holder = particleUITemplate(falling);
                var copy = effectObject = effect.Instantiate(holder.SceneObject);
                var angles = copy.LocalAngles;
                copy.LocalAngles = angles with { X = -angles.X };
                copy.LocalScale = new Vector3(MarriageEffectManager.EffectScale, MarriageEffectManager.EffectScale, 1);
                holder.Play();

                // An effect drawn by its own animation rather than by particles shows nothing until that animation runs.
                copy.GetComponent<MotionController>()?.Play(MotionController.MotionLayer.ACTION, motion.GetAnimationName(animation));
            });
        });
    }
}

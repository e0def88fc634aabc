namespace Tessu.Horror;

/// <summary>
/// A monster of the vents close up: its unit, far off the map, is filmed by a camera of its own, and the picture crawls into view
/// and strikes. The clips' events name what they do: an action of the unit, a turn, a sound, or the blow.
/// </summary>
public sealed class AirventMonsterAnimation : Template
{
    public const string WalkIn = "walkIn";
    public const string WalkOut = "walkOut";
    public const string IsBoss = "isBoss";
    public const string DoDamageEvent = "DoDamage";
    public const float CameraSize = 130;

    private static readonly Vector2 CameraPlace = new(0, 95);

    public RenderTexture? cameraRenderTexture { get; private set; }

    public Camera? displayCamera { get; private set; }

    public RawImage monsterRawImage { get; private set; } = null!;

    public Monster? monster { get; private set; }

    public string testAnimation { get; set; } = "idle";

    public Animator animator { get; private set; } = null!;

    public float distance { get; set; }

    public Action<AirventMonsterAnimation>? onMonsterDoDamage { get; set; }

    /// <summary>Puts a unit on the display, its camera pointed at it once it has loaded.</summary>
    public void Show(Monster unit, bool isBoss)
    {
        monster = unit;
        animator.SetBool(IsBoss, isBoss);
        unit.AddLoadUnitComplete(_ =>
        {
            if (this.OrNull() is not null && monster == unit)
            {
                AttachCamera(unit);
            }
        });
    }

    public void AttachCamera(Monster unit)
    {
        if (unit.Main is not { } display)
        {
            return;
        }

        if (displayCamera.OrNull() is null)
        {
            displayCamera = DisplayCamera.Create(CameraSize, CameraPlace);
            cameraRenderTexture?.Destroy();
            cameraRenderTexture = displayCamera.Target as RenderTexture;
            monsterRawImage.Texture = cameraRenderTexture;
        }

        displayCamera!.SceneObject.SetParent(display.groundGroup);
        displayCamera.SceneObject.LocalPosition = new Vector3(CameraPlace, -10);
        if (displayCamera.Target is null)
        {
            GameManager.DebugLogError("Should not happen");
            unit.Destroy();
        }
    }

    /// <summary>The display forgets its unit and its camera, as the vent closes or loads another maze.</summary>
    public void Clear()
    {
        displayCamera?.SceneObject.Destroy();
        displayCamera = null;
        cameraRenderTexture?.Destroy();
        cameraRenderTexture = null;
        monsterRawImage.Texture = null;
        monster = null;
        animator.Play("hidden", normalizedTime: 0);
    }

    public void PlayAnimationAction(string action, int repeat, float timeScale) =>
        monster?.PlayAnimationAction(action, repeat, 0, true, timeScale, 1);

    public void PlayAnimationAction2(string action) => PlayAnimationAction(action, -1, 1);

    public void TestAnimation() => PlayAnimationAction2(testAnimation);

    public void SetMonsterRotation(int rotation) => monster?.IsometricRotation = rotation;

    public static void PlaySound(string name) => AudioManager.Instance?.PlayAudio(name, source: Camera.Main?.SceneObject);

    public void DoDamage() => onMonsterDoDamage?.Invoke(this);

    /// <summary>An event of a clip: its first word is the hook, the rest its arguments.</summary>
    private void OnClipEvent(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words)
        {
            case [DoDamageEvent]:
                DoDamage();
                break;
            case ["PlayAnimationAction", var action, var repeat, var speed]:
                PlayAnimationAction(action, int.Parse(repeat, System.Globalization.CultureInfo.InvariantCulture), float.Parse(speed, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ["PlayAnimationAction2", var action]:
                PlayAnimationAction2(action);
                break;
            case ["SetMonsterRotation", var rotation]:
                SetMonsterRotation(int.Parse(rotation, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ["PlaySound", var sound]:
                PlaySound(sound);
                break;
        }
    }

    protected override void OnCreated() => animator.EventRaised.Add(OnClipEvent);

    protected override void OnDestroyed()
    {
        animator.EventRaised.Remove(OnClipEvent);
        onMonsterDoDamage = null;
        displayCamera?.SceneObject.Destroy();
        cameraRenderTexture?.Destroy();
    }

    protected override Widget Layout() =>
        Stack(monsterRawImage = RawPicture().Size(900, 900).Named("Monster").ClickThrough())
            .Fill().ClickThrough().Named("MonsterEncounter")
            .Also(out Animator machine).With(_ => (animator = machine).Machine = Encounter());

    /// <summary>
    /// Hidden until a monster crawls in; it rises out of the dark, lunges, and strikes; the light sends it back down.
    /// </summary>
    private static StateMachine Encounter()
    {
        var machine = new StateMachine(nameof(AirventMonsterAnimation)).Trigger(WalkIn).Trigger(WalkOut).Bool(IsBoss);
        machine.Base.State(new AnimationClip("hidden", 0.1f).Fade(Keys.Steps(0), "Monster"));
        machine.Base.State(new AnimationClip(WalkIn, 2.4f)
                .Fade(Keys.At((0, 0), (0.3f, 1), (1, 1)), "Monster")
                .Shift(AnimatedProperty.Y, Keys.At((0, -520), (0.55f, -140), (0.8f, -60), (0.9f, 40), (1, 0)), "Monster")
                .Scale(Keys.At((0, 0.7f), (0.8f, 1), (0.9f, 1.35f), (1, 1.2f)), "Monster")
                .Event(0, "PlayAnimationAction2 walk").Event(0.05f, "SetMonsterRotation 225").Event(0.8f, "PlayAnimationAction attack 1 1.4")
                .Event(0.9f, DoDamageEvent))
            .Then("hidden");
        machine.Base.State(new AnimationClip(WalkOut, 0.6f)
                .Fade(Keys.Through(1, 0), "Monster").Shift(AnimatedProperty.Y, Keys.Through(0, -520), "Monster")
                .Event(0, "PlayAnimationAction2 hit"))
            .Then("hidden");
        machine.Base.FromAny(WalkIn, When.On(WalkIn));
        machine.Base.FromAny(WalkOut, When.On(WalkOut));
        return machine;
    }
}

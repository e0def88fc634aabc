namespace Tessu.Units;

/// <summary>A pointer runs along a bar and back; the player stops it as near the middle as he can.</summary>
public sealed class GatheringSlider : Gathering
{
    public const float PerfectWidth = 0.1f;
    public const float GoodWidth = 0.4f;
    private const float MostlyStart = 0.5f;
    private const float DifficultyStep = 100;

    private GatheringPanel? panel;

    public enum SliderState
    {
        STOP = 0,
        FORWARD = 1,
        BACK = 2,
    }

    public SliderState gatheringState { get; private set; }

    public float Value => panel?.Value ?? 0;

    /// <summary>Whether a value lies strictly within a zone of this width, centred on the middle of the bar.</summary>
    public static bool IsInZone(float value, float width)
    {
        float half = width * 0.5f;
        return value > 0.5 - (double)half && value < 0.5 + (double)half;
    }

    public static GatheringResult Judge(float value) =>
        IsInZone(value, PerfectWidth) ? GatheringResult.PERFECT : IsInZone(value, GoodWidth) ? GatheringResult.NORMAL : GatheringResult.BAD;

    /// <summary>Every hundred of the server's difficulty makes the pointer one bar length a second faster.</summary>
    public static float SpeedOf(float difficulty) => MathF.Truncate((difficulty / DifficultyStep) + 1);

    public override void Init(Unit unit, float difficulty, int securityKey) => base.Init(unit, SpeedOf(difficulty), securityKey);

    public override void GatheringFinish() => Finish(Judge(Value));

    /// <summary>
    /// A press stops the pointer. Only one that goes down while the game runs counts: the key that asked for the harvest is
    /// often still held when the server's answer comes, and its release must not end the game before it is played.
    /// </summary>
    public override void OnUserInput(InputInstance input)
    {
        if (input is { inputType: InputType.SUBMIT or InputType.INTERACT or InputType.CLICK, inputPressType: InputPressType.KEY_DOWN })
        {
            GatheringFinish();
        }
    }

    public override void Destroy()
    {
        // The bar goes the moment the result is sent, with the pointer where it stopped.
        panel?.Rect.Destroy();
        panel = null;
        base.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        panel = UIMainManager.Instance.GatheringPanelCreate();
        InputManager.instance?.AddInputListener(OnUserInput);
        panel.Value = Rng.Range(0f, MostlyStart);
        gatheringState = SliderState.FORWARD;
        panel.SetZones(1, GoodWidth, PerfectWidth);
        if (Player.SelfPlayer is { } self && gatheringNode is { } node)
        {
            self.IsometricRotation = Constant.CalcIsometricRotation(self.IsometricPosition, node.IsometricPosition);
        }
    }

    protected override void OnUpdate()
    {
        if (panel is null)
        {
            return;
        }

        switch (gatheringState)
        {
            case SliderState.FORWARD:
                panel.Value += Clock.Delta * difficulty;
                if (panel.Value >= 1)
                {
                    gatheringState = SliderState.BACK;
                }

                break;
            case SliderState.BACK:
                panel.Value -= Clock.Delta * difficulty;
                if (panel.Value <= 0)
                {
                    GatheringFinish();
                }

                break;
            default:
                GatheringFinish();
                break;
        }
    }
}

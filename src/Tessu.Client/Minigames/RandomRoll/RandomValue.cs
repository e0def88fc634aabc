using System.Globalization;

namespace Tessu.Minigames;

/// <summary>
/// Rolls a number in a range that the player chooses, or draws one of the players around him. The panel only sends the range or
/// the candidates: the server draws, and everyone reads the result in the chat.
/// </summary>
public sealed partial class RandomValue : Panel
{
    public const int FIND_PLAYER_IN_AREA_NEAR = 4;
    public const int FIND_PLAYER_IN_AREA_FAR = 48;
    public const int Lowest = 1;
    public const int Highest = 10000;

    private const int NumberStartEmote = 263;
    private const int NumberEndEmote = 264;
    private const int PlayerStartEmote = 265;
    private const int PlayerEndEmote = 266;

    public enum RandomMode
    {
        RANDOM_NUMBER = 1,
        RANDOM_PLAYER = 2,
    }

    public RandomMode randomMode { get; private set; }

    public SpriteRenderer? spriteRenderer { get; set; }

    public void SetMode(RandomMode mode)
    {
        randomMode = mode;
        PlayStartRandomAnimation();
        randomMode1.rootGameobject.SetActive(mode == RandomMode.RANDOM_NUMBER);
        randomMode2.rootGameobject.SetActive(mode == RandomMode.RANDOM_PLAYER);
    }

    public void PlayStartRandomAnimation() => PlayEmote(randomMode switch
    {
        RandomMode.RANDOM_NUMBER => NumberStartEmote,
        RandomMode.RANDOM_PLAYER => PlayerStartEmote,
        _ => throw new NotImplementedException($"Random Mode {randomMode}"),
    });

    public void PlayEndRandomAnimation() => PlayEmote(randomMode == RandomMode.RANDOM_PLAYER ? PlayerEndEmote : NumberEndEmote);

    public void Destroy()
    {
        PlayEndRandomAnimation();
        SceneObject.Destroy();
    }

    /// <summary>Posts, as the player's own chat line, a line worded like a number roll's result, with no roll by the server.</summary>
    public static void SendFake(int low, int high, int value) =>
        ChatManager.Instance?.SendChatMessage(Language.Format(RandomTexts.NumberResult, low, high, value), ChatType.SPECIAL_RANDOM_ITEM, true);

    /// <summary>The other players whose map position is within the distance of the own one along each of the two axes.</summary>
    public static List<int> PlayersAround(int distance)
    {
        if (Player.SelfPlayer is not { } self)
        {
            return [];
        }

        var here = self.IsometricPosition;
        return [.. Player.GetAllPlayersList().Where(other => other != self && other.uId >= 0
                && MathF.Abs(other.IsometricPosition.X - here.X) <= distance && MathF.Abs(other.IsometricPosition.Y - here.Y) <= distance)
            .Select(other => other.uId)];
    }

    /// <summary>A typed number held within 1 and 10000, or none for what is not a whole number.</summary>
    public static int? ParseBound(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? Math.Clamp(value, Lowest, Highest) : null;

    protected override void OnStart()
    {
        randomMode1.Init();
        randomMode2.Init();
        randomMode1.OnSubmitComplete = randomMode2.OnSubmitComplete = Destroy;
        MenuReborn.instance?.ClosePanel();
    }

    protected override void OnDestroyed() => spriteRenderer?.SceneObject.Destroy();

    private static void PlayEmote(int emoteId)
    {
        TCPSend.SendForceUseEmote(emoteId);
        GameScene.PlayAnimation(emoteId, Player.SelfPlayer);
    }

    public abstract class BaseRandomMode
    {
        public RectObject rootGameobject { get; set; } = null!;

        public Action? OnSubmitComplete { get; set; }

        public abstract void TrySubmit();
    }

    /// <summary>The number view: a least and a greatest value, both from 1 to 10000.</summary>
    public sealed class RandomMode1 : BaseRandomMode
    {
        public Label header { get; set; } = null!;

        public InputField minInput { get; set; } = null!;

        public Label betweenText { get; set; } = null!;

        public InputField maxInput { get; set; } = null!;

        public Button confirmButton { get; set; } = null!;

        public void Init()
        {
            header.Says(RandomTexts.NumberHeader);
            betweenText.Says(RandomTexts.Between);
            minInput.Placeholder.Says(RandomTexts.Minimum);
            maxInput.Placeholder.Says(RandomTexts.Maximum);
            confirmButton.Label.Says(RandomTexts.Roll);
            minInput.Changed.Add(_ => Hold(minInput));
            maxInput.Changed.Add(_ => Hold(maxInput));
            confirmButton.Clicked.Add(TrySubmit);
        }

        public override void TrySubmit()
        {
            var (min, max) = (ParseBound(minInput.Text), ParseBound(maxInput.Text));
            if (min is not { } low || max is not { } high)
            {
                UIMainManager.Instance.PopupActionsPanelCreate("", RandomTexts.NotANumber);
            }
            else if (high < low)
            {
                UIMainManager.Instance.PopupActionsPanelCreate("", RandomTexts.Reversed);
            }
            else
            {
                TCPSend.RandomMenuSubmit((int)RandomMode.RANDOM_NUMBER, [low, high]);
                OnSubmitComplete?.Invoke();
            }
        }

        private static void Hold(InputField input)
        {
            string held = ParseBound(input.Text) is { } value ? $"{value}" : "";
            if (held != input.Text)
            {
                input.SetTextSilently(held);
            }
        }
    }

    /// <summary>The player view: a draw among those close by, or among those farther off.</summary>
    public sealed class RandomMode2 : BaseRandomMode
    {
        public Label header { get; set; } = null!;

        public Button randomNearButton { get; set; } = null!;

        public Button randomFarButton { get; set; } = null!;

        public int randomDistance { get; private set; } = FIND_PLAYER_IN_AREA_NEAR;

        public void Init()
        {
            header.Says(RandomTexts.PlayerHeader);
            randomNearButton.Label.Says(RandomTexts.Near);
            randomFarButton.Label.Says(RandomTexts.Far);
            randomNearButton.Clicked.Add(OnClickRandomNearButton);
            randomFarButton.Clicked.Add(OnClickRandomFarButton);
        }

        public void OnClickRandomNearButton()
        {
            randomDistance = FIND_PLAYER_IN_AREA_NEAR;
            TrySubmit();
        }

        public void OnClickRandomFarButton()
        {
            randomDistance = FIND_PLAYER_IN_AREA_FAR;
            TrySubmit();
        }

        /// <summary>The draw is asked for even with nobody around, after the player is told so.</summary>
        public override void TrySubmit()
        {
            if (Player.SelfPlayer is null)
            {
                return;
            }

            var candidates = PlayersAround(randomDistance);
            if (candidates.Count == 0)
            {
                UIMainManager.Instance.PopupActionsPanelCreate("", RandomTexts.NobodyNear);
            }

            TCPSend.RandomMenuSubmit((int)RandomMode.RANDOM_PLAYER, candidates);
            OnSubmitComplete?.Invoke();
        }
    }
}

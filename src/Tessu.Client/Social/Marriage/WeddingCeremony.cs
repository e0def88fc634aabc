namespace Tessu.Social;

/// <summary>Inside a wedding: tells the server each time the own player says one of the vows in the chat.</summary>
public sealed class WeddingCeremony : Component
{
    public const string ObjectName = "WeddingCeremony";

    public static WeddingCeremony? instance { get => field.OrNull(); private set; }

    public int[] confirmationText { get; } = [MarriageTexts.VowFirst, MarriageTexts.VowSecond];

    public static void EnterInstance()
    {
        instance?.SceneObject.DestroyNow();
        SceneObject.Create<WeddingCeremony>(ObjectName);
    }

    public static void ExitInstance() => instance?.SceneObject.Destroy();

    /// <summary>Whether a line holds a vow: any of the phrases, trimmed and not empty, inside it as written.</summary>
    public static bool HoldsVow(string line, IEnumerable<string> phrases) =>
        phrases.Select(phrase => phrase.Trim()).Any(phrase => phrase.Length > 0 && line.Contains(phrase, StringComparison.Ordinal));

    protected override void OnStart()
    {
        instance = this;
        Listen(ChatManager.onReceiveChat, OnReceiveChat);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

    }

    private void OnReceiveChat(ChatManager.Chat chat)
    {
        if (chat.senderId == Player.SelfPlayerUid && HoldsVow(chat.message, confirmationText.Select(Language.GetText)))
        {
            TCPSend.WeddingCeremonyConfirmation();
        }
    }
}

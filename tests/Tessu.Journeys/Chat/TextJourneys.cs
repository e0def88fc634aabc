/*
 * Checks how Thai text and emoji are laid out and drawn in the chat, balloons, an NPC's line, a
 * player's name and a letter. One journey goes through them in turn, closing each window before
 * the next conversation. Wrapping is judged by rule, by comparing where the balloon's lines begin
 * with the word starts computed from Words; most of the rest is kept as screenshots.
 */
using Tessu.Sandbox.NPCs;

namespace Tessu.Journeys;

public sealed class TextJourneys
{
    private const string Emoji = "\U0001F3A3\U0001F35E \U0001F44D\U0001F3FD \U0001F1F9\U0001F1ED \u2764\uFE0F";

    // Thai leaves no space between words, so only a dictionary knows where a line may end: not within พยาบาล, มหาวิทยาลัย or สถานี.
    private static readonly string[] Words =
    [
        "พรุ่ง", "นี้", "เช้า", "เรา", "จะ", "ไป", "โรง", "พยาบาล", "ใกล้", "มหาวิทยาลัย ", "แล้ว", "นั่ง", "รถไฟ", "จาก", "สถานี", "กลาง", "ไป",
        "สนาม", "บิน", "ด้วย", "กัน", "นะ",
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Words, and
    /// Letter below this.
    /// </summary>
    private static readonly string LongThai = string.Concat(Words);

    private static readonly string Letter = LongThai
        + " อย่าลืมเอาหนังสือเดินทางกับกระเป๋าเสื้อผ้ามาด้วย ถ้ามีปัญหาอะไรโทรหาฉันได้ตลอดเวลา";

    [Fact]
    public Task A_long_Thai_line_wraps_between_words_in_the_chat_and_the_balloon_and_emoji_come_in_colour() => Journey.BeforeLaunch(game =>
    {
        game.ToTitle("thai").EnterWorld();
        game.WalkTo(game.Position + new Vector2(3, 0)).Pass(0.5);
        game.Say(LongThai).UntilChat("พรุ่งนี้เช้า").Until(() => BalloonSaying("พรุ่งนี้เช้า") is not null);

        // The balloon fades in over the drawn frames, and out once its time is up.
        var said = BalloonSaying("พรุ่งนี้เช้า")!;
        // Lets the time pass, then reads the balloon's opacity as drawn. The pairs below are
        // evaluated from left to right, so the second reading comes 0.1 seconds after the first.
        float BalloonIn(double seconds) => game.Pass(seconds).AsDrawn(() => said.balloon.Color.A);
        var (rising, risen) = (BalloonIn(0), BalloonIn(0.1));
        Assert.True(risen > rising + 0.2f, $"The balloon as it comes: {rising}, then {risen}");
        game.Pass(0.2).Screenshot("text-thai-chat-balloon");
        game.Until(() => said.balloon.Color.A < 1, seconds: 60, what: "the balloon's time to end");
        var (fading, faded) = (BalloonIn(0), BalloonIn(0.1));
        Assert.True(fading > faded + 0.2f && faded > 0, $"The balloon as it goes: {fading}, then {faded}");
        var balloon = said.text;
        // With a single line the next check would have nothing to look at and would pass.
        Assert.True(balloon.Info.Lines.Count > 1, "The balloon's line did not wrap.");
        // The first line begins at 0 in any case; each later one must begin where a word of the
        // list does.
        Assert.All(balloon.Info.Lines.Skip(1), line => Assert.Contains(balloon.Info.Characters[line.FirstCharacter].SourceIndex, WordStarts));

        game.Click(game.Chat.inputField).Type("ไปตกปลากันไหม " + Emoji).Pass(0.2).Screenshot("text-emoji-typed").Press(KeyCode.Return);
        game.UntilChat(Emoji).Until(() => BalloonSaying(Emoji) is not null).Pass(0.3).Screenshot("text-emoji-chat-balloon");

        game.TalkTo(Townspeople.Clerk).Screenshot("text-thai-npc-line");
        // Waits for the conversation to end before the next one is begun.
        game.Click(NPCTalkPanel.instance!.buttonClosePanelButton).Until(() => NPCInteraction.Instance is null);

        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.NameChange).UntilSeen($"{IdentityModule.NamePrice}");
        var nameField = game.Find<InputField>(field => field.SceneObject.GetComponentInParent<ChangeNamePanel>() is not null);
        game.Fill(nameField, "Mali\U0001F338").Click(UITexts.Confirm).Click(UITexts.Confirm).UntilGone<ChangeNamePanel>();
        game.Until(() => Player.SelfPlayer!.Status.Name == "Mali\U0001F338").Pass(0.5).Screenshot("text-emoji-name");

        var inbox = game.Pass(NPCInteraction.REOPEN_WINDOW_DELAY).OpenMailbox();
        game.Click(inbox.Named<Button>("WriteMail")).Until(() => inbox.Named<Button>("SendMail").Rect.IsActiveSelf);
        game.Fill(inbox.Named<InputField>("MailText"), Letter).Pass(0.3).Screenshot("text-thai-letter");
    });

    private static BalloonTextR? BalloonSaying(string part) =>
        Scene.FindComponents<BalloonTextR>().FirstOrDefault(balloon => balloon.text.Text.Contains(part, StringComparison.Ordinal));

    /// <summary>
    /// The index at which each word begins in LongThai: the lengths of the words before it, summed.
    /// The first words have 5, 3 and 4 chars, giving 0, 5, 8 and 12. A space written at the end of
    /// a word counts towards that word.
    /// </summary>
    private static IEnumerable<int> WordStarts => Words.Select((_, index) => Words[..index].Sum(word => word.Length));
}

namespace Tessu.Units;

public sealed partial class NPCTalkPanel
{
    public const float Width = 1200;
    private const float Height = 300;
    private const float ChoiceWidth = 420;

    /// <summary>As high as the topics window stands over the choices, so that a long menu scrolls below the bar at the top.</summary>
    private const float ChoiceRoom = 560;

    /// <summary>How far above the bottom of the screen the window of the lines ends, with its choices over it.</summary>
    public const float TalkTop = Theme.ScreenMargin + Height;

    private Widget npcTalkButtonContainer = null!;

    /// <summary>
    /// Stands a window that one of the choices opened over the choices, its right edge on theirs and its foot just above the
    /// window of the lines: the choices do not peek out beside it, and the last line stays readable under it.
    /// </summary>
    public static T OverChoices<T>(T window, float width) where T : Widget =>
        window.Anchor(Anchor.LowerCenter, (Width - width) / 2, TalkTop + Gap.Medium);

    /// <summary>The window of the lines, without the choices.</summary>
    public Widget talkZone { get; private set; } = null!;

    protected override Widget Layout() =>
        Stack(
            talkZone = Window(
                Row(Glyph(Glyphs.ChatCircle, 40).Colored(Theme.Highlight),
                    textNPCName = Heading().Sized(Theme.TitleSize).Colored(Theme.Highlight).Grow(),
                    buttonClosePanelButton = CloseButton()),
                // The next button stands at the foot of the line's right side, so that a line that fills the window never pushes it out.
                Row(Gap.Large,
                        textNPCSpeechText = Text().Grow().AlignSelf(Align.Start).With(label => label.RichText = true),
                        buttonNext = RoundButton(Glyphs.CaretRight).AlignSelf(Align.End))
                    .Grow())
            .Size(Width, Height).Anchor(Anchor.LowerCenter, 0, Theme.ScreenMargin),
            npcTalkButtonContainer = ScrollList().Width(ChoiceWidth).MaxHeight(ChoiceRoom).Named("Choices")
                .Anchor(Anchor.LowerCenter, (Width - ChoiceWidth) / 2, TalkTop + Gap.Medium))
        .Fill();
}

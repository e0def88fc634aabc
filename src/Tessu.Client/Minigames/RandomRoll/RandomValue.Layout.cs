namespace Tessu.Minigames;

public sealed partial class RandomValue
{
    private readonly RandomMode1 randomMode1 = new();
    private readonly RandomMode2 randomMode2 = new();

    /// <summary>
    /// Each view has a close button, so that a player who opened it by mistake can put it away without rolling, or drawing one of those
    /// around her, for everyone near to read; the emote ends as after a roll. A click beside the window does nothing.
    /// </summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Stack(
                Window(TitleIcon(Glyphs.DiceFive), randomMode1.header = Title(), CloseButton(Destroy).Named("CloseRoll"),
                        Row(Gap.Large,
                            randomMode1.minInput = Field().Named("Least").Grow(),
                            randomMode1.betweenText = OneLine().Fit(),
                            randomMode1.maxInput = Field().Named("Greatest").Grow()),
                        Footer(randomMode1.confirmButton = PrimaryButton()))
                    .Width(700).With(view => randomMode1.rootGameobject = view.Rect),
                Window(TitleIcon(Glyphs.UsersThree), randomMode2.header = Title(), CloseButton(Destroy).Named("CloseDraw"),
                        Footer(randomMode2.randomNearButton = Button(), randomMode2.randomFarButton = PrimaryButton()))
                    .Width(700).With(view => randomMode2.rootGameobject = view.Rect)));
}

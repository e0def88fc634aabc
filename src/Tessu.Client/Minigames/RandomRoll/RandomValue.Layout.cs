namespace Tessu.Minigames;

public sealed partial class RandomValue
{
    private readonly RandomMode1 randomMode1 = new();
    private readonly RandomMode2 randomMode2 = new();

    /// <summary>Either view can be left without a roll, by its close button or beside the window; the emote ends as after a roll.</summary>
    protected override Widget Layout() =>
        Overlay(Backdrop(Destroy),
            Stack(
                Window(TitleIcon(Glyphs.DiceFive), randomMode1.header = Title(), CloseButton(Destroy).Named("CloseRoll"),
                        Row(Gap.Large,
                            randomMode1.minInput = Field().Named("Least").Grow().With(field => field.Kind = InputKind.Integer),
                            randomMode1.betweenText = OneLine().Fit(),
                            randomMode1.maxInput = Field().Named("Greatest").Grow().With(field => field.Kind = InputKind.Integer)),
                        Footer(randomMode1.confirmButton = PrimaryButton()))
                    .Width(700).With(view => randomMode1.rootGameobject = view.Rect),
                Window(TitleIcon(Glyphs.UsersThree), randomMode2.header = Title(), CloseButton(Destroy).Named("CloseDraw"),
                        Footer(randomMode2.randomNearButton = Button(), randomMode2.randomFarButton = PrimaryButton()))
                    .Width(700).With(view => randomMode2.rootGameobject = view.Rect)));
}

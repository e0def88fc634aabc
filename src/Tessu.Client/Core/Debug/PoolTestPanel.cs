namespace Tessu.Core;

/// <summary>The developer's window of <see cref="PoolTestScript"/>: the space bar takes the pool's objects, which show in a row.</summary>
public sealed class PoolTestPanel : Panel
{
    public PoolTestScript bench { get; private set; } = null!;

    protected override Widget Layout() =>
        Overlay(Backdrop(() => Rect.Destroy()),
            Window(TitleIcon(Glyphs.Stack), Title(DeveloperTexts.PoolTest), CloseButton(() => Rect.Destroy()),
                SoftText(DeveloperTexts.PoolTestHint),
                Stack(bench = Create<PoolTestScript>().Anchor(Anchor.MiddleLeft, Gap.Large, 0)).Height(Theme.SlotSize + 2 * Gap.Large)
                    .Background(Theme.Well))
            .Width(760));
}

using Tessu.Engine.UI;
using Tessu.Session;
using Tessu.Story;
using Tessu.UI;

namespace Tessu.Journeys;

public static class WindowActions
{
    /// <summary>The captions by which a window without a close button is sent away.</summary>
    private static readonly int[] Dismissals = [UITexts.Cancel, UITexts.Ok, LoginTexts.LinkLater, LoginTexts.FormBack];

    /// <summary>The sheet that an open drop-down's list lies on, over the whole screen; a click on it beside the list sends it away.</summary>
    internal const string OpenList = "DropdownList";

    /// <summary>How far in from the screen's corner a click beside a window falls.</summary>
    private const float BesideWindow = 4;

    extension(Game game)
    {
        /// <summary>
        /// The windows open beyond the kinds of panel that the HUD always shows, the one in front last. A panel inside another,
        /// such as the details beside a bag, goes with it; one that fades out to close is no longer open.
        /// </summary>
        public List<Panel> Windows(IReadOnlySet<Type> hud) =>
            [.. Scene.FindComponents<Panel>().Where(panel => !hud.Contains(panel.GetType()) && !panel.SceneObject.IsDoomed && !panel.IsClosing
                && panel.SceneObject.Parent?.GetComponentInParent<Panel>() is null)];

        /// <summary>
        /// Sends the front window away as a player would: by its close button, or else by its way out. A window that went by itself
        /// in the meantime, as the talk does when a warp starts, leaves nothing to do.
        /// </summary>
        public Game CloseFrontWindow(IReadOnlySet<Type> hud)
        {
            if (game.Windows(hud) is not [.., var front])
            {
                return game;
            }

            // A list left open covers the window's buttons: a player's first click beside it closes the list alone.
            if (Scene.Objects().Any(sheet => sheet.Name == OpenList && sheet.IsActive))
            {
                game.ClickAt(Vector2.One).Pass(0.3);
            }

            var buttons = front.SceneObject.GetComponentsInChildren<Button>().Where(button => button.IsActiveAndEnabled && button.IsInteractable).ToList();
            var ways = buttons.Where(button => button.Rect.Name.StartsWith("Close", StringComparison.Ordinal)
                    || button.Rect.Name.EndsWith("Leave", StringComparison.Ordinal) || Array.Exists(Dismissals, text => CaptionOf(button) == Language.GetText(text)))
                .Select(button => button.Rect).Where(IsUncovered).Select(rect => rect.ScreenRect.Center).ToList();

            // A window that a click beside it sends away: the backdrop that takes that click, where the window leaves it bare.
            foreach (var backdrop in buttons.Where(button => button.Rect.Name == "Backdrop" && button.Clicked.Count > 0))
            {
                var beside = backdrop.Rect.ScreenRect.Min + new Vector2(BesideWindow);
                if (PointerRouter.HitTest(beside)?.SceneObject.IsWithin(backdrop.Rect) == true)
                {
                    ways.Add(beside);
                }
            }

            // The pages that a cutscene shows have no way out of their own: a player skips the cutscene by its button, and says yes.
            if (ways.Count == 0 && Cutscene.Instance?.skipCutsceneButton?.skipButton is { IsActiveAndEnabled: true, IsInteractable: true } skip
                && IsUncovered(skip.Rect))
            {
                return game.Click(skip).UntilSeen(CutsceneTexts.SkipConfirm).Click(UITexts.Confirm).Until(() => !Cutscene.isPlayCutscene);
            }

            Assert.True(ways.Count > 0, $"{front.GetType().Name} has no way to close it in reach among its buttons: "
                + string.Join(", ", front.SceneObject.GetComponentsInChildren<Button>().Select(button => button.Rect.Name)));
            return game.ClickAt(ways[0]).Pass(0.5);
        }

        /// <summary>Closes every window, the one in front first.</summary>
        public Game CloseAllWindows(IReadOnlySet<Type> hud)
        {
            for (var tries = 0; game.Pass(0.3).Windows(hud).Count > 0; tries++)
            {
                Assert.True(tries < 30, $"The windows do not close: {string.Join(", ", game.Windows(hud).Select(window => window.GetType().Name))}");
                game.CloseFrontWindow(hud);
            }

            return game;
        }
    }

    private static string? CaptionOf(Button button) => button.SceneObject.GetComponentsInChildren<Label>().FirstOrDefault()?.Text.Trim();

    private static bool IsUncovered(RectObject rect) => rect.InheritedAlpha > 0.3f && PointerRouter.HitTest(rect.ScreenRect.Center)?.SceneObject.IsWithin(rect) == true;
}

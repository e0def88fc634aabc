/*
 * Checks the interactive tutorials: loading their texts, starting and cleaning up bindings,
 * sharing input locks with page tutorials, and laying out the balloon and the mask. The manager
 * object holds the bindings, while the mask, the balloon and the overlay canvas are reached
 * through its static side, so Dispose has to clean those up. Layout tests place a target
 * rectangle, apply a step or a mask, let Host run until movement has settled, and then compare
 * rectangles in screen space. In that space Y and Bottom are the lower edge.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Story;
using Tessu.UI;

namespace Tessu.Client.Tests.Story;

public sealed class TutorialTests : HubRig
{
    private readonly TutorialInteractiveManager manager;

    public TutorialTests()
    {
        SceneObject.Create<InputManager>();
        manager = SceneObject.Create<TutorialInteractiveManager>();
    }

    /// <summary>
    /// The overlay and the tutorial data are static and would outlive the test, so they are cleared
    /// while the rig's scene still exists.
    /// </summary>
    public override void Dispose()
    {
        TutorialInteractiveManager.TutorialCleanUp();
        TutorialInteractiveDatas.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The base file decides which keys count. A key it has takes the player's text, or else the
    /// base text. A key it lacks keeps the text made in code, even if the player's file has one, as
    /// "b" in the second row and "a" in the last show.
    /// </summary>
    [Theory]
    [InlineData("""[{"key":"a","displayText":"ก"},{"key":"b","displayText":"ข"}]""", """[{"key":"a","displayText":"A"}]""", "A", "ข")]
    [InlineData("""[{"key":"a","displayText":"ก"}]""", """[{"key":"b","displayText":"B"}]""", "ก", "made b")]
    [InlineData("""[{"key":"a","displayText":"ก"},{"key":"b","displayText":"ข"}]""", "", "ก", "ข")]
    [InlineData("", """[{"key":"a","displayText":"A"}]""", "made a", "made b")]
    public void The_players_language_is_laid_over_the_base_one_by_key(string baseFile, string ownFile, string first, string second)
    {
        var data = new TutorialInteractiveData { tutorialType = TutorialType.WAYPOINT_GUIDE };
        foreach (var key in new[] { "a", "b" })
        {
            data.AddInfo(new BalloonPositionData());
            // AddInfo appends the balloon, so its text is set afterwards on the last entry of the
            // list.
            data.balloonInfos[^1].balloonTextInfo = new BalloonTextInfo { key = key, displayText = "made " + key };
        }

        // Both paths come from the data's own FileName, so the data must have its type before
        // anything is cached or loaded.
        Cache(InteractiveTutorialTexts.PathOf(Config.SourceLanguage, data.FileName), baseFile);
        Cache(InteractiveTutorialTexts.PathOf("english", data.FileName), ownFile);
        InteractiveTutorialTexts.Load(data);

        Assert.Equal([first, second], data.balloonInfos.Select(balloon => balloon.balloonTextInfo.displayText));
    }

    [Fact]
    public void A_file_that_is_no_list_is_logged_and_refused()
    {
        var data = new TutorialInteractiveData { tutorialType = TutorialType.WAYPOINT_GUIDE };
        Cache(InteractiveTutorialTexts.PathOf(Config.SourceLanguage, data.FileName), "{ not a list");

        Assert.Throws<InvalidDataException>(() => InteractiveTutorialTexts.Load(data));
        // The log carries the file's text, which shows what was actually read.
        Assert.Contains(Host.Errors, error => error.Contains("{ not a list"));
    }

    /// <summary>
    /// Channels are given in 0 to 255 and divided down for the call. 127.5 and 128.5 both become
    /// 128, the even neighbour, and values outside the range are held at 0 and 255.
    /// </summary>
    [Theory]
    [InlineData(127.5f, 128)]
    [InlineData(128.5f, 128)]
    [InlineData(200, 200)]
    [InlineData(300, 255)]
    [InlineData(-4, 0)]
    public void Mask_colours_keep_to_whole_steps_rounding_ties_to_even(float channel, int expected) =>
        Assert.Equal(expected / 255f, FakeInvertedMask.Step(channel / 255), 5);

    [Fact]
    public void A_tutorial_starts_once_on_the_mansion_map_only_and_every_load_cleans_up()
    {
        TutorialInteractiveManager.Init();
        var binding = manager.Bindings[0];

        // The achievements come before the walk back to Orange, whose condition is the same; each has a balloon for every step.
        Assert.Equal(
            [(TutorialType.QUEST_ORANGE_KINDNESS_START, 4), (TutorialType.ACHIEVEMENT_MENU_OPEN, 7), (TutorialType.QUEST_ORANGE_KINDNESS_WAYPOINT_REACH, 3),
                (TutorialType.QUEST_ORANGE_ACHIEVEMENT_REWARD_TAKE, 5), (TutorialType.WAYPOINT_GUIDE, 3)],
            manager.Bindings.Select(each => (each.tutorialType, each.tutorialInteractiveData?.balloonInfos.Count ?? 0)));

        TutorialInteractiveManager.CreateInvertedMask();
        InputManager.instance!.LockGameInput(TutorialInfo.LockKey);
        TutorialInteractiveManager.TutorialCleanUp();
        // The mask is gone only after a frame has run, so the check waits for one step.
        Host.Step();
        Assert.Null(TutorialInteractiveManager.InvertedMask);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));

        // The condition is always true, so SetStart alone can make the second check refuse.
        var once = new TutorialBinding(TutorialType.WAYPOINT_GUIDE, nameof(TutorialInfo.OrangeKindness), null, () => true);
        Assert.True(once.CheckCanStart());
        once.SetStart();
        Assert.False(once.CheckCanStart());

        TutorialInteractiveManager.Init();
        Assert.False(manager.Bindings[0].progress.isStarted);
    }

    [Fact]
    public void A_page_tutorial_takes_no_lock_and_closed_inside_an_interactive_tutorial_leaves_that_ones_held()
    {
        // Stands in for an interactive tutorial that is already running and holds the game's input
        // under its own key.
        InputManager.instance!.LockGameInput(TutorialInfo.LockKey);
        var viewer = UIMainManager.Instance.TutorialPanelCreate(new Tutorial { name = "guide", pages = [new Tutorial.Page { text = "One" }] }, 0);
        Host.Step();
        // One entry in the display shows that opening the page viewer added no lock of its own.
        Assert.Equal(["tutorial"], InputManager.instance.currentLockDisplay);
        viewer.OnCloseButton();
        Host.Step();
        // Still locked after the viewer closed; the lock goes when its own key is released below.
        Assert.True(InputManager.instance.IsLocked(InputType.MOVEMENT));

        InputManager.instance.UnlockInput(TutorialInfo.LockKey);
        Assert.False(InputManager.instance.IsLocked(InputType.MOVEMENT));
    }

    [Fact]
    public void A_page_tutorial_up_as_a_tutorial_sets_up_goes_back_to_unseen_for_its_next_occasion()
    {
        // The entry must be in the dictionary before InitTutorial, which gives the character an
        // unseen mark for each known name. Without that mark TryOpenTutorial refuses.
        var guide = Tutorial.tutorialDict["guide"] = new Tutorial { name = "guide", pages = [new Tutorial.Page { text = "One" }] };
        CharacterConfig.Instance.InitTutorial();
        Assert.True(guide.TryOpenTutorial());
        var viewer = Assert.Single(UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<TutorialPanelFullscreen>());
        // Setting up runs as a routine over frames. It closes the open viewer and takes back the
        // seen mark, so the player can still get the page tutorial later.
        manager.tutorialInfo.StartRoutine(manager.tutorialInfo.SetUpTutorial(new TutorialInteractiveData()));
        Host.Step(2);

        Assert.True(viewer.IsDestroyed);
        Assert.False(CharacterConfig.Instance.tutorial["guide"]);

        // While the tutorial is set up, the page tutorial waits.
        Assert.False(guide.TryOpenTutorial());
        TutorialInteractiveManager.TutorialCleanUp();
        // The dictionary is static, so the sample entry has to be taken out again.
        Tutorial.tutorialDict.Clear();
        CharacterConfig.Instance.InitTutorial();
    }

    [Fact]
    public void What_one_character_started_may_start_again_for_the_next()
    {
        TutorialInteractiveManager.Init();
        // Starting one binding gives StartSession something to undo.
        manager.Bindings[0].SetStart();
        TutorialInteractiveManager.StartSession(playNewPlayerTutorial: true);

        Assert.All(manager.Bindings, binding => Assert.False(binding.progress.isStarted));
    }

    [Fact]
    public void A_start_during_a_cutscene_is_refused_and_leaves_the_binding_unstarted()
    {
        TutorialInteractiveManager.Init();
        Cache(Cutscene.ScriptPath("held"), """{ "scripts": [ { "method": "Wait", "param": ["30"] } ] }""");
        var cutscene = UIMainManager.Instance.CutsceneCreate();
        cutscene.StartCutscene("held");
        // The condition holds and the binding is fresh, so the running cutscene is what refuses
        // the start.
        var binding = new TutorialBinding(TutorialType.QUEST_ORANGE_KINDNESS_START, nameof(TutorialInfo.OrangeKindness), null, () => true);

        Assert.False(manager.StartTutorial(binding));
        Assert.False(binding.progress.isStarted);
        cutscene.End();
    }

    [Fact]
    public void Starting_a_type_without_a_binding_names_what_is_missing()
    {
        TutorialInteractiveManager.Init();
        // The value 9 has no name in the enum, so it is printed as a number in the message.
        var failure = Assert.Throws<NullReferenceException>(() => manager.StartTutorial((TutorialType)9));

        Assert.Equal("TutorialBinding of TutorialType 9 is missing", failure.Message);
        Assert.Throws<ArgumentNullException>(() => manager.StartTutorial((TutorialBinding)null!));
    }

    /// <summary>
    /// AllowSkip is a permission for one tap. Without it, setting IsSkiping has no effect; with it,
    /// the tap is taken and the permission is used up, so a second tap cannot skip the next step as
    /// well.
    /// </summary>
    [Fact]
    public void A_tap_counts_only_while_a_tap_step_waits()
    {
        var info = manager.tutorialInfo;
        info.IsSkiping = true;
        Assert.False(info.IsSkiping);

        info.AllowSkip = true;
        info.IsSkiping = true;
        Assert.Equal((true, false), (info.IsSkiping, info.AllowSkip));
    }

    [Fact]
    public void The_balloon_glides_from_step_to_step_and_lines_its_words_up_as_each_step_says()
    {
        var balloon = TutorialInteractiveManager.CreateBalloonText();
        balloon.SetShowBalloon(true);
        balloon.ApplySavedValue(Step(Anchor.MiddleLeft), Target(200, 200));
        // Long enough for the balloon to come to rest, so that the position noted below is a
        // settled one.
        Host.Run(1.5f);
        var body = balloon.balloonRect.Rect.ScreenRect;
        // The alignment is read off the centres: words lined up to the left sit left of the body's
        // middle, and the second step expects the opposite.
        Assert.True(balloon.displayText.Rect.ScreenRect.Center.X < body.Center.X);
        var first = balloon.Rect.AnchoredPosition;

        // The next step's place is far off: a frame later the balloon is on its way there, not there yet.
        balloon.ApplySavedValue(Step(Anchor.UpperRight), Target(900, 500));
        Host.Step();
        var early = balloon.Rect.AnchoredPosition;
        Host.Run(1.5f);
        var last = balloon.Rect.AnchoredPosition;
        // After one frame the way behind it must be shorter than the way ahead. A balloon that
        // jumped would have nothing left to go.
        Assert.True(Vector2.Distance(first, early) < Vector2.Distance(early, last), $"{first} {early} {last}");
        body = balloon.balloonRect.Rect.ScreenRect;
        var words = balloon.displayText.Rect.ScreenRect;
        Assert.True(words.Center.X > body.Center.X, $"{words} in {body}");

        static BalloonInfo Step(Anchor alignment) => new()
        {
            balloonTextInfo = new BalloonTextInfo { displayText = "Tap here" },
            balloonPositionData = new BalloonPositionData { childAlignment = alignment },
        };
    }

    /// <summary>
    /// The last two numbers put the target's centre at a share of the overlay's width and height:
    /// 0.9 and 0.97 is close to the top right corner.
    /// </summary>
    [Theory]
    [InlineData(Anchor.MiddleLeft, 0.9f, 0.97f)]
    [InlineData(Anchor.MiddleRight, 0.02f, 0.03f)]
    [InlineData(Anchor.LowerCenter, 0.5f, 0.01f)]
    [InlineData(Anchor.UpperCenter, 0.9f, 0.9f)]
    public void A_balloon_beside_a_button_at_the_screen_edge_is_read_whole_on_the_screen(Anchor side, float across, float up)
    {
        // The achievements button sits in the top right corner: the balloon on its left once stood half above the screen.
        var balloon = TutorialInteractiveManager.CreateBalloonText();
        balloon.SetShowBalloon(true);
        var room = TutorialInteractiveManager.OverlayCanvas.Rect.LocalRect.Size;
        var step = new BalloonInfo
        {
            balloonTextInfo = new BalloonTextInfo { displayText = "A goal is done! Open your achievements and take the reward." },
            balloonPositionData = TutorialInteractiveDatas.Beside(side),
        };
        // Target places the lower left corner of a 100 by 100 square, so 50 is taken off each way
        // to bring its centre to the chosen point.
        balloon.ApplySavedValue(step, Target((room.X * across) - 50, (room.Y * up) - 50));
        Host.Run(1.5f);

        var (body, screen) = (balloon.balloonRect.Rect.ScreenRect, TutorialInteractiveManager.OverlayCanvas.Rect.ScreenRect);
        Assert.True(body.Left >= screen.Left && body.Right <= screen.Right && body.Bottom >= screen.Bottom && body.Top <= screen.Top,
            $"{body} on {screen}");
    }

    [Theory]
    [InlineData(Anchor.MiddleLeft)]
    [InlineData(Anchor.MiddleRight)]
    [InlineData(Anchor.UpperCenter)]
    public void A_turned_arrow_points_out_at_the_hole_and_not_across_the_words(Anchor side)
    {
        // Above a reward window the arrow once turned back into the body, over "Well earned! Close this to go on."; the body
        // bounces a few pixels against its arrow.
        var balloon = TutorialInteractiveManager.CreateBalloonText();
        balloon.SetShowBalloon(true);
        var step = new BalloonInfo
        {
            balloonTextInfo = new BalloonTextInfo { displayText = "Well earned! Close this to go on." },
            balloonPositionData = TutorialInteractiveDatas.Beside(side),
        };
        var target = Target(800, 450);
        balloon.ApplySavedValue(step, target);
        Host.Run(1.5f);

        var (body, arrow, hole) = (balloon.balloonRect.Rect.ScreenRect, balloon.pointer.Rect.ScreenRect, target.ScreenRect);
        // The shared width of body and arrow; a negative value is a gap between them. The next
        // line does the same for height.
        var across = Math.Min(body.Right, arrow.Right) - Math.Max(body.Left, arrow.Left);
        var along = Math.Min(body.Top, arrow.Top) - Math.Max(body.Bottom, arrow.Bottom);
        // Two rectangles cover each other only if they overlap both ways, so a small value in
        // either direction is enough. The 6 pixels leave room for the bounce.
        Assert.True(across <= 6 || along <= 6, $"arrow {arrow} inside body {body}");
        // The arrow must also be on the hole's side of the body, which the overlap check alone
        // would not show.
        Assert.True(Vector2.Distance(arrow.Center, hole.Center) < Vector2.Distance(body.Center, hole.Center), $"arrow {arrow} body {body}");
    }

    [Fact]
    public void A_balloon_over_the_world_stands_on_the_far_side_of_the_hole_from_a_HUD_group_it_would_cover()
    {
        // Beside a townsperson in the middle of the screen, a balloon on her right once covered the pinned quest's title.
        var hub = UIMainManager.Instance;
        var hud = hub.MainUI_PCCreate();
        try
        {
            Host.Step(2);
            var (map, canvas) = (hud.mapPanelReborn.Rect.ScreenRect, hub.uiReborn);
            // The middle of the minimap's left edge, turned from screen to canvas units.
            // Subtracting the minimum makes it count from the canvas's lower left corner, as
            // Target expects.
            var beside = canvas.ScreenToLocal(new Vector2(map.X, map.Center.Y)) - canvas.LocalRect.Min;
            // The target spans 250 to 150 units left of the minimap at the same height, so a
            // balloon on its right would run into the map.
            var target = Target(beside.X - 250, beside.Y - 50);
            var balloon = TutorialInteractiveManager.CreateBalloonText();
            balloon.SetShowBalloon(true);
            balloon.ApplySavedValue(new BalloonInfo
            {
                balloonTextInfo = new BalloonTextInfo { displayText = "Orange will have more to ask of you another day." },
                balloonPositionData = TutorialInteractiveDatas.Beside(Anchor.MiddleRight),
            }, target);
            Host.Run(1.5f);

            var (body, arrow, hole) = (balloon.balloonRect.Rect.ScreenRect, balloon.pointer.Rect.ScreenRect, target.ScreenRect);
            Assert.False(body.Overlaps(hud.mapPanelReborn.Rect.ScreenRect), $"{body} over the minimap");
            // The step asks for the right side, and the balloon must have changed to the left one.
            Assert.True(body.Right <= hole.X, $"{body} should stand left of {hole}");
            Assert.True(Vector2.Distance(arrow.Center, hole.Center) < Vector2.Distance(body.Center, hole.Center), $"arrow {arrow} body {body}");
        }
        finally
        {
            // The HUD was built on the shared hub, so it is taken down even after a failed check.
            hub.uiReborn.DestroyChildren();
            hub.ClearHideKeys();
            hub.mainUI = null;
        }
    }

    /// <summary>
    /// With anchors and pivot at zero, x and y give the lower left corner of a 100 by 100 square,
    /// counted from the lower left of the canvas.
    /// </summary>
    private static RectObject Target(float x, float y)
    {
        var target = new RectObject("target", UIMainManager.Instance.uiReborn);
        (target.AnchorMin, target.AnchorMax, target.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (target.AnchoredPosition, target.Size) = (new Vector2(x, y), new Vector2(100, 100));
        return target;
    }

    [Fact]
    public void The_mask_tiles_the_overlay_round_its_target_with_half_the_padding_on_each_side()
    {
        var mask = TutorialInteractiveManager.CreateInvertedMask();
        var root = TutorialInteractiveManager.OverlayCanvas.Rect;
        var target = new RectObject("target", UIMainManager.Instance.uiReborn);
        (target.AnchorMin, target.AnchorMax, target.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (target.AnchoredPosition, target.Size) = (new Vector2(400, 300), new Vector2(200, 100));
        mask.targetRect = target;
        Host.Step(2);

        var hole = mask.Rect.ScreenRect;
        // The margin is 50 overlay units on each side, turned into screen pixels by the overlay's
        // scale: drawn at half size, it would be 25 pixels.
        var padding = 50 * root.ScreenRect.Width / root.Size.X;
        Assert.Equal(target.ScreenRect.Width + (2 * padding), hole.Width, 1);
        Assert.Equal(target.ScreenRect.Center.X, hole.Center.X, 1);
        // The first blocker ends where the hole begins and the second begins where it ends, so no
        // gap beside the hole lets a tap through.
        Assert.Equal(hole.X, mask.Blockers[0].rectTransform.ScreenRect.Right, 1);
        Assert.Equal(hole.Right, mask.Blockers[1].rectTransform.ScreenRect.X, 1);

        // Closed, the mask turns clear and its centre takes the taps. Open, it darkens to 200 /
        // 255 and lets them pass. The 0.3 s lets the change finish.
        mask.AllowCenterClickThrough(false);
        Host.Run(0.3f);
        Assert.Equal((0f, true), (mask.currentMaskColor.A, mask.clickBlocker.canvasGroup.BlocksInput));
        mask.AllowCenterClickThrough(true);
        Host.Run(0.3f);
        Assert.Equal((200 / 255f, false), (mask.currentMaskColor.A, mask.clickBlocker.canvasGroup.BlocksInput));
    }

    /// <summary>
    /// The smallest window with a title bar and a row below it. Row is assigned while Layout builds
    /// the tree, so it can be used once Template.Create has returned the panel.
    /// </summary>
    private sealed class QuestList : Panel
    {
        public Button Row { get; private set; } = null!;

        protected override Widget Layout() =>
            Kit.Window(Kit.Title("Quests"), Kit.CloseButton(), Row = Kit.Button("Orange's kindness").Named("Row")).Width(700);
    }

    [Fact]
    public void A_frame_round_a_row_under_a_windows_title_stays_under_the_title_and_leaves_the_whole_row_open()
    {
        var mask = TutorialInteractiveManager.CreateInvertedMask();
        var window = Template.Create<QuestList>(UIMainManager.Instance.uiReborn);
        Host.Run(0.5f);
        mask.targetRect = window.Row.Rect;
        mask.AllowCenterClickThrough(true);
        Host.Run(0.3f);

        var (hole, row) = (mask.Rect.ScreenRect, window.Row.Rect.ScreenRect);
        // The title bar is looked up by name among the window's direct children, and Single fails
        // the test if there is not exactly one.
        var title = window.Rect.Children.OfType<RectObject>().Single(child => child.Name == Kit.HeaderName).ScreenRect;
        Assert.True(row.Top < title.Y, $"the row {row} under the title {title}");
        // The full margin would reach over the title, so the hole's top is held between the row's
        // top and the title's lower edge, with half a pixel for rounding.
        Assert.InRange(hole.Top, row.Top, title.Y + 0.5f);

        // Below and beside the row the frame keeps its margin, and the row answers a tap right up to its top edge.
        var padding = 50 * TutorialInteractiveManager.OverlayCanvas.Rect.ScreenRect.Width / TutorialInteractiveManager.OverlayCanvas.Rect.Size.X;
        Assert.Equal(row.Y - padding, hole.Y, 1);
        Assert.Equal(row.X - padding, hole.X, 1);
        // One pixel below the row's top edge a tap must still reach the row, while a tap on the
        // title must land on a blocker. Together they show on which side of the edge the hole
        // ends.
        Assert.True(PointerRouter.HitTest(new Vector2(row.Center.X, row.Top - 1))?.SceneObject.IsWithin(window.Row.SceneObject));
        Assert.True(PointerRouter.HitTest(new Vector2(row.Center.X, title.Center.Y))?.SceneObject.IsWithin(mask.Blockers[2].rectTransform));
        window.Rect.DestroyNow();
    }
}

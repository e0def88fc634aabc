/*
 * Plays short cutscene scripts in the client rig and checks what each command leaves behind. Most
 * tests build JSON with Script and pass it to Play, which caches it and starts it; the start runs
 * commands until one holds the script, so PendingCommandCount, which leaves out the command now
 * holding, tells how far it got. Tests that need time to pass then step Host. Actors are put into
 * the static Cutscene.cutsceneUnit before Play, so that commands find them by name. A few tests
 * call the value readers, the warp arithmetic or the packet handler directly.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Engine.UI;
using Tessu.Maps;
using Tessu.Story;
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.Story;

public sealed class CutsceneTests : HubRig
{
    /// <summary>
    /// Play caches and starts its script under this name, and the second-start test compares
    /// against it to see which scene holds the stage.
    /// </summary>
    private const string Name = "test_scene";

    /// <summary>
    /// The lock checks read the static InputManager.instance, so one has to exist before a scene
    /// starts.
    /// </summary>
    public CutsceneTests() => SceneObject.Create<InputManager>();

    public override void Dispose()
    {
        // Ends a scene that is still held by a long Wait before the rig is torn down; Instance is
        // already null where a scene has finished or was refused.
        Cutscene.Instance?.End();
        base.Dispose();
    }

    [Theory]
    [InlineData("2", 2f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("-3.25", -3.25f)]
    [InlineData("1e2", 100f)]
    public void Decimals_are_read_with_a_point(string text, float expected) => Assert.Equal(expected, new List<string> { text }.Decimal(0));

    /// <summary>
    /// A comma must fail rather than be read as 1.5 or 15, and NaN must fail although float.Parse
    /// would take it.
    /// </summary>
    [Theory]
    [InlineData("1,5")]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("fast")]
    public void A_value_that_is_no_decimal_fails_its_command(string text) =>
        Assert.Throws<FormatException>(() => new List<string> { text }.Decimal(0));

    [Fact]
    public void Flags_take_any_case_and_a_missing_value_takes_its_default()
    {
        List<string> values = ["TRUE", "false", "45"];
        // The list has three values, so index 3 and index 9 lie past its end and give their
        // defaults, 7 and true.
        Assert.Equal((true, false, 45, 7, true), (values.Flag(0), values.Flag(1), values.Integer(2), values.Integer(3, 7), values.Flag(9, true)));
        // Without a default, a missing value fails with the same exception as a malformed one, so
        // a command has one kind of failure to expect.
        Assert.Throws<FormatException>(() => values.Integer(3));
        Assert.Throws<FormatException>(() => new List<string> { "4.5" }.Integer(0));
    }

    /// <summary>
    /// The arguments are both x values, then both y values. The length counts both end tiles: y
    /// from 5 to 2 gives 4, and a single point gives 1; y from 1 to 9 would give 9 and is held at
    /// 8. Along x, the warps 2 to 6 and 6 to 2 are both placed at x = 6 and differ in their facing,
    /// 225 against 45, while those along y are placed at their first point.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5, 2, 4, 315, 3, 5)]
    [InlineData(2, 6, 4, 4, 5, 225, 6, 4)]
    [InlineData(6, 2, 4, 4, 5, 45, 6, 4)]
    [InlineData(1, 1, 1, 9, 8, 135, 1, 1)]
    [InlineData(0, 0, 0, 0, 1, 225, 0, 0)]
    public void A_warp_runs_along_its_line_for_at_most_eight_tiles(int x1, int x2, int y1, int y2, int length, int facing, int x, int y)
    {
        Assert.Equal(length, CutsceneActor.WarpLength(x1, x2, y1, y2));
        Assert.Equal((facing, new Vector2(x, y)), CutsceneActor.WarpPlacement(x1, x2, y1, y2));
    }

    [Fact]
    public void An_empty_script_ends_at_once_and_gives_the_game_back()
    {
        var hub = UIMainManager.Instance;
        Play("""{ "scripts": [] }""");

        // Play has already returned with the scene over: the flag, the camera and the lock are
        // back before a single frame runs. The objects themselves are looked for after the step
        // below.
        Assert.False(Cutscene.isPlayCutscene);
        Assert.True(hub.mainCamera.Enabled);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Host.Step();
        Assert.Null(Cutscene.Instance);
        Assert.DoesNotContain(Scene.Objects(), thing => thing.Name == "Cutscene Camera");
        Assert.Null(Tessu.Session.LoadingPanel.instance);
    }

    [Fact]
    public void While_it_plays_the_camera_is_a_copy_and_the_game_is_locked()
    {
        var hub = UIMainManager.Instance;
        var cutscene = Play(Script(("Wait", ["5"])));

        Assert.True(Cutscene.isPlayCutscene);
        Assert.False(hub.mainCamera.Enabled);
        Assert.Equal(260, cutscene.cutsceneCameraTransform!.GetComponent<Camera>()!.OrthographicSize);
        Assert.True(InputManager.instance!.IsLocked(InputType.MOVEMENT));
        Assert.NotNull(cutscene.skipCutsceneButton);

        // The extra 0.2 s leaves room for whole frames after the 5 s wait.
        Host.Run(5.2f);
        Assert.False(Cutscene.isPlayCutscene);
        Assert.True(hub.mainCamera.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_marks_over_heads_hide_while_it_plays_except_in_a_haunted_school(bool inSchool)
    {
        if (inSchool)
        {
            Tessu.Horror.SchoolHorror.Create();
        }

        // Collects each value the event sends: false hides the marks, true brings them back. The
        // delegate is kept in a variable so that the very same one can be taken off the static
        // event in the finally block.
        List<bool> heard = [];
        UnitNotification.UnitNotificationHide listen = heard.Add;
        UnitNotification.onHideUnitNotice += listen;
        try
        {
            Play(Script(("Wait", ["1"])));
            // Outside the school the start sends one false; inside it the start sends nothing.
            Assert.Equal(inSchool ? [] : [false], heard);
            Host.Run(1.2f);
            Assert.False(Cutscene.isPlayCutscene);
            // Skipping the first value passes over the false from the start, so any later false
            // would be a second hiding during the scene.
            Assert.DoesNotContain(false, heard.Skip(1));
            Assert.True(heard[^1]);
        }
        finally
        {
            UnitNotification.onHideUnitNotice -= listen;
            // Runs for both cases and after a failed assertion too, so that no school is left
            // behind for the next test.
            Tessu.Horror.SchoolHorror.DestroyAll();
        }
    }

    [Fact]
    public void Command_names_are_case_sensitive_and_a_stopped_script_still_ends_by_the_skip()
    {
        // The lower-case name fails, which stops the script without ending the scene. The valid
        // Wait behind it stays pending, and two seconds, twice its length, change nothing.
        var cutscene = Play(Script(("wait", ["1"]), ("Wait", ["1"])));

        Assert.Contains(Host.Errors, error => error.Contains("RunScript wait"));
        Host.Run(2);
        Assert.True(Cutscene.isPlayCutscene);
        Assert.Equal(1, cutscene.PendingCommandCount);

        cutscene.End();
        Assert.False(Cutscene.isPlayCutscene);
    }

    [Theory]
    [InlineData("0.5", false)]
    [InlineData("0.99", false)]
    [InlineData("1", true)]
    [InlineData("4", true)]
    public void Only_a_wait_of_a_second_or_more_may_be_cut_short(string seconds, bool skippable)
    {
        var cutscene = Play(Script(("Wait", [seconds]), ("Wait", ["30"])));
        Assert.Equal(skippable, cutscene.IsPageSkipable);

        cutscene.SkipPage();
        // While the first wait holds, one command is pending. An accepted skip starts the second
        // wait and leaves 0; a refused one leaves 1.
        Assert.Equal(skippable ? 0 : 1, cutscene.PendingCommandCount);
    }

    /// <summary>
    /// Speed 5 gives the move 5 / 5 = 1 s, and speed 20 gives the fade 20 / 20 = 1 s. Neither
    /// command holds the script, so both run side by side behind the long Wait.
    /// </summary>
    [Fact]
    public void A_camera_move_lasts_five_seconds_over_its_speed_and_fades_take_twenty()
    {
        var cutscene = Play(Script(("Camera", ["move", "500", "-200", "5"]), ("Camera", ["fadeIn", "20", "black"]), ("Wait", ["30"])));
        var camera = cutscene.cutsceneCameraTransform!;

        Host.Run(0.5f);
        // Halfway through its second the fade should be near 0.5; the range allows for frame
        // steps. At 1.1 s both must have arrived exactly.
        Assert.InRange(Cutscene.FadeObject!.Color.A, 0.4f, 0.6f);
        Assert.Equal((0f, 0f, 0f), (Cutscene.FadeObject.Color.R, Cutscene.FadeObject.Color.G, Cutscene.FadeObject.Color.B));
        Host.Run(0.6f);
        Assert.Equal(new Vector2(500, -200), camera.Position.XY);
        Assert.Equal(1, Cutscene.FadeObject.Color.A);
    }

    [Theory]
    [InlineData("fadeOut", "20", null, 1f, 1f)]
    [InlineData("fadeIn", "20", "red", 0f, 1f)]
    [InlineData("changeColor", "1", "black", 1f, 0f)]
    public void Each_fade_starts_from_its_colour(string mode, string speed, string? color, float alpha, float red)
    {
        List<string> values = color is null ? [mode, speed] : [mode, speed, color];
        Play(Script(("Camera", values), ("Wait", ["30"])));

        // Read before any frame runs, so these are the starting values: fadeOut begins opaque,
        // fadeIn begins clear but already in its colour, and changeColor is opaque at once.
        Assert.Equal((alpha, red), (Cutscene.FadeObject!.Color.A, Cutscene.FadeObject.Color.R));
    }

    /// <summary>
    /// A left value of 1 means the script stopped at the Camera command with the Wait unreached; 0
    /// means the Wait is now holding. An unknown mode and a followTarget without a target are
    /// passed over, while "near" as a number and a fadeIn without its colour stop the script.
    /// </summary>
    [Theory]
    [InlineData(new[] { "zoom", "1", "2" }, 0)]
    [InlineData(new[] { "zoom", "1", "near" }, 1)]
    [InlineData(new[] { "fadeIn", "20" }, 1)]
    [InlineData(new[] { "followTarget" }, 0)]
    [InlineData(new[] { "spin" }, 0)]
    public void A_camera_command_goes_on_unless_a_value_is_missing_or_wrong(string[] values, int left)
    {
        var cutscene = Play(Script(("Camera", [.. values]), ("Wait", ["30"])));

        Assert.Equal(left, cutscene.PendingCommandCount);
        Assert.Equal(left == 1, Host.Errors.Any(error => error.Contains("RunScript Camera")));
    }

    [Fact]
    public void A_key_that_names_no_sound_stops_the_script_and_one_taken_by_a_sound_goes_on()
    {
        var cutscene = Play(Script(("StopAudio", ["music"]), ("Wait", ["30"]), ("Wait", ["30"])));

        // Both waits are still pending, so the script stopped at StopAudio.
        Assert.Equal(2, cutscene.PendingCommandCount);
        Assert.Contains(Host.Errors, error => error.Contains("StopAudio music failed. Audio doesn't exist."));
        // The stopped scene still counts as playing and would turn the next start away, so it has
        // to end first.
        cutscene.End();

        // The second value of PlayAudio is the key that StopAudio looks up. One pending command
        // shows that the script went past StopAudio and is held by the first Wait.
        var keyed = Play(Script(("PlayAudio", ["bgm_opening", "music"]), ("StopAudio", ["music"]), ("Wait", ["30"]), ("Wait", ["30"])));
        Assert.Equal(1, keyed.PendingCommandCount);
    }

    [Fact]
    public void A_line_for_a_name_that_is_no_actor_shows_the_name_and_goes_on_when_read()
    {
        var cutscene = Play(Script(("UnitMessage", ["Narrator", "Long ago..."]), ("Wait", ["30"])));
        var panel = NPCTalkPanel.instance!;

        Assert.Equal("Narrator", panel.textNPCName.Text);
        Assert.False(panel.buttonClosePanelButton.Rect.IsActiveSelf);
        panel.buttonNext.Clicked.Invoke();
        // The first click leaves the script held at the line; the second lets it go on to the Wait
        // and clears the conversation.
        Assert.Equal(1, cutscene.PendingCommandCount);
        panel.buttonNext.Clicked.Invoke();
        Assert.Equal(0, cutscene.PendingCommandCount);
        Assert.Null(cutscene.conversation);
    }

    [Fact]
    public void The_story_teller_opens_once_and_its_text_fades_in_while_the_script_goes_on()
    {
        var cutscene = Play(Script(("OpenStoryTeller", []), ("OpenStoryTeller", []), ("StoryTellerSetText", ["Once"]), ("Wait", ["30"])));
        var page = cutscene.storyTeller!;

        // Counts the pages in the whole scene, since a second one could exist without
        // cutscene.storyTeller showing it.
        Assert.Single(Scene.Objects().OfType<RectObject>(), rect => rect.GetComponent<StoryTeller>() is not null);
        // The text is set at once but fully clear, and the script does not wait for the fade: its
        // last command is already running.
        Assert.Equal(("Once", 0f), (page.storyTellerText.Text, page.storyTellerText.Color.A));
        Host.Run(0.6f);
        Assert.Equal(1, page.storyTellerText.Color.A);
    }

    [Fact]
    public void A_page_flip_narrows_the_page_to_its_spine_and_opens_it_again_each_time()
    {
        var cutscene = Play(Script(("OpenStoryTeller", []), ("StoryTellerFlipPage", []), ("Wait", ["30"])));
        var turn = cutscene.storyTeller!.storyTellerAnimator;
        float Width() => turn.SceneObject.LocalScale.X;

        // The script's own command starts the first flip, and the Flip at the end of the loop body
        // starts the one the next round measures. Each round looks 0.15 s in, when the page is
        // narrow, and at 0.45 s, when it is back at full width and in its resting state.
        for (var flip = 0; flip < 2; flip++)
        {
            Host.Run(0.15f);
            Assert.True(Width() < 0.3f, $"Flip {flip}: the page is {Width()} wide halfway");
            Host.Run(0.3f);
            Assert.Equal((1f, "Page"), (Width(), turn.GetState().Name));
            cutscene.storyTeller!.Flip();
        }
    }

    [Theory]
    [InlineData(false, "page", true)]
    [InlineData(false, "nothing", false)]
    [InlineData(true, "page", false)]
    public void A_story_picture_whose_package_comes_after_the_page_closed_or_without_it_is_an_error(bool closes, string picture, bool shows)
    {
        // The package holds one sprite named "page", so the name "nothing" loads the package and
        // then finds no picture in it.
        Cache($"{Constant.PackageFolder.Resource.FILE_CUTSCENE}/pages", new PackageWriter().Add("page", new Sprite(new Texture(2, 2))).ToBytes());
        var cutscene = Play(Script(("OpenStoryTeller", []), ("StoryTellerSetImage", ["pages", picture]), closes ? ("CloseStoryTeller", []) : ("Wait", ["1"]), ("Wait", ["30"])));
        // Taken before the package has arrived. It can be null where the script has closed the
        // page, hence the null checks below.
        var page = cutscene.storyTeller;

        // Waits for either outcome, the picture or the error, because the package loads over
        // several frames.
        Host.RunUntil(() => page?.storyTellerImage.Sprite is not null || Host.Errors.Any(error => error.Contains("image missing")));
        Assert.Equal(shows, page?.storyTellerImage.Sprite is not null);
        Assert.Equal(!shows, Host.Errors.Contains("SH_StoryTeller image missing at path pages " + picture));
    }

    /// <summary>
    /// The three cases are a script that was never cached, JSON that breaks off, and JSON that is
    /// well formed but a list instead of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"scripts\": [ { \"method\": ")]
    [InlineData("[1, 2, 3]")]
    public void A_script_that_is_missing_or_no_script_gives_the_game_back_and_fails_the_start(string? text)
    {
        var hub = UIMainManager.Instance;
        if (text is not null)
        {
            Cache(Cutscene.ScriptPath("nowhere"), text);
        }

        // The exception reaches the caller of StartCutscene, yet the flag and the camera must
        // already be set back by then.
        var failure = Assert.Throws<InvalidDataException>(() => hub.CutsceneCreate().StartCutscene("nowhere"));

        Assert.Equal("cutscene nowhere not found", failure.Message);
        Assert.False(Cutscene.isPlayCutscene);
        Assert.True(hub.mainCamera.Enabled);
        // The end comes before the skip button was made, and says so.
        Assert.Contains(Host.Errors, error => error.Contains("Skip cutscene button missing ?"));
    }

    [Fact]
    public void A_second_start_while_one_plays_changes_nothing()
    {
        var first = Play(Script(("Wait", ["30"])));
        Cache(Cutscene.ScriptPath("other"), Script(("Wait", ["1"])));
        UIMainManager.Instance.CutsceneCreate().StartCutscene("other");

        Assert.Same(first, Cutscene.Instance);
        // The other script has its own name, so a takeover would show here even if the Instance
        // object were kept.
        Assert.Equal(Name, first.cutsceneName);
        Host.Step();
        Assert.True(Cutscene.isPlayCutscene);
    }

    /// <summary>
    /// The way is 4 long: at speed 2 it takes 4 / 2 = 2 s, while the timer's 3 is the duration
    /// itself. The times before and after lie 0.1 s to either side.
    /// </summary>
    [Theory]
    [InlineData("UnitMove", "2", 1.9f, 2.1f)]
    [InlineData("UnitMoveWithTimer", "3", 2.9f, 3.1f)]
    public void A_move_at_a_speed_or_for_a_time_takes_as_long_as_it_says(string command, string pace, float before, float after)
    {
        var actor = Cutscene.cutsceneUnit["walker"] = new CutsceneActor(7, UnitType.NPC, "walker", 0, 0, 45);
        var cutscene = Play(Script((command, ["walker", "walk", "4", "0", pace]), ("Wait", ["30"])));

        Host.Run(before);
        // The Wait is still pending, so the move is holding the script; once it drops to 0, the
        // move has ended.
        Assert.Equal(1, cutscene.PendingCommandCount);
        Host.Run(after - before);
        Assert.Equal(0, cutscene.PendingCommandCount);
        Assert.True(Vector2.Distance(actor.IsometricPosition.XY, new Vector2(4, 0)) <= 0.1f);
    }

    [Fact]
    public void A_move_to_where_the_actor_stands_ends_at_once_and_one_that_goes_on_at_once_does()
    {
        Cutscene.cutsceneUnit["walker"] = new CutsceneActor(7, UnitType.NPC, "walker", 3, 3, 45);
        // The first move is 0.05 long and counts as arrived. The sixth value "true" lets the
        // script go on without waiting, for a real actor and for a missing one. The fourth move
        // has neither excuse and holds, which leaves the two Waits pending.
        var cutscene = Play(Script(
            ("UnitMove", ["walker", "a_move_walk", "3.05", "3", "1"]), ("UnitMove", ["walker", "a_move_walk", "9", "9", "1", "true"]),
            ("UnitMove", ["nobody", "a_move_walk", "9", "9", "1", "true"]), ("UnitMove", ["nobody", "a_move_walk", "9", "9", "1"]),
            ("Wait", ["30"]), ("Wait", ["30"])));

        // The move of an actor that is not there goes on only when it says so; otherwise the script waits for the skip.
        Host.Run(1);
        Assert.Equal(2, cutscene.PendingCommandCount);
    }

    [Fact]
    public void Actors_of_one_id_share_one_move_and_a_move_at_no_speed_arrives_at_once()
    {
        var first = Cutscene.cutsceneUnit["first"] = new CutsceneActor(7, UnitType.NPC, "first", 0, 0, 45);
        var second = Cutscene.cutsceneUnit["second"] = new CutsceneActor(7, UnitType.NPC, "second", 0, 0, 45);
        var other = Cutscene.cutsceneUnit["other"] = new CutsceneActor(8, UnitType.NPC, "other", 0, 0, 45);
        // At 1 s the actor "second" begins a move under id 7 and takes over from "first", which
        // stops near x = 1 on its way to 2. The next command has speed 0 and puts "second" on its
        // goal at once. "other" has id 8 and is left alone: its way of about 2.83 at speed 1 is
        // done within the 3.2 s.
        var cutscene = Play(Script(
            ("UnitMove", ["first", "walk", "2", "0", "1", "true"]), ("UnitMove", ["other", "walk", "2", "2", "1", "true"]),
            ("Wait", ["1"]), ("UnitMove", ["second", "walk", "0", "2", "1", "true"]), ("UnitMove", ["second", "walk", "0", "2", "0"]),
            ("Wait", ["30"]), ("Wait", ["30"])));

        Host.Run(3.2f);
        Assert.InRange(first.IsometricPosition.X, 0.9f, 1.1f);
        Assert.True(Vector2.Distance(other.IsometricPosition.XY, new Vector2(2, 2)) <= 0.1f);
        Assert.True(Vector2.Distance(second.IsometricPosition.XY, new Vector2(0, 2)) <= 0.1f);
        Assert.Equal(1, cutscene.PendingCommandCount);
    }

    [Fact]
    public void A_placed_actor_stands_at_height_0_and_a_missing_one_stops_the_script()
    {
        var actor = Cutscene.cutsceneUnit["post"] = new CutsceneActor(7, UnitType.DECORATION, "post", 0, 0, 45);
        // The fourth value is the rotation. The ghost's command fails, so the Wait after it stays
        // pending.
        var cutscene = Play(Script(("UnitPosition", ["post", "5", "6", "135"]), ("UnitPosition", ["ghost", "1", "1"]), ("Wait", ["30"])));

        Assert.Equal((new Vector3(5, 6, 0), 135f), (actor.IsometricPosition, actor.IsometricRotation));
        Assert.Equal(1, cutscene.PendingCommandCount);
        Assert.Contains(Host.Errors, error => error.Contains("RunScript UnitPosition"));
    }

    /// <summary>
    /// As above, 1 means stopped and 0 means gone on. The stopping cases are an unknown kind, a
    /// name that an actor already has, an id that is no integer, and a decoration without its
    /// rotation. Turning a missing actor goes on, unlike placing one with UnitPosition.
    /// </summary>
    [Theory]
    [InlineData("UnitSpawn", new[] { "dragon", "1", "1", "45" }, 1)]
    [InlineData("UnitSpawn", new[] { "npc", "walker", "7", "1", "1", "45" }, 1)]
    [InlineData("UnitSpawn", new[] { "npc", "guard", "seven", "1", "1", "45" }, 1)]
    [InlineData("UnitSpawn", new[] { "decorate", "post", "9", "1", "1" }, 1)]
    [InlineData("PartySpawn", new string[0], 0)]
    [InlineData("UnitDestroy", new[] { "walker" }, 0)]
    [InlineData("UnitRotation", new[] { "ghost", "90" }, 0)]
    [InlineData("UnitAction", new[] { "walker", "0" }, 0)]
    public void Actor_commands_go_on_or_stop_as_their_values_say(string command, string[] values, int left)
    {
        Cutscene.cutsceneUnit["walker"] = new CutsceneActor(7, UnitType.NPC, "walker", 0, 0, 45);
        var cutscene = Play(Script((command, [.. values]), ("Wait", ["30"])));

        Assert.Equal(left, cutscene.PendingCommandCount);
    }

    [Theory]
    [InlineData("../../config")]
    [InlineData("intro/../../../settings")]
    [InlineData("")]
    public void A_start_whose_name_could_leave_the_cutscene_folder_is_refused(string name)
    {
        // Fills the table of receive handlers that the test calls below.
        Tessu.Net.TCPReceive.Init();
        // The inner packet writes the name, and the outer one is built from its bytes for the
        // handler to read.
        var packet = new Tessu.Net.Packet(new Tessu.Net.Packet().Write(name).Bytes);

        Assert.Throws<InvalidDataException>(() => Tessu.Net.TCPReceive.methodReceive[Tessu.Net.TCPCommand.CUTSCENE_START](packet));
        // The refusal comes before any cutscene exists, so nothing has to be given back: the main
        // camera was never switched off.
        Assert.Null(Cutscene.Instance);
        Assert.True(UIMainManager.Instance.mainCamera.Enabled);
    }

    [Fact]
    public void A_map_that_the_content_lacks_still_ends_its_load_so_the_script_and_the_end_go_on()
    {
        TakeThread();
        var cutscene = Play(Script(("CreateMap", ["no_such_map"]), ("Wait", ["30"]), ("Wait", ["30"])));
        Host.Run(2);

        Assert.True(CutsceneMap.Instance?.mapLoadComplete);
        // Two waits follow the map command, so one pending means that the failed load released the
        // script into the first of them.
        Assert.Equal(1, cutscene.PendingCommandCount);
        cutscene.End();
        Assert.False(Cutscene.isPlayCutscene);
        Assert.Null(CutsceneMap.Instance);
    }

    [Fact]
    public void A_scene_that_runs_out_while_the_player_is_asked_whether_to_skip_takes_the_question_away()
    {
        var cutscene = Play(Script(("Wait", ["1"])));
        // Skip only asks here. The scene's clock runs on behind the question, and the 1 s wait
        // ends the scene before any answer.
        cutscene.Skip();
        var question = UIMainManager.Instance.GetPopupActionsPanel();
        Assert.NotNull(question);

        Host.Run(2);
        Assert.False(Cutscene.isPlayCutscene);
        Assert.True(question.IsDestroyed);
    }

    /// <summary>
    /// The script must be in the cache before StartCutscene, which otherwise fails with "not
    /// found". By the time this returns, the commands up to the first one that holds have run, so
    /// callers can check them without stepping Host.
    /// </summary>
    private Cutscene Play(string script)
    {
        Cache(Cutscene.ScriptPath(Name), script);
        var cutscene = UIMainManager.Instance.CutsceneCreate();
        cutscene.StartCutscene(Name);
        return cutscene;
    }

    /// <summary>
    /// Gives the file's shape, for example { "scripts": [ { "method": "Wait", "param": ["5"] } ] }.
    /// Values are strings throughout, and each command reads its own numbers and flags from them.
    /// </summary>
    private static string Script(params (string Method, List<string> Values)[] commands) => Engine.Assets.Json.Write(new
    {
        scripts = commands.Select(command => new { method = command.Method, param = command.Values }),
    });
}

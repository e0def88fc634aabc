/*
 * Drives the chat through the running game, with two clients on one server wherever a line has to
 * reach, or not reach, somebody else. The main player acts through game, and the second client's
 * steps go through Do and its answers through Ask, so state such as the player's id or the visible
 * rows is read on the client it belongs to. A journey sends a line, waits until it shows, and only
 * then measures balloons, tabs or panel sizes. Checks that something did not arrive come after a
 * wait for something that did, or after a fixed pause, since absence proves nothing too early.
 */
using Tessu.Sandbox.Chat;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.World;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Items;

namespace Tessu.Journeys;

public sealed class ChatJourneys
{
    // What these players say, in the language they play in.
    private static readonly Words MeetMe = new("Meet me by the pond", "เจอกันที่ริมสระนะ", "池のそばで会おう");
    private static readonly Words OnMyWay = new("On my way", "กำลังไป", "今行くね");
    private static readonly Words SeeYouThere = new("See you there", "เจอกันนะ", "またあとでね");
    private static readonly Words JustUs = new("Just between us", "แค่เราสองคนนะ", "ここだけの話");
    private static readonly Words HearMe = new("Can you hear me?", "ได้ยินไหม", "聞こえる？");
    private static readonly Words StillReadable = new("Is this still readable?", "ยังอ่านออกอยู่ไหม", "まだ読めるかな？");
    private static readonly Words Hello = new("Hello", "สวัสดีค่ะ", "こんにちは");
    private static readonly Words GoFishing = new("shall we go fishing?", "ไปตกปลากันไหม", "釣りに行かない？");
    private static readonly Words LetsGo = new("Sounds good, let's go!", "ดีเลย ไปกัน!", "いいね、行こう！");
    private static readonly Words MarketAtNoon = new("The market opens at noon", "ตลาดเปิดตอนเที่ยง", "市場はお昼に開きます");
    /// <summary>
    /// Carries bold tags on purpose of the test: the megaphone journey types them and expects a
    /// banner without them.
    /// </summary>
    private static readonly Words FairTonight = new("<b>The fair</b> is tonight!", "<b>งานวัด</b>คืนนี้นะ!", "<b>お祭り</b>は今夜です！");
    private static readonly Words WhoWantsOne = new("Who wants one?", "ใครอยากได้บ้าง", "欲しい人いる？");
    private static readonly Words WaitByTheFountain = new("I'll wait for you by the fountain.", "เดี๋ยวรอที่น้ำพุนะ", "噴水のところで待ってるね。");
    private static readonly Words HereComesTheFair = new("Here comes the fair!", "งานวัดมาแล้ว!", "さあ、お祭りだ！");

    [Fact]
    public Task Two_players_talk_whisper_in_a_tab_of_their_own_and_mute() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        // Asked on the second client, because the same property read here would give the main
        // player's own id.
        var niranId = other.Ask(niran => Player.SelfPlayerUid);
        // The half second lets the walk settle before the position is kept; it is compared again
        // once the line is sent.
        var start = game.WalkTo(game.Position + new Vector2(3, 0)).Pass(0.5).Position;

        // The letters "wasd" stand in the middle of the line, so if typing also reached the
        // movement keys the position check below would fail. Only the last part of the line is
        // awaited.
        game.Say($"{Hello.In(Journey.Language)} wasd {GoFishing.In(Journey.Language)}").UntilChat(GoFishing.In(Journey.Language));
        Assert.Equal(start, game.Position);
        other.Do(niran => niran.UntilChat(GoFishing.In(Journey.Language)).Say(LetsGo.In(Journey.Language)));
        // The two balloons are found by their words: a townsperson of the square calls out now and then, in a balloon of her own.
        game.UntilChat(LetsGo.In(Journey.Language))
            .Until(() => BalloonSaying(GoFishing.In(Journey.Language)) is not null && BalloonSaying(LetsGo.In(Journey.Language)) is not null, what: "both balloons")
            .Pass(0.3).Screenshot("chat-town");
        // The wait above has found both balloons, which is what makes the null-forgiving lookup
        // valid here. The list keeps the order of the array: her line first, his answer second.
        var balloons = new[] { GoFishing, LetsGo }.Select(words => BalloonSaying(words.In(Journey.Language))!.balloon.Bounds).ToList();
        Assert.False(balloons[0].Overlaps(balloons[1]), "The two balloons cover each other.");

        // Read as drawn: the residents stroll past, and each name goes with its own.
        Assert.Empty(game.AsDrawn(NamePlateJourneys.Astray));

        // This whisper is addressed by player id, the later one by name. The tab on each side
        // bears the other player's name, so he answers from "Mali" and she opens "Niran".
        game.Say($"/w {niranId} {MeetMe.In(Journey.Language)}").UntilChat(MeetMe.In(Journey.Language));
        other.Do(niran => niran.UntilChat(MeetMe.In(Journey.Language)).OpenChatTab("Mali").Say(OnMyWay.In(Journey.Language)).UntilChat(OnMyWay.In(Journey.Language))
            .Screenshot("chat-whisper-tab"));
        // Rows can show while the tab itself is partly scrolled out, so its edges are checked
        // against the row's, with one pixel of slack.
        Assert.True(other.Ask(niran => niran.ChatTabInView("Mali")));
        game.UntilChat(OnMyWay.In(Journey.Language)).OpenChatTab("Niran");
        Assert.True(game.SeesChat(MeetMe.In(Journey.Language)));
        // SeesChat counts only active rows, so a line said in the open square has to be hidden
        // while the whisper tab is chosen, though it was seen earlier.
        Assert.False(game.SeesChat(LetsGo.In(Journey.Language)));

        // A whisper to a name reaches that player; one to a name that nobody online goes by is answered, and nobody overhears either.
        game.OpenChatTab(Language.GetText(ChatTexts.All)).Say($"/w Niran {SeeYouThere.In(Journey.Language)}").UntilChat(SeeYouThere.In(Journey.Language));
        other.Do(niran => niran.UntilChat(SeeYouThere.In(Journey.Language)));
        // Looks for the command itself: he should get the words of the whisper, not the line as
        // she typed it.
        Assert.False(other.Ask(niran => niran.SeesChat("/w")));
        // CHAT_DELAY is let pass so that this line is spaced from the one sent before it. The
        // answer is recognised by the name it repeats.
        game.Pass(ChatPanelReborn.CHAT_DELAY).Say($"/w Nobody {Hello.In(Journey.Language)}").UntilChat("Nobody");
        Assert.False(other.Ask(niran => niran.SeesChat("Nobody")));

        // Words for a party that she is not in reach nobody, and she is told so.
        game.OpenChatTab(Language.GetText(ChatTexts.Party)).Pass(ChatPanelReborn.CHAT_DELAY).Say(JustUs.In(Journey.Language))
            .OpenChatTab(Language.GetText(ChatTexts.All)).UntilChat(Language.GetText(ChatModule.NoPartyText)).Pass(0.5);
        // Her notice has shown and another half second has gone by, so a line that did leak would
        // have had time to reach him.
        Assert.False(other.Ask(niran => niran.SeesChat(JustUs.In(Journey.Language))));

        game.Pass(ChatPanelReborn.CHAT_DELAY).Say($"/mute {niranId}").Pass(0.5);
        // He waits for his own line first. That proves it was sent, so its absence on her screen
        // can only be judged after this step and the pause that follows.
        other.Do(niran => niran.Say(HearMe.In(Journey.Language)).UntilChat(HearMe.In(Journey.Language)));
        game.Pass(1);
        Assert.False(game.SeesChat(HearMe.In(Journey.Language)));
        // Not seeing the line could have other causes; this ties it to the mute list kept on her
        // client.
        Assert.True(ChatManager.ChatMute.GetMutedPlayer(niranId, out _));
        Assert.False(other.Ask(niran => niran.SeesChat("/mute")), "The muted player was told of the mute.");
    });

    [Fact]
    public Task Quick_Thai_arrives_whole_a_blank_line_says_nothing_and_a_long_one_is_cut_at_the_limit() => Journey.InTown(game =>
    {
        // A quick typist's keys overlap, and several letters come in a frame. Each key of a Thai keyboard also names a Latin
        // key, and some of those keys are the game's: the one of ว opens the settings.
        const string line = "สวัสดีค่ะ";
        // One key for each char of the line, matched by index: nine keys for nine chars, with L at
        // 0 and 3 for the letter that comes twice. Vowel signs and tone marks are chars of their
        // own, so a change to the line needs the same change here.
        KeyCode[] keys = [KeyCode.L, KeyCode.Semicolon, KeyCode.Y, KeyCode.L, KeyCode.F, KeyCode.B, KeyCode.Alpha8, KeyCode.J, KeyCode.T];
        var chat = game.Chat;
        game.Click(chat.inputField);
        for (int i = 0; i < line.Length; i++)
        {
            InputFeed.KeyDown(keys[i]);
            InputFeed.Text($"{line[i]}");
            // Each key is released only after the next is down: at index 1 Semicolon goes down,
            // its letter arrives, and then L comes up. The last key has no successor and is
            // released after the loop.
            if (i > 0)
            {
                InputFeed.KeyUp(keys[i - 1]);
            }
        }

        InputFeed.KeyUp(keys[^1]);
        // An empty feed only says that the input was taken; two more frames let the field show it
        // before its text is compared.
        game.Until(() => InputFeed.IsEmpty).Step(2);
        Assert.Equal(line, chat.inputField.Text);
        game.Press(KeyCode.Return).UntilChat(line).Pass(1);
        // Passes as well when no menu exists yet, since the pattern does not match null.
        Assert.False(MenuReborn.instance is { isMenuOpen: true });

        // Blanks alone say nothing: no empty line and no empty balloon.
        var (rows, balloons) = (Scene.FindComponents<ChatMessage>().Count, Scene.FindComponents<BalloonTextR>().Count);
        // The counts of rows and balloons are taken just before and compared after a pause, so a
        // resident's line in between would also change them.
        game.Say("   ").Pass(1.5);
        Assert.Equal((rows, balloons), (Scene.FindComponents<ChatMessage>().Count, Scene.FindComponents<BalloonTextR>().Count));

        // A line past the limit is cut to it, ending in "...", and is sent as the player sees it.
        var longLine = string.Concat(Enumerable.Repeat("wasd ", 20));
        // The long line has 100 characters (20 times 5). Keeping MaxCharacters - 3 of them and
        // adding three dots gives exactly MaxCharacters, so the limit has to stay below 100 for
        // this to test a cut.
        var cut = longLine[..(ChatPanelReborn.MaxCharacters - 3)] + "...";
        game.Fill(chat.inputField, longLine).Screenshot("chat-at-the-limit");
        Assert.Equal(cut, chat.inputField.Text);
        game.Press(KeyCode.Return).UntilChat(cut);
    });

    [Fact]
    public Task A_line_said_under_the_buffs_comes_down_below_them_rather_than_behind_their_button() => Journey.InTown(game =>
    {
        // Niran stands at the upper left of Mali's screen, where her line would rise behind the buffs' row and its info button.
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        var buffs = game.Find<BuffPanelR>().Rect.ScreenRect;
        // Screen heights grow upwards, so this is a point 100 pixels in from the left edge of the
        // row and 80 below its lower edge, turned into a world position.
        var feet = Camera.Main!.ScreenToWorld(new Vector2(buffs.X + 100, buffs.Y - 80));
        var tile = Tessu.Maps.Convert.Transform.Position.WorldToIsometric(new Vector3(feet, 0)).XY;
        // Moves the point to the middle of its tile: 12.3 becomes 12.5, and -1.2 becomes -1.5,
        // because Floor rounds down for negatives too.
        tile = new Vector2(MathF.Floor(tile.X) + 0.5f, MathF.Floor(tile.Y) + 0.5f);
        var niranId = other.Ask(niran => Player.SelfPlayerUid);
        game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(niranId)!, SampleMaps.Town, tile);
        // The start of loading is awaited before the arrival, so that arrival is not asked about
        // while the warp has yet to begin.
        other.Do(niran => niran.Until(() => LoadManager.IsLoading).UntilArrived().Pass(0.5).Say(WaitByTheFountain.In(Journey.Language)));
        // A balloon fades in, so it is measured only once it is nearly opaque and has had a moment
        // more to settle.
        game.Until(() => BalloonSaying(WaitByTheFountain.In(Journey.Language)) is { } balloon && balloon.balloon.Color.A > 0.99f, what: "Niran's balloon")
            .Pass(0.3).Screenshot("chat-under-the-buffs");

        var said = BalloonSaying(WaitByTheFountain.In(Journey.Language))!.balloon.Bounds;
        var (min, max) = (Camera.Main!.WorldToScreen(said.Min), Camera.Main.WorldToScreen(said.Max));
        // The world corners are sorted again after conversion, so the rectangle is well formed
        // whichever way the camera maps them. Shrinking it by 2 keeps edges that merely touch from
        // counting as an overlap.
        var body = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)).Inflate(-2);
        // Guards the next check: a balloon off to one side would not overlap the buffs either, and
        // would prove nothing.
        Assert.True(body.X < buffs.Right && body.Right > buffs.X, $"The balloon at {body} should stand under the buffs at {buffs}.");
        Assert.False(body.Overlaps(game.Find<BuffPanelR>().Rect.ScreenRect), $"The balloon at {body} stands behind the buffs at {buffs}.");
    });

    [Fact]
    public Task A_line_said_under_a_targets_buffs_comes_down_below_them_too() => Journey.InTown(game =>
    {
        // Mali has the bouncy slime of the field as her target: its buffs' row shows under her own.
        game.EnterField();
        game.Monsters.Calm();
        var slime = Monster.GetMonster(MonsterModule.FirstUid)!;
        var bar = game.Find<BuffPanelR>();
        game.Until(() => slime.Status.GetBuff(BuffContent.Bouncy.Id) is not null);
        // The goal is the slime's position at the call, while the condition reads its position
        // afresh, so nearness is judged by where it is now.
        game.WalkTo(slime.IsometricPosition.XY, () => Vector2.Distance(game.Position, slime.IsometricPosition.XY) < 3);
        game.ClickUnit(slime).Until(() => bar.targettingUnitBuffList.Count == 1, what: "the slime's buffs' row").Pass(0.5);

        // Niran stands just under that row, where his line would rise behind it.
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        var niranId = other.Ask(niran => Player.SelfPlayerUid);
        // Read only after the target's row has appeared, so the rectangle is that of the bar as it
        // stands with a target chosen.
        var buffs = bar.Rect.ScreenRect;
        var feet = Camera.Main!.ScreenToWorld(new Vector2(buffs.X + 100, buffs.Y - 80));
        var tile = Tessu.Maps.Convert.Transform.Position.WorldToIsometric(new Vector3(feet, 0)).XY;
        tile = new Vector2(MathF.Floor(tile.X) + 0.5f, MathF.Floor(tile.Y) + 0.5f);
        game.Server.Module<WorldModule>().Warp(game.Server.FindPlayer(niranId)!, SampleMaps.Field, tile);
        other.Do(niran => niran.Until(() => LoadManager.IsLoading).UntilArrived().Pass(0.5).Say(WaitByTheFountain.In(Journey.Language)));
        game.Until(() => BalloonSaying(WaitByTheFountain.In(Journey.Language)) is { } balloon && balloon.balloon.Color.A > 0.99f, what: "Niran's balloon")
            .Pass(0.3).Screenshot("chat-under-the-target-buffs");

        var said = BalloonSaying(WaitByTheFountain.In(Journey.Language))!.balloon.Bounds;
        var (min, max) = (Camera.Main!.WorldToScreen(said.Min), Camera.Main.WorldToScreen(said.Max));
        var body = Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max)).Inflate(-2);
        // The target's row must still be there at the end, or the balloon would have been measured
        // against a bar without it.
        Assert.Single(bar.targettingUnitBuffList);
        Assert.True(body.X < buffs.Right && body.Right > buffs.X, $"The balloon at {body} should stand under the buffs at {buffs}.");
        Assert.False(body.Overlaps(bar.Rect.ScreenRect), $"The balloon at {body} stands behind the buffs at {buffs}.");
    });

    /// <summary>
    /// Gives the first balloon whose text contains the words, compared by ordinal, or null when
    /// there is none. Callers first wait for a result that is not null and then look it up again.
    /// </summary>
    private static BalloonTextR? BalloonSaying(string words) =>
        Scene.FindComponents<BalloonTextR>().FirstOrDefault(balloon => balloon.text.Text.Contains(words, StringComparison.Ordinal));

    [Fact]
    public Task The_chat_is_sized_by_its_grip_and_keeps_its_size_after_signing_in_again() => Journey.InTown(game =>
    {
        var grip = game.WaitFor(() => Scene.FindComponent<UIresize>());
        var list = grip.targetTranformHeight!;
        var start = list.Rect.Height;
        // Screen pixels for each unit of layout height. Drags are in pixels and heights in units:
        // at a scale of 1.5, a drag of 60 pixels should add 40 units.
        var scale = list.Rect.ScreenRect.Height / start;

        // The list's top follows the pointer, and the tallest chat stays clear of the player's status and buffs.
        var from = grip.Rect.ScreenRect.Center;
        game.Drag(from, from + new Vector2(0, 60));
        Assert.Equal(start + (60 / scale), list.Rect.Height, 1f);
        // The grip has moved with the list, so its centre is read again before each drag.
        from = grip.Rect.ScreenRect.Center;
        // Pulls almost to the top of the screen, far enough that the height is stopped by
        // maxHeight and can be compared exactly.
        game.Drag(from, new Vector2(from.X, Journey.ScreenHeight - 10)).Pass(0.3).Screenshot("chat-grip-tallest");
        Assert.Equal(grip.maxHeight, list.Rect.Height);
        var chat = game.Chat.Rect.ScreenRect;
        Assert.False(chat.Overlaps(game.Find<PlayerStatusBarPanelReborn>().Rect.ScreenRect), "The chat covers the player's status.");
        Assert.False(chat.Overlaps(game.Find<BuffPanelR>().Rect.ScreenRect), "The chat covers the buffs.");

        // The button steps to the tallest, then the smallest, and says which way the next step goes.
        game.Click(grip.resizeButton).Pass(0.3);
        // The drag has already made the list its tallest, so this click keeps the height and the
        // caret points down, to the next step.
        Assert.Equal((grip.maxHeight, Glyphs.CaretDoubleDown), (list.Rect.Height, grip.resizeButton.Icon.Text));
        game.Click(grip.resizeButton).Pass(0.3).Screenshot("chat-grip-smallest");
        Assert.Equal((grip.minHeight, Glyphs.CaretDoubleUp), (list.Rect.Height, grip.resizeButton.Icon.Text));
        game.Say(StillReadable.In(Journey.Language)).UntilChat(StillReadable.In(Journey.Language));

        from = grip.Rect.ScreenRect.Center;
        // The size is saved after a delay, so the journey outwaits SAVEDELAY before signing out;
        // leaving sooner could lose it.
        game.Drag(from, from + new Vector2(0, 40)).Pass(UIresize.SAVEDELAY + 0.5);
        var kept = list.Rect.Height;
        // The height must lie strictly between the limits. Otherwise the comparison after signing
        // in could be met by a chat that merely came back at its smallest or tallest.
        Assert.InRange(kept, grip.minHeight + 1, grip.maxHeight - 1);

        game.Click(game.OpenSettings(settings => settings.generalToggle).logOutButton).Until(game.Has<LoginPanelLandingPage>);
        game.EnterWorld();
        // The grip is looked up anew after signing in, rather than measured through the objects
        // held from before.
        var again = game.WaitFor(() => Scene.FindComponent<UIresize>());
        game.Pass(0.5).Screenshot("chat-grip-kept");
        Assert.Equal(kept, again.targetTranformHeight!.Rect.Height);
    });

    [Fact]
    public Task Walking_by_keys_the_chat_stands_in_the_corner_and_the_joystick_s_room_comes_back_with_the_joystick() => Journey.InTown(game =>
    {
        var grip = game.WaitFor(() => Scene.FindComponent<UIresize>());
        var list = grip.targetTranformHeight!;
        float scale = list.Rect.ScreenRect.Height / list.Rect.Height;
        // The first measurements stand for a chat without the joystick, so the journey needs to
        // begin in another way of moving.
        Assert.NotEqual(Config.MoveType.JOYSTICK, Config.MovementType);
        Assert.InRange(game.Chat.Rect.ScreenRect.Y, 0, (Theme.ScreenMargin * scale) + 1);
        float tallest = grip.maxHeight;

        Config.MovementType = Config.MoveType.JOYSTICK;
        game.Pass(0.3);
        // JoystickRoom is in layout units and is scaled for this comparison in pixels. The
        // comparison of maxHeight below stays in units and needs no scale.
        Assert.True(game.Chat.Rect.ScreenRect.Y > MainUI.JoystickRoom * scale, "the chat should stand over the joystick");
        Assert.Equal(tallest - MainUI.JoystickRoom, grip.maxHeight, 1f);

        Config.MovementType = Config.MoveType.TOUCH;
        game.Pass(0.3);
        Assert.InRange(game.Chat.Rect.ScreenRect.Y, 0, (Theme.ScreenMargin * scale) + 1);
        // Compared with the height noted at the start, so the room taken for the joystick has to
        // be given back in full.
        Assert.Equal(tallest, grip.maxHeight);
    });

    [Fact]
    public Task A_resident_chats_to_each_player_in_the_language_of_her_game() => Journey.BeforeLaunch(game =>
    {
        // The languages are chosen on the title screen, hence the start from BeforeLaunch, with
        // Thai here and English for the second client.
        game.ToTitle("thai").EnterWorld();
        var other = game.AddClient().Do(niran => niran.ToTitle("english").EnterWorld("Niran"));
        var otto = game.Server.Module<ResidentModule>().Residents.First(resident => resident.Name == "Otto");

        // A single call on the server addresses both players, so the two texts awaited below come
        // from the same utterance.
        ChatModule.Chat(otto, 0, game.Server.Players);
        game.UntilChat("ขนมปังสดที่ร้านเบเกอรี่จนถึงเที่ยง");
        other.Do(niran => niran.UntilChat("Fresh bread at the bakery until noon!"));
        Assert.False(game.SeesChat("Fresh bread"));
    });

    [Fact]
    public Task A_tap_on_the_world_closes_the_open_chat_bar() => Journey.InTown(game =>
    {
        game.ClickNamed("OpenBar").Until(() => ChatPanelReborn.Instance!.IsChatBarStateOpen).Pass(0.3).Screenshot("chat-bar-open");
        // Exactly one tab may carry the name for all chat, and it has to be active while the bar
        // is open.
        Assert.Single(Scene.FindComponents<ChatFilter>(), tab => tab.displayName.Text == Language.GetText(ChatTexts.All) && tab.Rect.IsActive);
        // A spot in the world beside the player, 120 to the right and 60 down, converted to screen
        // coordinates for the tap.
        var aside = Player.SelfPlayer!.GetWorldPosition() + new Vector2(120, -60);
        game.ClickAt(UIMainManager.Instance.mainCamera.WorldToScreen(aside)).Until(() => !ChatPanelReborn.Instance!.IsChatBarStateOpen);
    });

    [Fact]
    public Task An_announcement_and_megaphone_lines_show_as_banners() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(admin => admin.ToTitle().EnterWorld("Admin"));
        other.Do(admin => admin.Say($"/announce {MarketAtNoon.In(Journey.Language)}").UntilChat(MarketAtNoon.In(Journey.Language)));
        game.Until(() => Scene.FindComponent<ChatAnnouncementMessage>() is { message.chatType: ChatType.ANNOUNCEMENT });

        game.Server.Module<ChatModule>().OfferMegaphone(game.OnServer);
        var prompt = game.WaitFor(() => Scene.FindComponent<PopupActionInputPanel>());
        // The text as it should be shown: "<b>The fair</b> is tonight!" becomes "The fair is
        // tonight!". The tagged form is typed and the plain one awaited.
        string fair = FairTonight.In(Journey.Language), plainFair = fair.Replace("<b>", "").Replace("</b>", "");
        game.Fill(prompt.inputField, fair).Click(prompt.confirmButton);
        game.Until(() => Scene.FindComponents<ChatAnnouncementMessage>().Any(banner => banner.message?.message == plainFair))
            .Screenshot("chat-banners");
        other.Do(admin => admin.UntilChat(plainFair));

        // Each megaphone carries one line: a second one, without a megaphone, reaches nobody.
        TCPSend.ChatMegaphone(HereComesTheFair.In(Journey.Language));
        game.Pass(1);
        Assert.False(game.SeesChat(HereComesTheFair.In(Journey.Language)));
        Assert.False(other.Ask(admin => admin.SeesChat(HereComesTheFair.In(Journey.Language))));
    });

    [Fact]
    public Task A_flood_of_hostile_lines_stays_in_its_place() => Journey.InTown(game =>
    {
        string[] hostile =
        [
            "<size=100000>huge", "<color=#zz>broken</colour>", "<b><i><u><s>never closed", "<mark=#FF0000><mark=#00FF00><mark=#0000FF>marks",
            "Z̸̡̛̗͓̬̿́ͅa̶̢̛͓̯̓͗l̷̨͚̈́̈g̵̡̛̞̈́o̸̢̒", "<link=\"item:abc\">", "<link=\"nothing:1\"> and <link=\"Item:5\">",
            "<link=\"url:javascript:alert(1)\"><u>click</u></link>", string.Concat(Enumerable.Repeat("<br>", 60)) + "tall",
            "<sprite=\"nothing\" index=999>", "<voffset=-5000>down</voffset>", "<line-height=9000>gap", new string('ก', 1200) + "\u0E34\u0E34\u0E34",
            "😀\uD83D", "<", "<<<>>>", "</link></link>", "<font=\"Nothing\">font</font>",
        ];
        var panel = game.Chat;
        game.Pass(1);
        // Taken after a quiet second and compared at the end, so that the flood may neither move
        // nor resize the panel.
        var place = panel.Rect.ScreenRect;
        var speaker = game.Server.Module<ResidentModule>().Residents.First();
        for (int i = 0; i < 1000; i++)
        {
            // The two lists are walked with different lengths, 5 kinds and 18 texts. These share
            // no factor, so all 90 pairings come up within 90 lines and recur at least 11 times in
            // 1000. The number added to each text tells the lines apart.
            var kind = (ChatType[])[ChatType.SAY, ChatType.SHOUT, ChatType.MEGAPHONE, ChatType.DIRECT_MESSAGE, ChatType.COMPANY];
            ChatModule.Say([game.OnServer], kind[i % kind.Length], hostile[i % hostile.Length] + i, speaker.Id, speaker.Name,
                Player.SelfPlayerUid);
            // Lets the game run for a tenth of a second after every hundred lines, ten times in
            // all, so that lines are also drawn during the flood.
            if (i % 100 == 99)
            {
                game.Pass(0.1);
            }
        }

        game.UntilChat("999").Screenshot("chat-flood");
        Assert.InRange(ChatManager.chatHistory.Count, 1, ChatManager.MAX_CHAT_DISPLAY + ChatManager.MAX_CHAT_BUFFER + 1);
        // Hidden rows are counted too, so rows that are switched off but kept would still show up
        // here. Banners are a kind of ChatMessage and are left out, having a limit of their own
        // below.
        Assert.InRange(Scene.FindComponents<ChatMessage>(includeInactive: true).Count(row => row is not ChatAnnouncementMessage), 1, 400);
        Assert.InRange(Scene.FindComponents<ChatAnnouncementMessage>().Count, 1, ChatAnnouncement.maxMegaphone);
        Assert.Equal(place, panel.Rect.ScreenRect);
        var balloon = Assert.IsType<BalloonTextR>(Player.GetPlayer(speaker.Id)!.balloonText);
        // Even a text with sixty line breaks or 1200 letters may not make the speaker's balloon
        // grow past 200.
        Assert.InRange(balloon.balloon.Bounds.Height, 1, 200);
    });

    [Fact]
    public Task An_item_is_linked_in_chat_and_a_megaphone_from_the_bag_reaches_everyone() => Journey.InTown(game =>
    {
        const int Megaphone = 200010;
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        game.OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        var bag = game.Find<InventoryPanelReborn>();
        // Looks the slot up at each call and reads the variable bag as it is then, so it follows
        // when bag is assigned again below. First throws if the item is not there, which is why
        // each use comes after a wait for it.
        InventorySlot MegaphoneSlot() => bag.Rect.GetComponentsInChildren<InventorySlot>().First(slot => slot.item?.itemId == Megaphone);
        game.Until(() => bag.Rect.GetComponentsInChildren<InventorySlot>().Any(slot => slot.item?.itemId == Megaphone));
        game.Click(MegaphoneSlot()).ClickNamed("Share");
        var prompt = game.WaitFor(() => Scene.FindComponent<PopupActionInputPanel>());
        game.Fill(prompt.inputField, WhoWantsOne.In(Journey.Language)).Click(prompt.confirmButton).UntilChat(WhoWantsOne.In(Journey.Language));
        // Two things must arrive: the words she added, and a message with the item's name
        // underlined, which is how the link is recognised in his history.
        other.Do(niran => niran.UntilChat(WhoWantsOne.In(Journey.Language))
            .Until(() => ChatManager.chatHistory.Any(chat => chat.message.Contains($"<u>{Extension.GetItemName(Megaphone)}</u>", StringComparison.Ordinal))));

        // The prompt must be gone before the menu is opened again, and the bag is then found
        // afresh, since the panel held from before may no longer be the one on screen.
        game.UntilGone<PopupActionInputPanel>().OpenMenu().Until(() => game.Has<InventoryPanelReborn>());
        bag = game.Find<InventoryPanelReborn>();
        game.Until(() => bag.Rect.GetComponentsInChildren<InventorySlot>().Any(slot => slot.item?.itemId == Megaphone));
        game.Click(MegaphoneSlot()).ClickNamed("Use");
        prompt = game.WaitFor(() => Scene.FindComponent<PopupActionInputPanel>());
        game.Fill(prompt.inputField, HereComesTheFair.In(Journey.Language)).Click(prompt.confirmButton);
        // His client is asked rather than hers, so the banner has to have travelled through the
        // server.
        other.Do(niran => niran.Until(() => Scene.FindComponents<ChatAnnouncementMessage>().Any(banner => banner.message?.message == HereComesTheFair.In(Journey.Language)))
            .Screenshot("chat-linked-item"));
    });
}

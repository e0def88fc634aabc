/*
 * Checks how a piece moves, turns, shares its square and takes emotes, and how a status card's bar
 * slides. The board tests start a game through the inherited rig and drive the piece that AvatarOf
 * returns. Before a walk or a warp, Move must load the seat, because the piece follows the move
 * the seat holds. Host.Run plays the time an animation needs, so a check made without it covers
 * what happens inside the call itself.
 */
using Tessu.Avatars;
using Tessu.BoardGames;
using Tessu.Net;

namespace Tessu.Client.Tests.BoardGames;

/// <summary>The pieces on the board as they walk, dash and share squares, the status cards' card bar, and the players' emotes on them.</summary>
public sealed class PlayerPieceTests : BoardGameRig
{
    /// <summary>Gives a seat a move of one run of so many steps, forward or back, from a square.</summary>
    private static void Move(TycoonController controller, PlayerData seat, int from, int steps)
    {
        // The packet holds the two squares, the length twice, the number of runs and the signed
        // run. From 5 with -3 steps that is 5, 2, 3, 3, 1, -3: the lengths stay positive and only
        // the run carries the direction.
        var to = TycoonController.PlaceIndex(from + steps, controller.listPlaceData.Length, true);
        var p = new Packet().Write((byte)from).Write((byte)to).Write((short)Math.Abs(steps)).Write((short)Math.Abs(steps)).Write((byte)1).Write((short)steps);
        seat.ParseMoveData(new Packet(p.Bytes), controller.listPlaceData);
    }

    private static Vector2 Square(TycoonController controller, int index) => controller.reference.GetPlaceInfo(0)!.listPlaceFloor[index].GetPlacePosition();

    [Fact]
    public void A_warp_puts_the_piece_on_its_square_and_calls_back_within_the_call()
    {
        var controller = StartGame();
        var seat = controller.selfPlayerData!;
        var piece = controller.AvatarOf(seat)!;
        Move(controller, seat, 0, 4);
        var calls = 0;
        // No frame runs between this call and the checks, so a callback put off to a later frame
        // would leave calls at 0.
        piece.OnAvatarMoveStart(seat, 0, 0, false, false, () => calls++);
        Assert.Equal(1, calls);
        Assert.False(piece.isAvatarMoving);
        Assert.Equal(Square(controller, 4), piece.GetAvatarPosition());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void A_walk_takes_a_step_off_at_each_square_and_ends_on_the_last(int steps)
    {
        var controller = StartGame();
        var seat = controller.selfPlayerData!;
        var piece = controller.AvatarOf(seat)!;
        Move(controller, seat, 5, steps);
        List<int> remaining = [];
        // The callback reads the counter on arrival at each square. Both rows expect 2, 1, 0, so
        // the counter holds the steps left and not a signed distance.
        piece.SetAvatarMove(seat, steps, () => remaining.Add(piece.remainPositionMove));
        Host.Run(1);
        Assert.Equal([2, 1, 0], remaining);
        Assert.False(piece.isAvatarMoving);
        Assert.Equal(Square(controller, 5 + steps), piece.GetAvatarPosition());
    }

    [Fact]
    public void A_walk_turns_the_piece_towards_each_next_square()
    {
        var controller = StartGame();
        var seat = controller.selfPlayerData!;
        var piece = controller.AvatarOf(seat)!;
        Move(controller, seat, 0, 1);
        var (from, to) = (Square(controller, 0), Square(controller, 1));
        piece.SetAvatarMove(seat, 1, null);
        // Only X decides the facing; a next square straight above or below counts as left.
        var facing = to.X > from.X ? UI_PlayerAvatar.FacingRight : UI_PlayerAvatar.FacingLeft;
        Assert.Equal(facing, piece.bindingAvatarCapture!.GetRotation());
    }

    [Fact]
    public void Pieces_on_one_square_stand_apart_with_the_own_piece_first()
    {
        var controller = StartGame();
        var own = controller.AvatarOf(controller.selfPlayerData!)!;
        var rival = controller.AvatarOf(controller.listPlayerData[1])!;
        Assert.Equal(own.GetAvatarPlace()!.index, rival.GetAvatarPlace()!.index);
        // Both pieces are on the start square, so each stands 52 to its own side of the middle,
        // 104 apart.
        Assert.Equal(new Vector2(-52, 0), own.Rect.AnchoredPosition - own.GetAvatarPosition());
        Assert.Equal(new Vector2(52, 0), rival.Rect.AnchoredPosition - rival.GetAvatarPosition());

        // Alone on a square, a piece stands in its middle; a hidden piece is not counted.
        rival.SetAvatarDead(true);
        // The dead piece has to be hidden before the offsets are worked out again, otherwise the
        // own piece would still make room for it.
        rival.SetAvatarVisible(controller.listPlayerData[1]);
        controller.board!.RefreshAvatarOffset();
        Assert.Equal(own.GetAvatarPosition(), own.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_card_bar_slides_out_and_back_and_stops_inviting_once_pressed()
    {
        var controller = StartGame();
        var status = controller.StatusOf(controller.listPlayerData[1])!;
        Assert.True(status.isSlideBarUpdate);
        status.OnClickSlideButton();
        Host.Run(1);
        Assert.True(status.GetSlideBarShowed());
        Assert.False(status.isSlideBarUpdate);
        Assert.Equal(0, status.layoutSlideBar.AnchoredPosition.X, 1);
        status.OnClickSlideButton();
        Host.Run(1);
        Assert.False(status.GetSlideBarShowed());
        // Closed, the bar sits off by exactly its own width, and open it sits at 0; both are
        // compared to one decimal place.
        Assert.Equal(status.layoutSlideBar.SizeDelta.X, status.layoutSlideBar.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_players_emote_plays_for_its_time_only_while_the_piece_takes_emotes()
    {
        var pose = new AvatarPose();
        var emote = new PlayerAvatar.EmoteSetting(95001, null, 1, 1, null);
        // This emotion takes the pose first and holds players' emotes off, so the next call starts
        // no timer until StopAvatarEmotion releases the pose.
        pose.PlayAvatarEmotion(false, 95011, 0, false);
        pose.PlayAvatarEmotion(emote);
        Assert.False(pose.IsEmotionTimed);

        pose.StopAvatarEmotion(true);
        pose.PlayAvatarEmotion(emote);
        Assert.True(pose.IsEmotionTimed);
        // Y of timePlayEmotion is the end of the emote's time, and an update at that very moment
        // already ends it.
        pose.Update(pose.timePlayEmotion.Y);
        Assert.False(pose.IsEmotionTimed);

        // An emote of no time plays nothing and leaves no timer running.
        pose.PlayAvatarAnimation(emote with { duration = 0 });
        Assert.False(pose.IsAnimationTimed);
    }

    [Fact]
    public void A_roll_keeps_players_emotes_off_the_piece_until_it_ends()
    {
        var controller = StartGame();
        var piece = controller.AvatarOf(controller.selfPlayerData!)!;
        piece.PlayAvatarAnimationRoll(true);
        controller.OnReceiveEmote(OwnId, 95001);
        Assert.False(piece.pose.IsEmotionTimed);
        piece.StopAvatarAnimationRoll();
        controller.OnReceiveEmote(OwnId, 95001);
        Assert.True(piece.pose.IsEmotionTimed);
    }
}

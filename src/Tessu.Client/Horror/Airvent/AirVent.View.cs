/*
 * Turns a move into picture names and puts their sprites on the corridor's image slots. Move and
 * Load call SetDisplayImage with the old and the new facing. It has GetSequenceDisplayImage fill
 * current_display_data with four names, which GetSpriteResource looks up among the loaded sprites
 * before the animator runs the sequence. Names are built from the cell's type, which of its sides
 * are open and whether it was used, so each name built here needs a sprite of the same name in
 * spriteResource.
 */
namespace Tessu.Horror;

// The corridor in front of the player: which pictures a step or a turn plays, and how they are put on screen.
public sealed partial class AirVent
{
    public const string SequenceState = "Airvent_4Sequence";
    public const string SingleDisplay = "isSingleDisplay";
    public const string AToB = "A_TO_B";
    public const string BToA = "B_TO_A";

    /// <summary>
    /// Refilled in place on each move, so a list taken from CurrentDisplayData shows the newest
    /// names and not those of the moment it was read.
    /// </summary>
    private string[] current_display_data = new string[4];
    private bool isDisplayImage1 = true;

    public IReadOnlyList<string> CurrentDisplayData => current_display_data;

    /// <summary>Whether a change of facing is a right turn; false for none.</summary>
    public static bool IsTurning(Direction from, Direction to, out bool isRightTurn)
    {
        // The result says whether the facing changed at all, and isRightTurn tells which way.
        // NORTH to EAST gives true and true; NORTH to WEST gives true and false, as does an
        // about-turn to SOUTH.
        isRightTurn = false;
        if (from == to)
        {
            return false;
        }

        isRightTurn = to == TurnRight(from);
        return true;
    }

    /// <summary>The four pictures of a move: three on the way and the one it rests on.</summary>
    public static void GetSequenceDisplayImage(Direction previousDirection, AirVentBlock currentBlock, Direction currentDirection,
        string[] names, bool isUsed)
    {
        // An unchanged facing means a step. currentBlock is by then the cell stepped into, so the
        // frames show that cell.
        if (previousDirection == currentDirection)
        {
            for (int frame = 1; frame <= 4; frame++)
            {
                names[frame - 1] = GetDisplayImage(currentBlock, currentDirection, frame, isUsed);
            }

            return;
        }

        bool isRightTurn = currentDirection == TurnRight(previousDirection);
        var (previous, current) = (currentBlock.GetDirectionData(previousDirection), currentBlock.GetDirectionData(currentDirection));
        // Left and right turns between the same two sides share one set of pictures, played
        // backwards for a left turn. With both sides open, NORTH to EAST gives airvent_tss1, tss2,
        // tss3, and EAST to NORTH gives tss3, tss2, tss1; both then rest on airvent_s4.
        int[] order = isRightTurn ? [1, 2, 3] : [3, 2, 1];
        for (int frame = 0; frame < 3; frame++)
        {
            names[frame] = GetTurningDisplayImage(previous, current, order[frame], currentBlock, isUsed, isRightTurn, currentBlock.deadEndDirection);
        }

        names[3] = GetDisplayImage(currentBlock, currentDirection, 4, isUsed);
    }

    /// <summary>The picture straight ahead at a frame of a step.</summary>
    public static string GetDisplayImage(AirVentBlock block, Direction facing, int frame, bool isUsed)
    {
        bool open = block.GetDirectionData(facing).IsAccessible;
        // The item shows only on the closed side at deadEndDirection: frame 4 there is
        // airvent_sd4_i1, or airvent_sd4_i2 once used. An open side of a warp cell has a single
        // picture, airvent_sx5, whatever the frame.
        return block.airventType switch
        {
            AirVentBlock.AirventType.NORMAL or AirVentBlock.AirventType.DEAD_END => open ? $"airvent_s{frame}" : $"airvent_sd{frame}",
            AirVentBlock.AirventType.ITEM => open ? $"airvent_s{frame}"
                : facing == block.deadEndDirection ? $"airvent_sd{frame}_i{(isUsed ? 2 : 1)}" : $"airvent_sd{frame}",
            AirVentBlock.AirventType.WARP => open ? "airvent_sx5" : $"airvent_sx{frame}",
            AirVentBlock.AirventType.PEEK => open ? $"airvent_s{frame}" : $"airvent_sp{frame}",
            AirVentBlock.AirventType.CORNER => GetCornerDisplayImage(block, facing, frame),
            AirVentBlock.AirventType.JUNCTION => !open && block.isDeadEnd && facing == block.deadEndDirection
                ? $"airvent_lwr{frame}" : GetCornerDisplayImage(block, facing, frame),
            _ => throw new NotImplementedException(block.airventType.ToString()),
        };
    }

    /// <summary>A picture on the way round: the left-hand side of the pair turns into the right-hand one.</summary>
    public static string GetTurningDisplayImage(AirVentBlock.DirectionData previous, AirVentBlock.DirectionData current, int frame,
        AirVentBlock block, bool isUsed, bool isRightTurn, Direction deadEndDirection)
    {
        // In a right turn the side being left is the left-hand one of the pair, in a left turn it
        // is the side being turned to.
        var (left, right) = isRightTurn ? (previous, current) : (current, previous);
        string letters = $"{(left.IsAccessible ? 's' : 'w')}{(right.IsAccessible ? 's' : 'w')}";
        string name = $"airvent_t{letters}{frame}";
        // An item alters the name only between two walls. The suffix is 1 when it sits on the left
        // wall and 3 otherwise, plus one once used: a used item on the right at frame 2 gives
        // airvent_tww2_i4.
        return block.airventType switch
        {
            AirVentBlock.AirventType.ITEM when letters == "ww" =>
                $"{name}_i{(left.direction == deadEndDirection ? 1 : 3) + (isUsed ? 1 : 0)}",
            AirVentBlock.AirventType.WARP => name + "_e",
            >= AirVentBlock.AirventType.NORMAL and <= AirVentBlock.AirventType.JUNCTION => name,
            _ => throw new NotImplementedException(block.airventType.ToString()),
        };
    }

    /// <summary>A corner seen from its cell: its left, ahead and right sides, each open or a wall.</summary>
    public static string GetCornerDisplayImage(AirVentBlock block, Direction facing, int frame) =>
        $"airvent_{(block.GetLeft(facing).IsAccessible ? 'l' : 'w')}{(block.GetDirectionData(facing).IsAccessible ? 's' : 'w')}"
        + $"{(block.GetRight(facing).IsAccessible ? 'r' : 'w')}{frame}";

    public Sprite? GetSpriteResource(string name)
    {
        if (spriteResource.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        GameManager.DebugLogError(name);
        // A missing picture is logged by name and leaves its slot without a sprite; the move
        // itself goes on.
        return null;
    }

    public void SetDisplayImage(AirVentBlock? previous, Direction previousFacing, AirVentBlock current, Direction currentFacing)
    {
        bool isUsed = RecordOf(current)?.isUsed == true;
        if (current_display_data is not { Length: >= 4 })
        {
            current_display_data = new string[4];
        }

        GetSequenceDisplayImage(previousFacing, current, currentFacing, current_display_data, isUsed);
        // The picture the last move rested on is kept in old_image before display_image takes the
        // new one further down.
        old_image.Sprite = display_image.Sprite;
        Image[] frames = [display_image1, display_image2, display_image3];
        for (int frame = 0; frame < 3; frame++)
        {
            if (previous is not null)
            {
                frames[frame].Sprite = GetSpriteResource(current_display_data[frame]);
            }

            // Without a previous cell, as when a new window first loads, there is no way to show,
            // so the three passing frames are hidden and only the resting picture is set.
            frames[frame].Rect.SetActive(previous is not null);
        }

        display_image4.Sprite = GetSpriteResource(current_display_data[3]);
        display_image.Sprite = display_image4.Sprite;
        displayImageAnimator.Play(SequenceState, normalizedTime: 0);
    }

    /// <summary>Shows one picture by name, crossing from one slot to the other.</summary>
    public void SetDisplayImage(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        // The flag says which slot is in view. The new picture goes into the other one, and the
        // trigger crosses over to it.
        if (isDisplayImage1)
        {
            display_image2.Sprite = GetSpriteResource(name);
            displayImageAnimator.SetTrigger(AToB);
        }
        else
        {
            display_image1.Sprite = GetSpriteResource(name);
            displayImageAnimator.SetTrigger(BToA);
        }

        isDisplayImage1 = !isDisplayImage1;
    }
}

namespace Tessu.Horror;

/// <summary>One straight piece of the sliding-block board, dragged along its axis; the exit is marked and does not move.</summary>
public sealed class Block : Template, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IPointerClickHandler
{
    /// <summary>How much of a cell the mark over the player's block and the exit takes.</summary>
    private const float MarkShare = 0.5f;

    private IBlockBoard puzzle = null!;
    private Vector2 grab;
    private bool receivesDrag = true;

    public enum BlockType
    {
        Player = 0,
        Win_Block = 1,
        Normal_Block = 2,
    }

    public int axis { get; private set; }

    public int blockId { get; private set; }

    public BlockType blockType { get; private set; }

    /// <summary>The cells it covers across and up.</summary>
    public Vector2Int lenght { get; private set; }

    public List<Vector2Int> occupiedIndex { get; private set; } = [];

    public Vector2Int cellIndex { get; private set; } = new(-1, -1);

    public Vector2 snappedPosition { get; set; }

    public Image graphicImage { get; private set; } = null!;

    /// <summary>The star on the player's block, or the way-out sign over the exit; other blocks have none.</summary>
    public Image mark { get; private set; } = null!;

    public Action? specialAction { get; private set; }

    public void Init(IBlockBoard board, int cellSize, Vector2Int length, int axis, int blockId, BlockType blockType, Action? action)
    {
        (puzzle, this.axis, this.blockId, this.blockType, specialAction) = (board, axis, blockId, blockType, action);
        ChangeSize(cellSize, length);
        SetDisplay(blockType);
        SetReceivesDrag(blockType != BlockType.Win_Block);
    }

    /// <summary>Whether the block follows the pointer; the exit does not in the puzzle, but does in the editor.</summary>
    public void SetReceivesDrag(bool receives)
    {
        receivesDrag = receives;
        graphicImage.CatchesPointer = receives;
    }

    public void ChangeSize(int cellSize, Vector2Int length)
    {
        lenght = length;

        // The size is the block's own: a side that happens to match the size it was made with must not go on fitting the
        // block's pictures, which ask for none.
        (Rect.FitsWidth, Rect.FitsHeight) = (false, false);
        Rect.SizeDelta = new Vector2(cellSize * length.X, cellSize * length.Y);
        mark.Rect.SizeDelta = new Vector2(cellSize * MarkShare);
        Rename();
    }

    public void SetDisplay(BlockType type)
    {
        var resource = UIResource.IsLoaded ? UIResource.instance : null;
        var pictures = resource?.puzzleBlockResource;
        (graphicImage.Sprite, mark.Sprite) = type switch
        {
            BlockType.Player => (pictures?.playerBlock, resource?.puzzlePlayerMark),
            BlockType.Normal_Block => (pictures?.normalBlock, null),
            _ => (resource?.puzzleExitSprite, resource?.puzzleExitMark),
        };
        // The exit's picture is tinted pure green; the blocks show theirs as they are.
        graphicImage.Color = type == BlockType.Win_Block ? new Color(0, 1, 0, 1) : Color.White;
        if (type == BlockType.Win_Block)
        {
            // The exit is a hole in the board: the blocks slide over it, never under.
            Rect.SetAsFirstSibling();
        }
    }

    public void ChangeIndex(List<Vector2Int> cells, Vector2Int cell)
    {
        (occupiedIndex, cellIndex) = (cells, cell);
        Rename();
    }

    public void InvokeSpecailAction()
    {
        if (specialAction is null)
        {
            GameManager.DebugLogWarning(blockId + "Trying to invoke specialAction but resulted in null");
            return;
        }

        specialAction();
    }

    /// <summary>The block is held where it was pressed, so that it moves as far as the pointer does.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (receivesDrag)
        {
            grab = BoardPoint(pointer.PressPosition) - snappedPosition;
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (receivesDrag)
        {
            puzzle.Drag(this, BoardPoint(pointer.Position) - grab);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (receivesDrag)
        {
            Rect.AnchoredPosition = snappedPosition;
            puzzle.Drop(this);
        }
    }

    /// <summary>Another block let go over this one: only the layout editor hears of it, to trace what the designer does.</summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (puzzle is IBlockEditorBoard editor && pointer.Dragged?.GetComponent<Block>() is { } dropped)
        {
            editor.DroppedOnto(this, dropped);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (puzzle is IBlockEditorBoard editor)
        {
            editor.Clicked(this, pointer.ClickCount == 2);
        }
    }

    protected override Widget Layout() =>
        Stack(graphicImage = Picture().Fill(4).With(image => (image.PreservesAspect, image.IsSliced) = (false, true)).Named("BlockPicture"),
                mark = Picture().Anchor(Anchor.MiddleCenter).ClickThrough())
            .Anchor(Anchor.MiddleCenter).Pivot(0, 0);

    /// <summary>A point of the screen on the board, where the blocks' places are counted from the middle.</summary>
    private Vector2 BoardPoint(Vector2 screen) => Rect.Parent is RectObject board ? board.ScreenToLocal(screen) : screen;

    private void Rename() =>
        Rect.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}. L {1} Pos [{2},{3}]", blockId, lenght, cellIndex.X, cellIndex.Y);
}

/// <summary>The board that a block is dragged over: it decides where the block may go, and what a drop means.</summary>
public interface IBlockBoard
{
    /// <summary>One pointer move of a dragged block, to a point of the board.</summary>
    void Drag(Block block, Vector2 local);

    /// <summary>The end of a drag.</summary>
    void Drop(Block block);
}

/// <summary>The layout editor's board, which also hears of clicks on its blocks and of blocks let go over others.</summary>
public interface IBlockEditorBoard : IBlockBoard
{
    void DroppedOnto(Block target, Block dropped);

    void Clicked(Block block, bool twice);
}

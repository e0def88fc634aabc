namespace Tessu.Journeys;

public sealed class SlidingEditorJourneys
{
    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_editor_makes_exports_loads_and_test_runs_a_board(string language) => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle(language).EnterWorld();
        game.OpenDeveloperMenu().Click(SlidingEditorTexts.Title).Until(game.Has<SlidingBlockPuzzleEditor>).Pass(0.5);
        var editor = game.Find<SlidingBlockPuzzleEditor>();
        Assert.Equal((2, 2), (editor.blockDict.Count, editor.blockCount));
        Assert.Equal(new Vector2Int(0, 3), editor.playerBlock!.cellIndex);
        Assert.Equal(new Vector2Int(4, 3), editor.winBlock!.cellIndex);

        // A board is exported under a number only.
        game.ClickNamed("EditorExport").UntilSeen("Enter Puzzle Id").ClickNamed("Confirm").UntilGone<PopupActionsPanel>();

        // A new block goes where it is dragged, over the others too, and stays on the board.
        game.ClickNamed("EditorNewApply").Until(() => editor.blockDict.Count == 3);
        var added = editor.blockDict[2];
        Assert.Equal((new Vector2Int(0, 0), new Vector2Int(1, 2)), (added.cellIndex, added.lenght));
        game.DragEditorBlock(editor, 2, new(3, 1)).DragEditorBlock(editor, SlidingBlockPuzzle.WinId, new(0, 9));
        Assert.Equal(new Vector2Int(3, 1), added.cellIndex);
        Assert.Equal(new Vector2Int(4, 5), editor.winBlock.cellIndex);
        Assert.Equal("2. L (1, 2) Pos [3,1]", editor.blockDisplayDict[added].text.Text);
        game.Screenshot($"sliding-editor-{language}");

        // The exit goes back by its inputs; the layout is written under its number, and again only when asked.
        game.Fill(editor.winBlockSetting.posY, "3").ClickNamed("EditorExitApply");
        Assert.Equal(new Vector2Int(4, 3), editor.winBlock.cellIndex);
        // An id that is no number writes nothing; moves that are no number are written as none.
        game.ExpectError(nameof(FormatException)).Fill(editor.puzzle_fileName, "seven").ClickNamed("EditorExport").Pass(0.5);
        Assert.Equal("seven", editor.puzzle_fileName.Text);
        Assert.True(game.HasLogged(nameof(FormatException)));
        game.Fill(editor.moveCount, "many").Fill(editor.puzzle_fileName, "7").ClickNamed("EditorExport");
        string file = SlidingBlockPuzzleEditor.ExportFile(7);
        game.Until(() => File.Exists(file));
        Assert.Equal(0, (int)Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(file))["move_count"]!);
        File.Copy(file, Path.Join(SlidingBlockPuzzleEditor.ExportFolder, "puzzle_safebox_1.json"));
        game.ClickNamed("EditorExport").UntilSeen("already exist").Screenshot($"sliding-editor-replace-{language}").Click("CANCEL")
            .UntilGone<PopupActionsPanel>();

        // Back to the fresh board, and the exported one loaded again from the list, which holds only sliding boards.
        game.ClickNamed("EditorReset").Until(() => editor.blockDict.Count == 2);
        Assert.Empty(editor.blockDisplayDict);
        game.ClickNamed("EditorLoad").Until(() => editor.loadMenu.Rect.IsActiveSelf);
        Assert.Equal(["puzzle_slide_block_7"], editor.loadableList.Select(entry => entry.FileName));
        game.ClickNamed("puzzle_slide_block_7").Screenshot($"sliding-editor-load-{language}").ClickNamed("EditorLoadConfirm")
            .Until(() => editor.blockDict.Count == 3);
        Assert.Equal(("7", 3, new Vector2Int(3, 1)), (editor.puzzle_fileName.Text, editor.blockCount, editor.blockDict[2].cellIndex));

        // The test run plays the board in the puzzle window and says how it went.
        game.ClickNamed("EditorTestRun");
        var board = game.WaitFor(() => SlidingBlockPuzzle.instance);
        Assert.False(editor.editorWindow.Rect.IsActiveSelf);
        game.Until(() => board.blockDict.Count == 3).Screenshot($"sliding-editor-test-{language}");
        game.DragBlock(board, SlidingBlockPuzzle.PlayerId, new(4, 0)).UntilGone<SlidingBlockPuzzle>().UntilSeen("Pass");
        Assert.True(editor.editorWindow.Rect.IsActiveSelf);
        Assert.Equal("1", editor.moveCount.Text);
        Assert.True(File.Exists(SlidingBlockPuzzleEditor.ExportFile(SlidingBlockPuzzleEditor.TestId)));
        game.ClickNamed("Confirm").UntilGone<PopupActionsPanel>();

        // A test window closed without a solve gives the editor back as well.
        game.ClickNamed("EditorTestRun").WaitFor(() => SlidingBlockPuzzle.instance);
        game.ClickNamed("PuzzleClose").UntilGone<SlidingBlockPuzzle>().Until(() => editor.editorWindow.Rect.IsActiveSelf);
        game.ClickNamed("EditorClose").UntilGone<SlidingBlockPuzzleEditor>();
    });
}

public static class SlidingEditorActions
{
    extension(Game game)
    {
        /// <summary>Drags one of the editor's blocks by some cells, a cell at a time, and lets go.</summary>
        public Game DragEditorBlock(SlidingBlockPuzzleEditor editor, int id, Vector2Int by) =>
            game.DragBlock(editor.blockDict[id], editor.blockContainer, editor.cell_count, by);
    }
}

using Newtonsoft.Json.Linq;
using Tessu.Minigames;

namespace Tessu.Horror;

/// <summary>
/// Between the puzzle stations' messages and their windows: a start opens the window of the save's kind, and a window's result
/// goes back as a finish when solved or as a stop that hands back the puzzle's state.
/// </summary>
public static class PuzzleManager
{
    public const string PuzzlePath = "file/puzzle/";

    /// <summary>Where the windows' export commands write a default puzzle file on a development machine; the game never reads it.</summary>
    public static string PuzzleRepoPath { get; set; } = "puzzle";

    /// <summary>The screens of the survival horror that close together when the scene changes; closed ones may stay listed.</summary>
    public static readonly List<SceneObject> activeMinigame = [];

    public enum PuzzleType
    {
        SlidingBlockPuzzle = 0,
        Airvent = 1,
        ElectricSlide = 2,
        LockPick = 3,
        ElectricJump = 4,
        Paino = 5,
        SafeBox = 6,
        PaintedPortrait = 7,
        CanShooting = 8,
        BalloonDarts = 9,
        BallKicking = 10,
        ChemicalMix = 11,
        LightCandle = 12,
        Hacking = 13,
        Talisman = 14,
        DocumentPassword = 15,
        SafeBoxDigit = 16,
        ChemicalMix2 = 17,
        Television = 18,
    }

    /// <summary>What every puzzle's save carries first: the record's version and the kind of station.</summary>
    public class PuzzleSave(int version, int puzzleType)
    {
        public const int CurrentVersion = 1;

        public int version = version;
        public int puzzleType = puzzleType;
    }

    public static void PuzzleStart(int decoUid, string puzzleName, bool hasSave, string? puzzleJSON, bool showPreviewOnly)
    {
        // The station used again while its window is open: the window stays as the player has it, where its saved state would
        // undo what she did since it opened.
        if (OpenStationWindows().Any(open => open.DecoUid == decoUid))
        {
            return;
        }

        switch (puzzleName)
        {
            case "canshooting":
                UIMainManager.Instance.CanShootingGameCreate(decoUid);
                return;
            case "balloondarts":
                UIMainManager.Instance.BalloonDartsGameCreate(decoUid);
                return;
            case "ballkicking":
                UIMainManager.Instance.BallKickingGameCreate(decoUid);
                return;
        }

        // The name is the station's file in the puzzle folder, and its windows read that file again later: a name that would reach
        // outside it fails the start as a missing file does.
        if (!IsPuzzleName(puzzleName))
        {
            throw new InvalidDataException($"\"{puzzleName}\" is not the name of a puzzle station.");
        }

        string json = hasSave && puzzleJSON is not null ? puzzleJSON : ReadPuzzleFile(puzzleName);
        var type = (PuzzleType)ReadSave<PuzzleSave>(json).puzzleType;
        switch (type)
        {
            case PuzzleType.SlidingBlockPuzzle:
                SlidingBlockPuzzle.Init(decoUid, puzzleName, ReadSave<SlidingBlockPuzzle.PuzzleSlidingBlockSave>(json), -1, true, (solved, layout) =>
                {
                    if (solved)
                    {
                        TCPSend.PuzzleFinish(decoUid, []);
                    }
                    else
                    {
                        TCPSend.PuzzleStop(decoUid, layout);
                    }
                }, false);
                break;
            case PuzzleType.ElectricSlide:
                ElectricSlide.Init(decoUid, puzzleName, ReadSave<ElectricSlide.PuzzleElectricSlidingBlockSave>(json), showPreviewOnly);
                break;
            case PuzzleType.LockPick:
                LockPick.Init(decoUid, puzzleName, ReadSave<LockPick.LockPickSave>(json), showPreviewOnly);
                break;
            case PuzzleType.ElectricJump:
                ElectricJump.Init(decoUid, puzzleName, ReadSave<ElectricJump.PuzzleElectricJumpSave>(json), showPreviewOnly);
                break;
            case PuzzleType.Paino:
                Paino.Init(decoUid, puzzleName, ReadSave<Paino.PainoSave>(json), showPreviewOnly);
                break;
            case PuzzleType.SafeBox:
                SafeBox.Init(decoUid, puzzleName, ReadSave<SafeBox.SafeBoxSave>(json), showPreviewOnly);
                break;
            case PuzzleType.PaintedPortrait:
                PaintedPortrait.Init(decoUid, puzzleName, ReadSave<PaintedPortrait.PaintedPortraitSave>(json), showPreviewOnly);
                break;
            case PuzzleType.ChemicalMix:
                ChemicalMix.Init(decoUid, puzzleName, ReadSave<ChemicalMix.ChemicalMixSave>(json), showPreviewOnly);
                break;
            case PuzzleType.LightCandle:
                LightCandle.Init(decoUid, puzzleName, ReadSave<LightCandle.LightCandleSave>(json), showPreviewOnly);
                break;
            case PuzzleType.Hacking:
                Hacking.Init(decoUid, puzzleName, ReadSave<Hacking.HackingSave>(json), showPreviewOnly);
                break;
            case PuzzleType.Talisman:
                Talisman.Init(decoUid, puzzleName, ReadSave<Talisman.TalismanSave>(json), showPreviewOnly);
                break;
            case PuzzleType.DocumentPassword:
                DocumentPassword.Init(decoUid, puzzleName, ReadSave<DocumentPassword.DocumentPasswordSave>(json), showPreviewOnly);
                break;
            case PuzzleType.SafeBoxDigit:
                SafeBox2.Init(decoUid, puzzleName, ReadSave<SafeBox2.SafeBoxDigitSave>(json), showPreviewOnly);
                break;
            case PuzzleType.ChemicalMix2:
                ChemicalMix2.Init(decoUid, puzzleName, ReadSave<ChemicalMix2.ChemicalMix2Save>(json), showPreviewOnly);
                break;
            case PuzzleType.Television:
                Television.Init(decoUid, puzzleName, ReadSave<Television.TelevisionSave>(json), showPreviewOnly);
                break;
        }
    }

    /// <summary>The save of a kind, read from the text that told the kind; a text that is no such save is bad data.</summary>
    public static T ReadSave<T>(string json) where T : PuzzleSave
    {
        try
        {
            return Json.Read<T>(json);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"The puzzle save is no {typeof(T).Name}: {error.Message}", error);
        }
    }

    /// <summary>Sends what a window's result means for its kind of station.</summary>
    public static void PuzzleStop<T>(PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleSave?
    {
        switch (puzzleType)
        {
            case PuzzleType.ElectricJump:
                TCPSend.PuzzleStop(decoUid, Json.Write(puzzleSave));
                TCPSend.PuzzleFinish(decoUid, [CurrentFloorOf(puzzleSave)]);
                break;
            case PuzzleType.PaintedPortrait or PuzzleType.DocumentPassword:
                TCPSend.PuzzleStop(decoUid, Json.Write(puzzleSave));
                if (isSuccess)
                {
                    TCPSend.PuzzleFinish(decoUid, []);
                }

                break;
            case PuzzleType.ElectricSlide or PuzzleType.LockPick or PuzzleType.Paino or PuzzleType.SafeBox or PuzzleType.ChemicalMix
                or PuzzleType.LightCandle or PuzzleType.Hacking or PuzzleType.Talisman or PuzzleType.SafeBoxDigit
                or PuzzleType.ChemicalMix2 or PuzzleType.Television:
                if (isSuccess)
                {
                    TCPSend.PuzzleFinish(decoUid, []);
                }
                else
                {
                    TCPSend.PuzzleStop(decoUid, Json.Write(puzzleSave));
                }

                break;
        }
    }

    public static void DestroyAllMiniGame()
    {
        foreach (var screen in activeMinigame)
        {
            if (screen.OrNull() is { } live)
            {
                live.Destroy();
            }
        }

        activeMinigame.Clear();
    }

    /// <summary>
    /// The open window of a kind, or a new one when there is none or the open one goes at the end of this frame, as when the
    /// player closes it and the station opens again at once.
    /// </summary>
    public static T Live<T>(T? open, Func<T> create) where T : Component => open is { SceneObject.IsDoomed: false } ? open : create();

    /// <summary>Whether a new window of the kind took a closing one's place; the player's movement and the pictures are then the new one's.</summary>
    public static bool IsReplaced<T>(T? current, T closing) where T : class => current is not null && current != closing;

    /// <summary>The window of every station that is open and stays open, with the decoration it stands on.</summary>
    public static IEnumerable<(Panel Window, int DecoUid)> OpenStationWindows()
    {
        (Panel? Window, int DecoUid)[] windows =
        [
            (SlidingBlockPuzzle.instance, SlidingBlockPuzzle.instance?.decoUid ?? 0),
            (ElectricSlide.instance, ElectricSlide.instance?.decoUid ?? 0),
            (LockPick.instance, LockPick.instance?.decoUid ?? 0),
            (ElectricJump.instance, ElectricJump.instance?.decoUid ?? 0),
            (Paino.instance, Paino.instance?.decoUid ?? 0),
            (SafeBox.instance, SafeBox.instance?.decoUid ?? 0),
            (PaintedPortrait.instance, PaintedPortrait.instance?.decoUid ?? 0),
            (ChemicalMix.instance, ChemicalMix.instance?.decoUid ?? 0),
            (LightCandle.instance, LightCandle.instance?.decoUid ?? 0),
            (Hacking.instance, Hacking.instance?.decoUid ?? 0),
            (Talisman.instance, Talisman.instance?.decoUid ?? 0),
            (DocumentPassword.instance, DocumentPassword.instance?.decoUid ?? 0),
            (SafeBox2.instance, SafeBox2.instance?.decoUid ?? 0),
            (ChemicalMix2.instance, ChemicalMix2.instance?.decoUid ?? 0),
            (Television.instance, Television.instance?.decoUid ?? 0),
            (CanShootingGame.instance, CanShootingGame.instance?.decoUid ?? 0),
            (BalloonDartsGame.instance, BalloonDartsGame.instance?.decoUid ?? 0),
            (BallKickingGame.instance, BallKickingGame.instance?.decoUid ?? 0),
        ];
        foreach (var (window, decoUid) in windows)
        {
            if (window is { SceneObject.IsDoomed: false })
            {
                yield return (window, decoUid);
            }
        }
    }

    /// <summary>
    /// Closes the window of every station that is open. A station stands on a decoration of the school, so its window goes with
    /// the school when the player leaves it; each window hands its state back as it does when closed by hand.
    /// </summary>
    public static void CloseStationWindows()
    {
        foreach (var (window, _) in OpenStationWindows().ToList())
        {
            window.SceneObject.Destroy();
        }
    }

    /// <summary>The text of a station's own puzzle file, for a start that brings no save.</summary>
    /// <exception cref="InvalidDataException">The name is not one file of the puzzle folder, or there is no such file.</exception>
    public static string ReadPuzzleFile(string puzzleName) =>
        (IsPuzzleName(puzzleName) ? ResourceManager.LoadByteArray(PuzzlePath + puzzleName).GetTextUTF8() : null)
        ?? throw new InvalidDataException($"The puzzle \"{puzzleName}\" has no file.");

    /// <summary>Whether a station's name is one file of the puzzle folder: no folders, no way up, no absolute path.</summary>
    public static bool IsPuzzleName(string? puzzleName) => DocumentScreen.IsDocumentName(puzzleName);

    /// <summary>The floor that the electric plug puzzle's save reached, which its finish carries.</summary>
    private static int CurrentFloorOf(PuzzleSave? save) =>
        save is not null && Json.Parse(Json.Write(save))["currentFloor"] is { Type: JTokenType.Integer } floor ? (int)floor : 0;
}

using Newtonsoft.Json.Linq;

namespace Tessu.Horror;

/// <summary>
/// A page that gives a code away, in the player's language: as the safe's digit pictures, worked into the text, or in red below
/// it. Reading is all there is to do, so every close reports the station as done.
/// </summary>
public sealed partial class DocumentPassword : Panel
{
    public const string BackgroundPath = "resource/image/document_bg";
    public const string FableMarker = "{fableImage}";
    public const int FableDigits = 10;

    public static DocumentPassword? instance { get => field.OrNull(); private set; }

    public static bool isLoadingResource { get; private set; }

    public DocumentPasswordSave documentPasswordSave { get; private set; } = new("");

    public int decoUid { get; private set; }

    public string puzzleName { get; private set; } = "";

    /// <summary>The page was read in full; only then does closing it count the station as done.</summary>
    public bool isPageLoaded { get; private set; }

    public static void Init(int decoUid, string puzzleName, DocumentPasswordSave save, bool showPreviewOnly)
    {
        instance = PuzzleManager.Live(instance, UIMainManager.Instance.DocumentPasswordCreate);
        (instance.decoUid, instance.puzzleName, instance.documentPasswordSave) = (decoUid, puzzleName, save);
    }

    public static string GetSpriteName(int digit) => SafeBox.GetSpriteName(digit);

    /// <summary>English reads the second text, Japanese the third, and every other language the first, which is Thai.</summary>
    public static int LanguageIndex(string language) => language switch
    {
        "english" => 1,
        "japanese" => 2,
        _ => 0,
    };

    /// <summary>The page as it reads with the code: the marker taken out, the places filled in, or the code in red below.</summary>
    public static string PageText(string text, string code) =>
        text.Contains(FableMarker, StringComparison.Ordinal) ? text.Replace(FableMarker, "", StringComparison.Ordinal)
        : text.Contains("{0}", StringComparison.Ordinal) ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, [.. code.Select(digit => (object)$"{digit}")])
        : text + "\n<color=#ff3030>" + code + "</color>";

    public static bool LoadPuzzleData()
    {
        if (instance is not { } window)
        {
            return false;
        }

        try
        {
            var data = Json.Parse(PuzzleManager.ReadPuzzleFile(window.puzzleName));
            string text = (string?)(data["text"] as JArray)?[LanguageIndex(Config.Language)]
                ?? throw new InvalidDataException($"The page of {window.puzzleName} has no text in {Config.Language}.");
            string code = window.documentPasswordSave.password;
            if (text.Contains(FableMarker, StringComparison.Ordinal))
            {
                window.ShowFable(code);
            }

            window.fullScreenDisplayText.Text = PageText(text, code);
            return true;
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
            GameManager.DebugLogError("failed to load Document Password Data");
            return false;
        }
    }

    public void PuzzleStop<T>(PuzzleManager.PuzzleType puzzleType, int decoUid, bool isSuccess, T puzzleSave) where T : PuzzleManager.PuzzleSave =>
        PuzzleManager.PuzzleStop(puzzleType, decoUid, isSuccess, puzzleSave);

    public void LoadResource() => ResourceManager.LoadBundleLambda(BackgroundPath, loaded =>
    {
        if (this.OrNull() is not null && loaded.GetBundle<Sprite>("sh_doc_bg1") is { } page)
        {
            backGround.Sprite = page;
            backGround.Rect.SetActive(true);
        }
    });

    public void UnLoadResource()
    {
        isLoadingResource = false;
        ResourceManager.FreeMemoryByFilePath(true, SafeBox.BundlePath);
    }

    protected override void OnStart()
    {
        LoadResource();
        isPageLoaded = LoadPuzzleData();
        Player.MovementControllerSelfPlayer(false);
    }

    protected override void OnDestroyed()
    {
        bool replaced = PuzzleManager.IsReplaced(instance, this);
        if (!replaced)
        {
            Player.MovementControllerSelfPlayer(true);
            UnLoadResource();
        }

        // A page that could not be read has given nothing away, so the station is only left, not done.
        PuzzleStop(PuzzleManager.PuzzleType.DocumentPassword, decoUid, isPageLoaded, documentPasswordSave);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The code as the safe's digit pictures, left to right; a place that is no digit ends them there.</summary>
    private void ShowFable(string code)
    {
        fableNumberPanel.Rect.SetActive(true);
        isLoadingResource = true;
        ResourceManager.LoadBundleLambda(SafeBox.BundlePath, loaded =>
        {
            isLoadingResource = false;
            if (this.OrNull() is null)
            {
                return;
            }

            try
            {
                for (var i = 0; i < FableDigits; i++)
                {
                    int digit = i < code.Length && char.IsAsciiDigit(code[i])
                        ? code[i] - '0' : throw new InvalidDataException($"The code \"{code}\" has no digit at {i}.");
                    fableNumberDisplay[i].Sprite = loaded.GetBundle<Sprite>(GetSpriteName(digit));
                }
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error.ToString());
            }
        });
    }

    /// <summary>The code that the page gives away.</summary>
    public sealed class DocumentPasswordSave(string password)
        : PuzzleManager.PuzzleSave(CurrentVersion, (int)PuzzleManager.PuzzleType.DocumentPassword)
    {
        public string password = password;
    }
}

/*
 * Loads a document from JSON, shows it one page at a time and frees its pictures afterwards. Open
 * reuses the current screen or creates one, then Init reads the file and sets CurrentPage, whose
 * setter drives text, pictures and buttons. Pictures arrive through callbacks that first check
 * whether they are still wanted. A failure in Init destroys the screen, and OnDestroyed gives the
 * player back their movement.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Horror;

/// <summary>
/// Reads a found document page by page, in the player's language where a translation has the page. While it is open the player
/// stands still; closing it tells the server that the reader is shut.
/// </summary>
public sealed partial class DocumentScreen : Panel
{
    /// <summary>The folder of the packages that a document names.</summary>
    public const string ImageFolder = "resource/image/";

    /// <summary>
    /// OrNull makes a destroyed screen read as null, so that Open creates a new one.
    /// </summary>
    public static DocumentScreen? instance { get => field.OrNull(); private set; }

    public int uId { get; private set; } = -1;

    public DocumentData? documentData { get; private set; }

    public int CurrentPage
    {
        get;
        set
        {
            if (documentData is not { } document)
            {
                GameManager.DebugLog("Document == null");
                return;
            }

            // A value outside the pages leaves the current page and its content in place.
            if (value >= 0 && value <= document.pages.Count - 1)
            {
                // Set before the pictures are requested, because ShowPageImage reads CurrentPage
                // to remember which page asked.
                field = value;
                var page = document.pages[value];
                fullScreenDisplayText.Text = page.text;
                ShowPageImage(topImage, page.topImage);
                ShowPageImage(bottomImage, page.bottomImage);
            }

            // Of three pages, the first shows just next, the second both and the third just back.
            // For an empty document, 0 < -1 and 0 != 0 both fail, so both buttons are hidden.
            nextButton.Rect.SetActive(value < document.pages.Count - 1);
            backButton.Rect.SetActive(value != 0);
        }
    }

    /// <summary>A document is one file of the document folder; a name that reaches elsewhere names none.</summary>
    public static bool IsDocumentName(string? name) =>
        !string.IsNullOrEmpty(name) && name.IndexOfAny(['/', '\\']) < 0 && name != "." && name != ".." && ResourceManager.IsContentPath(name);

    public static void Open(int uId, string fileName)
    {
        instance ??= UIMainManager.Instance.DocumentScreenCreate();
        instance.Init(uId, fileName);
        if (Map.Instance?.instanceType == InstanceType.SURVIVAL_HORROR_2)
        {
            TaskList.UnlockDocument(fileName);
        }
    }

    public int GetUid() => uId;

    public void Init(int uId, string fileName)
    {
        this.uId = uId;
        try
        {
            // Must run before documentData is replaced, as it reads the old document's folders
            // from there.
            UnloadResource();
            documentData = LoadData(fileName);
            // Both are hidden because a reused screen may still show the last document's
            // background, and the new one may use the other image or none.
            backGround.Rect.SetActive(false);
            fullScreenBackGround.Rect.SetActive(false);
            var document = documentData;

            // A background from outside the picture folder is not loaded; the pages are still read.
            if (IsDocumentName(document.bgFolder))
            {
                // documentData is already set at this point; the load callback compares against it
                // and would otherwise drop the picture.
                LoadBackground(fileName, document);
            }
            else
            {
                GameManager.DebugLogError($"{fileName}: \"{document.bgFolder}\" is not a folder of pictures.");
            }

            if (document.pages.Count == 0)
            {
                GameManager.DebugLog("Document " + fileName + " have 0 page");
                CurrentPage = 0;
            }
            else
            {
                CurrentPage = 0;
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error.ToString());
            // Also makes a background that arrives late fail its check in LoadBackground.
            documentData = null;
            SceneObject.Destroy();
        }
    }

    /// <summary>The document in the source language, its pages replaced by those that the player's language has.</summary>
    public static DocumentData LoadData(string fileName)
    {
        // The name is appended to folder paths below, so one such as "a/b" or ".." is refused
        // before any file is read.
        if (!IsDocumentName(fileName))
        {
            throw new InvalidDataException($"\"{fileName}\" is not the name of a document.");
        }

        string source = Config.SourceLanguage;
        string folder = TaskList.DocumentFolder(source);
        // An empty listing is taken to mean that the folder does not exist.
        if (ResourceManager.ListCachedFiles(folder).Length == 0)
        {
            throw new InvalidDataException("DocumentScreen: Path does not exists " + folder);
        }

        string text = ResourceManager.LoadByteArray(folder + fileName).GetTextUTF8()
            ?? throw new InvalidDataException("File " + fileName + " == null");
        // Errors up to here reach the caller, since without the source text there is nothing to
        // show.
        var document = DocumentData.Parse(Json.Parse(text));
        if (Config.Language == source)
        {
            return document;
        }

        // A missing or broken translation is logged and the source pages stand. Only pages are
        // replaced; title and background stay those of the source document.
        try
        {
            string translated = ResourceManager.LoadByteArray(TaskList.DocumentFolder(Config.Language) + fileName).GetTextUTF8()
                ?? throw new InvalidDataException("File " + fileName + " == null");
            var replacement = DocumentData.Parse(Json.Parse(translated));
            // A different count is logged but does not stop the work: two translated pages for a
            // document of three leave the third in the source language.
            if (replacement.pages.Count != document.pages.Count)
            {
                GameManager.DebugLog($"replacement.pages.Length != documentData.pages.Length{replacement.pages.Count}:{document.pages.Count}");
            }

            for (var i = 0; i < replacement.pages.Count; i++)
            {
                if (i >= document.pages.Count)
                {
                    // Ends the loop through the catch below. With four translated pages for three,
                    // the first three are already replaced and stay so.
                    throw new InvalidDataException($"The translation has more pages than the {document.pages.Count} of the document.");
                }

                document.pages[i] = replacement.pages[i];
            }
        }
        catch (Exception error)
        {
            GameManager.DebugLog(fileName + ":" + error.Message);
        }

        return document;
    }

    /// <summary>A page's picture comes from a folder of the picture folder, and from none outside it.</summary>
    public void LoadPageImage(string path, string filename, Action<Sprite?> callback)
    {
        if (!IsDocumentName(path))
        {
            GameManager.DebugLogError($"\"{path}\" is not a folder of pictures.");
            // The callback runs on refusal too, so ApplyPageImage clears the sprite of the page
            // shown before.
            callback(null);
            return;
        }

        ResourceManager.LoadBundleLambda(ImageFolder + path, package => callback(package.GetBundle<Sprite>(filename)));
    }

    /// <summary>Shows a page's picture at its own proportions.</summary>
    public static void ApplyPageImage(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.PreservesAspect = true;
    }

    /// <summary>Frees the pictures of the document shown, when there is one.</summary>
    public void UnloadResource()
    {
        if (documentData is not { } document)
        {
            return;
        }

        // Pages without a picture add null, which the IsDocumentName filter removes; Distinct
        // names a folder shared by several pages once.
        var folders = new List<string?> { document.bgFolder };
        foreach (var page in document.pages)
        {
            folders.Add(page.bottomImage?.path);
            folders.Add(page.topImage?.path);
        }

        // Only the folders that were loaded are let go.
        ResourceManager.FreeMemoryByFilePath(true, folders.Where(IsDocumentName).Select(folder => ImageFolder + folder).Distinct());
    }

    /// <summary>
    /// Paired with OnDestroyed, which turns movement on again however the screen was closed.
    /// </summary>
    protected override void OnStart() => Player.MovementControllerSelfPlayer(false);

    protected override void OnDestroyed()
    {
        UnloadResource();
        Player.MovementControllerSelfPlayer(true);
        TCPSend.DocumentScreenOpen(this, false);
        if (instance == this)
        {
            instance = null;
        }
    }

    private void LoadBackground(string fileName, DocumentData document) =>
        ResourceManager.LoadBundleLambda(ImageFolder + document.bgFolder, package =>
        {
            // Drops the picture when the screen is gone or Init has since loaded another document.
            // The comparison is by reference, so reopening the same file counts as another.
            if (this.OrNull() is null || documentData != document)
            {
                return;
            }

            if (string.IsNullOrEmpty(document.bgName))
            {
                GameManager.DebugLog(fileName + " doesn't have bgName set (default is sh_doc_bg1)");
                return;
            }

            var image = document.isBgFullScreen ? fullScreenBackGround : backGround;
            image.Sprite = package.GetBundle<Sprite>(document.bgName);
            image.Rect.SetActive(true);
        });

    private void ShowPageImage(Image image, DocumentData.PageImage? picture)
    {
        image.Rect.SetActive(picture is not null);
        if (picture is null)
        {
            return;
        }

        // Remembers the asking page: if the reader turns from page 1 to page 2 before the picture
        // arrives, it is not put on page 2.
        var page = CurrentPage;
        LoadPageImage(picture.path, picture.filename, sprite =>
        {
            if (this.OrNull() is not null && CurrentPage == page)
            {
                ApplyPageImage(image, sprite);
            }
        });
    }

    /// <summary>
    /// No bounds check is needed in these two handlers, because the setter hides the button that
    /// would lead past either end.
    /// </summary>
    private void OnNext() => CurrentPage = CurrentPage + 1;

    private void OnBack() => CurrentPage = CurrentPage - 1;

    /// <summary>A document as the reader shows it.</summary>
    public sealed class DocumentData
    {
        public string title = "";
        public string bgFolder = "";
        public string bgName = "";
        public bool isBgFullScreen;
        public List<Page> pages = [];

        /// <summary>
        /// Missing fields take defaults, and missing pages give an empty list. Pages of another
        /// kind, an explicit JSON null included, throw, which for the source document makes Init
        /// close the screen.
        /// </summary>
        public static DocumentData Parse(JToken json) => new()
        {
            title = (string?)json["title"] ?? "",
            bgFolder = (string?)json["bgFolder"] ?? "",
            bgName = (string?)json["bgName"] ?? "",
            isBgFullScreen = (bool?)json["isBgFullScreen"] ?? false,
            pages = json["pages"] switch
            {
                null => [],
                JArray pages => [.. pages.Select(Page.Parse)],
                _ => throw new InvalidDataException("The document's pages are no list."),
            },
        };

        public sealed class Page
        {
            public PageImage? topImage;
            public string text = "";
            public PageImage? bottomImage;

            public static Page Parse(JToken json) => new()
            {
                topImage = PageImage.Parse(json["topImage"]),
                text = (string?)json["text"] ?? "",
                bottomImage = PageImage.Parse(json["bottomImage"]),
            };
        }

        public sealed class PageImage
        {
            public string path = "";
            public string filename = "";

            /// <summary>
            /// Anything but a JSON object counts as no picture, and ShowPageImage then hides the
            /// slot.
            /// </summary>
            public static PageImage? Parse(JToken? json) =>
                json is JObject picture ? new() { path = (string?)picture["path"] ?? "", filename = (string?)picture["filename"] ?? "" } : null;
        }
    }
}

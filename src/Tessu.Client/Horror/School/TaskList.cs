/*
 * Keeps the list of running objectives and the list of documents, each on its own sheet, with a
 * button and a news badge to reach them. Callers go through the static AddDocument and
 * UnlockDocument, which act on the current instance, or through SetText for objectives. A document
 * is added first as a locked row and unlocked later, when its title is read from the language
 * files. Opening a row asks unlockedDocuments, not the row's look, whether the document may be
 * read.
 */
namespace Tessu.Horror;

/// <summary>
/// The second school's objectives and documents. The server adds and completes objectives; every document of the school has a
/// button from the start, locked until the player has found the document.
/// </summary>
public sealed partial class TaskList : Template
{
    public const string BundlePath = "resource/image/sh2_doc";
    public const string LockedTitle = "?????????";
    public const float removeQuestCompleteTimer = 30;

    /// <summary>
    /// The list that the static methods work on: OnCreated sets it, so a list created later takes
    /// over from an earlier one.
    /// </summary>
    public static TaskList? instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Names that have a row, each held once because AddDocument turns a repeated name away.
    /// </summary>
    public List<string> documents { get; } = [];

    /// <summary>
    /// Names the player may open. A name can stand here without a row, and more than once if it is
    /// unlocked again; OpenDocument only asks whether it is present.
    /// </summary>
    public List<string> unlockedDocuments { get; } = [];

    public List<TaskListData> tasklist { get; } = [];

    public List<DocumentData> documentButtons { get; } = [];

    /// <summary>Where the document files of a language are.</summary>
    public static string DocumentFolder(string language) => $"file/{language}/json/document/";

    public static void AddDocument(string documentName)
    {
        if (instance is not { } list)
        {
            GameManager.DebugLogWarning("TaskList instance is null");
            return;
        }

        if (list.HasDocument(documentName))
        {
            return;
        }

        var row = Create<DocumentRow>(list.documentContainer);
        list.documents.Add(documentName);
        row.documentText.Text = LockedTitle;
        row.button.Clicked.Add(() => list.OpenDocument(documentName));
        list.documentButtons.Add(new DocumentData(documentName, row, row.documentText));
    }

    public static void UnlockDocument(string documentName)
    {
        if (instance is not { } list)
        {
            return;
        }

        // Recorded before the row is looked up, so it holds even without a row. AddDocument does
        // not consult this list and gives a new row the locked title, so add a document before
        // unlocking it.
        list.unlockedDocuments.Add(documentName);
        if (list.documentButtons.Find(data => data.documentName == documentName) is { isLocked: true } data)
        {
            // The title comes first because loading it can throw; the row then stays marked as
            // locked, and a later unlock tries again. Once isLocked is false, a repeated unlock
            // skips the loading.
            data.documentText.Text = LoadDocumentTitle(documentName);
            data.documentButton.ShowLocked(false);
            data.isLocked = false;
        }
    }

    /// <summary>
    /// A document's title in the player's language, as the reader shows its pages; the source language's title stands where
    /// the player's language has no file for it or no title in it.
    /// </summary>
    public static string LoadDocumentTitle(string documentName)
    {
        // The source language's file is read even when a translation exists, so a missing folder
        // or file there throws, whatever language the player uses.
        string folder = DocumentFolder(Config.SourceLanguage);
        if (ResourceManager.ListCachedFiles(folder).Length == 0)
        {
            throw new InvalidDataException("Path not exist: " + folder);
        }

        string text = ResourceManager.LoadByteArray(folder + documentName).GetTextUTF8()
            ?? throw new InvalidDataException("File " + documentName + " == null");
        string title = Json.Read<Document>(text).title;
        return Config.Language != Config.SourceLanguage && TranslatedTitle(documentName) is { Length: > 0 } translated ? translated : title;
    }

    /// <summary>
    /// Gives null for a missing or unreadable translation instead of throwing, so that
    /// LoadDocumentTitle can fall back on the source title.
    /// </summary>
    private static string? TranslatedTitle(string documentName)
    {
        try
        {
            return ResourceManager.LoadByteArray(DocumentFolder(Config.Language) + documentName).GetTextUTF8() is { } text
                ? Json.Read<Document>(text).title
                : null;
        }
        catch (Exception error)
        {
            GameManager.DebugLog(documentName + ":" + error.Message);
            return null;
        }
    }

    public bool HasDocument(string documentName) => documents.Contains(documentName);

    public void OpenDocument(string documentName)
    {
        if (unlockedDocuments.Contains(documentName))
        {
            DocumentScreen.Open(-1, documentName);
        }
    }

    public void SetText(bool questComplete, int questId, int textId)
    {
        // The badge lights for new and completed objectives alike, even if the completed one is
        // not in the list.
        noti.Rect.SetActive(true);
        if (!questComplete)
        {
            var row = Create<ObjectiveRow>(taskListContainer);
            string text = Language.GetText(textId);
            row.text.Text = "- " + text;
            tasklist.Add(new TaskListData(questId, textId, text, row));
            return;
        }

        // Finds the first entry with this quest id; adding does not check for duplicates, so one
        // completion strikes one row.
        if (tasklist.Find(task => task.questId == questId) is not { } done)
        {
            return;
        }

        // The struck text comes from the textId passed now, which may differ from the one the
        // objective was added with.
        done.taskObject.text.Text = "<color=#ff3030><s>" + Language.GetText(textId) + "</s></color>";
        // Leaves the list at once while its row stays for the delay of 30, so a second completion
        // in that time does not find it again, and the same quest id can be added anew.
        tasklist.Remove(done);
        done.taskObject.SceneObject.Destroy(removeQuestCompleteTimer);
    }

    /// <summary>Developer commands: the buttons of two of the school's documents.</summary>
    public static void TestAddDocument1() => AddDocument("docsh2010");

    public static void TestAddDocument2() => AddDocument("docsh2025");

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        ResourceManager.LoadBundleLambda(BundlePath, package =>
        {
            // The bundle may arrive after the list has been destroyed, when its pictures must no
            // longer be touched.
            if (this.OrNull() is null)
            {
                return;
            }

            tasklistBG.Sprite = package.GetBundle<Sprite>("sh_2_doc_bg1");
            documentBG.Sprite = package.GetBundle<Sprite>("sh_2_doc_bg2");
        });
    }

    protected override void OnDestroyed()
    {
        // A newer list may have taken the place already and must not be cleared by the old one's
        // end.
        if (instance == this)
        {
            instance = null;
        }
    }

    private void ShowObjective()
    {
        objective.Rect.SetActive(true);
        noti.Rect.SetActive(false);
    }

    private void CloseObjective()
    {
        // Also clears the badge, which SetText may have lit while the sheet was open.
        objective.Rect.SetActive(false);
        noti.Rect.SetActive(false);
    }

    private void OpenDocuments()
    {
        objective.Rect.SetActive(false);
        showAllDocument.Rect.SetActive(true);
    }

    /// <summary>
    /// Hides both sheets, so closing the documents leads back to the game, while BackToObjective
    /// swaps one sheet for the other.
    /// </summary>
    private void CloseDocuments()
    {
        objective.Rect.SetActive(false);
        showAllDocument.Rect.SetActive(false);
    }

    private void BackToObjective()
    {
        objective.Rect.SetActive(true);
        showAllDocument.Rect.SetActive(false);
    }

    /// <summary>One objective on screen.</summary>
    public sealed record TaskListData(int questId, int textId, string questText, ObjectiveRow taskObject);

    /// <summary>One document's button, locked until the document is found.</summary>
    public sealed class DocumentData(string documentName, DocumentRow documentButton, Label documentText)
    {
        public string documentName { get; } = documentName;

        public DocumentRow documentButton { get; } = documentButton;

        public Label documentText { get; } = documentText;

        public bool isLocked { get; set; } = true;
    }

    /// <summary>A document file as the list reads it; only the title is shown.</summary>
    public sealed class Document
    {
        public string fileName = "";
        public string title = "";
        public string bgFolder = "";
        public string bgName = "";
        public bool isBgFullScreen;
        public Page[] pages = [];

        public sealed class Page
        {
            public string text = "";
        }
    }
}

using Newtonsoft.Json.Linq;

namespace Tessu.Social;

/// <summary>
/// Every title of the game, and those that the own character owns. A player wears one at a time as the TITLE stat, which the
/// server changes when she asks.
/// </summary>
public static class TitleManager
{
    /// <summary>How a title that the server grants but the table lacks is logged, its id in place of {0}.</summary>
    public const string TitleNotExist = "Title {0} Not Exist";

    public const string Table = "database/title_db";
    public const int NoTitle = -1;
    public const string DefaultUnderlay = "#00000080";

    public static Dictionary<int, TitleData> dataDict { get; } = [];

    public static Dictionary<int, TitleData> owned_title { get; } = [];

    /// <summary>A title joined the owned ones.</summary>
    public static SessionEvent<int, TitleData> onTitleAdd { get; } = new();

    public static TitleData NoTitleEntry() => new(NoTitle, "", "#FFFFFF", "#000000", DefaultUnderlay);

    public static void Init()
    {
        dataDict.Clear();
        owned_title.Clear();
        ResourceManager.LoadByteArrayLambda($"file/{Config.Language}/{Table}", bundle => Read(bundle.GetTextUTF8()));
    }

    /// <summary>Reads the table's text; a later entry with the same id replaces an earlier one, the no-title entry too.</summary>
    public static void Read(string? text)
    {
        dataDict[NoTitle] = NoTitleEntry();
        if (string.IsNullOrEmpty(text))
        {
            GameManager.DebugLogError("UNABLE TO LOAD ACHIEVEMENT JSON");
            return;
        }

        foreach (var row in Json.ParseArray(text).OfType<JObject>())
        {
            var title = new TitleData(
                (int?)row["id"] ?? NoTitle, (string?)row["display_name"] ?? "", (string?)row["textColorHex"] ?? "#FFFFFF",
                (string?)row["outLineColorHex"] ?? "#000000", (string?)row["underlayColorHex"] ?? DefaultUnderlay);
            dataDict[title.GetID()] = title;
        }
    }

    /// <summary>Empties what the session owned; the table stays for the next one.</summary>
    public static void Destroy()
    {
        owned_title.Clear();
        onTitleAdd.Clear();
    }

    public static bool GetTitleData(int id, out TitleData title) => dataDict.TryGetValue(id, out title!);

    public static void TitleAdd(int id)
    {
        if (!dataDict.TryGetValue(id, out var title))
        {
            GameManager.DebugLogError(string.Format(TitleNotExist, id));
            return;
        }

        if (!owned_title.TryAdd(id, title))
        {
            GameManager.DebugLogWarning("Title already added");
            return;
        }

        onTitleAdd.Invoke(id, title);
    }

    public static void TitleOwnedInit(List<int> ids) => ids.ForEach(TitleAdd);

    public static Dictionary<int, TitleData> GetOwnedTitle() => owned_title;

    /// <summary>Counts the no-title entry too.</summary>
    public static int GetAllTitleCount() => dataDict.Count;

    /// <summary>One title, with the colours of its text.</summary>
    public sealed class TitleData
    {
        private const float SameColor = 1e-10f;

        public TitleData(int id, string display_name, string textColorHex, string outLineColorHex, string underlayColorHex)
        {
            (this.id, this.display_name) = (id, display_name);
            (this.textColorHex, this.outLineColorHex, this.underlayColorHex) = (textColorHex, outLineColorHex, underlayColorHex);
            textColor = Extension.HexColorToColor(textColorHex);
            outLineColor = Extension.HexColorToColor(outLineColorHex);
            underlayColor = Extension.HexColorToColor(underlayColorHex);
        }

        public int id { get; }

        public string display_name { get; }

        public Color textColor { get; }

        public Color outLineColor { get; }

        public Color underlayColor { get; }

        public string textColorHex { get; }

        public string outLineColorHex { get; }

        public string underlayColorHex { get; }

        public int GetID() => id;

        public string GetDisplayName() => display_name;

        public void ApplyTitleToText(Label text)
        {
            text.Text = display_name;
            text.Color = textColor;
            if (Differs(text.OutlineColor, outLineColor))
            {
                text.OutlineColor = outLineColor;
            }

            if (Differs(text.UnderlayColor, underlayColor))
            {
                text.UnderlayColor = underlayColor;
            }

        }

        public void ApplyTitleToText(WorldText text)
        {
            text.Text = display_name;
            text.Color = textColor;
            if (Differs(text.OutlineColor, outLineColor))
            {
                text.OutlineColor = outLineColor;
            }

            if (Differs(text.UnderlayColor, underlayColor))
            {
                text.UnderlayColor = underlayColor;
            }
        }

        /// <summary>Two colours differ when the squares of their channels' differences add up to 1e-10 or more.</summary>
        public static bool Differs(Color a, Color b)
        {
            float r = a.R - b.R, g = a.G - b.G, blue = a.B - b.B, alpha = a.A - b.A;
            return (r * r) + (g * g) + (blue * blue) + (alpha * alpha) >= SameColor;
        }
    }
}

using Newtonsoft.Json.Linq;

namespace Tessu.Social;

public sealed partial class MarriageCard
{
    /// <summary>A card mail as the card needs it: which template, the card text, and the mail to delete.</summary>
    public sealed record CardMail(int template, string content, long mailId);

    /// <summary>A card's design: its picture and text zones, and the id that card mails carry.</summary>
    public sealed class TemplateData
    {
        public int templateId;

        public TextWithinImage.Data page = new();

        public List<TextWithinImage.Data.TextDisplay> textDisplays => page.textDisplays;

        /// <summary>Reads a template file; false when it is no template.</summary>
        public static TemplateData? Parse(JToken? json)
        {
            if (json is not JObject file || file.Value<string>("imageName") is not { Length: > 0 } imageName)
            {
                return null;
            }

            var template = new TemplateData { templateId = file.Value<int?>("templateId") ?? 0 };
            (template.page.imageName, template.page.imageRoot) = (imageName, file.Value<string>("imageRoot") ?? "");
            template.page.imageSize = new Vector2(file["imageSize"]?.Value<float?>("x") ?? 0, file["imageSize"]?.Value<float?>("y") ?? 0);
            template.page.textDisplays = [.. (file["textDisplays"] as JArray ?? []).OfType<JObject>().Select(zone => new TextWithinImage.Data.TextDisplay
            {
                text = zone.Value<string>("text") ?? "",
                font_id = zone.Value<int?>("font_id") ?? 0,
                selectionTopLeft = Pair(zone["selectionTopLeft"]),
                selectionSize = Pair(zone["selectionSize"]),
            })];
            return template;
        }

        /// <summary>A copy to work on, with a zone list of its own.</summary>
        public TemplateData Clone()
        {
            var copy = new TemplateData { templateId = templateId };
            (copy.page.imageName, copy.page.imageSize, copy.page.imageRoot) = (page.imageName, page.imageSize, page.imageRoot);
            copy.page.textDisplays = [.. page.textDisplays.Select(zone => zone.Clone())];
            return copy;
        }

        /// <summary>
        /// A copy filled from a card text: words without a backtick go into the first zone; otherwise each record that reads
        /// becomes a zone at its own rectangle, and the rest are dropped.
        /// </summary>
        public TemplateData Clone(CardMail mail)
        {
            var copy = Clone();
            if (!mail.content.Contains(ZoneSeparator))
            {
                if (copy.textDisplays.Count > 0)
                {
                    copy.textDisplays[0].text = mail.content;
                }

                return copy;
            }

            copy.textDisplays.Clear();
            foreach (var record in mail.content.Split(ZoneSeparator))
            {
                if (ParseFormatedDataContainer(record, out var size, out var position))
                {
                    copy.textDisplays.Add(new() { text = record, font_id = 0, selectionTopLeft = position, selectionSize = size });
                }
            }

            return copy;
        }

        private static Vector2Int Pair(JToken? pair) => new(pair?.Value<int?>("x") ?? 0, pair?.Value<int?>("y") ?? 0);
    }
}

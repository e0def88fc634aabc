using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Story;

namespace Tessu.Sandbox.Story;

/// <summary>The page tutorials' files in every language, and their pictures.</summary>
public sealed class PageTutorialContent : ContentModule
{
    /// <summary>The size that every picture is drawn at.</summary>
    public const int PictureWidth = 800;
    public const int PictureHeight = 450;

    private static readonly Dictionary<string, string> Pictures = new()
    {
        ["mail_icon"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#A6D86E"/>
            <circle cx="560" cy="150" r="70" fill="#3B3049"/><rect x="515" y="120" width="90" height="60" rx="8" fill="#FFF9EF"/>
            <path d="M515 124 L560 156 L605 124" fill="none" stroke="#3B3049" stroke-width="6"/>
            <circle cx="612" cy="98" r="22" fill="#E8604F"/>
            """,
        ["mail_letter"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#2A2540"/>
            <rect x="120" y="60" width="560" height="320" rx="20" fill="#FFF9EF"/>
            <rect x="160" y="110" width="300" height="20" rx="10" fill="#B9B0D0"/><rect x="160" y="150" width="420" height="20" rx="10" fill="#B9B0D0"/>
            <rect x="150" y="300" width="300" height="60" rx="30" fill="#1F9E92"/>
            """,
        ["herb_patch"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#8CCB6A"/>
            <ellipse cx="400" cy="300" rx="200" ry="70" fill="#6B4636"/>
            <path d="M320 290 q20 -120 40 0 M380 290 q20 -140 40 0 M440 290 q20 -120 40 0" fill="#4FAE6B"/>
            """,
        ["job_tree"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#2A2540"/>
            <g fill="#453D66"><circle cx="400" cy="120" r="50"/><circle cx="250" cy="300" r="50"/><circle cx="550" cy="300" r="50"/></g>
            <path d="M400 170 L250 250 M400 170 L550 250" stroke="#F4B73F" stroke-width="10"/>
            <circle cx="400" cy="120" r="30" fill="#F4B73F"/>
            """,
        ["town_square"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#A6D86E"/>
            <ellipse cx="480" cy="300" rx="150" ry="60" fill="#5BB5E8"/><ellipse cx="480" cy="285" rx="60" ry="24" fill="#FFF9EF"/>
            <circle cx="180" cy="200" r="40" fill="#FFD2AD"/><rect x="150" y="240" width="60" height="90" rx="20" fill="#F4B73F"/>
            """,
        ["quest_mark"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#A6D86E"/>
            <circle cx="440" cy="250" r="60" fill="#FFD2AD"/><rect x="395" y="310" width="90" height="110" rx="30" fill="#4F93C9"/>
            <circle cx="440" cy="110" r="40" fill="#F4B73F"/><rect x="432" y="80" width="16" height="40" rx="8" fill="#3B3049"/>
            <circle cx="440" cy="135" r="8" fill="#3B3049"/>
            """,
        ["pass_track"] = """
            <rect x="10" y="10" width="780" height="430" rx="30" fill="#2A2540"/>
            <rect x="200" y="50" width="560" height="150" rx="20" fill="#1F1B32"/><rect x="200" y="250" width="560" height="150" rx="20" fill="#342D52"/>
            <g fill="#F4B73F"><circle cx="290" cy="125" r="40"/><circle cx="480" cy="125" r="40"/><circle cx="670" cy="125" r="40"/></g>
            <g fill="#AD6EE8"><circle cx="290" cy="325" r="40"/><circle cx="480" cy="325" r="40"/><circle cx="670" cy="325" r="40"/></g>
            """,
    };

    public override void Build(ContentBuilder content)
    {
        foreach (var tutorial in SamplePageTutorials.All)
        {
            content.Table($"{Tutorial.Folder}/{tutorial.Name}", new
            {
                name = tutorial.Name,
                displayName = tutorial.Title,
                id = tutorial.Id,
                parentId = tutorial.ParentId,
                version = 1,
                detail = "",
                condition = tutorial.Conditions.Select(condition => new { name = condition.Name, param = condition.Parameters }),
                pages = tutorial.Pages.Select((page, index) => new
                {
                    index,
                    displayType = string.IsNullOrEmpty(page.Picture) ? (int)Tutorial.DisplayType.FullText : (int)Tutorial.DisplayType.FullImage,
                    imageName = page.Picture,
                    text = page.Text,
                    textDisplays = page.Labels.Select(label => new
                    {
                        text = label.Text,
                        selectionTopLeft = new[] { label.X, label.Y },
                        selectionSize = new[] { label.Width, label.Height },
                    }),
                    videoDisplay = page.Video is { } video ? new
                    {
                        youtubeLink = video.Link,
                        selectionTopLeft = new[] { video.X, video.Y },
                        selectionSize = new[] { video.Width, video.Height },
                        selectionSizeMax = new[] { video.LargeWidth, video.LargeHeight },
                    } : null,
                }),
            });
        }

        foreach (var (name, shapes) in Pictures)
        {
            content.Package($"{TutorialPanel.Folder}/{name}", package =>
                package.Add(name, new Sprite(SvgArt.Outlined(PictureWidth, PictureHeight, shapes))));
        }
    }
}

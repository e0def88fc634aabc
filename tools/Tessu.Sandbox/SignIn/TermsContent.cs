using Tessu.Sandbox.Content;
using Tessu.UI;

namespace Tessu.Sandbox.SignIn;

/// <summary>The pages that a new account accepts. Each source file holds one language's pages, with a rule between them.</summary>
public sealed class TermsContent : ContentModule
{
    private const string PageBreak = "\n---\n";

    public override void Build(ContentBuilder content)
    {
        foreach (var language in Enum.GetValues<Tessu.Core.Config.SupportedLanguage>().Select(Tessu.Core.Config.ToStringData))
        {
            var pages = Source.Read($"SignIn/terms-{language}.txt").ReplaceLineEndings("\n").Split(PageBreak);
            foreach (var (name, page) in PopupPrivacyPanel.filenames.Zip(pages))
            {
                content.File($"file/{language}/{name}", page);
            }
        }
    }
}

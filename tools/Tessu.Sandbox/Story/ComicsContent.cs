/*
 * Writes the cutscene's script as a table, then one package per page that holds its outlined SVG
 * sprite, named by a page number from 1.
 */
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Story;

namespace Tessu.Sandbox.Story;

/// <summary>The festival's comics: its cutscene in every language and the pictures of its pages.</summary>
public sealed class ComicsContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        content.Table(Cutscene.CutsceneFolder.TrimStart('/') + SampleComics.Cutscene, SampleComics.Script);
        for (int page = 1; page <= ComicsArt.Pages.Count; page++)
        {
            // Pages are named from 1 but the list counts from 0, so page_1 draws Pages[0].
            string shapes = ComicsArt.Pages[page - 1];
            string name = $"page_{page}";
            content.Package($"{ComicsLibrary.Folder}/{ComicsLibrary.SpringFestival}_{page}", package =>
                package.Add(name, new Sprite(SvgArt.Outlined(ComicsArt.Width, ComicsArt.Height, shapes, scale: 2))));
        }
    }
}

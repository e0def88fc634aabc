using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Store;

/// <summary>The pictures of the promotion list that the web host serves: a banner and a button for each package.</summary>
public sealed class PromotionContent : ContentModule
{
    private static readonly Dictionary<int, (string Sky, string Button, string Art)> Looks = new()
    {
        [TopUpPackages.Growth] = ("#BDE8C9", "#2F6B4A", """<path d="M230 250v-90" stroke-width="10"/><path d="M230 170q-60-10-70-60 60 0 70 60zM230 150q50-20 60-70-55 5-60 70z" fill="#55C48A"/>"""),
        [TopUpPackages.WeeklyCard] = ("#F9D3DD", "#8A3A52", """<path d="M195 110h70l10 30v90h-90v-90z" fill="#E8604F"/><rect x="205" y="90" width="50" height="24" rx="6" fill="#B5743A"/>"""),
        [TopUpPackages.BigSpender] = ("#E1D3F7", "#5B3F8F", """<path d="M170 140l30-40h60l30 40-60 80z" fill="#AD6EE8"/><path d="M170 140h120M200 100l30 120 30-120" fill="none"/>"""),
    };

    public static string BannerOf(int packageId) => $"promotion/banner_{packageId}.jpg";

    public static string ButtonOf(int packageId) => $"promotion/button_{packageId}.jpg";

    public override void Build(ContentBuilder content)
    {
        foreach (var (id, (sky, button, art)) in Looks)
        {
            content.WebFile(BannerOf(id), SvgArt.Outlined(460, 300, $"""<rect width="460" height="300" fill="{sky}" stroke="none"/>{art}""", scale: 2).EncodeJpeg(90));
            content.WebFile(ButtonOf(id), SvgArt.Outlined(420, 96, $"""<rect width="420" height="96" fill="{button}" stroke="none"/><circle cx="380" cy="20" r="46" fill="{sky}" stroke="none" opacity=".25"/>""").EncodeJpeg(90));
        }
    }
}

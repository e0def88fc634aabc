/*
 * Draws a banner and a button for each entry of one table keyed by package id, and hands them to
 * the content builder as JPEGs. StoreWebModule puts the same paths into the promotion list through
 * BannerOf and ButtonOf, so picture and link cannot drift apart.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Store;

/// <summary>The pictures of the promotion list that the web host serves: a banner and a button for each package.</summary>
public sealed class PromotionContent : ContentModule
{
    /// <summary>
    /// StoreWebModule links pictures for every package in TopUpPackages.All, so a new package needs
    /// an entry here too, or its links lead to pictures that Build never makes.
    /// </summary>
    private static readonly Dictionary<int, (string Sky, string Button, Func<string> Banner, Func<string> Motif)> Looks = new()
    {
        [TopUpPackages.Growth] = ("#BDE8C9", "#2F6B4A", PromotionArt.GrowthBanner, PromotionArt.SproutMotif),
        [TopUpPackages.WeeklyCard] = ("#F9D3DD", "#8A3A52", PromotionArt.WeeklyBanner, PromotionArt.TonicMotif),
        [TopUpPackages.BigSpender] = ("#E1D3F7", "#5B3F8F", PromotionArt.SpendBanner, PromotionArt.DiamondMotif),
    };

    public static string BannerOf(int packageId) => $"promotion/banner_{packageId}.jpg";

    public static string ButtonOf(int packageId) => $"promotion/button_{packageId}.jpg";

    public override void Build(ContentBuilder content)
    {
        foreach (var (id, (sky, button, banner, motif)) in Looks)
        {
            content.WebFile(BannerOf(id), SvgArt.Outlined(PromotionArt.BannerWidth, PromotionArt.BannerHeight, banner(), scale: 1.5f).EncodeJpeg(90));
            content.WebFile(ButtonOf(id), SvgArt.Outlined(PromotionArt.ButtonWidth, PromotionArt.ButtonHeight, PromotionArt.Button(button, sky, motif()), scale: 1.5f)
                .EncodeJpeg(90));
        }
    }
}

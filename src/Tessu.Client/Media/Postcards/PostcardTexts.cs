/*
 * Numbers of the postcard texts; the editor gives its titles and its print and mail labels to
 * Language.Format with the card's display name first, then the player's name.
 */
namespace Tessu.Media;

public static class PostcardTexts
{
    public const int ReceiversHeader = 4200;
    public const int ReceiversDescription = 4201;
    public const int NoReceiver = 4202;
    public const int StickerLimit = 4203;
    public const int EditTitle = 4204;
    public const int ViewTitle = 4205;
    public const int ReceiversConfirm = 4206;
    public const int Print = 4207;
    public const int Mail = 4208;

    /// <summary>The message field's placeholder.</summary>
    public const int MessagePlaceholder = 4211;
    public const int Stickers = 4212;
}

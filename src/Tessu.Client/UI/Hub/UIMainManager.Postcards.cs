namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>A new postcard; the one open is closed first by the editor itself.</summary>
    public PostcardEditor CreatePostcardEditor() => OnPopup<PostcardEditor>();
}

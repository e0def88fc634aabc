namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public TakeGroupPhoto? TakeGroupPhoto { get => field.OrNull(); private set; }

    /// <summary>The quick photo of a player, in place of the main menu.</summary>
    public TakePhoto CreateTakePhoto(Player player)
    {
        MenuReborn.instance?.ClosePanel();
        return OnPopup<TakePhoto>().With(panel => panel.Init(player));
    }

    /// <summary>Opens photo mode for a player on a page; an open photo mode closes first.</summary>
    public TakeGroupPhoto CreateTakeGroupPhoto(TakeGroupPhoto.PhotoMode photoMode, Player target)
    {
        TakeGroupPhoto = Replace(TakeGroupPhoto, OnPopup<TakeGroupPhoto>);
        TakeGroupPhoto.Init(target);
        TakeGroupPhoto.SetPhotoMode(photoMode);
        return TakeGroupPhoto;
    }
}

namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public TakeGroupPhoto? TakeGroupPhoto { get => field.OrNull(); private set; }

    /// <summary>Opens photo mode for a player on a page; an open photo mode closes first.</summary>
    public TakeGroupPhoto CreateTakeGroupPhoto(TakeGroupPhoto.PhotoMode photoMode, Player target)
    {
        TakeGroupPhoto = Replace(TakeGroupPhoto, OnPopup<TakeGroupPhoto>);
        TakeGroupPhoto.Init(target);
        TakeGroupPhoto.SetPhotoMode(photoMode);
        return TakeGroupPhoto;
    }
}

using Tessu.Media;

namespace Tessu.Journeys;

public static class PhotoActions
{
    /// <summary>Opens photo mode from the own player card and waits for the own character to stand in it.</summary>
    public static TakeGroupPhoto OpenPhotoMode(this Game game)
    {
        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance is not null).ClickNamed("CardPhoto");
        var window = game.Find<TakeGroupPhoto>();
        game.Until(() => window.GetTakePhotoAvatar(0)?.IsLoadComplete == true).Pass(0.5);
        return window;
    }

    public static PhotoPictureToggle Picture(this TakeGroupPhoto window, int id) =>
        window.Rect.GetComponentsInChildren<PhotoPictureToggle>(includeInactive: true).Single(picture => picture.PictureId == id);

    public static TakeGroupPhoto.GroupPhoto.FriendObject Player(this TakeGroupPhoto window, string name) =>
        window.Rect.GetComponentsInChildren<TakeGroupPhoto.GroupPhoto.FriendObject>(includeInactive: true).First(entry => entry.friendData?.name == name);

    /// <summary>The number shown on a player's entry, -1 when she fills no place.</summary>
    public static int PlaceOf(this TakeGroupPhoto window, string name) => window.Player(name).indexBorder.Rect.IsActive
        ? int.Parse(window.Player(name).indexText.Text)
        : -1;
}

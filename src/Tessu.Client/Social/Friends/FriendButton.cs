namespace Tessu.Social;

/// <summary>One friend: the name, where the friend is, and a star for the favourites that only the community panel lets be changed.</summary>
public class FriendButton : PlayerMapButtonR
{
    private const string ChannelPrefix = "Ch. ";

    protected Label locationText = null!;
    private Label star = null!;

    /// <summary>The favourite star, when the row has one.</summary>
    public Toggle? favorite { get; protected set; }

    public ActiveStatus online { get; init; } = new(Theme.Text, Theme.Green);

    public ActiveStatus offline { get; init; } = new(Theme.SoftText, Theme.SoftText);

    public FriendManager.FriendData? friendData { get; private set; }

    /// <summary>The colours of the name and of the whereabouts in one state.</summary>
    public sealed record ActiveStatus(Color fontColor, Color locationFontColor);

    /// <summary>"Ch. 3 Town" online, counting channels from one; offline, the record's location alone.</summary>
    public static string LocationOf(FriendManager.FriendData data) =>
        data.isOnline ? $"{ChannelPrefix}{data.channel + 1} {data.location}" : data.location;

    public void Init(FriendManager.FriendData data)
    {
        friendData = data;
        base.Init(data.uid, data.name);
        ShowLocation(data, locationText, online, offline);
        favorite?.SetIsOnSilently(Config.jSONConfig.favorite_friend.Contains(data.uid));
        ShowStar();
    }

    /// <summary>The star is gold while on.</summary>
    public void ShowStar() => star.Color = favorite?.IsOn == true ? Theme.Gold : Theme.Line;

    internal static void ShowLocation(FriendManager.FriendData data, Label locationText, ActiveStatus online, ActiveStatus offline)
    {
        locationText.Text = LocationOf(data);
        locationText.Color = (data.isOnline ? online : offline).locationFontColor;
    }

    protected override Widget Layout() =>
        Row(Gap.Small,
            toggle = ChoiceRow(
                    Glyph(Glyphs.User, 40).Colored(Theme.SoftText),
                    Column(Gap.Tiny, nameText = Heading().Plain(), locationText = OneLine().Small()).Grow())
                .MinHeight(80).Grow(),
            favorite = ChoiceRow(star = Glyph(Glyphs.Star, 34)).Size(64).Rounded(Theme.Round).Named("Favourite").Disabled()
                .OnChange(_ => ShowStar()));

}

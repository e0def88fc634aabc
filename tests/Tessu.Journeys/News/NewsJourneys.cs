/*
 * Follows the news from the served list and its pictures to the panels that show them, against the
 * sandbox's web host, whose answers are overridden to break a picture, empty the list or take it
 * away. Login news is armed with OpenAfterMapLoad and opens when the map load event is raised by
 * hand; the settings' way calls OnOpenNewsPanel directly. Config.NewsVersion links the two runs:
 * set to 0 it makes the news count as unseen, and showing the news writes the served version back.
 */
using Microsoft.AspNetCore.Http;
using Tessu.Sandbox.News;

namespace Tessu.Journeys;

public class NewsJourneys
{
    [Fact]
    public Task Unseen_news_opens_once_after_a_map_load_even_with_a_broken_picture() => Journey.BeforeLaunch(game =>
    {
        // The third picture's address answers with a page of HTML, so its download succeeds but
        // holds no picture. The news must still open with all three pages.
        game.Boot().Web.Override($"/{NewsContent.PicturePath(3)}", "<html>Not here</html>"u8.ToArray());
        Directory.CreateDirectory(News.NewsDirectionPath);
        File.WriteAllText(Path.Combine(News.NewsDirectionPath, "99.jpg"), "gone from the list");
        File.WriteAllText(Path.Combine(News.NewsDirectionPath, "1.jpg"), "damaged");
        File.WriteAllText(Path.Combine(News.NewsDirectionPath, "99.png"), "not ours");
        Config.NewsVersion = 0;
        NewsPanelReborn.OpenAfterMapLoad();
        GameScene.Events.onLoadMapComplete.Invoke("town");
        // The event is raised twice on purpose: one arming may open the news only once, and the
        // page count below must be 3, not 6.
        GameScene.Events.onLoadMapComplete.Invoke("town");

        // Once its pictures are in, the news fades in over three quarters of a second.
        var screen = new Rect(0, 0, Journey.ScreenWidth, Journey.ScreenHeight);
        // Both pictures of the screen fall inside the fade: about 0.25 seconds in, then about
        // 0.65, short of its 0.75. Later ones would look alike and show no change.
        var fading = game.UntilSeen(NewsTexts.FollowUs).Pass(0.25).DrawnPixels(screen);
        var faded = game.Pass(0.4).DrawnPixels(screen);
        Assert.True(Game.Change(fading, faded) >= 10, "The news does not fade in");
        var panel = game.Screenshot("news", 1).Find<NewsPanelReborn>();
        Assert.Equal((3, NewsContent.Version), (panel.GetPageCount(), Config.NewsVersion));

        // The header holds the game's clock and nothing that reads like a phone's battery.
        Assert.DoesNotContain("100%", game.VisibleTexts);
        // Of the files laid down before, 99.jpg is removed as no longer listed, while 99.png stays
        // because only the news' own kind of file is cleared. The broken third picture leaves no
        // 3.jpg behind.
        Assert.Equal(["1.jpg", "2.jpg", "99.png"], Directory.GetFiles(News.NewsDirectionPath).Select(Path.GetFileName).Order());

        // The first picture shows with no tab chosen; a tab is chosen by the player's tap.
        var tabs = panel.Rect.GetComponentsInChildren<NewsGroupPrefab>();
        Assert.DoesNotContain(tabs, tab => tab.toggle.IsOn);
        game.Click(tabs[1]).Screenshot("news-second");
        Assert.Equal([false, true, false], tabs.Select(tab => tab.toggle.IsOn));
        game.Click(panel.Rect.GetComponentsInChildren<NewsPage>()[1]).ClickNamed("globalButton").Click(NewsTexts.DoNotShow);
        // The order matters: the second page's own address comes from the tap on the page, the
        // general one from the button pressed after it.
        Assert.Equal(["/tessu-vanto/news/2", "/tessu-vanto"], game.Host.Device.OpenedAddresses.Select(address => address.AbsolutePath));
        Assert.False(Config.SetShowNews);

        // Closed, it fades out over half a second before it goes.
        var closing = game.Click(panel.exitButton).DrawnPixels(screen);
        var closed = game.Pass(0.25).DrawnPixels(screen);
        Assert.True(panel.Rect.IsActive && Game.Change(closing, closed) >= 10, "The news does not fade out");
        // The requests are cleared only once the panel is gone, so that those counted below belong
        // to the reopening alone, which must do with what is already stored.
        game.Until(() => !panel.Rect.IsActive).Web.Requests.Clear();
        UIMainManager.Instance.NewsPanelRebornCreate().OnOpenNewsPanel();
        game.UntilSeen(NewsTexts.FollowUs).Pass(1);
        Assert.Empty(game.Web.Requests);
    });

    [Fact]
    public Task Login_news_takes_the_place_of_the_pages_opened_from_the_settings() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        var panel = UIMainManager.Instance.NewsPanelRebornCreate();
        panel.OnOpenNewsPanel();
        game.UntilSeen(NewsTexts.FollowUs).Until(() => panel.GetPageCount() == 3);
        game.Click(panel.exitButton).Until(() => !panel.Rect.IsActive);

        Config.NewsVersion = 0;
        NewsPanelReborn.OpenAfterMapLoad();
        GameScene.Events.onLoadMapComplete.Invoke("town");
        // The text alone could be seen too early, so the wait also asks for the version to be
        // written back, which shows that the login news has come through.
        game.Until(() => Config.NewsVersion == NewsContent.Version).UntilSeen(NewsTexts.FollowUs).Pass(0.5).Screenshot("news-login-again");
        // Three pages and three tabs, not six: the login news replaces what the settings had
        // opened instead of adding to it.
        Assert.Equal((3, 3), (panel.GetPageCount(), panel.Rect.GetComponentsInChildren<NewsGroupPrefab>().Count));
        Assert.Equal(0, panel.currentPage);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task News_that_is_empty_or_missing_says_there_is_none(bool isEmpty) => Journey.BeforeLaunch(game =>
    {
        game.Boot().Web.Override($"/{News.NewsPath}", http =>
        {
            // The two cases differ in kind: one is a good answer with an empty list, the other a
            // 404 with no body to read. Both must end in the same note and no pages.
            http.Response.StatusCode = isEmpty ? StatusCodes.Status200OK : StatusCodes.Status404NotFound;
            return http.Response.WriteAsync(isEmpty ? """{"isShowNewsAlways":false,"newsVersion":9,"enable":true,"news":[]}""" : "");
        });
        var panel = UIMainManager.Instance.NewsPanelRebornCreate();
        panel.OnOpenNewsPanel();
        game.UntilSeen(NewsTexts.FollowUs).Pass(1).UntilSeen(NewsTexts.NoNews).Screenshot(isEmpty ? "news-empty" : "news-missing");
        Assert.Equal(0, panel.GetPageCount());

        // Once the list brings entries, the note gives way to them.
        game.Web.Override($"/{News.NewsPath}", (RequestDelegate?)null);
        game.Click(panel.exitButton).Until(() => !panel.Rect.IsActive);
        panel.OnOpenNewsPanel();
        game.Until(() => panel.GetPageCount() == 3).Step(2);
        Assert.DoesNotContain(Language.GetText(NewsTexts.NoNews), game.VisibleTexts);
    });

    [Fact]
    public Task The_pager_turns_its_pages() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        var news = new News();
        news.Init();
        // The pager is handed news that has already loaded, so the wait has to come before it is
        // given the data.
        game.Until(() => news.IsNewsLoaded);
        var pager = UIMainManager.Instance.NewsPanelCreate();
        pager.AddNewsData(news);
        game.UntilSeen(NewsTexts.Header).ClickNamed("rightArrow").ClickNamed("rightArrow").ClickNamed("rightArrow")
            .Screenshot("news-pager");
        // Three presses over three pages go 0, 1, 2 and then stay at 2; a pager that wrapped round
        // would stand at 0 again.
        Assert.Equal(2, pager.currentPage);
    });
}

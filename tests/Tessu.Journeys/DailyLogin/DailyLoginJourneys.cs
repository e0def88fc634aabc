using Tessu.Sandbox.DailyLogin;

namespace Tessu.Journeys;

public sealed class DailyLoginJourneys
{
    [Fact]
    public Task The_days_first_sign_in_stamps_the_calendar_and_the_card_shows_it_again() => Journey.InTown(game =>
    {
        // The first day in the world only starts the calendar.
        game.Pass(1);
        Assert.Null(DailyLoginPanel.instance);
        var first = SampleCalendar.Rewards[0];
        int before = Inventory.GetAmountOfItem(first.Item);

        // A sign-in on a later day stamps its first day, once the map has loaded, and the calendar goes by itself.
        game.Server.Run(() => game.OnServer.Character.LastLoginDay = game.Server.Now.Date.AddDays(-1));
        game.SignOut().EnterWorld();
        var panel = game.WaitFor(() => DailyLoginPanel.instance);
        game.Until(() => panel.dailyItemDictionary.Count == SampleCalendar.Days && panel.dailyItemDictionary[1].isPlayAnimation);
        game.Until(() => !InputManager.instance!.IsLocked(InputType.MOVEMENT), what: "the sign-in's own holds to lift");
        Assert.False(panel.IsDestroyed);
        Assert.Equal(1, DailyLogin.Instance.currentDay);
        Assert.True(DailyLogin.Instance.isSuccess);
        Assert.False(panel.dailyItemDictionary[2].receiveImage.SceneObject.IsActive);
        Assert.False(panel.redeemButton.Interactable);
        game.Pass(0.5).Screenshot("daily-login");
        game.Until(() => panel.IsDestroyed && Inventory.GetAmountOfItem(first.Item) == before + first.Amount);

        // The card opens it on demand; a second redeem on the same day is refused and closes it.
        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance is not null).ClickNamed("DailyLogin");
        panel = game.WaitFor(() => DailyLoginPanel.instance);
        game.Until(() => panel.dailyItemDictionary.Count == SampleCalendar.Days && panel.dailyItemDictionary[1].receiveImage.SceneObject.IsActive);
        Assert.True(panel.dailyItemDictionary[7].dayBackground.Sprite != panel.dailyItemDictionary[6].dayBackground.Sprite);
        game.Screenshot("daily-login-from-card");
        game.Click(panel.redeemButton).Until(() => panel.IsDestroyed);
        Assert.False(DailyLogin.Instance.isSuccess);
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });
}

namespace Tessu.Journeys;

public sealed class MenuJourneys
{
    [Fact]
    public Task The_menu_opens_on_the_bag_and_closes_again() => Journey.InTown(game =>
    {
        game.OpenMenu().Screenshot("menu-bag");
        var menu = MenuReborn.instance!;
        Assert.Equal(MenuReborn.Panel.INVENTORY, menu.currentPanel);
        Assert.False(Zoom.zoomable);

        game.CloseMenu();
        Assert.False(menu.isMenuOpen);
        Assert.True(Zoom.zoomable);
    });
}

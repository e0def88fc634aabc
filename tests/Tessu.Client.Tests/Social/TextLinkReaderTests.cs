using Tessu.Engine.Platform;
using Tessu.UI;
using Tessu.WorldMaps;
using LinkType = Tessu.WorldMaps.WikiPanel.Type;

namespace Tessu.Client.Tests.Social;

public sealed class TextLinkReaderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://example.org", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org", false)]
    public void Only_web_addresses_open_whoever_wrote_the_link(string address, bool opens)
    {
        TextLinkReader.SendGetInfo(address, LinkType.URL_LINK);
        TextLinkReader.SendGetInfo(address, LinkType.ITEM);

        Assert.Equal(opens ? 1 : 0, host.Device.OpenedAddresses.Count);
    }

    [Fact]
    public void Every_readable_link_is_listed_and_the_rest_are_passed_over()
    {
        var label = Kit.Text("""<link="item:5">a</link> <link="nothing:1">b</link> <link="url:https://x.org">c</link> <link="equipment:77">d</link> <link="nocolon">e</link>""");
        label.RichText = true;
        label.Rect.Size = new Vector2(1000, 200);

        var links = TextLinkReader.ReadAllLink(label.Info);

        Assert.Equal(
            [new(LinkType.ITEM, 5L), new(LinkType.URL_LINK, "https://x.org"), new TextLinkReader.LinkData(LinkType.EQUIPMENT, 77L)], links);
        Assert.Empty(TextLinkReader.ReadAllLink(Kit.Text("plain").Info));
    }
}

/*
 * Checks how links in a text are opened and how they are read out of a label. Opening is observed
 * through the addresses the headless device records, so no browser is involved.
 */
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
        // The same address sent as an item link must open nothing, so a web address still counts
        // once.
        TextLinkReader.SendGetInfo(address, LinkType.ITEM);

        Assert.Equal(opens ? 1 : 0, host.Device.OpenedAddresses.Count);
    }

    [Theory]
    [InlineData(""" <link="nothing:1">b</link>""", typeof(NotImplementedException))]
    [InlineData(""" <link="nocolon">e</link>""", typeof(FormatException))]
    [InlineData("", null)]
    public void Every_link_is_listed_in_order_and_one_that_cannot_be_read_fails_the_reading(string bad, Type? failure)
    {
        // The bad link stands last, after three good ones, so a failure shows that the whole
        // reading throws instead of returning what it had.
        var label = Kit.Text($"""<link="item:5">a</link> <link="url:https://x.org">c</link> <link="equipment:77">d</link>{bad}""");
        label.RichText = true;
        label.Rect.Size = new Vector2(1000, 200);

        if (failure is not null)
        {
            Assert.Throws(failure, () => TextLinkReader.ReadAllLink(label.Info));
            return;
        }

        // Ids come back as long, and a URL keeps everything after the first colon, including its
        // own.
        Assert.Equal(
            [new(LinkType.ITEM, 5L), new(LinkType.URL_LINK, "https://x.org"), new TextLinkReader.LinkData(LinkType.EQUIPMENT, 77L)],
            TextLinkReader.ReadAllLink(label.Info));
        Assert.Empty(TextLinkReader.ReadAllLink(Kit.Text("plain").Info));
    }
}

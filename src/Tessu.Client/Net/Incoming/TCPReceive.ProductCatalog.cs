namespace Tessu.Net;

// The server's word to show a catalogue shop's products.
public static partial class TCPReceive
{
    [RegistersHandlers]
    private static void RegisterProductCatalog() =>
        On(TCPCommand.PRODUCT_CATALOG_OPEN, packet => UIMainManager.Instance.ProductCatalogCreate(packet.ReadInt()));
}

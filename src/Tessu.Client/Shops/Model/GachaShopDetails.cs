namespace Tessu.Shops;

/// <summary>The descriptions of the capsule-draw shops, by shop file name.</summary>
public sealed class GachaShopDetails
{
    public List<GachaShopDetail> gachaShopDetails = [];

    public sealed class GachaShopDetail
    {
        public string shopname = "";
        public string imageName = "";
        public string detail = "";
    }
}

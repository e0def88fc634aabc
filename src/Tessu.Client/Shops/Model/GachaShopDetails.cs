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

        /// <summary>Loads the cover's package and hands over its picture once it arrives; a package without it hands over none.</summary>
        public void GetImage(Action<Sprite?> callback) => ResourceManager.LoadBundleLambda($"{GachaShop.ImageFolder}/{imageName}",
            package => callback(package.GetBundle<Sprite>(imageName)));
    }
}

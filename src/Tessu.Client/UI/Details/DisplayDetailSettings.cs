namespace Tessu.UI;

public sealed partial class DisplayDetailsManager
{
    /// <summary>How a popup is placed beside its icon, and the price options of an item's popup.</summary>
    public sealed class DisplayDetailSettings
    {
        /// <summary>Seconds of the eased move and pivot change; 0 jumps, below 0 also keeps the old pivot.</summary>
        public float animationTime { get; set; }

        public Vector2 offset { get; set; }

        /// <summary>The corner of the icon that gives the anchor point.</summary>
        public AnchorOption itemCorner { get; set; } = AnchorOption.topRight;

        /// <summary>The side of the anchor point on which the popup would rather open.</summary>
        public AnchorOption displayCorner { get; set; } = AnchorOption.bottomRight;

        /// <summary>The icon's rectangle, filled when a popup opens.</summary>
        public RectObject? from { get; set; }

        /// <summary>The rectangle that the popup is kept in, filled when a popup opens.</summary>
        public RectObject? border { get; set; }

        public bool showBuyPrice { get; set; }

        public bool customPrice { get; set; }

        public int newPrice { get; set; }

        public int paymentType { get; set; }

        public string extraDetail { get; set; } = "";
    }
}

namespace Tessu.Units;

public sealed partial class GatheringNodeData
{
    /// <summary>The animation and sound of a gathering player, by the tool that the node asks for.</summary>
    public sealed class GatheringAnimationJSON
    {
        public Type hand_picked = new();
        public Type pick_axe = new();
        public Type pruning_shears = new();
        public Type wood_cutting_axe = new();

        public sealed class Type
        {
            public string sound = "";
            public string animation = "";
            public List<Data> overides = [];

            public sealed class Data
            {
                public string sound = "";
                public string animation = "";
                public List<int> gatherings = [];
            }
        }
    }
}

using Tessu.Avatars;
using Tessu.Sandbox.Items;
namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The main equipment set. It starts as the clothes that character creation shows.</summary>
    public List<OwnedItem> Outfit
    {
        get => field ??=
        [
            new(CreateCharacterScene.StarterTrousers), new(CreateCharacterScene.StarterTop(Gender)), new(CreateCharacterScene.StarterShoes),
        ];
        set;
    }
}

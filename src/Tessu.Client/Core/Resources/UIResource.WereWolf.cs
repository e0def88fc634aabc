using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

// The marks of the werewolf game's player lists.
public sealed partial class UIResource
{
    public Sprite werewolfDead => art.Badge("skull", Red);

    public Sprite werewolfVoted => art.Badge("check-fat", Teal);
}

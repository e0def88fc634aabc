using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

// The icons that the tutorials' balloons take turns to show.
public sealed partial class UIResource
{
    public Sprite[] orangeIconSprite => [art.Mark("star", Orange), art.Mark("heart", Orange), art.Mark("sparkle", Orange)];
}

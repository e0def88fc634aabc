/*
 * The first nine are cast from and to Anchor by number, so their order matters.
 */
namespace Tessu.Core;

public enum AnchorPreset
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
    TopStretch, MiddleStretch, BottomStretch,
    StretchLeft, StretchMiddle, StretchRight,
    StretchStretch,
    Custom = 100,
}

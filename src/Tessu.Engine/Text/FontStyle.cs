/*
 * Flags that combine bitwise, so Bold | Italic asks for both.
 */
namespace Tessu.Engine.Text;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 64,
}

/*
 * Holds a choice's text and optional picture, compared by value.
 */
using Tessu.Engine.Rendering;

namespace Tessu.Engine.UI;

public sealed record DropdownOption(string Text, Sprite? Picture = null);

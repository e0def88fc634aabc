/*
 * Registers a synthesised tune as background music under the name that the character creation
 * scene uses.
 */
using Tessu.Avatars;
using Tessu.Core;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Avatars;

/// <summary>The slow waltz that plays while a character is made.</summary>
public sealed class CreationContent : ContentModule
{
    private const float Beat = 0.5f;
    /// <summary>
    /// Both voices have 24 notes or rests, which fill 24 * 0.5 = 12 seconds; change them together.
    /// </summary>
    private const int Beats = 24;

    public override void Build(ContentBuilder content) => content.Sound(CreateCharacterScene.Music, AudioType.BGM, () =>
        new Synth(Beats * Beat)
            .Tune("B4 . D5 G5 . E5 E5 . C5 D5 . . B4 . G5 E5 . C5 A4 . F#5 G5 . .", Beat, Timbre.Bell, volume: 0.16f)
            .Tune("G3 B3 D4 E3 G3 B3 C3 G3 E4 D3 A3 F#4 G3 B3 D4 C3 G3 E4 D3 A3 C4 G3 D4 B3", Beat, volume: 0.13f));
}

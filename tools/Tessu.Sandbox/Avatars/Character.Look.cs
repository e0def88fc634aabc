/*
 * Gives a character its gender and look, which starts as the default sample until creation
 * replaces it.
 */
using Tessu.Avatars;
using Tessu.Sandbox.Avatars;

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    public Gender Gender { get; set; }

    /// <summary>Sent with <see cref="LookWriter.Appearance"/>.</summary>
    public NewPlayerAppearance Appearance { get; set; } = SampleLooks.Default();
}

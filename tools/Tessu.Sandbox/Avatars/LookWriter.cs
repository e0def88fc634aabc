using Tessu.Avatars;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Avatars;

public static class LookWriter
{
    /// <summary>The appearance record. Worn equipment has no record of its own: it travels as item records.</summary>
    public static MessageWriter Appearance(this MessageWriter message, NewPlayerAppearance look) => message.Bytes(look.GetBytes());
}

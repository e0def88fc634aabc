using Tessu.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Avatars;

/// <param name="Drawing">Its name in drawings.txt.</param>
public sealed record AppearancePart(int Id, AppearanceType Type, string Drawing, Words Name);

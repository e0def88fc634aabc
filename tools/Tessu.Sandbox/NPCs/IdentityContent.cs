using Tessu.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.NPCs;

/// <summary>The price of a change of gender, as the client reads it.</summary>
public sealed class IdentityContent : ContentModule
{
    public override void Build(ContentBuilder content) =>
        content.Json(ChangeGenderPanel.PricePath, new { gender_price = IdentityModule.GenderPrice });
}

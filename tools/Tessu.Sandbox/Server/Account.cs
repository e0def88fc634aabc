namespace Tessu.Sandbox.Server;

/// <summary>A player's account. Public members persist; a feature adds its own in a partial beside its module.</summary>
public sealed partial class Account
{
    public int Id { get; init; }

    public bool TermsAccepted { get; set; }

    public List<Character> Characters { get; init; } = [];
}

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The wedding cards that came to the character, newest last.</summary>
    public List<WeddingCard> WeddingCards { get; set; } = [];

    /// <summary>A card as it came by mail.</summary>
    public sealed record WeddingCard(long MailId, int SenderId, string Subject, string Content, int Template);
}

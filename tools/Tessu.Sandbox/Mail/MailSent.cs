using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Mail;

/// <summary>A player's letter reached the character it was written to.</summary>
public sealed record MailSent(GameClient Client, int ReceiverId);

using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Mail;

/// <summary>One mail in a character's mailbox, as the sandbox keeps it.</summary>
public sealed class SampleMail
{
    public long Id { get; init; }

    public int SenderId { get; init; }

    public string SenderName { get; init; } = "";

    public int ReceiverId { get; init; }

    public string ReceiverName { get; init; } = "";

    public string Subject { get; init; } = "";

    public string Content { get; init; } = "";

    public long Timestamp { get; init; }

    public int Template { get; init; }

    public bool IsRead { get; set; }

    /// <summary>The receiver has deleted it; the sender still sees it among the sent mails.</summary>
    public bool IsDeleted { get; set; }

    public List<OwnedItem> Items { get; set; } = [];
}

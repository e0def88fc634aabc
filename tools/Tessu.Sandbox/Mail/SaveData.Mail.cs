/*
 * Adds the list of mails and a running mail id to the save data.
 */
using Tessu.Sandbox.Mail;

namespace Tessu.Sandbox.Server;

public sealed partial class SaveData
{
    public long LastMailId { get; set; }

    public List<SampleMail> Mails { get; init; } = [];
}

/*
 * Keeps the founded companies in the save data, beside the last company id.
 */
using Tessu.Sandbox.Companies;

namespace Tessu.Sandbox.Server;

public sealed partial class SaveData
{
    public int LastCompanyId { get; set; }

    public List<SampleCompany> Companies { get; init; } = [];
}

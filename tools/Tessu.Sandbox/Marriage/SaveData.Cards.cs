namespace Tessu.Sandbox.Server;

public sealed partial class SaveData
{
    /// <summary>The id of the last wedding card sent as mail.</summary>
    public long LastCardMailId { get; set; }
}

namespace Tessu.Sandbox.Server;

public sealed partial class Character
{
    /// <summary>The jobs the character has taken up, any of which it may change to: a newcomer may also work as an engineer, a farmer, a chef, a doctor, an idol or a scientist.</summary>
    public List<int> Jobs { get; set; } = [0, 1, 2, 3, 4, 5, 6];
}

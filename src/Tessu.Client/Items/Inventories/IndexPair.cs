namespace Tessu.Items;

/// <summary>Says at which display position a server slot is shown.</summary>
public sealed class IndexPair(int server_index, int display_index)
{
    public int server_index = server_index;
    public int client_index = display_index;
}

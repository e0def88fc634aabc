namespace Tessu.Social;

/// <summary>How the lines of one kind of chat look.</summary>
public sealed record CustomChat(ChatType chatType, Color color, Sprite? sprite = null, FontStyle fontStyle = FontStyle.Normal);

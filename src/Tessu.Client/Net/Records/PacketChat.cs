namespace Tessu.Net;

/// <summary>A chat line as a handler read it, before the chat manager treats it.</summary>
public readonly record struct PacketChat(ChatType chatType, string message, int senderId, string senderName, int targetChat);

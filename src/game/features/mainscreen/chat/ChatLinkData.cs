namespace managers;

/// <summary>One link of a system line.</summary>
public readonly record struct ChatLinkData(ChatLinkType linkType, string datas);

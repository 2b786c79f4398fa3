namespace module.main;

/// <summary>The section "chat" of the settings.</summary>
public sealed class ChatSettings
{
    public const string Name = "chat";

    /// <summary>What a game master types into the chat to open the console.</summary>
    public string consoleWord = "/gmui";

    public static ChatSettings Current => Settings.Section<ChatSettings>(Name);
}

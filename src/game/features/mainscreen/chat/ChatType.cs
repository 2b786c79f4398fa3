namespace managers;

/// <summary>The channel of a chat line, which is also the index of its tab in the chat window.</summary>
public enum ChatType
{
    /// <summary>The mixed tab of the chat window; no channel of its own.</summary>
    Total = 0,

    /// <summary>The world channel.</summary>
    Area = 1,

    /// <summary>The area channel.</summary>
    LocalServer = 2,

    Sys = 3,
}

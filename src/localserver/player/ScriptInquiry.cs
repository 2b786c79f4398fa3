namespace Lanfan.LocalServer;

/// <summary>Raised to ask the story how far a role has come with one script. Its listener answers.</summary>
public sealed record ScriptInquiry(int Chapter, int Script)
{
    public bool IsStarted { get; set; }

    public bool IsClaimed { get; set; }
}

namespace Lanfan.LocalServer;

/// <summary>The five texts that a client keeps on the server. What they say is the client's business.</summary>
public sealed class SavedSlots
{
    public string[] Texts = ["", "", "", "", ""];
}

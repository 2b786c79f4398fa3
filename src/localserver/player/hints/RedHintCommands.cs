namespace Lanfan.LocalServer;

/// <summary>Gathers the red dots of the main screen from the features.</summary>
internal static class RedHintCommands
{
    [Command]
    public static Down.RedHint Ask(Up.RedHint request, Role role) =>
        new() { HintList = { role.Raise(new RedDotsAsked(request.IdList)).Hints } };
}

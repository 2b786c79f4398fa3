namespace Lanfan.LocalServer;

/// <summary>Keeps the client's saved slots and hands them back with each snapshot.</summary>
internal static class SaveCommands
{
    private const int MaxSlotLength = 8192;

    /// <summary>A slot that the request leaves empty stays as it is.</summary>
    [Command]
    public static void Save(Up.MySave request, Role role)
    {
        string[] sent = [request.Data1, request.Data2, request.Data3, request.Data4, request.Data5];
        foreach (var (slot, text) in sent.Index().Where(entry => entry.Item != ""))
        {
            Refusal.If(text.Length > MaxSlotLength, Status.BadRequest);
            role.State<SavedSlots>().Texts[slot] = text;
        }
    }

    [On]
    public static void Fill(Down.PlayGame snapshot, Role role)
    {
        var texts = role.State<SavedSlots>().Texts;
        snapshot.Data1 = texts[0];
        snapshot.Data2 = texts[1];
        snapshot.Data3 = texts[2];
        snapshot.Data4 = texts[3];
        snapshot.Data5 = texts[4];
    }
}

using processData;

namespace Lanfan.LocalServer;

/// <summary>
/// Lines between the roles that are online. The sender gets its line as the reply and the others as a push: everyone
/// for a world line, those whose fleet is on the sender's map for an area line.
/// </summary>
internal static class ChatCommands
{
    private const int World = 1;
    private const int Area = 2;
    private const int ChatFunction = (int)FuncType.聊天;

    [Command]
    public static Down.Chat Say(Up.Chat request, Role role, World world)
    {
        Refusal.Unless(request.Type is World or Area, ChatStatus.NoChannel);
        Refusal.Unless(role.IsOpen(ChatFunction), ChatStatus.ChatLocked);
        Refusal.If(string.IsNullOrWhiteSpace(request.Des), ChatStatus.Empty);
        Refusal.If(request.Des.Length > world.Var("chat_words_max"), ChatStatus.TooLong);
        Refusal.If(request.Type == World && role.Level < world.Var("worldchat_level"), ChatStatus.LevelTooLow);

        var chatter = role.State<Chatter>();
        Refusal.If(world.Now - chatter.LastLine < TimeSpan.FromSeconds(world.Var("chat_cd")), ChatStatus.TooSoon);
        chatter.LastLine = world.Now;

        var line = new Down.Chat
        {
            Type = request.Type,
            Des = request.Des,
            Rid = $"{role.Number}",
            Name = role.Profile.Name,
            Server = ServerList.Name,
            Sex = role.Profile.Sex,
            Time = world.Now.ToUnixTimeMilliseconds(),
        };
        var hearers = world.OnlineRoles.Where(other => other.Number != role.Number);
        if (request.Type == Area)
            hearers = hearers.Where(other => other.Voyage.MapId == role.Voyage.MapId);

        foreach (var other in hearers)
            other.Push(line);

        return line;
    }
}

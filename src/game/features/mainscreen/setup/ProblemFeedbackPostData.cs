/*
 * Holds one problem report and turns it into the string pairs that are posted; SetUpPanel fills it
 * and calls ToForm as it sends.
 */
namespace module.main;

/// <summary>What a problem report tells the maker, as the fields of its form.</summary>
public sealed class ProblemFeedbackPostData
{
    public string role_name = "";
    public string role_id = "";
    public string username = "";
    public string server_id = "";
    public int vip_Level;
    public int role_Level;
    public string plat = "";
    public List<string> channel = [];
    public string content = "";
    public string description = "";

    /// <summary>
    /// Numbers are written in the invariant culture, whatever the player's locale. The channel
    /// parts are joined without a separator: "a" and "b" become "ab", and an empty list gives an
    /// empty string.
    /// </summary>
    public Dictionary<string, string> ToForm() => new()
    {
        ["role_name"] = role_name,
        ["role_id"] = role_id,
        ["username"] = username,
        ["server_id"] = server_id,
        ["vip_Level"] = vip_Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["role_Level"] = role_Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["plat"] = plat,
        ["channel"] = string.Concat(channel),
        ["content"] = content,
        ["description"] = description,
    };
}

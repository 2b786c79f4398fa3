using System.Globalization;

namespace module.main;

/// <summary>Turns the text of an input row of the console into a command, or into nothing when it is malformed.</summary>
public static class GMCommandText
{
    /// <summary>The requests a row's text makes: one for each kind of grant, in the order of their first entries.</summary>
    public static List<(string func, List<string> args)>? Parse(GMItemType type, string text)
    {
        var parts = text.Split('|');
        switch (type)
        {
            case GMItemType.命令输入:
                return [(parts[0], [.. parts[1..]])];
            case GMItemType.刷物品:
                return Grants(text);
            case GMItemType.发广播:
                if (!int.TryParse(parts[0], CultureInfo.InvariantCulture, out var kind) || parts.Length < 2)
                    return null;

                return [(kind switch { 1 => "radio", 2 => "op_radio", _ => "" }, [.. parts[1..]])];
            case GMItemType.发公告:
                return Single("private_radio", text);
            case GMItemType.发邮件:
                return Single("email", text);
            case GMItemType.刷船长:
                return Single("newcaptain", text);
            case GMItemType.输入当前经验:
                return Single("reset_exp", text);
            default:
                return null;
        }
    }

    /// <summary>
    /// Entries of "kind|id|num", joined by commas. Each kind of grant goes in a request of its own, so that an item is
    /// never sent as money.
    /// </summary>
    private static List<(string, List<string>)>? Grants(string text)
    {
        var requests = new List<(string func, List<string> args)>();
        foreach (var entry in text.Split(','))
        {
            var fields = entry.Split('|');
            if (fields.Length != 3 || !fields.All(field => long.TryParse(field, CultureInfo.InvariantCulture, out _))
                || !int.TryParse(fields[0], CultureInfo.InvariantCulture, out var kind))
                return null;

            var func = kind switch
            {
                1 => "money",
                2 => "item",
                5 => "newcaptain",
                7 => "collection",
                8 => "title",
                _ => null,
            };
            if (func is null)
                return null;

            var index = requests.FindIndex(request => request.func == func);
            if (index < 0)
                requests.Add((func, []));

            requests[index < 0 ? ^1 : index].args.AddRange([fields[1], fields[2]]);
        }

        return requests;
    }

    private static List<(string, List<string>)>? Single(string func, string text) =>
        text.Length == 0 ? null : [(func, [text])];
}

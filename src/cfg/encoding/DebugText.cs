using System.Collections;
using System.Globalization;
using System.Text;

namespace cfg;

/// <summary>Builds the one-line text of a record for logs, such as <c>{ id:3,tabs:[1,2],}</c>.</summary>
internal sealed class DebugText
{
    private readonly StringBuilder text = new("{ ");

    public DebugText Add(string label, object value)
    {
        text.Append(label).Append(':').Append(Format(value)).Append(',');
        return this;
    }

    public override string ToString() => $"{text}}}";

    private static string? Format(object value) => value is IList list
        ? $"[{string.Join(',', list.Cast<object>().Select(Format))}]"
        : Convert.ToString(value, CultureInfo.InvariantCulture);
}

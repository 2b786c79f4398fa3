using System.Globalization;
using System.Net;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace aot.framework;

// Debug texts, templates, digests and bytes.
public static partial class ObjectUtils
{
    /// <summary>Every element after three spaces.</summary>
    public static string ToLog<T>(this IEnumerable<T> list) =>
        string.Concat(list.Where(element => element is not null).Select(element => $"   {element}"));

    /// <summary>The elements with commas between them.</summary>
    public static string Log<T>(IEnumerable<T> list) => string.Join(",", list);

    /// <summary>Fills each {max_level} of a format from the property MaxLevel. An unknown name stays as it is.</summary>
    public static string ToString(object obj, string format)
    {
        var properties = obj.GetType().GetProperties();
        return Placeholder().Replace(format, match =>
        {
            var name = NameToUpper(match.Groups["Name"].Value);
            return properties.FirstOrDefault(property => property.Name == name) is { } found
                ? Convert.ToString(found.GetValue(obj), CultureInfo.InvariantCulture) ?? ""
                : match.Value;
        });
    }

    /// <summary>Turns ship_id into ShipId. An underscore at the very start stays.</summary>
    public static string NameToUpper(string name)
    {
        var result = new StringBuilder(name.Length);
        var startsWord = true;
        foreach (var letter in name)
        {
            var isGap = letter == '_' && result.Length > 0;
            if (!isGap)
                result.Append(startsWord ? char.ToUpperInvariant(letter) : letter);

            startsWord = isGap;
        }

        return result.ToString();
    }

    /// <summary>The digest of the trimmed text, as 32 upper-case hexadecimal digits.</summary>
    public static string MD5(string str) =>
        Convert.ToHexString(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(str.Trim())));

    /// <summary>The whole content of a seekable stream, wherever it stands.</summary>
    public static byte[] ToByteArray(Stream stream)
    {
        using var buffer = new MemoryStream();
        stream.Position = 0;
        stream.CopyTo(buffer);
        return buffer.ToArray();
    }

    public static string GetLocalhost() => IPAddress.Loopback.ToString();

    /// <summary>The value of a non-public instance field, which must exist and be of the type.</summary>
    public static T? GetNonPublicValue<T>(object obj, string propName)
    {
        var field = obj.GetType().GetField(propName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(obj.GetType().Name, propName);
        return field.GetValue(obj) is { } value ? (T)value : default;
    }

    [GeneratedRegex(@"\{(?<Name>[^\}]+)\}")]
    private static partial Regex Placeholder();
}

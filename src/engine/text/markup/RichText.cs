using System.Text;

namespace Lanfan.Engine;

/// <summary>Converts between plain text and the markup that labels read.</summary>
public static class RichText
{
    /// <summary>
    /// Markup that shows a text exactly as it is. Everything that a player wrote goes through this, whether it fills a
    /// label or is set into other markup.
    /// </summary>
    public static string Literal(string? text) => text?.Replace("<", "<lt>") ?? "";

    /// <summary>What markup reads as: no tags and no sprites.</summary>
    public static string Plain(string? markup)
    {
        var characters = new List<StyledCharacter>();
        MarkupParser.Parse(markup ?? "", new RunStyle(Size: 1), readTags: true, characters);

        var plain = new StringBuilder(characters.Count);
        foreach (var character in characters.Where(character => character.Sprite < 0))
            plain.Append(char.ConvertFromUtf32(character.CodePoint));

        return plain.ToString();
    }
}

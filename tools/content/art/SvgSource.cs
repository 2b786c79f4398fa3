/*
 * Reads SVG files into trees of one uniform namespace and finds the source position of any element
 * in them. Read attaches the file to the root, and PlaceOf climbs to the root to fetch it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Lanfan.Content.Art;

/// <summary>An SVG file that remembers the line of each element.</summary>
internal static class SvgSource
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Reads a file, which may leave out the SVG namespace.</summary>
    public static XElement Read(SourceFile file)
    {
        XElement root;
        try
        {
            root = XElement.Parse(file.ReadText(), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(new Place(file.Path, error.LineNumber, error.LinePosition), error.Message);
        }

        root.DescendantNodes().OfType<XComment>().Remove();
        // Each element is moved into the SVG namespace, whether or not the file declared it, so
        // that later lookups by qualified name match.
        foreach (var element in root.DescendantsAndSelf())
            element.Name = Svg + element.Name.LocalName;

        root.AddAnnotation(file);
        return root;
    }

    public static Place PlaceOf(XElement element)
    {
        // This needs an element still in the tree that Read returned; a copy carries neither the
        // annotation nor the line.
        var file = element.AncestorsAndSelf().Last().Annotation<SourceFile>()!;
        IXmlLineInfo line = element;
        return new Place(file.Path, line.LineNumber, line.LinePosition);
    }

    public static string? IdOf(XElement element) => element.Attribute("id")?.Value;
}

/*
 * Collects shared SVG parts by id and copies into a drawing those it needs, directly or through
 * other parts. Share must have been called for all parts before Link is used. Link works on a
 * copy, so the source trees stay as they were read and can be linked from again.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Lanfan.Content.Art;

/// <summary>Makes a drawing stand alone, by copying into it the shared gradients and parts that it refers to.</summary>
internal sealed partial class SvgLinker
{
    private readonly Dictionary<string, XElement> shared = [];

    /// <summary>Offers the top-level elements of a file to every drawing.</summary>
    public void Share(XElement root)
    {
        foreach (var element in Definitions(root))
        {
            var id = SvgSource.IdOf(element)!;
            // A duplicate ends the reading of its file; the parts taken before it remain shared.
            if (!shared.TryAdd(id, element))
            {
                throw new ContentException(
                    SvgSource.PlaceOf(element), $"The part \"{id}\" exists already, at {SvgSource.PlaceOf(shared[id])}.");
            }
        }
    }

    /// <summary>An id is looked for in the drawing, then at the top of its file, then among the shared parts.</summary>
    public XElement Link(XElement drawing)
    {
        // The ids that need no copying: those inside the drawing, and later those already
        // borrowed.
        var own = drawing.Descendants().Select(SvgSource.IdOf).OfType<string>().ToHashSet();
        // Only a drawing within a set or sheet has a parent, and so neighbours.
        var neighbours = drawing.Parent is { } file ? Definitions(file).ToLookup(SvgSource.IdOf) : null;
        var borrowed = new XElement(SvgSource.Svg + "defs");
        var pending = new Queue<XElement>(drawing.DescendantsAndSelf());
        while (pending.TryDequeue(out var element))
        {
            // Add is false for an id already present, so each part is copied once and parts that
            // refer to each other cannot loop forever.
            foreach (var id in References(element).Where(own.Add))
            {
                var part = neighbours?[id].FirstOrDefault() ?? shared.GetValueOrDefault(id)
                    ?? throw new ContentException(
                        SvgSource.PlaceOf(element), $"Unknown part \"#{id}\".{Spelling.Hint(id, shared.Keys)}");
                borrowed.Add(new XElement(part));
                own.UnionWith(part.Descendants().Select(SvgSource.IdOf).OfType<string>());
                // The original elements are queued, not the copies, because only they lead back to
                // the file and line that an error must name.
                foreach (var inner in part.DescendantsAndSelf())
                    pending.Enqueue(inner);
            }
        }

        var linked = new XElement(drawing);
        linked.SetAttributeValue("id", null);
        if (borrowed.HasElements)
            linked.AddFirst(borrowed);

        return linked;
    }

    /// <summary>
    /// Nested svg elements are left out: they are pictures of a set, not parts.
    /// </summary>
    private static IEnumerable<XElement> Definitions(XElement root) => root.Elements()
        .Concat(root.Elements(SvgSource.Svg + "defs").Elements())
        .Where(element => SvgSource.IdOf(element) is not null && element.Name.LocalName != "svg");

    /// <summary>
    /// An href gives its value without the "#"; other attributes may hold several references, each
    /// written like "url(#glow)".
    /// </summary>
    private static IEnumerable<string> References(XElement element) => element.Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}

/*
 * Turns the SVG files of the art folder into sprite and sheet assets. The shared parts are
 * collected first; then each other file is split into drawings according to its double extension.
 * Every drawing is linked into a document of its own, given a size, checked against its stretch
 * border and encoded. Mistakes are thrown as ContentException and recorded by the build's Guard,
 * per file or per picture, so the rest is still compiled.
 */
using System.Text;
using System.Xml.Linq;

namespace Lanfan.Content.Art;

/// <summary>
/// Compiles the drawings. "name.svg" is one picture, "x.set.svg" holds many, "name.sheet.svg" is a sheet of named
/// parts, and "x.parts.svg" holds gradients and shapes that every drawing may refer to.
/// </summary>
public sealed class ArtStep : ContentStep
{
    private const string Folder = "art";
    private const string PictureLabel = "pic";

    public override void Run(ContentBuild build)
    {
        var linker = new SvgLinker();
        // This pass must finish before any drawing is linked, since a drawing may use parts from
        // any file.
        build.ForEachFile(Folder, "*.parts.svg", file => linker.Share(SvgSource.Read(file)));
        build.ForEachFile(Folder, "*.svg", file =>
        {
            // The name has already lost ".svg", so "x.set.svg" gives ".set" and "ship.svg" gives
            // an empty extension.
            switch (Path.GetExtension(file.Name))
            {
                case "":
                    AddPicture(build, linker, file.Name, SvgSource.Read(file), [PictureLabel]);
                    break;
                case ".set":
                    foreach (var (name, drawing) in Members(file))
                        AddPicture(build, linker, name, drawing, [PictureLabel]);

                    break;
                case ".sheet":
                    AddSheet(build, linker, file);
                    break;
                // The pattern "*.svg" matches the parts files again; they fall through here
                // without a case, and any other extension is an error.
                case not ".parts":
                    throw new ContentException(file.Place, "The address of a picture cannot contain a point.");
            }
        });
    }

    /// <summary>
    /// Evaluated lazily: when a picture without an id is reached, those before it have already been
    /// added.
    /// </summary>
    private static IEnumerable<(string Name, XElement Drawing)> Members(SourceFile file) =>
        SvgSource.Read(file).Elements(SvgSource.Svg + "svg").Select(drawing => (
            SvgSource.IdOf(drawing) ?? throw new ContentException(SvgSource.PlaceOf(drawing), "The picture has no id."),
            drawing));

    private static void AddSheet(ContentBuild build, SvgLinker linker, SourceFile file)
    {
        var sheet = Path.GetFileNameWithoutExtension(file.Name);
        var addresses = new StringBuilder();
        foreach (var (name, drawing) in Members(file))
        {
            // The picture "up" in "icons.sheet.svg" gets the address "icons[up]". The sheet asset
            // itself holds only these addresses, one per line.
            var address = $"{sheet}[{name}]";
            AddPicture(build, linker, address, drawing, []);
            addresses.Append(address).Append('\n');
        }

        build.AddAsset(sheet, AssetKinds.Sheet, Encoding.UTF8.GetBytes(addresses.ToString()), file.Place);
    }

    private static void AddPicture(ContentBuild build, SvgLinker linker, string address, XElement drawing, string[] labels)
    {
        // A broken picture still takes its address, so that its users are not blamed for it.
        var place = SvgSource.PlaceOf(drawing);
        byte[] data = [];
        // When Guard catches a mistake, data stays empty; the recorded problem then keeps the
        // program from saving.
        build.Guard(() => data = Encode(address, linker.Link(drawing), place));
        build.AddAsset(address, AssetKinds.Sprite, data, place, [.. labels, .. Words(drawing, "data-labels")]);
    }

    private static byte[] Encode(string address, XElement drawing, Place place)
    {
        // Without a size of its own, a drawing would be scaled to whatever it is shown in.
        if (Words(drawing, "viewBox") is [_, _, var width, var height] && drawing.Attribute("width") is null)
        {
            drawing.SetAttributeValue("width", width);
            drawing.SetAttributeValue("height", height);
        }

        // Two numbers stand for the sides and then for top and bottom: "4 2" gives left 4, top 2,
        // right 4, bottom 2.
        var border = Words(drawing, "data-border").Select(word => new Yaml(place, word).Float()).ToArray() switch
        {
            [] => default,
            [var all] => new Edges(all, all, all, all),
            [var across, var up] => new Edges(across, up, across, up),
            [var left, var top, var right, var bottom] => new Edges(left, top, right, bottom),
            _ => throw new ContentException(place, "data-border takes 1, 2 or 4 numbers (left top right bottom)."),
        };

        var svg = drawing.ToString(SaveOptions.DisableFormatting);
        try
        {
            var size = Sprite.FromSvg(address, svg).Size;
            // Equality is refused as well, since the middle must keep some width and height.
            if (border.Total.X >= size.X || border.Total.Y >= size.Y)
                throw new ContentException(place, "The border leaves nothing in the middle to stretch.");
        }
        catch (FormatException error)
        {
            // Guard catches only ContentException, so a format error has to be converted to be
            // recorded with its place.
            throw new ContentException(place, error.Message);
        }

        return SpriteLoader.Encode(svg, border);
    }

    private static string[] Words(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
}

using SkiaSharp;

namespace Lanfan.Journeys;

/// <summary>
/// Whether texts read on what they stand on. The light red of powers, short costs and warnings is a dark ink that
/// reads on parchment, not on navy; the bright gold reads on navy, not on parchment. This looks at the window's picture
/// under the letters of each colour of a text, and finds the ground they stand on.
/// </summary>
internal static partial class LightRedGround
{
    /// <summary>The least contrast of a text against its ground that still reads, as light to dark.</summary>
    private const double LeastContrast = 3;

    /// <summary>The least outline, in units, that rings letters wholly at the smallest size a window is drawn at.</summary>
    private const float LeastOutline = 2;

    /// <summary>The faintest picture over letters that counts as drawn over them.</summary>
    private const float FaintestCover = 0.05f;

    /// <summary>The points of a run of letters, as fractions of its box, at which a cover over them is looked for.</summary>
    private static readonly Vector2[] CoverSpots =
        [new(0.5f, 0.5f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.9f), new(0.5f, 0.1f)];

    /// <summary>
    /// Every text in sight stands on a ground it reads on at 3 to 1 or better. Each colour of a text is judged apart,
    /// under its own letters, whether it is the label's own or one that the markup gives a run of it; letters drawn
    /// with an outline stand on that outline. Returns how many parts were judged; without a window, nothing is looked
    /// at and it returns null.
    /// </summary>
    internal static int? Reads(Player player, string where)
    {
        using var picture = player.Capture();
        if (picture is null)
            return null;

        var judged = 0;
        var faults = new List<string>();
        // What still fades in or out is judged once it stands.
        var shown = player.LabelsInSight.Where(seen => IsSettled(seen.Label));
        foreach (var (label, _) in shown)
        {
            foreach (var (ink, box) in RunsOf(label).Where(run => !IsCovered(label, run.Box)))
            {
                if (ContrastOf(picture, label, ink, box) is not { } ratio)
                    continue;

                judged++;
                if (ratio < LeastContrast)
                    faults.Add($"\"{label.PlainText}\" ({label.Node.Path}) has a part in {ink} that reads at {ratio:0.0}:1");
            }
        }

        Assert.True(faults.Count == 0, $"{where}: {string.Join(";\n", faults)}.");
        return judged;
    }

    /// <summary>
    /// Whether a picture is drawn over a part of some letters: a solid one, as a toast over a button, hides them, and
    /// a shade, as over a locked blueprint, dims them on purpose. Either way what shows there is not the text to judge.
    /// </summary>
    private static bool IsCovered(Label label, Rect box) => CoverSpots.Any(spot =>
    {
        var shown = UiHits.ShownAt(box.PointAt(spot));
        var depth = shown.IndexOf(label);
        return shown.Take(Math.Max(0, depth)).Any(front =>
            front is not Label && front.Alpha * OpacityGroup.OpacityOf(front.Node) >= FaintestCover);
    });

    /// <summary>
    /// How letters in an ink stand out: from the outline drawn round them where the label has one, which is what they
    /// are seen against whatever lies behind, else from the ground under them.
    /// </summary>
    private static double? ContrastOf(SKBitmap picture, Label label, Color ink, Rect box) =>
        label.Effect is { OutlineWidth: >= LeastOutline } effect && effect.OutlineColor.A > 0.99f
            ? Contrast(ink, effect.OutlineColor)
            : ContrastOnGround(picture, ink, box);

    /// <summary>The letters of a label by the colour each is drawn in, with the screen box that those of each take.</summary>
    private static IEnumerable<(Color Ink, Rect Box)> RunsOf(Label label)
    {
        const int InlinePicture = 0xFFFC;
        var node = label.Node;
        return Enumerable.Range(0, label.CharacterCount)
            .Select(label.CharacterAt)
            .Where(character => character.IsVisible && character.CodePoint != InlinePicture && character.Color.A > 0.99f)
            .GroupBy(character => character.Color.ToString())
            .Select(run =>
            {
                var min = run.Select(character => character.Bounds.Min).Aggregate(Vector2.Min);
                var max = run.Select(character => character.Bounds.Max).Aggregate(Vector2.Max);
                min = Vector2.Clamp(min, node.Rect.Bounds.Min, node.Rect.Bounds.Max);
                max = Vector2.Clamp(max, node.Rect.Bounds.Min, node.Rect.Bounds.Max);
                var box = Rect.FromCorners(UiSpace.ToScreen(node, min), UiSpace.ToScreen(node, max));
                return (run.First().Color with { A = 1 }, box);
            });
    }

    private static bool IsSettled(Label label) => label.Alpha * OpacityGroup.OpacityOf(label.Node) > 0.99f;

    /// <summary>
    /// The colour that most of a box's pixels share, leaving out the letters themselves: the letters' other
    /// colours and their edges are spread over many shades, the ground is one or a gentle gradient.
    /// </summary>
    private static Color? GroundUnder(SKBitmap picture, Rect box, Func<SKColor, bool> letter)
    {
        var (left, right, top, bottom) = PixelsOf(picture, box);
        const int Shades = 24;
        var counts = new int[Shades];
        var sums = new Vector3[Shades];
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                if (letter(pixel))
                    continue;

                var shade = Math.Min(Shades - 1, (int)(Luminance(pixel) * Shades));
                counts[shade]++;
                sums[shade] += new Vector3(pixel.Red, pixel.Green, pixel.Blue);
            }
        }

        var fullest = Array.IndexOf(counts, counts.Max());
        if (counts[fullest] == 0)
            return null;

        var mean = sums[fullest] / counts[fullest] / 255;
        return new Color(mean.X, mean.Y, mean.Z);
    }

    /// <summary>
    /// Every text in sight under a node, once it stands, reads at 3 to 1 or better on its ground. Returns how many were
    /// judged; without a window, null.
    /// </summary>
    internal static int? TextsRead(Player player, Node under, string where)
    {
        using var picture = player.Capture();
        if (picture is null)
            return null;

        var judged = 0;
        var shown = player.LabelsInSight.Where(seen => seen.Label.Node.IsWithin(under) && IsSettled(seen.Label));
        foreach (var (label, box) in shown)
        {
            if (ContrastOnGround(picture, label, box) is not { } ratio)
                continue;

            judged++;
            Assert.True(
                ratio >= LeastContrast,
                $"{where}: \"{label.PlainText}\" ({label.Node.Path}) reads at {ratio:0.0}:1.");
        }

        return judged;
    }

    /// <summary>
    /// Every colour that the markup of a text in sight under a node gives a part of it reads at 3 to 1 or better on the
    /// ground under the text, or at the least contrast given; only those of nodes of that name where one is named. Returns
    /// how many colours were judged; without a window, null.
    /// </summary>
    internal static int? MarkedColoursRead(
        Player player, Node under, string where, string? named = null, double least = LeastContrast)
    {
        using var picture = player.Capture();
        if (picture is null)
            return null;

        var judged = 0;
        var shown = player.LabelsInSight.Where(seen =>
            seen.Label.Node.IsWithin(under) && IsSettled(seen.Label) && (named is null || seen.Label.Node.Name == named));
        foreach (var (label, box) in shown)
        {
            foreach (System.Text.RegularExpressions.Match tag in MarkedColour().Matches(label.Text))
            {
                var ink = Color.Parse(tag.Groups[1].Value);
                if (ContrastOnGround(picture, ink, box) is not { } ratio)
                    continue;

                judged++;
                Assert.True(
                    ratio >= least,
                    $"{where}: \"{label.PlainText}\" ({label.Node.Path}) has a part in {tag.Groups[1].Value} that reads at "
                    + $"{ratio:0.0}:1.");
            }
        }

        return judged;
    }

    [System.Text.RegularExpressions.GeneratedRegex("<color=(#[0-9A-Fa-f]{6})>")]
    private static partial System.Text.RegularExpressions.Regex MarkedColour();

    /// <summary>
    /// How a text in a colour of its own stands out from the ground under it in the window's picture, as light to
    /// dark; the pixels near the text's colour are its letters and are left out. Null where nothing was seen.
    /// </summary>
    internal static double? ContrastOnGround(SKBitmap picture, Label label, Rect box) =>
        ContrastOnGround(picture, label.Color, box);

    /// <inheritdoc cref="ContrastOnGround(SKBitmap, Label, Rect)"/>
    internal static double? ContrastOnGround(SKBitmap picture, Color ink, Rect box)
    {
        const float Near = 0.2f;
        bool Letter(SKColor pixel) =>
            Vector3.Distance(new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255, new Vector3(ink.R, ink.G, ink.B))
            < Near;

        // Letters never fill most of their box: where most of it is of the text's colour, so is the ground.
        const float MostlyLetters = 0.6f;
        if (ShareOf(picture, box, Letter) > MostlyLetters)
            return 1;

        return GroundUnder(picture, box, Letter) is { } ground ? Contrast(ink, ground) : null;
    }

    private static float ShareOf(SKBitmap picture, Rect box, Func<SKColor, bool> kind)
    {
        var (left, right, top, bottom) = PixelsOf(picture, box);
        var (count, all) = (0, 0);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                all++;
                count += kind(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return all == 0 ? 0 : (float)count / all;
    }

    private static (int Left, int Right, int Top, int Bottom) PixelsOf(SKBitmap picture, Rect box) => (
        Math.Max(0, (int)box.X),
        Math.Min(picture.Width, (int)Math.Ceiling(box.Right)),
        Math.Max(0, picture.Height - (int)Math.Ceiling(box.Top)),
        Math.Min(picture.Height, picture.Height - (int)box.Y));

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(SKColor pixel) =>
        Luminance(new Color(pixel.Red / 255f, pixel.Green / 255f, pixel.Blue / 255f));

    private static double Luminance(Color colour)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(colour.R) + 0.7152 * Channel(colour.G) + 0.0722 * Channel(colour.B);
    }
}

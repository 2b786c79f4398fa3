namespace Lanfan.Content;

/// <summary>A raised deck between two stations. It stands on the castles that are listed before it.</summary>
internal sealed record Castle(float From, float To, float Height)
{
    public static Castle Read(Yaml source)
    {
        source.Allow("from", "to", "height");
        var (from, to) = (source.Need("from").Fraction(), source.Need("to").Fraction());
        return from < to
            ? new Castle(from, to, source.Need("height").Length())
            : throw source.Error("\"from\" must lie astern of \"to\".");
    }
}

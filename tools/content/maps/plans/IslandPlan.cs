/*
 * Reads one island of a map file into world positions, all of it in the constructor. Placed adds
 * the island's origin to the points of the coast, the lists and the city. The coast is made before
 * the city, because the city looks for its quay on the finished line.
 */
namespace Lanfan.Content;

/// <summary>One island. In the file its points count from its <c>at</c>; here they are the world's.</summary>
internal sealed class IslandPlan
{
    public IslandPlan(Yaml source)
    {
        Source = source.Allow("at", "coast", "cliffs", "hills", "woods", "props", "city");
        var origin = source.Need("at").Vector2();
        var coast = source.Need("coast");
        // Through gives null for too few or crossing corners, but also when the dents it adds make
        // the finished line cross itself, so corners that look right in the file can still end
        // here.
        Coast = Coasts.Through([.. coast.Items.Select(Placed)])
            ?? throw coast.Error("A coast needs three or more points, and must not cross itself.");

        Cliffs = source["cliffs"]?.Fraction() ?? 0.35f;
        Hills = All("hills", ["radius", "height"], (hill, at) =>
            new Hill(at, hill.Need("radius").Length(), hill.Need("height").Length()));
        Woods = All("woods", ["radius", "trees"], (wood, at) =>
            new Wood(at, wood.Need("radius").Length(), wood.Need("trees").OneOrMany));
        Props = All("props", ["model", "turn"], (prop, at) => new Prop(at, prop.Need("model"), prop["turn"]?.Float() ?? 0));
        City = source["city"] is { } city ? new CityPlan(city, Coast, Placed(city.Need("at"))) : null;

        Vector2 Placed(Yaml point) => origin + point.Vector2();

        // A list that is left out becomes an empty one, so readers need no null check.
        T[] All<T>(string name, string[] fields, Func<Yaml, Vector2, T> read) =>
            [.. source[name]?.Items.Select(item => read(item.Allow(["at", .. fields]), Placed(item.Need("at")))) ?? []];
    }

    public Yaml Source { get; }

    /// <summary>The waterline, anticlockwise: the land is on its left.</summary>
    public Outline Coast { get; }

    /// <summary>About what share of the coast is cliff; the rest is beach.</summary>
    public float Cliffs { get; }

    public IReadOnlyList<Hill> Hills { get; }

    public IReadOnlyList<Wood> Woods { get; }

    public IReadOnlyList<Prop> Props { get; }

    public CityPlan? City { get; }

    public sealed record Hill(Vector2 At, float Radius, float Height);

    public sealed record Wood(Vector2 At, float Radius, IReadOnlyList<Yaml> Trees);

    public sealed record Prop(Vector2 At, Yaml Model, float Turn);
}

/*
 * Builds two small maps with the picture and model that they name, and checks the sea lanes or the
 * problems that result. Build writes Home, or a copy with one part replaced, beside a second map
 * and runs the steps for art, maps and tables. Nothing is saved: the lanes are read from the
 * build's outputs in memory. The compass test stands apart and calls ChartDrawing directly.
 */
using System.Text.Json;
using cfg;
using Lanfan.Content.Art;

namespace Lanfan.Content.Tests;

public sealed class MapStepTests : ContentTest
{
    /// <summary>An island between the origin and a door, with a port on its near side.</summary>
    private const string Home = """
        id: 1
        name: 家
        type: 1
        size: [2400, 1600]
        doors:
          - {to: 2, at: [1000, 0]}
        islands:
          - at: [500, 0]
            coast: [[-150, -150], [150, -150], [150, 150], [-150, 150]]
            city: {id: 7, name: 港, at: [-150, 0], landmark: Hut, pier: Hut, houses: Hut}
          - at: [-600, 400]
            coast: [[-60, -60], [60, -60], [0, 60]]
        """;

    [Fact]
    public void A_sound_map_gives_lanes_that_go_round_the_land()
    {
        var build = Build(Home);

        Assert.Empty(build.Problems);
        var lanes = JsonSerializer.Deserialize<SeaLanes>(build.Outputs[SeaLanes.FileOf(1)])!;
        // A city goes by its id and a door by the negative of the map it leads to: 7 is the port,
        // -2 the door to map 2.
        var toDoor = Assert.Single(lanes.Lanes, lane => lane is { From: 7, To: -2 }).Points;
        Assert.Equal(new SeaLanes.Spot(1000, 0), toDoor[^1]);
        // The island covers x 350 to 650 and y -150 to 150, with the port at (350, 0). The door at
        // (1000, 0) lies straight behind it, so the lane needs a point more than 150 to one side.
        Assert.Contains(toDoor, spot => Math.Abs(spot.Y) > 150);
        Assert.NotEmpty(lanes.OpenWater);
        Assert.DoesNotContain(lanes.OpenWater, spot => Math.Abs(spot.X - 500) < 150 && Math.Abs(spot.Y) < 150);
    }

    /// <summary>
    /// Lines count from "id: 1" in Home. Moved to (830, 0), the small island covers x 770 to 890,
    /// close to the door at x 1000. Swapping two corners of the coast makes two of its edges cross
    /// in the middle.
    /// </summary>
    [Theory]
    [InlineData("at: [-600, 400]", "at: [0, 0]", 1, "origin must be open water")]
    [InlineData("at: [-600, 400]", "at: [200, 10]", 10, "leaving point of 港")]
    [InlineData("at: [-600, 400]", "at: [830, 0]", 6, "landing from map 2")]
    [InlineData("at: [-600, 400]", "at: [500, 150]", 11, "overlaps")]
    [InlineData("at: [1000, 0]", "at: [1190, 0]", 6, "door to map 2")]
    [InlineData("at: [500, 0]", "at: [240, 0]", 1, "origin lies within the range of 港")]
    [InlineData("to: 2", "to: 5", 6, "no map 5")]
    [InlineData("[150, -150], [150, 150]", "[150, 150], [150, -150]", 9, "must not cross itself")]
    [InlineData("pier: Hut", "pier: Hat", 10, "no model \"Hat\"")]
    [InlineData("id: 7", "id: 8", 10, "City_8")]
    public void A_mistake_is_reported_at_its_line(string sound, string broken, int line, string words)
    {
        var problems = Build(Home.Replace(sound, broken)).Problems;

        // One mistake may bring further problems, so the expected one need not stand alone.
        Assert.Contains(problems, problem =>
            problem.Place.File.EndsWith("home.yaml") && problem.Place.Line == line && problem.Message.Contains(words));
    }

    [Fact]
    public void A_place_of_the_story_must_be_on_the_water()
    {
        // Pos 1 lies on open water at x 90, Pos 2 in the middle of the island at x 500. Y is left
        // out and reads as 0.
        Write("tables/places.yaml", "Pos: [{Id: 1, Type: 1, SceneId: 1, X: 90}, {Id: 2, Type: 1, SceneId: 1, X: 500}]");

        Assert.Contains("Pos 2: no fleet can reach (500, 0)", Assert.Single(Build(Home).Problems).Message);
    }

    [Theory]
    [InlineData(new float[] { -1270, -720, 1100, 620 }, 1290, 790)] // The bottom right is clear.
    [InlineData(new float[] { -1290, -600, 1280, -720 }, 1290, -790)] // A door there: the top right is farthest.
    [InlineData(new float[] { -1270, 700, 1270, 700 }, 1290, 790)]
    public void The_compass_rose_keeps_clear_of_the_doors(float[] doors, float x, float y)
    {
        // An attribute takes no vectors, so the doors come as x and y in turn.
        var marks = doors.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]));

        Assert.Equal(new Vector2(x, y), ChartDrawing.CompassAt(new Vector2(3000, 2000), marks));
    }

    private ContentBuild Build(string home)
    {
        Write("maps/home.yaml", home);
        Write("maps/away.yaml", "{id: 2, name: 远, type: 3, size: [2000, 2000], doors: [{to: 1, at: [500, 0]}]}");
        Write("models/huts.yaml", "Hut: {parts: [{box: 8, color: '#ffffff'}]}");
        // This is the picture for city id 7. The row that changes the id to 8 fails because no
        // City_8 is written.
        Write("art/City_7.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><path d="M0 0h9v9z"/></svg>""");

        var build = new ContentBuild(Sources);
        foreach (var scene in new[] { "Map_1", "Map_2" })
            build.AddAsset(scene, Engine.AssetKinds.Scene, [], default);

        build.Run(new ArtStep(), new MapStep(), new TableStep());
        return build;
    }
}

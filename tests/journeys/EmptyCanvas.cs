namespace Lanfan.Journeys;

/// <summary>A client that runs no game: only a canvas, named "canvas", for a journey to put a view on.</summary>
public sealed class EmptyCanvas : ClientProgram
{
    public override void Start(Player player) => new Node("canvas") { SurvivesSceneLoads = true }.Add<Canvas>();
}

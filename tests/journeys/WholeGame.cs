namespace Lanfan.Journeys;

/// <summary>A client as a player starts it: the start scene, with the launcher and all that follows.</summary>
public sealed class WholeGame : ClientProgram
{
    public override void Start(Player player) => Assets.Get<Scene>("start").Enter();
}

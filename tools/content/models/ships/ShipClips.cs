/*
 * Builds the JSON for a ship's sailing, firing, hit and sinking clips, keyed by the member names
 * of Animator, AnimatorClip and Motion, so renaming one of those changes the output. Settings
 * gathers the clips: Swing turns short lists of steps into timed motions, and Clip wraps them
 * under a name. Each call builds new nodes, because a JsonNode can have only one parent.
 */
using System.Text.Json.Nodes;

namespace Lanfan.Content;

/// <summary>The movements that every ship's <see cref="Animator"/> knows. The enemy's side has mirrored ones.</summary>
internal static class ShipClips
{
    /// <summary>
    /// Stands before the clip's name wherever side is -1, so name and sign go together.
    /// </summary>
    private const string Mirrored = "反向";

    public static JsonObject Settings() => new()
    {
        [nameof(Animator.Pace)] = "speed",
        [nameof(Animator.Clips)] = new JsonArray(
            Loop("isMoving", Swing(MotionChannel.Pitch, (0.9f, -3), (1.1f, 0.8f), (0.4f, 0))),
            Loop("startAni", Swing(MotionChannel.Roll, (0.25f, 1.2f), (0.5f, -1.2f), (0.25f, 0))),
            Broadside("开炮", side: 1),
            Broadside(Mirrored + "开炮", side: -1),
            Hit("受击", side: 1),
            Hit(Mirrored + "受击", side: -1),
            Sinking("死亡")),
    };

    /// <summary>
    /// The shift and the roll run at once, and both are back at 0 after 1 second.
    /// </summary>
    private static JsonObject Broadside(string name, float side) => Clip(
        name,
        [
            .. Swing(MotionChannel.X, (0.15f, -1.6f * side), (0.85f, 0)),
            .. Swing(MotionChannel.Roll, (0.15f, 7 * side), (0.45f, -2 * side), (0.4f, 0)),
        ]);

    private static JsonObject Hit(string name, float side) =>
        Clip(name, Swing(MotionChannel.Roll, (0.1f, 14 * side), (0.18f, -9 * side), (0.18f, 4 * side), (0.2f, 0)));

    /// <summary>
    /// No channel returns to 0: roll and pitch stop at 2.6 seconds, Y at 3, and the clip is marked
    /// to hold.
    /// </summary>
    private static JsonObject Sinking(string name)
    {
        var clip = Clip(
            name,
            [
                .. Swing(MotionChannel.Roll, (0.6f, 16), (2, 34)),
                .. Swing(MotionChannel.Pitch, (2.6f, -22)),
                .. Swing(MotionChannel.Y, (0.6f, -2), (2.4f, -60)),
            ]);
        clip[nameof(AnimatorClip.Holds)] = true;
        return clip;
    }

    /// <summary>
    /// The motions should end at 0, where Swing starts, or the ship jumps at each repeat.
    /// </summary>
    private static JsonObject Loop(string name, IEnumerable<JsonNode> motions)
    {
        var clip = Clip(name, motions);
        clip[nameof(AnimatorClip.Loops)] = true;
        return clip;
    }

    private static JsonObject Clip(string name, IEnumerable<JsonNode> motions) => new()
    {
        [nameof(AnimatorClip.Name)] = name,
        [nameof(AnimatorClip.Motions)] = new JsonArray([.. motions]),
    };

    /// <summary>Takes a channel from 0 through some values. It moves the body's first child: the game turns the body.</summary>
    private static IEnumerable<JsonNode> Swing(MotionChannel channel, params (float Seconds, float To)[] steps)
    {
        // Each motion starts when and where the last one ended: in Hit with side 1, the second
        // goes from 14 to -9, starting at 0.1 seconds.
        var (at, from) = (0f, 0f);
        foreach (var (seconds, to) in steps)
        {
            yield return new JsonObject
            {
                [nameof(Motion.Target)] = new JsonArray(0, 0),
                [nameof(Motion.Channel)] = (int)channel,
                [nameof(Motion.From)] = from,
                [nameof(Motion.To)] = to,
                [nameof(Motion.At)] = at,
                [nameof(Motion.Seconds)] = seconds,
                [nameof(Motion.Ease)] = (int)Ease.InOutSine,
            };
            (at, from) = (at + seconds, to);
        }
    }
}

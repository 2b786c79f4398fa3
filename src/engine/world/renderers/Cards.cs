/*
 * Picks the axes that span a card and draws a batch of cards its caller has built, with a sprite's
 * picture or as a numbered shape.
 */
namespace Lanfan.Engine;

/// <summary>What sprites and particles share: both are unlit rectangles in the world's axes.</summary>
internal static class Cards
{
    private static readonly Shader Pictured = Shader.Embedded<WorldSprite>("card", "card-picture");
    private static readonly Shader Shaped = Shader.Embedded<WorldSprite>("card", "card-shape");

    /// <summary>
    /// Flat takes the node's forward as its up, and a value not listed here stands upright.
    /// </summary>
    public static (Vector3 Right, Vector3 Up) AxesOf(Facing facing, Node node, Camera camera) => facing switch
    {
        Facing.Billboard => (camera.Node.Right, camera.Node.Up),
        Facing.Flat => (node.Right, node.Forward),
        _ => (node.Right, node.Up),
    };

    public static void Draw(WorldPainter painter, MeshBuilder cards, Blend blend, Sprite sprite)
    {
        painter.Use(Pictured, blend, twoSided: true);
        painter.SetPicture(sprite);
        painter.Draw(cards, Matrix4x4.Identity);
    }

    public static void Draw(WorldPainter painter, MeshBuilder cards, Blend blend, ParticleShape shape)
    {
        painter.Use(Shaped, blend, twoSided: true);
        // The shader gets the member's place in the enum, from Glow 0 to Spark 3, so reordering
        // the members changes what is drawn.
        painter.Set("shape", (float)shape);
        painter.Draw(cards, Matrix4x4.Identity);
    }
}

namespace Lanfan.Engine;

/// <summary>
/// A second look that a label on the same node can take on and give up again: an outline and shadow and a colour, such
/// as the dull face of something locked. The label's own look is kept while the second one is worn.
/// </summary>
public sealed class LabelLook : Component
{
    private (TextEffect? Effect, Color Color)? own;

    /// <summary>Outline and shadow of the second look; null for neither.</summary>
    [Setting]
    public TextEffect? Effect { get; set; }

    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the label wears the second look now.</summary>
    public bool IsWorn => own is not null;

    /// <summary>Puts the second look on the node's label, or gives the label its own look back.</summary>
    public void Wear(bool worn)
    {
        if (Node.Get<Label>() is not { } label || worn == IsWorn)
            return;

        if (worn)
        {
            own = (label.Effect, label.Color);
            label.Effect = Effect;
            label.Color = Color;
        }
        else
        {
            (label.Effect, label.Color) = own!.Value;
            own = null;
        }
    }
}

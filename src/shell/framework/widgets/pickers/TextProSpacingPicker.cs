namespace aot.framework.gui;

/// <summary>Carries four text spacings that a view has chosen.</summary>
public sealed class TextProSpacingPicker : Component
{
    [Setting]
    public float character;

    [Setting]
    public float word;

    [Setting]
    public float line;

    [Setting]
    public float paragragh;

    /// <summary>The spacings of characters, words, lines and paragraphs, in that order.</summary>
    public float[] SpacingOptions
    {
        get => [character, word, line, paragragh];
        set
        {
            character = value[0];
            word = value[1];
            line = value[2];
            paragragh = value[3];
        }
    }
}

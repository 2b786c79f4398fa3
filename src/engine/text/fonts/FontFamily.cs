namespace Lanfan.Engine;

/// <summary>The two kinds of lettering: sans for body text, serif for titles.</summary>
public enum FontFamily
{
    Sans,
    Serif,
}

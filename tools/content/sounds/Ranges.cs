namespace Lanfan.Content;

/// <summary>Reads the figures of a sound, which are bounded so that no slip of the pen can deafen the player.</summary>
internal static class Ranges
{
    public static float Within(this Yaml value, float least, float most)
    {
        var number = value.Float();
        return number >= least && number <= most ? number : throw value.Error($"Expected {least} to {most}.");
    }
}

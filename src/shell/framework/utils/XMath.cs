namespace aot.framework;

/// <summary>Random numbers for the presentation. Outcomes are the server's to draw.</summary>
public static class XMath
{
    /// <summary>From <paramref name="s"/> up to but without <paramref name="b"/>, unless they are equal.</summary>
    public static int GetRandom(int s, int b) => Random.Shared.Next(s, b);

    /// <summary>Anywhere between the two.</summary>
    public static float GetRandom(float s, float b) => float.Lerp(s, b, (float)Random.Shared.NextDouble());
}

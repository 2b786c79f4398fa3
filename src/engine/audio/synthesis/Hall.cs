namespace Lanfan.Engine;

/// <summary>Reverberation: eight damped delay lines that feed one another, heard alternately left and right.</summary>
internal sealed class Hall
{
    /// <summary>The share of a new sample in each line's low-pass filter: high notes die away sooner.</summary>
    private const float Brightness = 0.55f;

    /// <summary>What is left of a sound after the reverberation time: -60 dB.</summary>
    private const float Remainder = 0.001f;

    /// <summary>Keeps a silent hall out of the denormal numbers, which are slow.</summary>
    private const float Floor = 1e-12f;

    /// <summary>In frames; primes, so that the echoes do not fall together.</summary>
    private static readonly int[] Delays = [887, 1117, 1361, 1637, 1931, 2273, 2647, 3089];

    private readonly Line[] lines;
    private readonly float amount;

    public Hall(float amount, float seconds)
    {
        this.amount = amount;
        var frames = seconds * Mixer.SampleRate;
        lines = [.. Delays.Select(delay => new Line(delay, MathF.Pow(Remainder, delay / frames)))];
    }

    public void Apply(Span<Vector2> block)
    {
        foreach (ref var frame in block)
        {
            var echo = Vector2.Zero;
            for (var i = 0; i < lines.Length; i += 2)
                echo += new Vector2(lines[i].Read(), lines[i + 1].Read());

            // Taking twice the mean from every line mixes them all and keeps their energy.
            var shared = (echo.X + echo.Y) * 2 / lines.Length;
            var input = (frame.X + frame.Y) / 4 + Floor;
            for (var i = 0; i < lines.Length; i++)
                lines[i].Write((i % 4 < 2 ? input : -input) - shared);

            frame += echo * amount;
        }
    }

    private sealed class Line(int delay, float feedback)
    {
        private readonly float[] samples = new float[delay];
        private int cursor;
        private float output;

        public float Read() => output += (samples[cursor] * feedback - output) * Brightness;

        public void Write(float input)
        {
            samples[cursor] = output + input;
            if (++cursor == samples.Length)
                cursor = 0;
        }
    }
}

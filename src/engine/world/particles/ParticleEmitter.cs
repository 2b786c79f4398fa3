namespace Lanfan.Engine;

/// <summary>
/// Throws out particles in the world: smoke, spray, sparks, foam. They move on the scaled clock, also without a
/// window. An effect is one emitter with more on the nodes below it, which play and stop with it.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>The part of its life in which a particle fades in.</summary>
    private const float FadeIn = 0.08f;

    private const float HeadStartStep = 1f / 30;

    private readonly List<Particle> particles = [];
    private MeshBuilder? cards;
    private Box reach;
    private Vector3 lastPosition;
    private bool isEmitting;
    private bool hasBurst;
    private float clock;
    private float headStartLeft;

    /// <summary>The fraction of a particle that is owed from earlier frames.</summary>
    private float due;

    public int ParticleCount => particles.Count;

    /// <summary>Whether this emitter or one below it still emits or has particles left.</summary>
    public bool IsPlaying => AnyPlays(Node);

    public override Box Bounds => Space == Space.World ? reach : reach.Transformed(Node.LocalToWorld);

    protected internal override DrawPass Pass => Facing == Facing.Flat ? DrawPass.Surface : DrawPass.Transparent;

    /// <summary>How large a unit of the settings is in the space that the particles live in.</summary>
    private float Unit => Space == Space.World ? MathF.Abs(Node.WorldScale.X) : 1;

    /// <summary>Starts the effect from its beginning. Particles that are still alive stay.</summary>
    public void Play()
    {
        foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>())
            emitter.Begin();
    }

    /// <summary>Ends the emitting. Particles live out their lives unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>())
            emitter.End(clear);
    }

    /// <summary>How a particle looks now, in the world's axes and units; the angle is in radians.</summary>
    internal (Vector3 Position, float Size, float Angle, Color Color) LookOf(int index)
    {
        var particle = particles[index];
        var life = particle.Age / particle.Lifetime;
        var color = Color.Lerp(Color, EndColor ?? Color.WithAlpha(0), life);
        var isLoose = Space == Space.World;
        return (
            isLoose ? particle.Position : Node.ToWorld(particle.Position),
            SizeOf(particle) * (isLoose ? 1 : Node.WorldScale.X),
            particle.Angle + particle.Spin * particle.Age,
            color.WithAlpha(color.A * MathF.Min(1, life / FadeIn)));
    }

    protected internal override void Draw(WorldPainter painter)
    {
        if (particles.Count == 0 || Node.GetInParents<UiParticles>() is not null)
            return;

        cards ??= new MeshBuilder();
        cards.Clear();
        var (right, up) = Cards.AxesOf(Facing, Node, painter.Camera);
        for (var i = 0; i < particles.Count; i++)
        {
            var (position, size, angle, color) = LookOf(i);
            var (sin, cos) = MathF.SinCos(angle);
            cards.AddCard(position, (right * cos + up * sin) * size / 2, (up * cos - right * sin) * size / 2, color);
        }

        if (Sprite is null)
            Cards.Draw(painter, cards, Blend, Shape);
        else
            Cards.Draw(painter, cards, Blend, Sprite);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        End(clear: true);
    }

    protected override void OnLateUpdate()
    {
        for (; headStartLeft > 0; headStartLeft -= HeadStartStep)
            Advance(HeadStartStep);

        Advance(Time.Delta);
    }

    private static bool AnyPlays(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is ParticleEmitter { IsRunning: true } and ({ isEmitting: true } or { ParticleCount: > 0 }))
                return true;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (AnyPlays(node.Child(i)))
                return true;
        }

        return false;
    }

    private static float Between(Vector2 range) => float.Lerp(range.X, range.Y, Random.Shared.NextSingle());

    private static float Either(float most) => Between(new Vector2(-most, most));

    private void Begin()
    {
        isEmitting = true;
        hasBurst = false;
        clock = -Delay;
        due = 0;
        headStartLeft = HeadStart;
    }

    private void Advance(float seconds)
    {
        if (isEmitting)
            Emit(seconds);

        Move(seconds);
    }

    private void End(bool clear)
    {
        isEmitting = false;
        if (clear)
            particles.Clear();
    }

    private void Emit(float seconds)
    {
        // The way to wherever the effect was put after it began does not count as travel.
        var position = Node.Position;
        var travel = clock <= 0 ? Vector3.Zero : position - lastPosition;
        lastPosition = position;
        clock += seconds;
        if (clock <= 0)
            return;

        for (var i = 0; !hasBurst && i < Burst; i++)
            Spawn(Vector3.Zero);

        hasBurst = true;
        due += Rate * seconds + RatePerDistance * travel.Length();
        var count = (int)MathF.Min(due, MostParticles);
        due %= 1;
        for (var i = 0; i < count; i++)
            Spawn(-travel * i / count);

        if (clock < Duration)
            return;

        isEmitting = Loops;
        hasBurst = false;
        clock = float.Epsilon;
    }

    /// <param name="lag">Where the node was, from where it is now, when the particle was due.</param>
    private void Spawn(Vector3 lag)
    {
        if (particles.Count >= MostParticles)
            return;

        var place = new Vector3(Either(0.5f), Either(0.5f), Either(0.5f)) * Area;
        var velocity = ChooseDirection() * Between(Speed);
        var isLoose = Space == Space.World;
        particles.Add(new Particle(
            isLoose ? Node.ToWorld(place) + lag : place,
            isLoose ? Vector3.TransformNormal(velocity, Node.LocalToWorld) : velocity,
            Age: 0,
            Between(Lifetime),
            Between(Size) * Unit,
            Spin == 0 ? 0 : Either(MathF.PI),
            float.DegreesToRadians(Either(Spin))));
    }

    /// <summary>Any direction within the cone; flat particles keep to their plane.</summary>
    private Vector3 ChooseDirection()
    {
        var spread = float.DegreesToRadians(Spread);
        if (Facing == Facing.Flat)
        {
            var (east, north) = MathF.SinCos(MathF.Atan2(Direction.X, Direction.Z) + Either(spread));
            return new Vector3(east, 0, north);
        }

        var along = Between(new Vector2(MathF.Cos(spread), 1));
        var across = MathF.Sqrt(MathF.Max(0, 1 - along * along));
        var (sin, cos) = MathF.SinCos(Either(MathF.PI));
        return Vector3.Transform(new Vector3(cos * across, sin * across, along), Rotations.Look(Direction));
    }

    private void Move(float seconds)
    {
        var fall = new Vector3(0, -Gravity * Unit * seconds, 0);
        var slowing = MathF.Exp(-Drag * seconds);
        var alive = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = particle.Velocity * slowing + fall;
            particle.Position += particle.Velocity * seconds;
            var box = Box.Around(particle.Position, SizeOf(particle));
            reach = alive == 0 ? box : reach.Including(box);
            particles[alive++] = particle;
        }

        particles.RemoveRange(alive, particles.Count - alive);
    }

    /// <summary>Growth is quick at first and then settles, as a puff of smoke does.</summary>
    private float SizeOf(in Particle particle)
    {
        var left = 1 - particle.Age / particle.Lifetime;
        return particle.Size * float.Lerp(Growth, 1, left * left);
    }

    private record struct Particle(
        Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, float Angle, float Spin);
}

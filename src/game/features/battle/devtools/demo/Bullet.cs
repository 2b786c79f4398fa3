using module.battle;

namespace BattleTest;

/// <summary>
/// A shell of the early demo with a flight of its own: it flies along its own right axis, rising and falling so that
/// its arc peaks at half time, and bursts on what it meets in the second half of its flight or when its time is up.
/// </summary>
public sealed class Bullet : Component
{
    /// <summary>The bomb type of a miss: the sea stops it, and no ship is hit.</summary>
    public const int MissBomb = 2;

    public const float Gravity = 9.8f;

    /// <summary>How long after its time the shell flies on before it bursts.</summary>
    public const float Overtime = 0.5f;

    public const float CleanUpSeconds = 1.5f;

    [Setting]
    public float vSpeed;

    public float hSpeed;

    [Setting]
    public float gravity = 1;

    public float G = Gravity;
    public Node? Target;
    public Vector3 targetPoint;
    public float time;
    public int bombType;
    public Action? callback;

    [Setting]
    public List<Node> HitEffect = [];

    [Setting]
    public List<Node> Bullets = [];

    public float HalfTime;
    public float x;
    public float y;

    private readonly List<Node> touched = [];
    private bool flying;
    private bool burst;

    /// <summary>Whether the shell has burst.</summary>
    public bool HasBurst => burst;

    /// <summary>Aims at a ship.</summary>
    public void Init(Node target, int bombtype, int bulletType)
    {
        Target = target;
        Init(target.Position, bombtype, bulletType);
    }

    /// <summary>Aims at a point.</summary>
    public void Init(Vector3 target, int bombtype, int bulletType)
    {
        targetPoint = target;
        bombType = bombtype;
        if (bulletType >= 0 && bulletType < Node.ChildCount)
            Node.Child(bulletType).SetActive(true);
    }

    public void SetCallBack(Action? action) => callback = action;

    protected override void OnUpdate()
    {
        if (burst)
            return;

        if (!flying)
            TakeOff();

        if (time < -Overtime)
        {
            Burst();
            return;
        }

        var dt = Time.Delta;
        var from = Node.Position;
        x = vSpeed * dt;
        y = hSpeed * dt;
        hSpeed -= G * dt;
        Node.Translate(Vector3.UnitX * x);
        Node.Translate(Vector3.UnitY * y, Space.World);
        time -= dt;
        Touch(from, Node.Position);
    }

    private void TakeOff()
    {
        flying = true;
        G *= gravity;

        // A shell without speed would never arrive: it bursts where it is.
        time = vSpeed > 0 ? Vector3.Distance(Node.Position, targetPoint) / vSpeed : -Overtime;
        HalfTime = time / 2;
        hSpeed = HalfTime * G;
    }

    // What the shell has passed through this frame, in the second half of its flight, as the battle's shells strike.
    private void Touch(Vector3 from, Vector3 to)
    {
        if (time > HalfTime || !BattleBullet.Strikes(Node, from, to, bombType == MissBomb, touched))
            return;

        Burst();
    }

    private void Burst()
    {
        burst = true;
        if (bombType != MissBomb && Target?.Get<BattleShipBase>() is { IsRunning: true } ship)
            ship.BeHit();

        Node? effect = null;
        if (bombType >= 0 && bombType < HitEffect.Count && HitEffect[bombType] is { } template)
        {
            effect = template.Clone(null);
            effect.SetActive(true);
            effect.Position = Node.Position;
        }

        Node.SetActive(false);
        var landed = callback;
        callback = null;
        landed?.Invoke();

        var shell = Node;
        Tween.After(CleanUpSeconds, () =>
        {
            if (effect is not null && effect.IsAlive())
                effect.Destroy();

            if (shell.IsAlive())
                shell.Destroy();
        });
    }
}

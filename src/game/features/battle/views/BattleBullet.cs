namespace module.battle;

/// <summary>
/// One pooled shell. It flies a ballistic arc from a gun to a point, lands on what it touches in the second half of its
/// flight (the sea only for a miss) or at the end of its time, shows its hit or splash, calls back once and goes back to
/// the pool a little later.
/// </summary>
public sealed class BattleBullet : Component
{
    public const float _G = 9.8f;
    public const string DodgeEffect = "VFX_闪避";
    public const string DodgeSound = "SFX_闪避";
    public const string OceanTag = "Ocean";
    public const int MissBomb = 2;
    public const float ReturnSeconds = 1.2f;
    public const float FlatShotHeight = 30;
    private const float Overtime = 0.1f;
    private const float Landed = 99;

    private readonly List<Node> touched = [];
    private Routine? returning;

    public float vSpeed = 200;
    public float hSpeed;
    public float gravity = 9;
    public float G;
    public Vector3 targetPoint;
    public float time;
    public int BombType;
    public Node? Bullet;
    public Node? HitEffect;
    public Action? callback;
    public float HalfTime;
    public string SFXName = "";
    public float x;
    public float y;

    /// <summary>Starts a flight at a point. A hit effect id of 0 is a miss, which splashes into the sea.</summary>
    public void Init(Vector3 target, int bulletshow, int hitshow)
    {
        targetPoint = target;
        var position = Node.Position;
        var across = new Vector3(target.X - position.X, 0, target.Z - position.Z);
        if (across.LengthSquared() > 0)
            Node.Rotation = Rotations.Look(Vector3.Normalize(Vector3.Cross(across, Vector3.UnitY)));

        G = target.Y > FlatShotHeight ? 0 : gravity * _G;
        var shell = BattleData.GetVFXData(bulletshow);
        vSpeed = MathF.Max(1, (shell?.Flytime ?? 0) * 0.35f / Proxies.battle.UITimeScale);
        Bullet = Part(shell?.Name);
        Bullet?.SetActive(true);
        BattleAudioManager.Play(shell?.SFX);

        if (hitshow != 0)
        {
            var hit = BattleData.GetVFXData(hitshow);
            HitEffect = Part(hit?.Name);
            SFXName = hit?.SFX ?? "";
            BombType = 0;
        }
        else
        {
            HitEffect = Part(DodgeEffect);
            SFXName = DodgeSound;
            BombType = MissBomb;
        }

        time = Vector3.Distance(position, target) / vSpeed;
        HalfTime = time * 0.5f;
        hSpeed = time > 0 ? (target.Y - position.Y + G * 0.5f * time * time) / time : 0;
    }

    public void SetCallBack(Action? action) => callback = action;

    private Node? Part(string? name) => string.IsNullOrEmpty(name) ? null : Node.Find(name);

    protected override void OnUpdate()
    {
        if (vSpeed == 0)
            return;

        if (time < -Overtime || Node.Position.Y < 0)
        {
            Node.Position = targetPoint;
            Impact();
            return;
        }

        var dt = Time.Delta;
        var from = Node.Position;
        x = vSpeed * dt;
        y = hSpeed * dt - 0.5f * G * dt * dt;
        hSpeed -= G * dt;
        Node.Translate(Vector3.UnitX * x);
        Node.Translate(Vector3.UnitY * y, Space.World);
        time -= dt;
        Touch(from, Node.Position);
    }

    // What the shell has passed through this frame, in the second half of its flight; once it has struck, nothing.
    private void Touch(Vector3 from, Vector3 to)
    {
        if (time > HalfTime || vSpeed == 0 || !Strikes(Node, from, to, BombType == MissBomb, touched))
            return;

        Impact();
        time = Landed;
    }

    /// <summary>
    /// Whether a shell that passed from one point to another struck something there, as a trigger volume would report
    /// it: anything but the sea, which only a miss strikes, and but what is of the shell's own side or of the shell.
    /// The skill test scene's shells strike alike.
    /// </summary>
    internal static bool Strikes(Node shell, Vector3 from, Vector3 to, bool isMiss, List<Node> touched)
    {
        touched.Clear();
        Picking.Touched(from, to, touched);
        foreach (var other in touched)
        {
            if ((isMiss || other.Tag != OceanTag) && other.Tag != shell.Tag && !other.IsWithin(shell))
                return true;
        }

        return false;
    }

    private void Impact()
    {
        vSpeed = 0;
        BattleAudioManager.Play(SFXName);
        HitEffect?.SetActive(true);
        Bullet?.SetActive(false);
        var landed = callback;
        callback = null;
        landed?.Invoke();
        returning = StartRoutine(Return());
    }

    private System.Collections.IEnumerator Return()
    {
        yield return Wait.Seconds(ReturnSeconds);
        returning = null;
        Proxies.battle.ReleaseBullet(this);
    }

    /// <summary>Freezes the shell where it is; it is not handed back to the pool. The battle is being left.</summary>
    public void EndGame()
    {
        vSpeed = 0;
        returning?.Stop();
        returning = null;
    }

    /// <summary>Puts the shell to rest for the pool.</summary>
    public void Release()
    {
        callback = null;
        foreach (var child in Node.Children)
            child.SetActive(false);

        Node.SetActive(false);
        Node.LocalPosition = Vector3.Zero;
    }
}

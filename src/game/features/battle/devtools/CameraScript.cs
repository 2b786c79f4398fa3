namespace module.battle;

/// <summary>
/// A rig for the battle camera: it keeps the camera turned to a focus point, and glides it to the viewpoints of an
/// attack, a fleet or either side, and back. Moves and turns take a second of scaled game time each.
/// </summary>
public sealed class CameraScript : Component
{
    public const float MoveSeconds = 1;
    public const float AttackFieldOfView = 50;
    public const float PlayerSideFieldOfView = 30;
    public const float RestingFieldOfView = 40;

    public static readonly Vector3 PlayerSidePosition = new(-177, 40, 87);
    public static readonly Vector3 PlayerSideAngles = new(40, 90, 0);
    public static readonly Vector3 EnemySidePosition = new(-160, 18, 82);
    public static readonly Vector3 EnemySideAngles = new(20, 90, 0);

    /// <summary>The rig of the current scene.</summary>
    public static CameraScript? instance;

    /// <summary>Where the rig stood when it was made.</summary>
    public Vector3 initialPosition;

    /// <summary>The local angles after the first turn to <see cref="focus"/>.</summary>
    public Vector3 initialRotate;

    /// <summary>The world point to look at.</summary>
    [Setting]
    public Vector3 focus;

    [Setting]
    public bool IsDemo;

    /// <summary>Whether the rig turns to <see cref="focus"/> every frame.</summary>
    public bool IsLookAt = true;

    /// <summary>The camera whose field of view the moves change: the main one, or the rig's own.</summary>
    private Camera? View => Camera.Main ?? Node.Get<Camera>();

    /// <summary>Closes in on a ship: a narrower view, from above its stern quarter.</summary>
    public void AttackPerspective(Node target, Action? callBack)
    {
        TweenFieldOfView(AttackFieldOfView);
        var at = target.Position;
        Node.TweenPosition(new Vector3(at.X - 15, 15, at.Z + 10), MoveSeconds).For(this).OnComplete(callBack);
    }

    /// <summary>Stands off abeam of a fleet.</summary>
    public void TeamPerspective(Node target, Action? callBack)
    {
        var at = target.Position;
        Node.TweenPosition(new Vector3(at.X - 70, 45, at.Z), MoveSeconds).For(this).OnComplete(callBack);
    }

    /// <summary>The fixed view over the player's side; it stops looking at the focus.</summary>
    public void ToCamera3(Action? callBack)
    {
        IsLookAt = false;
        Node.TweenPosition(PlayerSidePosition, MoveSeconds).For(this);
        TweenFieldOfView(PlayerSideFieldOfView);
        Node.TweenLocalEulerAngles(PlayerSideAngles, MoveSeconds).For(this).OnComplete(callBack);
    }

    /// <summary>The fixed view over the enemy's side, lower and at the field of view it has.</summary>
    public void ToCamera4(Action? callBack)
    {
        IsLookAt = false;
        Node.TweenPosition(EnemySidePosition, MoveSeconds).For(this);
        Node.TweenLocalEulerAngles(EnemySideAngles, MoveSeconds).For(this).OnComplete(callBack);
    }

    /// <summary>The fixed view over one side.</summary>
    public void ToCamera(DataType.Team team, Action? callBack)
    {
        IsLookAt = false;
        if (team == DataType.Team.Player)
            ToCamera3(callBack);
        else
            ToCamera4(callBack);
    }

    /// <summary>After a second, back to where the rig began, looking at the focus again once it has turned back.</summary>
    public void BackInitialPosition() => Tween.After(MoveSeconds, () =>
    {
        Node.TweenPosition(initialPosition, MoveSeconds).For(this);
        if (!IsLookAt)
            Node.TweenLocalEulerAngles(initialRotate, MoveSeconds).For(this).OnComplete(() => IsLookAt = true);

        TweenFieldOfView(RestingFieldOfView);
    }).For(this);

    protected override void OnCreate()
    {
        instance = this;
        initialPosition = Node.Position;
        Node.LookAt(focus);
        initialRotate = Node.LocalEulerAngles;
    }

    // After the tweens of the frame, so that a camera on its way is aimed from where it has got to.
    protected override void OnLateUpdate()
    {
        if (IsLookAt)
            Node.LookAt(focus);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void TweenFieldOfView(float end)
    {
        if (View is { } camera)
            Tween.To(() => camera.FieldOfView, value => camera.FieldOfView = value, end, MoveSeconds).For(this);
    }
}

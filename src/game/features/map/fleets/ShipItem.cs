namespace module.map;

/// <summary>One pooled ship on the map: its model, its wakes, and its movement along a path.</summary>
public sealed class ShipItem : Component, IObjectPool
{
    public const int NormalLevel = 0;
    public const int SilhouetteLevel = 1;

    private const int NoLevel = -1;
    private const float WholeScale = 10000;
    private const float TurnRate = 20;
    private const float RestingPace = 0.2f;

    /// <summary>The most particles that the wake leaves on one unit of the way.</summary>
    private const float WakeRate = 0.08f;

    /// <summary>The look that the fleet wants; <see cref="CheckShowJianYing"/> applies it.</summary>
    public int _tryJianYingIdx;

    private AssetHandle<Node>? loader;
    private AssetHandle<Node>? waveLoader1;
    private AssetHandle<Node>? waveLoader2;
    private Node effectT = null!;
    private Node waveStopT = null!;
    private Node waveMovingT = null!;
    private Animator? _animator;
    private DetailLevels? _lodGroup;
    private ParticleEmitter? moveWaveParticleSystem;
    private int _curLODGroupIdx = NoLevel;
    private float _waveMoveScale;

    /// <summary>Where the ship was when it last turned.</summary>
    private Vector3 lastPos;

    public ShipItemData shipItemData { get; private set; } = null!;

    public bool isMoving { get; private set; }

    public string poolName { get; set; } = "";

    public string resName { get; set; } = "";

    public void OnInit(object? data)
    {
        shipItemData = (ShipItemData)data!;
        loader = AABUtils.InstantiateNode(resName, Node);
        loader.Completed += ModelLoadDone;

        effectT = new Node("effectT", Node);
        waveMovingT = new Node("waveMovingT", effectT);
        waveStopT = new Node("waveStopT", effectT);
        HideWakes();
        waveLoader1 = AABUtils.InstantiateNode("VFX_船底波浪", waveMovingT);
        waveLoader1.Completed += MoveWaveLoadDone;
        waveLoader2 = AABUtils.InstantiateNode("VFX_船底波浪_待机", waveStopT);
    }

    public void OnObtain(object? data)
    {
        shipItemData = (ShipItemData)data!;
        var model = shipItemData.Model;
        Place(shipItemData.initPos);
        Node.EulerAngles = shipItemData.initRotate;
        Node.LocalScale = new Vector3(model.Mapscale / WholeScale);
        FitWake(waveMovingT, model.Waveoffset, model.Wavescale);
        FitWake(waveStopT, model.Standbyoffset, model.Standbyscale);
        isMoving = false;
        _waveMoveScale = Node.LocalScale.X * waveMovingT.LocalScale.X;
        _curLODGroupIdx = NoLevel;
        _tryJianYingIdx = NormalLevel;
        CheckShowJianYing(isMust: true);
        SetWakeRate();
    }

    public void OnRecovery() => HideWakes();

    /// <summary>Puts the ship on a point, without turning it that way.</summary>
    public void Place(Vector3 point) => Node.Position = lastPos = point;

    /// <summary>Sails from where the ship is through every point.</summary>
    /// <param name="path">The points, in the world.</param>
    /// <param name="time">The seconds from now until it arrives.</param>
    /// <param name="delayTime">The seconds of these for which it waits first.</param>
    public Tween SetPath(Vector3[] path, float time, float delayTime)
    {
        Node.KillTweens();
        SetMoving(true);
        return Node.TweenPath(path, MathF.Max(0, time - delayTime))
            .Eased(Ease.Linear)
            .Delayed(delayTime)
            .OnUpdate(LookRotate)
            .OnComplete(() => SetMoving(false));
    }

    public void StopMove()
    {
        Node.KillTweens();
        SetMoving(false);
    }

    /// <summary>Turns a little towards the way the ship has moved since the last call.</summary>
    public void LookRotate()
    {
        var position = Node.Position;
        if (position == lastPos)
            return;

        SetRotate(position - lastPos, useLerp: true);
        lastPos = position;
    }

    public void SetRotate(Vector3 direction, bool useLerp)
    {
        if (direction == Vector3.Zero)
            return;

        var heading = Rotations.Look(direction);
        Node.Rotation = useLerp ? Quaternion.Slerp(Node.Rotation, heading, MathF.Min(1, Time.Delta * TurnRate)) : heading;
    }

    /// <summary>Shows the look that is wanted. A silhouette has no wakes.</summary>
    /// <param name="isMust">Whether to do so also if that look was the last to be applied.</param>
    public void CheckShowJianYing(bool isMust)
    {
        if (_lodGroup is not { Enabled: true, Node.IsActive: true } || (!isMust && _curLODGroupIdx == _tryJianYingIdx))
            return;

        if (_tryJianYingIdx < _lodGroup.Levels.Count)
            _lodGroup.Show(_tryJianYingIdx);

        _curLODGroupIdx = _tryJianYingIdx;
        effectT.SetActive(_curLODGroupIdx == NormalLevel);
    }

    public void SetActive(bool bl) => Node.SetActive(bl);

    /// <summary>
    /// Where the ship's model is drawn on the screen of a camera: the box around the corners of the boxes of its shown
    /// parts, sails swaying included, leaving out its wakes. Empty while the model has not loaded.
    /// </summary>
    public Rect ScreenBox(Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        if (loader?.Result is { IsActive: true } model)
            AddParts(model, camera, ref min, ref max);

        return min.X <= max.X ? Rect.FromCorners(min, max) : default;
    }

    private static void AddParts(Node node, Camera camera, ref Vector2 min, ref Vector2 max)
    {
        if (node.Get<MeshRenderer>() is { Enabled: true, Mesh: not null } part)
        {
            var box = part.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var world = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var screen = camera.WorldToScreen(world);
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                AddParts(children[i], camera, ref min, ref max);
        }
    }

    /// <summary>Stops the ship and gives it back to its pool.</summary>
    public void ClearShip()
    {
        StopMove();
        ObjectPoolMgr.Recovery(Node);
    }

    public bool HasParameter(string name) => _animator?.HasParameter(name) ?? false;

    protected override void OnDestroy()
    {
        loader?.Release();
        waveLoader1?.Release();
        waveLoader2?.Release();
    }

    private static void FitWake(Node wake, cfg.vector3 offset, int scale)
    {
        wake.LocalPosition = new Vector3(offset.X, offset.Y, offset.Z);
        wake.LocalScale = new Vector3(scale / WholeScale);
    }

    private void ModelLoadDone(AssetHandle<Node> loaded)
    {
        if (loaded.Result is not { } model)
            return;

        model.LocalPosition = new Vector3(0, shipItemData.Model.Heightoffset, 0);
        _animator = model.Children.FirstOrDefault()?.Get<Animator>();
        _lodGroup = model.Get<DetailLevels>();
        _lodGroup?.Enabled = true;
        CheckShowJianYing(isMust: true);
        ShowAni();
    }

    private void MoveWaveLoadDone(AssetHandle<Node> loaded)
    {
        moveWaveParticleSystem = loaded.Result?.Children.FirstOrDefault()?.Get<ParticleEmitter>();
        SetWakeRate();
    }

    private void SetWakeRate()
    {
        if (_waveMoveScale > 0)
            moveWaveParticleSystem?.RatePerDistance = MathF.Min(WakeRate / _waveMoveScale, WakeRate);
    }

    private void SetMoving(bool moving)
    {
        isMoving = moving;
        ShowAni();
        ShowWaveEffect();
    }

    private void ShowAni()
    {
        if (_animator is null || !shipItemData.useAni)
            return;

        _animator.SetBool("startAni", true);
        _animator.SetBool("isMoving", isMoving);
        if (HasParameter("speed"))
            _animator.SetFloat("speed", isMoving ? 1 : RestingPace);
    }

    private void ShowWaveEffect()
    {
        // The moving wake stays on at rest: it comes of the distance sailed, and so dies away by itself.
        if (isMoving)
            waveMovingT.SetActive(true);

        waveStopT.SetActive(!isMoving);
    }

    private void HideWakes()
    {
        waveMovingT.SetActive(false);
        waveStopT.SetActive(false);
    }
}

namespace module.ui;

/// <summary>The animation of a synthesis: the materials fly into the product, which then bursts into light.</summary>
public class SynItemAniGV : UIElement
{
    private const int StartSignal = 0;
    private const int ArrivalSignal = 1;
    private const float BeginDelay = 0.01f;
    private const float FinishSeconds = 0.8f;

    private readonly List<UIGroupItem> costitemList;
    private readonly TimelineHander synTimeline;

    /// <summary>The point that carries each material's effect.</summary>
    private readonly Node[] vfxShowPosT;

    private readonly Node vfx_finishParent;
    private readonly Delay _delay;
    private readonly Node aniBlack;
    private int startCount;
    private int endCount;
    private int flyDoneCount;
    private int centerQuality;
    private int startItemOffsetNum;
    private Action? synAniDone;

    /// <param name="t">The node with the timeline.</param>
    /// <param name="targetList">The screen's cost cells.</param>
    /// <param name="aniBlack">The backdrop that is up while the animation runs.</param>
    public SynItemAniGV(Node t, List<UIGroupItem> targetList, Node aniBlack)
        : base(t)
    {
        costitemList = targetList;
        this.aniBlack = aniBlack;
        vfxShowPosT = EngineUtils.GetChilds(t.Need("posList"));
        vfx_finishParent = t.Need("vfx_finishG");
        _delay = new Delay(t.Need("delay"));
        synTimeline = new TimelineHander(t, t.Need("TimelineSignalReceiver"));
        synTimeline.AddListener(StartNextItem, StartSignal);
        synTimeline.AddListener(ItemArrived, ArrivalSignal);
    }

    /// <param name="q">The quality of the product.</param>
    /// <param name="endNum">How many materials fly.</param>
    /// <param name="done">Called when all is over.</param>
    /// <param name="startOffset">The index of the first cost cell that is a material.</param>
    public void ShowSynAni(int q, int endNum, Action? done, int startOffset = 0)
    {
        synAniDone = done;
        centerQuality = q;
        startItemOffsetNum = startOffset;
        endCount = endNum;
        startCount = 0;
        flyDoneCount = 0;
        Core.delay.SetTimeOut(Begin, BeginDelay);
    }

    public void ShowItemVFX(Node pos, int quality) => ShowVFX(quality, pos, isFinish: false);

    private static void ShowVFX(int quality, Node parent, bool isFinish)
    {
        var shade = Math.Clamp(quality, QualityType.Q2_Green, QualityType.Q5_Orange);
        var name = "VFX_合成_" + QualityUtil.GetQualityName(shade, needColor: false) + (isFinish ? "完成" : "");
        if (parent.Find(name + "(Clone)") is { } effect)
            Play(effect);
        else
            NodeWapper.GetView(name, parent, Play);
    }

    private static void Play(Node effect)
    {
        effect.LocalPosition = Vector3.Zero;
        var emitter = effect.Require<ParticleEmitter>();
        emitter.Stop(clear: true);
        emitter.Play();
    }

    private void Begin()
    {
        AimFlightsAtCells();
        synTimeline.RePlay();
        aniBlack.Show();
    }

    /// <summary>Each material flies from where its cell stands, however the screen has laid the cells out.</summary>
    private void AimFlightsAtCells()
    {
        for (var flight = 0; flight < vfxShowPosT.Length; flight++)
        {
            var cost = costitemList.ElementAtOrDefault(startItemOffsetNum + flight);
            if (cost is not IconGroupItem { data: not null } cell)
                continue;

            var face = cell.icon.faceImg.Node;
            var place = vfxShowPosT[flight];
            var start = place.Parent!.ToLocal(face.ToWorld(new Vector3(face.Rect.Bounds.Center, 0)));
            foreach (var motion in synTimeline.timeline.Motions.Where(motion => motion.Target == place))
            {
                if (motion.Channel == MotionChannel.X)
                    motion.From = start.X;
                else if (motion.Channel == MotionChannel.Y)
                    motion.From = start.Y;
            }
        }
    }

    private void StartNextItem()
    {
        var flight = startCount++;

        // The timeline has a flight for every place, and the next may start before the last material has arrived.
        if (flight >= endCount || costitemList[startItemOffsetNum + flight] is not IconGroupItem { data: not null } cell)
            return;

        cell.icon.faceImg.Hide();
        ShowItemVFX(vfxShowPosT[flight], cell.icon.iconConfig.q);
    }

    private void ItemArrived()
    {
        if (++flyDoneCount != endCount)
            return;

        synTimeline.Stop();
        ShowVFX(centerQuality, vfx_finishParent, isFinish: true);
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_合成音效2);
        _delay.SetTimeOut(Finish, FinishSeconds);
    }

    private void Finish()
    {
        aniBlack.Hide();
        synAniDone?.Invoke();
    }
}

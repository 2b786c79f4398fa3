namespace module.main;

/// <summary>
/// A round button of the function bar. Its first part holds the button, the face and the red dot; its second is the
/// label.
/// </summary>
public class MainFuncBtnForLayout : UIGroupItem
{
    public const string DiamondEffect = "VFX_旋转菱形";
    public const string HaloEffect = "VFX_旋转光圈";

    private const float PulseSeconds = 0.5f;
    private const int PulseLoops = 6;
    private const float EffectSeconds = 3;

    private static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The functions whose buttons click with the second sound.</summary>
    private static readonly HashSet<FuncType> SecondSound =
    [
        FuncType.公告, FuncType.小地图, FuncType.月卡, FuncType.VIP, FuncType.金币商店, FuncType.礼包, FuncType.首充礼包,
        FuncType.触发礼包, FuncType.签到, FuncType.充值活动, FuncType.限时排名, FuncType.活动商店, FuncType.限时冲刺,
        FuncType.新服福利,
    ];

    public XButton btn = null!;
    public Self_Image faceImg = null!;
    protected Self_Txt_UI label = null!;
    private Node redGo = null!;

    public MainFuncBtnData? Record => data as MainFuncBtnData;

    public override void InitFace()
    {
        var part = transformList[0];
        btn = new XButton(part.Child(0), null, Click);
        faceImg = part.Child(1).Require<Self_Image>();
        redGo = part.Child(2);
        btn.UseRed(redGo);
        label = LabelNode.Require<Self_Txt_UI>();
    }

    public override void Show(object p)
    {
        base.Show(p);
        var record = (MainFuncBtnData)p;
        label.Text = FunctionLockData.GetFuncBtnName(record.funcType);
        AABUtils.ShowRes(faceImg, UIResData.MainUIIconAltas, FunctionLockData.GetFuncIconRes(record.funcType));
        CheckRed(record.funcType);
        SetActive(record.isLock == 0);
        btn.SetSoundType(SoundType.SFX_点击按钮1);
        if (SecondSound.Contains(record.funcType))
            btn.SetSoundClick2();
    }

    /// <summary>The plain button starts without a dot.</summary>
    public virtual void CheckRed(FuncType funcType) => ShowRed(false);

    public void ShowRed(bool isShow) => btn.ShowRed(isShow);

    /// <summary>Reveals the button of a function that has just opened.</summary>
    public override void DoSomething(object? param)
    {
        if (Record is not { } record)
            return;

        record.isLock = 0;
        SetActive(true);
        faceImg.KillTweens();
        faceImg.Color = Color.White;
        faceImg.TweenColor(Dimmed, PulseSeconds).Eased(Ease.Linear).Looped(PulseLoops, yoyo: true);
        var effect = record.funcType is FuncType.造船 or FuncType.声望 ? DiamondEffect : HaloEffect;
        var part = transformList[0];
        AABUtils.InstantiateNode(effect, part).Completed += load =>
        {
            if (load.Result is not { } node)
                return;

            node.MoveToFirst();
            node.LocalPosition = Vector3.Zero;
            node.Add<DelaySuicide>().delay = EffectSeconds;
        };
    }

    /// <summary>The node of the label: the second part itself.</summary>
    protected virtual Node LabelNode => transformList[1];
}

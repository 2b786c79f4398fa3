using System.Collections;

namespace module.ui;

/// <summary>The counter that rolls from the fleet's old power to its new one.</summary>
public sealed class PowerChangeAni : NodeEventObject
{
    public static PowerChangeAni? instance;

    private const float RollDelay = 0.4f;
    private const int RollSteps = 10;
    private const float StepSeconds = 0.02f;
    private const float LingerSeconds = 1;

    private static UILoader? uiLoader;

    private Node content = null!;
    private Self_Txt_UI curPowerTxt = null!;
    private Self_Txt_UI addPowerTxt = null!;

    /// <summary>The dark ring that a rise's green needs on the strip.</summary>
    private TextEffect? riseRing;

    /// <summary>The pictures of the arrow, for screens that turn it; the timelines show an arrow of each kind.</summary>
    private SpritePickerList _spritePickerList = null!;

    /// <summary>The animation of a rise. It also shows its arrow.</summary>
    private Timeline ani1 = null!;

    /// <summary>The animation of a fall.</summary>
    private Timeline ani2 = null!;

    private long curPower;
    private long targetPower;
    private int type;

    /// <summary>Shows a change of fight power (type 1) or of trade power (type 2).</summary>
    public static void ShowPowerAni(ulong curPower, ulong targetPower, int type)
    {
        if (curPower == targetPower)
            return;

        if (instance is not null)
        {
            instance.PowerChange((long)curPower, (long)targetPower, type);
            return;
        }

        uiLoader?.Stop();
        uiLoader = AniLayer.Load<PowerChangeAni>("powerChangeAni", "gameView/PowerChangeT", view =>
        {
            instance = view;
            view.Bind();
            view.PowerChange((long)curPower, (long)targetPower, type);
        });
    }

    public void PowerChange(long from, long to, int powerType)
    {
        Close();
        curPower = from;
        targetPower = to;
        type = powerType;
        ShowPower(from);

        var rises = to > from;
        var change = NumberUtils.GetSimpleNumPro(to - from);
        addPowerTxt.Text = rises
            ? TextStyleUtil.SetColor("+" + change, TextStyleUtil.Green_Light)
            : TextStyleUtil.SetColor(change, TextStyleUtil.Red_Light);
        // A fall stands on its parchment inset, which its red reads on; ringed in the strip's dark outline it would be
        // seen against the ring alone, at under 3 to 1.
        addPowerTxt.Effect = rises ? riseRing : null;
        content.Show();
        StartRoutine(Roll());

        var animation = rises ? ani1 : ani2;
        animation.Show();
        animation.Restart();
    }

    public void Close()
    {
        ani1.Hide();
        ani2.Hide();
        content.Hide();
        StopAllRoutines();
    }

    /// <summary>Signing out ends the routine, which would leave the counter standing at the next sign-in.</summary>
    protected override void OnDisable() => content.Hide();

    private void Bind()
    {
        content = Node.Need("content");
        // The rows of gains that come with a window keep clear of the counter, which stands under it.
        KeepClearOfWindow.Avoid(content);
        curPowerTxt = content.GetSelf_Txt_UI("curPower");
        addPowerTxt = content.GetSelf_Txt_UI("curPower/upGo/addNum");
        riseRing = addPowerTxt.Effect;
        _spritePickerList = content.Need("curPower/upGo/arrow").Require<SpritePickerList>();
        ani1 = Node.Need("ani1").Require<Timeline>();
        ani2 = Node.Need("ani2").Require<Timeline>();
    }

    private IEnumerator Roll()
    {
        yield return Wait.Seconds(RollDelay);
        var step = (targetPower - curPower) / RollSteps;
        for (var k = 1; k < RollSteps; k++)
        {
            ShowPower(curPower + step * k);
            yield return Wait.Seconds(StepSeconds);
        }

        ShowPower(targetPower);
        yield return Wait.Seconds(LingerSeconds);
        content.Hide();
    }

    private void ShowPower(long power) => curPowerTxt.Text =
        C.c(type == (int)PowerType.FIGHT_POWER ? "战力：" : "贸易能力：") + NumberUtils.GetSimpleNumPro(power);
}

/*
 * Turns a sea monster's fight data into fills, a name and buff icons. Init must come first:
 * GetObjs fetches the images and slots that the setters write to, and HpMax has to be set before
 * the first fill, because shares and shield layers are computed from it. Shield layers and the
 * merging of buffs are left to HPStatusBarBase.
 */
namespace module.battle;

/// <summary>The large bar of a sea monster at the top of the screen, with its name.</summary>
public sealed class BossStatusBar : HPStatusBarBase
{
    private const float SlotStep = 40.75f;

    public void GetObjs()
    {
        HpImage = EngineUtils.GetChild<Self_Image>(Node, "HP");
        ShieldImage = EngineUtils.GetChild<Self_Image>(Node, "Shield");
        ShieldImage2 = EngineUtils.GetChild<Self_Image>(Node, "Shield2");
        ShieldNumberText = EngineUtils.GetChild<Self_Txt_UI>(Node, "ShieldNumber");
        MakeSlots(SlotStep, renameCopies: true);
        NowShowShield = ShieldImage;
    }

    public override void Init(Down.FightShip data)
    {
        GetObjs();
        var name = BattleData.GetSingleship(data.FooId)?.Name ?? "";
        EngineUtils.GetChild<Self_Txt_UI>(Node, "Name").Text = name;
        EngineUtils.GetChild<Self_Txt_UI>(Node, "Name/Name").Text = name;
        HpMax = data.MaxHp;
        SetHpImage(data.Hp, null);
        SetShiledImage(StartShield(data), null);
        // Added directly rather than through SetBuff, the start buffs keep change at false, so
        // their icons appear without a pulse.
        BuffInfos.AddRange(StartBuffs(data));
        ShowBuff();
    }

    public override void SetHpImage(float hp, Action<string>? action)
    {
        Hp = (long)hp;
        var report = Once(action, HpReport + Node.Name);
        HpImage.TweenFill(FillOf(hp), HpSeconds * Proxies.battle.UITimeScale).For(this).OnKill(report);
    }

    public override void SetShiledImage(long shield, Action<string>? action)
    {
        ShieldSequence(shield, Once(action, ShieldReport + Node.Name), out var layers);
        // With 1000 most hit points, a shield of 2500 makes 2 full layers and a half-full fill,
        // and the text reads X2.
        ShowLayerCount(layers, asCount: false);
    }

    public override void SetSkillBuff(int skillClass, int number, string icon) =>
        base.SetSkillBuff(skillClass, number, icon);

    public override void SetBuff(List<BattleBuffInfo> data) => base.SetBuff(data);

    public override void ShowBuff() => base.ShowBuff();
}

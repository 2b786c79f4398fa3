/*
 * Keeps a ship's card in step with the fight. Both Init overloads call GetObjs for the nodes,
 * choose the pictures and set HpMax before the first fills, since the bar's share and the shield
 * layers are computed from it. Later changes come through SetHpImage, SetShiledImage and the buff
 * setters, which leave layers and slots to HPStatusBarBase. ActiveIcon and ResetIcon scale the two
 * pictures, and Death greys them.
 */
namespace module.battle;

/// <summary>
/// The card of one of the player's ships in the bottom row: the ship's and the captain's pictures, hit points, the
/// shield, buffs and the marker of the ship that is being attacked. It turns grey when the ship sinks.
/// </summary>
public sealed class PlayerStatusBar : HPStatusBarBase
{
    private const float SlotStep = 53;
    private const float ActiveScale = 1.3f;

    public Self_Image ShipIcon = null!;
    public Self_Image RoleIcon = null!;
    public float AnimationTime = 0.125f;
    public Color DeadColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The "Target" marker.</summary>
    public Node TargetIcon { get; set; } = null!;

    public bool IsDead { get; private set; }

    public void GetObjs()
    {
        ShipIcon = EngineUtils.GetChild<Self_Image>(Node, "Mask/ShipIcon");
        RoleIcon = EngineUtils.GetChild<Self_Image>(Node, "Mask/Role");
        HpImage = EngineUtils.GetChild<Self_Image>(Node, "HP");
        ShieldBG = Node.Need("ShieldBG");
        ShieldImage = EngineUtils.GetChild<Self_Image>(Node, "ShieldBG/Shield");
        ShieldImage2 = EngineUtils.GetChild<Self_Image>(Node, "ShieldBG/Shield2");
        ShieldNumberText = EngineUtils.GetChild<Self_Txt_UI>(Node, "ShieldCountBG/Number");
        MakeSlots(SlotStep, renameCopies: false);
        NowShowShield = ShieldImage;
        // The first shield change animates from the current fill, so this 0 makes a starting
        // shield grow from empty.
        ShieldImage.FillAmount = 0;
        TargetIcon = Node.Need("Target");
        TargetIcon.SetActive(false);
    }

    public override void Init(Down.FightShip data)
    {
        GetObjs();
        // A nonzero Foo takes both pictures from the row of FooId; otherwise the ship's comes from
        // the row of ConfigId and the role picture from the first captain. A missing row or an
        // empty captain list falls back to model 0 or an empty name, and SetRoleIcon hides the
        // picture for an empty name.
        if (data.Foo != 0)
        {
            var row = BattleData.GetSingleship(data.FooId);
            SetShipIcon(row?.Model ?? 0);
            SetRoleIcon(row?.Face ?? "");
        }
        else
        {
            SetShipIcon(BattleData.GetShipmake(data.ConfigId)?.Shipmodel ?? 0);
            SetRoleIcon(data.CaptainId.Count > 0 ? CaptainData.GetCaptainhalf(data.CaptainId[0]) : "");
        }

        HpMax = data.MaxHp;
        SetHpImage(data.Hp, null);
        SetShiledImage(StartShield(data), null);
        BuffInfos.AddRange(StartBuffs(data));
        ShowBuff();
    }

    /// <summary>The skill test scene's card, from plain values.</summary>
    public void Init(int modelId, int MaxHp, int Hp, long Shield)
    {
        GetObjs();
        SetShipIcon(modelId);
        HpMax = MaxHp;
        SetHpImage(Hp, null);
        SetShiledImage(Shield, null);
        ShowBuff();
    }

    public void SetShipIcon(int modelId)
    {
        // When no picture is found for the model, the icon keeps the one it has.
        if (BattleData.GetShipPic(modelId) is { Length: > 0 } picture)
            ShipIcon.LoadSpriteNew(picture);
    }

    public void SetRoleIcon(string res)
    {
        RoleIcon.Node.SetActive(!string.IsNullOrEmpty(res));
        if (!string.IsNullOrEmpty(res))
            RoleIcon.LoadSpriteNew(res);
    }

    public override void SetHpImage(float hp, Action<string>? action)
    {
        Hp = (long)hp;
        var report = Once(action, HpReport + Node.Name);
        HpImage.TweenFill(FillOf(hp), HpSeconds * Proxies.battle.UITimeScale).For(this).OnKill(report);
    }

    public override void SetShiledImage(long shield, Action<string>? action)
    {
        // The background goes as soon as the shield is below 1, without waiting for the fill to
        // drain. With 1000 most hit points, a change from 0 to 1500 fills the first image, then
        // Shield2 to half, and the number reads 1.
        ShieldBG?.SetActive(shield >= 1);
        ShieldSequence(shield, Once(action, ShieldReport + Node.Name), out var layers);
        ShowLayerCount(layers, asCount: true);
    }

    public override void SetSkillBuff(int skillClass, int number, string icon) =>
        base.SetSkillBuff(skillClass, number, icon);

    public override void SetBuff(List<BattleBuffInfo> data) => base.SetBuff(data);

    public override void ShowBuff() => base.ShowBuff();

    /// <summary>The pictures grow while the ship acts.</summary>
    public void ActiveIcon() => ScaleIcons(ActiveScale);

    public void ResetIcon() => ScaleIcons(1);

    private void ScaleIcons(float scale)
    {
        // UITimeScale multiplies the duration, so a larger value slows the scaling: at 2, the
        // 0.125 s become 0.25 s.
        var seconds = AnimationTime * Proxies.battle.UITimeScale;
        RoleIcon.Node.TweenScale(scale, seconds);
        ShipIcon.Node.TweenScale(scale, seconds);
    }

    /// <summary>The ship has sunk: grey pictures and no buffs.</summary>
    public void Death()
    {
        IsDead = true;
        RoleIcon.Color = DeadColor;
        ShipIcon.Color = DeadColor;
        // Closes the slots but leaves BuffInfos and SkillBuffs as they are, so a later ShowBuff
        // draws their entries again.
        ResetBuff();
    }
}

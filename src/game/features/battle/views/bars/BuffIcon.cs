using System.Globalization;

namespace module.battle;

/// <summary>One of the four buff slots of a status bar: a buff's or a skill stack's icon and its count.</summary>
public sealed class BuffIcon
{
    private const float Pulse = 1.5f;
    private const float BuffPulseSeconds = 0.25f;
    private const float SkillPulseSeconds = 0.125f;

    public Node transform;

    /// <summary>0 never used; above 0 a buff id; below 0 a negated skill class.</summary>
    public int BuffId;

    public Self_Image Icon;
    public Self_Txt_UI Number;

    /// <summary>The shown buff's most stacks, from its table row.</summary>
    public int Superpose;

    public BuffIcon(Node t)
    {
        transform = t;
        Icon = EngineUtils.GetChild<Self_Image>(t, "Icon");
        Number = EngineUtils.GetChild<Self_Txt_UI>(t, "Number");
    }

    private Node Slot => Icon.Node.Parent ?? transform;

    /// <summary>A buff: its icon, and its count where the buff stacks.</summary>
    public void SetData(int buffid, int superposed, bool bigShow)
    {
        if (buffid != BuffId)
        {
            var row = BattleData.GetFightBuff(buffid);
            if (row is { Icon.Length: > 0 })
                Icon.LoadSpriteNew(row.Icon);

            BuffId = buffid;
            Superpose = row?.Superpose ?? 0;
        }

        Slot.SetActive(true);
        ShowNumber(superposed == -1 || Superpose < 2 ? null : superposed);
        if (bigShow)
            PulseSlot(BuffPulseSeconds);
    }

    /// <summary>A skill stack: its icon, and its count unless it is -1.</summary>
    public void SetData(int skillClass, int superposed, string icon, bool bigShow)
    {
        if (skillClass != BuffId)
        {
            // A skill without a picture of its own, such as a monster's, keeps the slot's plain face.
            if (icon.Length > 0)
                Icon.LoadSpriteNew(icon);

            BuffId = skillClass;
        }

        Slot.SetActive(true);
        ShowNumber(superposed == -1 ? null : superposed);
        if (bigShow)
            PulseSlot(SkillPulseSeconds * Proxies.battle.UITimeScale);
    }

    public void CloseIcon() => Slot.SetActive(false);

    private void ShowNumber(int? number)
    {
        Number.Node.SetActive(number is not null);
        if (number is { } shown)
            Number.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    private void PulseSlot(float seconds)
    {
        Slot.KillTweens(complete: true);
        Slot.LocalScale = Vector3.One;
        Tween.Sequence(Slot).Append(Slot.TweenScale(Pulse, seconds)).Append(Slot.TweenScale(1, seconds));
    }
}

using System.Globalization;

namespace module.battle;

/// <summary>
/// The base of the status bars of a battle: hit points, a shield in layers of the ship's most hit points, four slots
/// for buffs and skill stacks. A hit-point or shield change reports once when its animation is over, also when the
/// animation is cut short.
/// </summary>
public class HPStatusBarBase : Component
{
    public const string HpReport = "设置血量条";
    public const string ShieldReport = "设置护盾";

    protected const float HpSeconds = 0.125f;
    protected const float ShieldSeconds = 0.25f;
    private const int Slots = 4;

    public Self_Image HpImage = null!;
    public long HpMax;
    public Node? ShieldBG;
    public Self_Image ShieldImage = null!;
    public Self_Image ShieldImage2 = null!;
    public int ShieldLv;
    public Self_Image NowShowShield = null!;
    public Self_Txt_UI ShieldNumberText = null!;
    public List<BuffIcon> BuffIcons = [];
    public List<BattleBuffInfo> BuffDataList = [];
    public List<Tween> SequenceList = [];
    public List<BattleBuffInfo> BuffInfos = [];
    public List<BattleBuffInfo> SkillBuffs = [];

    /// <summary>The hit points last given, whatever the fill shows meanwhile.</summary>
    public long Hp { get; protected set; }

    /// <summary>The shield points last given.</summary>
    public long Shield { get; protected set; }

    /// <summary>The share of the bar that the hit points fill; a ship without most hit points shows an empty bar.</summary>
    public float Fill => FillOf(Hp);

    protected float FillOf(double hp) => HpMax <= 0 ? 0 : (float)Math.Clamp(hp / HpMax, 0, 1);

    public virtual void Init(Down.FightShip data, Node ship)
    {
    }

    public virtual void Init(Down.FightShip data)
    {
    }

    public virtual void SetShiledImage(long shield, Action<string>? action)
    {
    }

    public virtual void SetHpImage(float hp, Action<string>? action)
    {
    }

    public virtual void SetSkillBuff(int skillClass, int number, string icon)
    {
        var matched = false;
        for (var i = SkillBuffs.Count - 1; i >= 0; i--)
        {
            var entry = SkillBuffs[i];
            if (entry.BuffId != skillClass)
            {
                entry.change = false;
                continue;
            }

            matched = true;
            if (number == 0)
            {
                SkillBuffs.RemoveAt(i);
                continue;
            }

            entry.icon = icon;
            entry.Superposed = number;
            entry.change = true;
        }

        if (number != 0 && !matched)
            SkillBuffs.Add(new BattleBuffInfo { BuffId = skillClass, Superposed = number, icon = icon, change = true });

        ShowBuff();
    }

    /// <summary>Merges buff changes: a count of 0 or an end removes the buff, a new one comes last.</summary>
    public virtual void SetBuff(List<BattleBuffInfo> data)
    {
        foreach (var info in BuffInfos)
            info.change = false;

        foreach (var d in data)
        {
            var e = BuffInfos.Find(info => info.BuffId == d.BuffId);
            if (e is not null && (d.del == 1 || d.Superposed == 0))
            {
                BuffInfos.Remove(e);
            }
            else if (e is not null)
            {
                e.Superposed = d.Superposed;
                e.change = true;
            }
            else if (d.del != 1)
            {
                d.change = true;
                BuffInfos.Add(d);
            }
        }

        ShowBuff();
    }

    /// <summary>Draws the buffs into the four slots, then the skill stacks after them.</summary>
    public virtual void ShowBuff()
    {
        for (var k = 0; k < BuffIcons.Count; k++)
        {
            if (k < BuffInfos.Count)
                BuffIcons[k].SetData(BuffInfos[k].BuffId, BuffInfos[k].Superposed, BuffInfos[k].change);
            else
                BuffIcons[k].CloseIcon();
        }

        SetSkillBuff();
    }

    public virtual void Show()
    {
    }

    /// <summary>Puts the skill stacks into the slots that the buffs leave free.</summary>
    public void SetSkillBuff()
    {
        var start = Math.Min(BuffInfos.Count, Slots);
        for (var j = 0; j < SkillBuffs.Count && start + j < BuffIcons.Count; j++)
        {
            var entry = SkillBuffs[j];
            BuffIcons[start + j].SetData(-entry.BuffId, entry.Superposed, entry.icon, entry.change);
        }
    }

    public int GetBuffNumber(int buffId) => BuffInfos.Find(info => info.BuffId == buffId)?.Superposed ?? 0;

    public void ResetBuff()
    {
        foreach (var icon in BuffIcons)
            icon.CloseIcon();
    }

    public void EndGame()
    {
        foreach (var sequence in SequenceList.ToList())
            sequence.Kill();

        SequenceList.Clear();
    }

    /// <summary>The template slot and three copies beside it, <paramref name="step"/> apart.</summary>
    protected void MakeSlots(float step, bool renameCopies)
    {
        var template = Node.Need("Buff/BuffIcon");
        BuffIcons.Add(new BuffIcon(template));
        for (var k = 1; k < Slots; k++)
        {
            var copy = template.Clone(template.Parent);
            var at = template.LocalPosition;
            copy.LocalPosition = at with { X = at.X + k * step };
            if (renameCopies)
                copy.Name += k;

            BuffIcons.Add(new BuffIcon(copy));
        }

        foreach (var icon in BuffIcons)
            icon.CloseIcon();
    }

    /// <summary>The fills of a shield change, from the layers shown now to those of the new value.</summary>
    /// <param name="finish">Runs once the last fill ends, or when the change is cut short.</param>
    protected TweenSequence ShieldSequence(long shield, Action finish, out int layers)
    {
        Shield = shield;
        var max = Math.Max(HpMax, 1);
        var points = Math.Max(shield, 0);
        layers = HpMax <= 0 ? 0 : (int)(points / max);
        var fraction = HpMax <= 0 ? 0 : points % max / (float)max;
        var seconds = ShieldSeconds * Proxies.battle.UITimeScale;
        var sequence = Tween.Sequence(this);
        var target = layers;
        if (layers > ShieldLv)
        {
            sequence.Append(NowShowShield.TweenFill(1, seconds));
            sequence.AppendCall(() =>
            {
                if (ShieldLv == 0)
                    NowShowShield = ShieldImage2;

                NowShowShield.FillAmount = 0;
            });
            sequence.Append(Tween.To(() => NowShowShield.FillAmount, v => NowShowShield.FillAmount = v, fraction, seconds));
            sequence.AppendCall(() => ShieldLv = target);
        }
        else if (layers == ShieldLv)
        {
            sequence.Append(NowShowShield.TweenFill(fraction, seconds));
        }
        else
        {
            sequence.Append(NowShowShield.TweenFill(0, seconds));
            sequence.AppendCall(() =>
            {
                if (target == 0)
                    NowShowShield = ShieldImage;

                NowShowShield.FillAmount = 1;
            });
            sequence.Append(Tween.To(() => NowShowShield.FillAmount, v => NowShowShield.FillAmount = v, fraction, seconds));
            sequence.AppendCall(() => ShieldLv = target);
        }

        sequence.AppendCall(finish);
        sequence.OnKill(() =>
        {
            // Cut short, the layers still end where the change leads.
            if (ShieldLv != target)
            {
                ShieldLv = target;
                NowShowShield = target == 0 ? ShieldImage : ShieldImage2;
            }

            finish();
        });
        return sequence;
    }

    /// <summary>The layer count beside the shield: the number of full layers, hidden below one.</summary>
    protected void ShowLayerCount(int layers, bool asCount)
    {
        var shown = asCount ? ShieldNumberText.Node.Parent! : ShieldNumberText.Node;
        shown.SetActive(layers >= 1);
        if (layers >= 1)
            ShieldNumberText.Text = (asCount ? "" : "X") + layers.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The start buffs of a ship, as entries.</summary>
    protected static List<BattleBuffInfo> StartBuffs(Down.FightShip data) =>
        [.. data.Buff.Select(buff => new BattleBuffInfo { BuffId = buff.BuffId, Superposed = buff.Superposed })];

    protected static long StartShield(Down.FightShip data) => data.Shield.Count > 0 ? data.Shield[0].Num : 0;

    /// <summary>A report that runs once, from whichever comes first: its place in the animation or the animation's end.</summary>
    protected static Action Once(Action<string>? action, string text)
    {
        var done = false;
        return () =>
        {
            if (done)
                return;

            done = true;
            action?.Invoke(text);
        };
    }
}

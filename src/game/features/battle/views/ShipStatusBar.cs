namespace module.battle;

/// <summary>
/// The status of one ship on the HUD: hit points, shield, buffs and skill states. Its values glide to each change, and
/// the change's callback runs exactly once, when the glide ends or is cut short.
/// </summary>
public sealed class ShipStatusBar(ulong shipId, long hp, long maxHp, long shield)
{
    /// <summary>The glide of the own ships' bars, times the replay's interval multiplier.</summary>
    public const float GlideSeconds = 0.125f;

    public ulong ShipId { get; } = shipId;

    public long MaxHp { get; } = maxHp;

    /// <summary>The hit points shown: the target value once the glide is over.</summary>
    public long Hp { get; private set; } = hp;

    public long Shield { get; private set; } = shield;

    public bool IsDead { get; private set; }

    public bool IsShown { get; set; } = true;

    public bool IsTargeted { get; set; }

    /// <summary>The share of the bar that is full; a bar without a maximum is empty.</summary>
    public float Fill => MaxHp <= 0 ? 0 : Math.Clamp(Hp / (float)MaxHp, 0, 1);

    public List<BattleBuffInfo> Buffs { get; } = [];

    /// <summary>Skill states by effect class: their count and icon.</summary>
    public Dictionary<int, (int Number, string Icon)> SkillStates { get; } = [];

    public void ChangeHp(long value, float seconds, Action? callback) =>
        Glide(() => Hp, v => Hp = v, value, seconds, callback);

    public void ChangeShield(long value, float seconds, Action? callback) =>
        Glide(() => Shield, v => Shield = v, value, seconds, callback);

    private void Glide(Func<long> get, Action<long> set, long value, float seconds, Action? callback)
    {
        // A change that comes while the last still glides lands the last at once, so that it keeps its callback.
        Tween.KillAll(this, complete: true);
        Tween.To(get, set, value, seconds).For(this).OnKill(() =>
        {
            set(value);
            callback?.Invoke();
        });
    }

    public void Death() => IsDead = true;

    /// <summary>Takes the changes of a buff step: new buffs, new counts and the ones that end.</summary>
    public void ChangeBuffs(IEnumerable<BattleBuffInfo> changes)
    {
        foreach (var change in changes)
        {
            var held = Buffs.FindIndex(buff => buff.BuffId == change.BuffId);
            change.icon = BattleData.GetFightBuffIcon(change.BuffId) ?? "";
            if (change.del == 1 || change.Superposed == 0)
            {
                if (held >= 0)
                    Buffs.RemoveAt(held);
            }
            else if (held >= 0)
            {
                change.change = Buffs[held].Superposed != change.Superposed;
                Buffs[held] = change;
            }
            else
            {
                change.change = true;
                Buffs.Add(change);
            }
        }
    }
}

/// <summary>One buff entry handed to a status bar.</summary>
public sealed class BattleBuffInfo
{
    public int BuffId;

    /// <summary>The stack count.</summary>
    public int Superposed;

    public string icon = "";

    /// <summary>1: the buff ends.</summary>
    public int del;

    public bool change;
}

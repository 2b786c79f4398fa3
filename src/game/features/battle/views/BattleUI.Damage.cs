/*
 * Shows a short-lived number over a ship by borrowing a pooled text label, filling it with sprite
 * tags and playing a motion on it. InitDamage has to run first to build the pool; until then a
 * request shows nothing and only runs its callback. The entry points for each kind all go through
 * Number, which uses SetDamageText for the glyphs and DamageRecord for the stacking height. Each
 * running motion sits in SequenceList, so BattleUIEnd can kill it, and its kill callback returns
 * the label.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace module.battle;

// The damage numbers: pooled labels of glyphs, one kind of motion each, stacked upwards on a ship.
public sealed partial class BattleUI
{
    /// <summary>
    /// The kind is also the leading digit of a digit sprite's index in SetDamageText, so
    /// renumbering the kinds changes which glyphs are drawn.
    /// </summary>
    public const int NormalKind = 0;
    public const int ShieldKind = 1;
    public const int CriticalKind = 2;
    public const int HealKind = 3;
    public const int MissKind = 4;
    public const int GlyphSize = 50;

    private const float StackStep = 50;
    private const int FirstPooled = 5;
    private const int MostIdle = 10;
    private const long TenThousand = 10_000;
    private const long HundredMillion = 100_000_000;
    private const long Trillion = 1_000_000_000_000;
    private const long ShortFrom = 100_000;

    /// <summary>Builds the pool of number labels; the template itself is the first one used.</summary>
    public void InitDamage(Node obj)
    {
        DamageText = obj.Require<Self_Txt_UI>();
        var template = DamageText;
        DamageTextPool = new ObjectPool<Self_Txt_UI>(
            () =>
            {
                var copy = template.Node.Clone(template.Node.Parent).Require<Self_Txt_UI>();
                copy.Node.SetActive(true);
                return copy;
            },
            label =>
            {
                // A label used again stops all it did before, its slide too, so that nothing drags it along.
                label.KillTweens();
                label.Node.KillTweens();
                label.Node.SetActive(true);
            },
            label =>
            {
                if (!label.IsDestroyed)
                    label.Node.SetActive(false);
            },
            label => label.Node.Destroy(),
            MostIdle);
        // Releasing the template runs the release callback, which hides it until a number needs
        // it.
        DamageTextPool.Release(template);
    }

    /// <summary>The glyphs of a number: the kind's signs, its digits and the unit of a short number.</summary>
    public static void SetDamageText(out string str, int type, long demage, int size)
    {
        var text = new StringBuilder("<size=").Append(size).Append('>');
        var unitBase = type switch
        {
            NormalKind => 3,
            ShieldKind => 4,
            CriticalKind => 5,
            HealKind => 6,
            _ => 0,
        };
        text.Append(type switch
        {
            NormalKind => "<sprite=42>",
            ShieldKind => demage >= 1 ? "<sprite=43><sprite=44>" : "<sprite=43><sprite=45>",
            CriticalKind => "<sprite=46><sprite=48>",
            HealKind => "<sprite=50>",
            MissKind => "<sprite=52>",
            _ => "",
        });
        if (type == MissKind)
        {
            str = text.ToString();
            return;
        }

        // Math.Abs throws on long.MinValue, which has no positive counterpart, so that value is
        // clamped.
        var m = demage == long.MinValue ? long.MaxValue : Math.Abs(demage);
        // Integer division drops the remainder: 99,999 is shown in full, while a normal hit of
        // 129,999 becomes 12 followed by unit sprite 53 (3 + 50). A unit of -1 means no unit
        // sprite.
        var (shown, unit) = m switch
        {
            < ShortFrom => (m, -1),
            < HundredMillion => (m / TenThousand, unitBase + 50),
            < Trillion => (m / HundredMillion, unitBase + 54),
            _ => (m / Trillion, unitBase + 58),
        };
        // Kind and digit are joined as text, not added: a critical 7 gives sprite=27, a normal 7
        // gives sprite=07.
        foreach (var digit in shown.ToString(CultureInfo.InvariantCulture))
            text.Append("<sprite=").Append(type.ToString(CultureInfo.InvariantCulture)).Append(digit).Append('>');

        if (unit >= 0)
            text.Append("<sprite=").Append(unit).Append('>');

        str = text.ToString();
    }

    public void NormalDamage(long damage, Node post, Action? action = null) => Number(NormalKind, damage, post, action);

    public void CriticalHit(long damage, Node post, Action? action = null) => Number(CriticalKind, damage, post, action);

    public void Recover(long damage, Node post, Action? action = null) => Number(HealKind, damage, post, action);

    public void ShieldDamage(long damage, Node post, Action? action = null) => Number(ShieldKind, damage, post, action);

    /// <summary>
    /// The -1 is never drawn, because SetDamageText returns before the digits for this kind.
    /// </summary>
    public void Miss(Node post, Action? action = null) => Number(MissKind, -1, post, action);

    private void Number(int type, long value, Node post, Action? action)
    {
        if (DamageTextPool is not { } pool)
        {
            // A step waiting on the number must still go on when there is no pool.
            action?.Invoke();
            return;
        }

        var key = RuntimeHelpers.GetHashCode(post);
        // The record holds the level of the latest number on this node: 0 for the first, 1 for a
        // second while the first still runs. Each ending takes one off, so after a lone number it
        // is -1 and the next starts at 0 again.
        DamageRecord[key] = DamageRecord.TryGetValue(key, out var level) ? ++level : 0;
        var label = pool.Take();
        label.Node.SetActive(true);
        label.Color = new Color(1, 1, 1, 0);
        SetDamageText(out var text, type, value, GlyphSize);
        label.Text = text;
        var rise = type switch
        {
            CriticalKind => 120f,
            ShieldKind => 20f,
            MissKind => 40f,
            _ => 70f,
        };
        var dx = type == MissKind ? -50 : Random.Shared.Next(-50, 50);
        // A second critical hit, at level 1, sits 1 * 50 + 120 = 170 above the ship's point.
        var at = ToActCanvas(post.Position, new Vector3(dx, level * StackStep + rise, 0));
        label.Node.LocalPosition = new Vector3(at.X, at.Y, 0);
        label.Node.LocalScale = new Vector3(NumberMotion.StartScale(type));
        var sequence = NumberMotion.Battle.Play(this, label, type, Proxies.battle.UITimeScale);
        SequenceList.Add(sequence);
        sequence.OnKill(() =>
        {
            // The end of the battle stops the numbers where they are; any other end puts the label back.
            if (isEnded)
                return;

            // The callback runs before the label and level are given back, so a number it starts
            // on the same node takes another label and stacks one step higher.
            action?.Invoke();
            pool.Release(label);
            DamageRecord[key]--;
            SequenceList.Remove(sequence);
        });
    }
}

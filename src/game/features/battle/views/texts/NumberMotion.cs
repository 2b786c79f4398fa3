namespace module.battle;

/// <summary>
/// How a damage number moves once it stands over its ship, one motion for each kind, in the battle and in the skill
/// test scene alike. The two differ only in how long a critical hit and a repair stand and how fast a repair fades;
/// where each places its numbers is its own.
/// </summary>
public sealed record NumberMotion(float CriticalHold, float RepairHold, float RepairFade)
{
    /// <summary>The battle's: a critical hit and a repair stand for half a second, and a repair fades in 0.15.</summary>
    public static readonly NumberMotion Battle = new(0.5f, 0.5f, 0.15f);

    private const float MissSlide = 100;
    private const float MissSlideSeconds = 1;

    /// <summary>The size at which a number of the kind comes: a critical hit larger, a miss whole, others half.</summary>
    public static float StartScale(int kind) => kind switch
    {
        BattleUI.CriticalKind => 1.5f,
        BattleUI.MissKind => 1,
        _ => 0.5f,
    };

    /// <summary>
    /// Fades the label in at its place, moves it as its kind does and fades it out, at the interval multiplier s; a
    /// miss also slides sideways, for a second of engine time, beside the sequence.
    /// </summary>
    public TweenSequence Play(object owner, Self_Txt_UI label, int kind, float s)
    {
        var node = label.Node;
        var (x, y) = (node.LocalPosition.X, node.LocalPosition.Y);
        var sequence = Tween.Sequence(owner);
        switch (kind)
        {
            case BattleUI.CriticalKind:
                sequence.Append(label.TweenAlpha(1, 0.15f * s));
                sequence.Append(node.TweenScale(1, 0.15f * s));
                sequence.AppendPause(CriticalHold * s);
                sequence.Append(label.TweenAlpha(0, 0.15f * s));
                break;
            case BattleUI.HealKind:
                sequence.Append(label.TweenAlpha(1, 0.25f * s));
                sequence.Join(node.TweenLocalPosition(Axis.Y, y + 100, 0.25f * s));
                sequence.Join(node.TweenScale(1.2f, 0.25f * s));
                sequence.Append(node.TweenScale(1, 0.05f * s));
                sequence.AppendPause(RepairHold * s);
                sequence.Append(node.TweenLocalPosition(Axis.Y, y + 200, 0.15f * s));
                sequence.Join(label.TweenAlpha(0, RepairFade * s));
                break;
            case BattleUI.MissKind:
                sequence.Append(label.TweenAlpha(1, 0.165f * s));
                sequence.AppendPause(0.165f * s);
                sequence.Append(label.TweenAlpha(0, 0.165f * s));
                node.TweenLocalPosition(Axis.X, x + MissSlide, MissSlideSeconds);
                break;
            default:
                var grow = kind == BattleUI.ShieldKind ? 0.3f : 0.15f;
                sequence.Append(label.TweenAlpha(1, 0.15f * s));
                sequence.Join(node.TweenLocalPosition(Axis.Y, y + 100, 0.15f * s));
                sequence.Join(node.TweenScale(1, grow * s));
                sequence.Append(node.TweenLocalPosition(Axis.Y, y + 50, 0.05f * s));
                sequence.AppendPause(0.25f * s);
                sequence.Append(label.TweenAlpha(0, 0.15f * s));
                break;
        }

        return sequence;
    }
}

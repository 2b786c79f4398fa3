/*
 * Holds experience for an award; GetAwardsDes skips a null exp.
 */
namespace managers;

/// <summary>Experience gained.</summary>
public sealed class AwardExpVoPro(cfg.Exp? exp, long num, bool isLost) : AwardItemVoBase(num, isLost)
{
    public readonly cfg.Exp? exp = exp;
}

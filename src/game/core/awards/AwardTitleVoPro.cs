/*
 * Holds a title for an award; GetAwardsDes skips a null title.
 */
namespace managers;

/// <summary>A title gained.</summary>
public sealed class AwardTitleVoPro(cfg.Title? title, long num, bool isLost) : AwardItemVoBase(num, isLost)
{
    public readonly cfg.Title? title = title;
}

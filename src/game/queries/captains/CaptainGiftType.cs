namespace processData;

/// <summary>The kinds of talent: values of <see cref="cfg.CaptainGift.Shape"/>.</summary>
public static class CaptainGiftType
{
    public const int attr = 1;
    public const int attrAndLv = 2;
    public const int skill = 3;
}

/*
 * Shrinks each filled cell to nothing and springs it back to full size, later for higher indexes.
 */
namespace module.ui;

/// <summary>Lets the icons of a reward spring up one after another.</summary>
internal static class IconPopIn
{
    private const float FirstDelay = 0.1f;
    private const float StepSeconds = 0.05f;
    private const float LongestDelay = 0.7f;
    private const float PopSeconds = 0.25f;

    public static void Play(UIGroup<IconGroupItem> icons)
    {
        foreach (var cell in icons.itemList.Where(cell => cell.data is not null))
        {
            Tween.KillAll(cell);
            cell.SetScale(0);
            // The delay is 0.1 s for index 0 and 0.3 s for index 4; from index 12 on it stays at
            // 0.7 s, so long lists don't lag.
            Tween.Between(0, 1, PopSeconds, cell.SetScale)
                .Eased(Ease.OutBack)
                .Delayed(MathF.Min(FirstDelay + StepSeconds * cell.idx, LongestDelay))
                .InRealTime()
                .For(cell);
        }
    }
}

using System.Globalization;

namespace module.treasure;

/// <summary>
/// One cell of the sea cave: a treasure that bobs in place with a glow by its quality, and a hit area that a harpoon
/// can strike, named by the cell's index. A caught or empty cell shows nothing and cannot be struck.
/// </summary>
public sealed class HarpoonGiftItem : LayoutGroupItem
{
    private const int PurpleQuality = 4;
    private const float CaughtScale = 1.2f;
    private const float CatchSeconds = 0.3f;
    private const string CopySuffix = "(Clone)";

    private Node icon = null!;
    private Node effectHolder = null!;
    private Image face = null!;
    private Node hitArea = null!;

    public Down.DiaoBaoTreasure? Treasure => data as Down.DiaoBaoTreasure;

    public override void InitFace()
    {
        icon = t.Need("icon");
        effectHolder = icon.Need("effect");
        face = icon.Need("face").Require<Image>();
        hitArea = icon.GetInChildren<HitArea>(includeInactive: true)!.Node;

        // A copy of the first cell brings that cell's name along; it must answer for itself.
        hitArea.Name = idx.ToString(CultureInfo.InvariantCulture);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var treasure = (Down.DiaoBaoTreasure)p;
        if (treasure.Capture || treasure.RewardId == 0)
        {
            icon.SetActive(false);
            return;
        }

        var reward = SeaTreasureData.GetRewards(treasure.RewardId);
        AABUtils.ShowResReName(face, reward.Icon);
        PutBack();
        icon.SetActive(true);
        hitArea.SetActive(true);
        hitArea.Require<HitArea>().Enabled = true;
        LoadEffect(reward.Quality);
        SetAni();
    }

    /// <summary>The icon rides the harpoon head: it stops bobbing, grows a little and cannot be struck.</summary>
    public void CallHarpoon(Node head)
    {
        icon.KillTweens();
        icon.SetParent(head, keepWorldPose: true);
        icon.TweenScale(CaughtScale, CatchSeconds);
        hitArea.Require<HitArea>().Enabled = false;
    }

    /// <summary>The icon goes back to its cell, hidden, once the catch has been shown.</summary>
    public void CallBackIconT()
    {
        PutBack();
        icon.SetActive(false);
    }

    private void PutBack()
    {
        icon.KillTweens();
        icon.SetParent(t);
        icon.LocalScale = Vector3.One;
        icon.LocalRotation = Quaternion.Identity;
        icon.LocalPosition = new Vector3(Random.Shared.Next(-10, 10), Random.Shared.Next(-10, 10), 0);
    }

    private void LoadEffect(int quality)
    {
        for (var i = 0; i < effectHolder.ChildCount; i++)
            effectHolder.Child(i).SetActive(false);

        var effect = quality == PurpleQuality ? VFXResData.HarpoonItemQualityVFX_Q4
            : quality > PurpleQuality ? VFXResData.HarpoonItemQualityVFX_Q5
            : null;
        if (effect is null)
            return;

        if (effectHolder.Find(effect + CopySuffix) is { } loaded)
        {
            loaded.SetActive(true);
            return;
        }

        AABUtils.InstantiateNode(effect, effectHolder);
    }

    /// <summary>Bobs up and down for ever, each cell at its own height and pace.</summary>
    private void SetAni()
    {
        var height = 10 + (Random.Shared.NextSingle() * 5);
        var seconds = 2 + (Random.Shared.NextSingle() * 3);
        icon.TweenLocalPosition(Axis.Y, height, seconds).Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true);
    }
}

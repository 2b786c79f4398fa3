namespace module.challenge;

/// <summary>
/// A cell of the board: its background, which takes the tap, the content group with the picture of what lies there,
/// and the fog over an unexplored cell.
/// </summary>
public sealed class ChallengeMazeBoxItem
{
    private const float FadeSeconds = 0.5f;

    public readonly Node node;
    public readonly int idx;
    private readonly Self_Image bgImg;
    private readonly OpacityGroup content;
    private readonly Self_Image picImg;
    private readonly OpacityGroup fog;

    public ChallengeMazeBoxItem(Node node, int idx, Action<ChallengeMazeBoxItem> clicked)
    {
        this.node = node;
        this.idx = idx;
        bgImg = node.Require<Self_Image>();
        node.Require<Button>().Clicked += () => clicked(this);
        var group = node.Child(0);
        content = group.GetOrAdd<OpacityGroup>();
        picImg = group.Child(0).Require<Self_Image>();
        fog = node.Need("black").GetOrAdd<OpacityGroup>();
    }

    public ChallengeMazeBoxItemData? data { get; private set; }

    /// <summary>The group that the cell's effects go into.</summary>
    public Node ContentNode => content.Node;

    public bool IsPictureShown { get; private set; }

    public float ContentAlpha => content.Alpha;

    public bool IsFogShown => fog.Node.IsActiveSelf;

    public void Show(ChallengeMazeBoxItemData record)
    {
        data = record;
        var cell = record.plot;
        var type = (MazeGridType)cell.Type;
        var isHidden = record.isNextDoor || record.isDone || type is MazeGridType.BornPos or MazeGridType.Null;
        IsPictureShown = !isHidden;
        picImg.Node.SetActive(!isHidden);
        if (!isHidden)
            SetPicture(record, type, cell.Param.Count > 0 ? cell.Param[0] : 0);

        var isBossFace = type == MazeGridType.BOSS && !record.isDone && !isHidden;
        bgImg.Sprite = record.allSprite.GetSprite(isBossFace ? 1 : 0);
        content.Node.KillTweens();
        content.Alpha = isHidden ? 0 : record.isExplore ? 1 : 0;
        fog.Node.KillTweens();
        fog.Node.SetActive(!record.isExplore);
        fog.Alpha = 1;
    }

    /// <summary>
    /// The fog lifts and what lies there comes out, after a delay of the board's choosing. The content comes out also
    /// where there is no picture, since the reveal's flash plays inside it.
    /// </summary>
    public void PlayReveal(float delay)
    {
        if (data is null)
            return;

        data.isExplore = true;
        fog.Node.SetActive(true);
        fog.Alpha = 1;
        content.Alpha = 0;
        content.TweenAlpha(1, FadeSeconds).Delayed(delay);
        fog.TweenAlpha(0, FadeSeconds).Delayed(delay).OnComplete(() => fog.Node.SetActive(false));
    }

    /// <summary>The event is done: the picture fades away.</summary>
    public void ShowDone()
    {
        if (data is null)
            return;

        data.isDone = true;
        IsPictureShown = false;
        content.Node.KillTweens();
        content.TweenAlpha(0, FadeSeconds);
    }

    private void SetPicture(ChallengeMazeBoxItemData record, MazeGridType type, int grade)
    {
        var layer = record.layerId;
        switch (type)
        {
            case MazeGridType.Obstacle:
                picImg.Sprite = record.allSprite.GetSprite(Random.Shared.Next(2, 4));
                picImg.Color = Color.White;
                break;
            case MazeGridType.Monster:
                ShowIcon(MazeData.GetMazeMonster(layer, grade)?.Icon);
                break;
            case MazeGridType.GiftBox:
                ShowIcon(MazeData.GetGiftBox(layer, grade)?.Icon);
                break;
            case MazeGridType.BOSS:
                ShowIcon(MazeData.GetMazeBoss(layer)?.Icon);
                break;
            case MazeGridType.Wish:
                ShowIcon(MazeData.GetMazeWish(layer, grade)?.Icon);
                break;
        }
    }

    /// <summary>A cell whose row is missing keeps the picture it had.</summary>
    private void ShowIcon(string? icon)
    {
        if (icon is null)
            Log.Warning("ChallengeMazeBoxItem: no picture for a cell");
        else
            AABUtils.ShowRes(picImg, icon);
    }
}

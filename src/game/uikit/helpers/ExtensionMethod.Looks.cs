using cfg;

namespace module.ui;

// Colours, the look of a claimed reward, and pictures.
public static partial class ExtensionMethod
{
    /// <summary>The tint of a claimed reward's background and face.</summary>
    public static readonly Color IsGet = new(0.6509434f, 0.6052979f, 0.5741812f);

    /// <summary>The tint of a claimed reward's frame.</summary>
    public static readonly Color IsGetBG = new(0, 0, 0, 0.8f);

    public static void SetAlpha0(this Graphic graphic) => graphic.Alpha = 0;

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    public static Color Alpha0(this Color color) => color.WithAlpha(0);

    public static Color Alpha1(this Color color) => color.WithAlpha(1);

    public static Color SetAlpha(this Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>The colour of an HTML colour text; white, and a logged error, when it is none.</summary>
    public static Color HexToColor(this string hex)
    {
        if (Color.TryParse(hex, out var color))
            return color;

        Log.Error("无法解析颜色代码：" + hex);
        return Color.White;
    }

    public static void HexToColor(this Graphic graphic, string hex) => graphic.Color = hex.HexToColor();

    /// <summary>Dims a reward that has been claimed, and its background.</summary>
    public static void RewardGet(this Image background, Icon icon)
    {
        background.Color = IsGet;
        icon.RewardGet();
    }

    public static void RewardGet(this Icon icon) => Tint(icon, IsGetBG, IsGet);

    /// <summary>Gives a reward and its background their normal look back.</summary>
    public static void RewardUnclaimed(this Image background, Icon icon)
    {
        background.Color = Color.White;
        Tint(icon, Color.White, Color.White);
    }

    /// <summary>Gives a reward its normal look back, even a frame that was clear.</summary>
    public static void RewardUnclaimed(this Icon icon) => icon.bgImg.Color = icon.faceImg.Color = Color.White;

    /// <summary>
    /// Shows a picture in an image that its view leaves see-through while it has none. The loader hands the image its
    /// colour back when the picture arrives, so an image that is wholly clear is made white first; a tint stays.
    /// </summary>
    public static void ShowFace(this Image image, string? res)
    {
        if (image.Color.A <= 0)
            image.Color = Color.White;

        AABUtils.ShowResReName(image, res);
    }

    public static void LoadSpriteNew(this Image image, string address) => AABLoaderTest._ins.LoadSprite(image, address);

    /// <summary>Loads the picture of a config record. An id that its table lacks loads nothing.</summary>
    /// <param name="image">Where the picture goes.</param>
    /// <param name="kind">The table, as an <see cref="ItemTypeEnum"/> value.</param>
    /// <param name="id">The record.</param>
    public static void LoadSpriteNew(this Image image, int kind, int id)
    {
        var address = (ItemTypeEnum)kind switch
        {
            ItemTypeEnum.NULL => NoPicture("图片类型为0!!!"),
            ItemTypeEnum.COIN => MoneyData.GetMoneyData(id)?.Icon,
            ItemTypeEnum.ITEM => ItemData.GetItemById(id)?.Icon,
            ItemTypeEnum.ATTRIBUTE => NoPicture("属性图片未配置！"),
            ItemTypeEnum.SHIP => ProcessData.tables.VxShipModel.GetOrDefault(id)?.Icon,
            ItemTypeEnum.CAPTAIN => CaptainData.GetCaptainById(id)?.Head,
            ItemTypeEnum.GOODS => TradeData.GetGoodsById(id)?.Icon,
            ItemTypeEnum.COLLECTION => CollectionData.GetCollection(id)?.Icon,

            // A title's "Pic" is an animated plate, which no image can show.
            ItemTypeEnum.TITLE => ProcessData.tables.VxTitle.GetOrDefault(id)?.Icon,
            ItemTypeEnum.EXP => ExpData.GetExpById(id)?.Icon,
            _ => NoPicture("图片类型未知!!!type:" + kind),
        };
        if (address is not null)
            image.LoadSpriteNew(address);
    }

    private static string? NoPicture(string reason)
    {
        Log.Error(reason);
        return null;
    }

    /// <summary>A frame that a view has made clear stays so.</summary>
    private static void Tint(Icon icon, Color frame, Color face)
    {
        if (icon.bgImg.Color != Color.Clear)
            icon.bgImg.Color = frame;

        icon.faceImg.Color = face;
    }
}

namespace aot.framework.gui;

/// <summary>Carries a picture for each state of a node, such as the frames of the qualities.</summary>
public sealed class SpritePickerList : Component
{
    private Sprite?[] _选择图片 = [];

    [Setting]
    public Sprite?[] sprites
    {
        get => _选择图片;
        set => _选择图片 = value;
    }

    /// <summary>The picture of a state; null for one outside the list.</summary>
    public Sprite? GetSprite(int idx) => _选择图片.ElementAtOrDefault(idx);

    /// <summary>Shows the picture of a state in the node's <see cref="Self_Image"/>, if it has one.</summary>
    public void SetSprite(int idx, bool useNativeSize = false)
    {
        if (Node.Get<Self_Image>() is not { } image)
            return;

        image.Sprite = GetSprite(idx);
        if (useNativeSize)
            image.SetNativeSize();
    }
}

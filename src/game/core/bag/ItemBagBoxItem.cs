namespace module.bag;

/// <summary>
/// One box of the bag's grid. Its layers are the ground, which takes the tap, the bottom effect, frame, face, top
/// effect, the holder of the count, and the name.
/// </summary>
public class ItemBagBoxItem : UIGroupItem
{
    public Icon icon = null!;
    private Self_Txt_UI nameTxt = null!;

    public override void InitFace()
    {
        icon = new Icon([transformList[1], transformList[2], transformList[3], transformList[4], transformList[5].Child(0)]);
        nameTxt = transformList[6].Require<Self_Txt_UI>();
        var button = new XButton(transformList[0], action: Click);
        button.SetSoundType(SoundType.SFX_点击标签1);
    }

    public override void Show(object p)
    {
        base.Show(p);
        var box = (ItemBagBoxData)p;
        if (box.itemVo is { } vo)
        {
            icon.ShowData(vo);
            nameTxt.Text = vo.GetNameWithLv();
        }
        else if (box.isAdd == 1)
        {
            icon.SetAddFace();
            icon.faceImg.Node.SetActive(true);
            AABUtils.ShowRes(icon.faceImg, Icon.BoxAddImg);
            nameTxt.Text = "";
        }
        else
        {
            icon.Close();
            nameTxt.Text = "";
        }

        nameTxt.Node.SetActive(box.itemVo is not null);
    }

    public override void Click() => callList?.FirstOrDefault()?.Invoke(this);
}

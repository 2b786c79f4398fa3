namespace module.ui;

/// <summary>The ways to obtain an item, each with a button that leads there.</summary>
public class JumpListV(Node t) : UIElement(t)
{
    private const float RowHeight = 100;

    private readonly UIGroup<JumpItem> itemList = new(t, new UIGroupLayout { spY = -RowHeight });
    private int itemNum;

    /// <summary>Shows the roads of some rows of the jump table; without any, the list is hidden.</summary>
    public void SetData(IReadOnlyList<int>? idList)
    {
        var roads = idList?.SelectMany(id => JumpData.GetJumpById(id).RoadList).ToList() ?? [];
        itemNum = roads.Count;
        itemList.SetData(roads);
        SetActive(idList is [_, ..]);
    }

    public float GetContentH() => itemNum * RowHeight;

    /// <summary>One way: its name, a word about it, and the button.</summary>
    public sealed class JumpItem : UIGroupItem
    {
        private Self_Txt_UI nameTxt = null!;
        private Self_Txt_UI desTxt = null!;
        private XButton btn = null!;

        public override void InitFace()
        {
            var texts = transformList[2];
            nameTxt = texts.GetSelf_Txt_UIByChildIndex(0);
            desTxt = texts.GetSelf_Txt_UIByChildIndex(1);
            btn = new XButton(transformList[1], C.c("前往"), Click, texts.Child(2));
        }

        public override void Show(object p)
        {
            base.Show(p);
            var road = (cfg.JumpRoadBean)p;
            nameTxt.Text = road.Name;
            desTxt.Text = road.Des;
            btn.SetBtnLabel(road.Bottom);
        }

        public override void Click()
        {
            if (data is cfg.JumpRoadBean road)
                JumpUtil.StartJump(new JumpToData(road.Jump));
        }
    }
}

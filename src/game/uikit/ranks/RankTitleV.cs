namespace module.ui;

/// <summary>The row of column titles over a ranking.</summary>
public class RankTitleV(Node t) : UIElement(t)
{
    public readonly List<Self_Txt_UI> titleList = t.GetChildLabels();

    /// <summary>Shows as many columns as there are titles.</summary>
    public void ShowData(string[] titles)
    {
        foreach (var (column, label) in titleList.Index())
        {
            label.Node.SetActive(column < titles.Length);
            if (column < titles.Length)
                label.Text = titles[column];
        }

        SetActive(true);
    }
}

namespace aot.framework.gui;

/// <summary>A text field with its placeholder and, where the node has a child "title", its title.</summary>
public class XInputField_UI : UIElement
{
    public TextField TxtInputField;
    public Label? titleTxt;
    public Label? placeHolderTxt;

    /// <param name="t">The node with the field.</param>
    /// <param name="titleDes">The title.</param>
    /// <param name="placeDes">What the empty field shows.</param>
    /// <param name="useDefault">Whether the texts of the view stay, in place of those two.</param>
    public XInputField_UI(Node t, string titleDes = "", string placeDes = "", bool useDefault = false)
        : base(t)
    {
        TxtInputField = t.Require<TextField>();
        titleTxt = Find("title")?.Get<Label>();
        placeHolderTxt = TxtInputField.Placeholder as Label;
        if (!useDefault)
            SetData(titleDes, placeDes);
    }

    public void SetData(string title, string placeholder)
    {
        titleTxt?.Text = title;
        placeHolderTxt?.Text = placeholder;
    }

    public void SetInputDes(string des) => TxtInputField.Text = des;

    public string GetInputDes(bool isClear = false)
    {
        var text = TxtInputField.Text;
        if (isClear)
            Clear();

        return text;
    }

    /// <summary>Ends the editing and empties the field.</summary>
    public void Clear()
    {
        if (TxtInputField.IsFocused)
            TouchUtils.SetCurrentSelectedNull();

        TxtInputField.Text = "";
    }

    public void SetDisable(bool bl, string placeholderStr = "")
    {
        TxtInputField.Interactable = !bl;
        if (!string.IsNullOrEmpty(placeholderStr))
            placeHolderTxt?.Text = placeholderStr;
    }
}

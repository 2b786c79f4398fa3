using System.Globalization;

namespace aot.framework.gui;

/// <summary>
/// A chooser of a number, over a node with the children "Slider" and "num", and perhaps the step buttons "add" and "sub".
/// </summary>
public class XSlider : UIElement
{
    public float maxNum;
    public float minNum;
    public float curNum;
    public Slider _slider;
    public Label num;
    public XButton? addBtn;
    public XButton? subBtn;
    public Action<float>? valueChange;

    private readonly float maxRectW;
    private readonly NodeRect bgRect;
    private string maxDes;
    private string minDes;
    private string baseDes = "";
    private string useColor = "";
    private float oneChangeNum;
    private bool autoShowNum;
    private bool isAllowMinTo0;

    /// <param name="transformV">The node of the whole chooser.</param>
    /// <param name="valueChange">Gets each new value.</param>
    /// <param name="maxDes">The warning for a step up at the maximum.</param>
    /// <param name="minDes">The warning for a step down at the minimum.</param>
    public XSlider(Node transformV, Action<float>? valueChange = null, string maxDes = "", string minDes = "")
        : base(transformV)
    {
        this.maxDes = maxDes;
        this.minDes = minDes;
        this.valueChange = valueChange;
        num = GetChild<Label>("num");
        if (Find("add") is { } add)
            addBtn = new XButton(add, action: ClickAdd);

        if (Find("sub") is { } sub)
            subBtn = new XButton(sub, action: ClickSub);

        _slider = GetChild<Slider>("Slider");
        _slider.Changed += ValueChange;
        bgRect = rect;
        maxRectW = rect.Width;
    }

    public float SelectNum => curNum;

    /// <summary>Lets whole numbers go down to 0. Otherwise they stop at 1.</summary>
    public void SetAllowMinTo0(bool isAllow) => isAllowMinTo0 = isAllow;

    /// <summary>Sets the range and the value, reports the value and shows the chooser.</summary>
    /// <param name="curNum">The value.</param>
    /// <param name="maxNum">The upper end.</param>
    /// <param name="minNum">The lower end.</param>
    /// <param name="useWhole">Whether only whole numbers can be chosen.</param>
    /// <param name="oneChangeNum">The step of the buttons.</param>
    /// <param name="isAutoShowNum">Whether the label follows the value.</param>
    /// <param name="baseDes">A text for the label, with "{0}" for the value.</param>
    /// <param name="baseDesUseColor">The colour of the value in the label.</param>
    public void SetData(
        float curNum,
        float maxNum,
        float minNum,
        bool useWhole,
        float oneChangeNum = 1,
        bool isAutoShowNum = true,
        string baseDes = "",
        string baseDesUseColor = "")
    {
        this.baseDes = baseDes;
        useColor = baseDesUseColor;
        autoShowNum = isAutoShowNum;
        this.maxNum = maxNum;
        this.minNum = minNum;
        this.oneChangeNum = oneChangeNum;
        this.curNum = curNum;

        _slider.WholeNumbers = useWhole;
        _slider.Max = maxNum;
        _slider.Min = minNum;
        _slider.Value = curNum;

        // The slider may have moved a whole number below 1 up to 1: the label and the report follow it.
        Present(this.curNum);
        SetActive(true);
    }

    /// <summary>Disables each step button at its end of the range.</summary>
    public void CheckBtn()
    {
        var lowestWhole = isAllowMinTo0 ? 0 : 1;
        addBtn?.SetDisable(curNum >= maxNum);
        subBtn?.SetDisable(curNum <= (_slider.WholeNumbers ? lowestWhole : minNum));
    }

    public void SetText(string des) => num.Text = des;

    public void SetWarmDes(string max, string min) => (maxDes, minDes) = (max, min);

    public void ValueChange(float value)
    {
        if (_slider.WholeNumbers && value < 1 && !isAllowMinTo0)
        {
            _slider.Value = 1;
            return;
        }

        curNum = value;
        Present(value);
    }

    /// <summary>Shortens the chooser to a lower maximum, at the same width for each unit.</summary>
    public void SetBarRect(float targetMax)
    {
        // An empty range has no width for a unit.
        var share = maxNum == 0 ? 1 : targetMax / maxNum;
        bgRect.Size = bgRect.Size with { X = maxRectW * share };
        _slider.Max = targetMax;
    }

    public void ClickAdd()
    {
        if (curNum >= maxNum)
            AlertUtil.ShowWarm(maxDes);
        else
            _slider.Value += oneChangeNum;
    }

    public void ClickSub()
    {
        if (curNum <= minNum)
            AlertUtil.ShowWarm(minDes);
        else
            _slider.Value -= oneChangeNum;
    }

    private void Present(float value)
    {
        if (autoShowNum)
            SetText(Describe(value));

        if (addBtn is not null && subBtn is not null)
            CheckBtn();

        valueChange?.Invoke(value);
    }

    private string Describe(float value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(useColor))
            text = TextStyleUtil.SetColor(text, useColor);

        return string.IsNullOrEmpty(baseDes) ? text : string.Format(baseDes, text);
    }
}

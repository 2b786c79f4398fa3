namespace module.ui;

/// <summary>A count between two bounds, chosen with a plus and a minus button.</summary>
public class SelectNumV : UIElement
{
    public int num;
    public int minNum;
    public int maxNum;
    public readonly Self_Button addBtn;
    public readonly Self_Button subBtn;
    public readonly Self_Txt_UI? numTxt;

    /// <summary>Hears the count after every step, also one that a bound has stopped.</summary>
    public Action<int>? changeCall;

    private const float HoldDelay = 0.3f;
    private const float HoldStepsPerSecond = 15;

    public SelectNumV(Node node, Action<int>? changeCall)
        : this(node, node.Find("numTxt"), changeCall)
    {
    }

    public SelectNumV(Node t, Node? txtT, Action<int>? changeCall)
        : base(t)
    {
        this.changeCall = changeCall;
        addBtn = t.RequireButton("addBtn", Add);
        subBtn = t.RequireButton("subBtn", Sub);
        numTxt = txtT?.Get<Self_Txt_UI>();
    }

    /// <summary>While it is on, the plus button shows the text as a warning and adds nothing.</summary>
    public (bool IsOn, string Text) WarmAddOn { get; set; } = (false, "");

    /// <summary>Makes both buttons repeat while they are held.</summary>
    public void UseHoldPressCall(float delay = HoldDelay, float frequency = HoldStepsPerSecond)
    {
        addBtn.UseHoldPressCall(delay, frequency, Add);
        subBtn.UseHoldPressCall(delay, frequency, Sub);
    }

    /// <summary>Shows a count as it is, even one outside the bounds.</summary>
    public void ShowData(int curNum, int min, int max)
    {
        WarmAddOn = (false, "");
        num = curNum;
        minNum = min;
        maxNum = max;
        Refresh();
        SetActive(true);
    }

    public void Add()
    {
        // A count held at its top, as at a captain's level cap, is no fault: the log keeps the refusal as a warning.
        if (WarmAddOn.IsOn)
            AlertUtil.ShowRefusal(WarmAddOn.Text);
        else
            Step(num < maxNum ? 1 : 0);
    }

    public void Sub() => Step(num > minNum ? -1 : 0);

    private void Step(int change)
    {
        num += change;
        if (change != 0)
            ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);

        changeCall?.Invoke(num);
        Refresh();
    }

    private void Refresh()
    {
        numTxt?.Text = $"{num}";
        addBtn.Interactable = num < maxNum;
        subBtn.Interactable = num > minNum;
    }
}

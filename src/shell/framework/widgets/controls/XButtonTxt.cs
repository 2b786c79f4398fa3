/*
 * Makes a node's own text clickable: the constructor wires button and label, and a click runs the
 * current callback and plays a sound.
 */
namespace aot.framework.gui;

/// <summary>A text that is its own button.</summary>
public class XButtonTxt : UIElement
{
    public Self_Button btn;
    public Self_Txt_UI txt;
    public Action? callBack;

    public XButtonTxt(Node t, string label, Action? callBack, string soundType = SoundType.SFX_点击按钮2)
        : base(t)
    {
        this.callBack = callBack;
        btn = t.GetOrAdd<Self_Button>();
        txt = t.Require<Self_Txt_UI>();
        txt.CatchesPointer = true;
        txt.Text = label;

        btn.Clicked += Click;
        btn.Clicked += () => ProxiesAot.sound.ShowSysSound(soundType);
    }

    /// <summary>
    /// Click reads the field when it runs, so a new action needs no new subscription; null leaves
    /// just the sound.
    /// </summary>
    public void SetAction(Action? call) => callBack = call;

    public void SetTxt(string des) => txt.Text = des;

    public virtual void Click() => callBack?.Invoke();
}

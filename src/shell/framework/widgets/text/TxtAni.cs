using System.Collections;

namespace aot.framework.gui;

/// <summary>Animates the text of the label on its node, from the start again whenever the node is switched on.</summary>
public sealed class TxtAni : Component
{
    private const string FaintMarker = "<alpha=#22>";
    private const float StepSeconds = 0.2f;

    private Self_Txt_UI? _txtUi;
    private string des = "";
    private TxtAniType curType;
    private bool isOnLive;

    public void ShowAni(string txtDes, TxtAniType type)
    {
        StopAllRoutines();
        des = txtDes;
        curType = type;
        isOnLive = true;
        ShowAni();
    }

    public void ShowAni()
    {
        if (Node.IsActive && curType == TxtAniType.alpha)
            ShowAlphaAni();
    }

    public void ShowAlphaAni() => StartRoutine(Reveal());

    public void StopAni()
    {
        isOnLive = false;
        StopAllRoutines();
    }

    protected override void OnEnable()
    {
        if (isOnLive)
            ShowAni();
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Reveal()
    {
        _txtUi ??= Node.Require<Self_Txt_UI>();
        for (var idx = 0; ; idx = (idx + 1) % (des.Length + 1))
        {
            _txtUi.Text = idx < des.Length ? des.Insert(idx, FaintMarker) : des;
            yield return Wait.Seconds(StepSeconds);
        }
    }
}

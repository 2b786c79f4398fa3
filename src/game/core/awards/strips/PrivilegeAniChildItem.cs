/*
 * Shows one privilege text, hidden until its delay ends and its slide begins.
 */
namespace module.ani;

/// <summary>A row of the strip of privileges. It slides in from the right.</summary>
public sealed class PrivilegeAniChildItem(Node t) : UIElement(t)
{
    private const float StartX = 400;
    private const float SlideSeconds = 0.5f;

    private readonly Node aniT = t.Child(0);
    private readonly Self_Txt_UI contentTxt = t.Child(0).GetSelf_Txt_UIByChildIndex(0);

    public void SetData(string text, float delayShow)
    {
        SetActive(false);
        contentTxt.Text = text;
        // Ends any earlier slide first, so that it can't go on moving a row that is being reused.
        aniT.KillTweens();
        aniT.LocalPosition = Vector3.Zero;
        aniT.TweenLocalPosition(Axis.X, 0, SlideSeconds).From(StartX).Delayed(delayShow).OnStart(OnStart);
    }

    public void OnStart() => SetActive(true);
}

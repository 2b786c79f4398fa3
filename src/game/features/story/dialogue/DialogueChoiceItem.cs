namespace module.story;

/// <summary>An answer of a dialogue line. Choosing makes no sound; the line that follows speaks for itself.</summary>
public sealed class DialogueChoiceItem : XButtonGroupItem
{
    public override void InitFace()
    {
        base.InitFace();
        btn.SetSoundType(null);
    }
}

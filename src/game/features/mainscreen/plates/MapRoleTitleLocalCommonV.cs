namespace module.main;

/// <summary>The plate of a fleet that the client places itself, for the story or a treasure map.</summary>
public sealed class MapRoleTitleLocalCommonV(string bodyResName, Node host) : ViewPanel(bodyResName, host)
{
    private const int StorySprite = 1;
    private const int OtherSprite = 0;

    /// <summary>How far the name moves down to the plate's middle when it stands without the power line.</summary>
    private const float AloneDrop = 20;

    private SpritePickerList _spritePickerList = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private Vector2 nameRest;

    protected override void InitFace()
    {
        _spritePickerList = GetChild<SpritePickerList>("bg");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("power/powerTxt");
        nameRest = nameTxt.Node.Rect.AnchoredPosition;
    }

    protected override void OnLive()
    {
        if (Data is not (int kind, Down.SceneUserInfo user))
            return;

        nameTxt.Text = RichText.Literal(user.Name);
        // A treasure hunter who only talks shows no power, and its name alone fills the plate.
        var withPower = kind != ShipNPCType.treasureMapTaskNPC;
        powerTxt.Node.Parent!.SetActive(withPower);
        nameTxt.Node.Rect.AnchoredPosition = withPower ? nameRest : nameRest with { Y = nameRest.Y - AloneDrop };
        powerTxt.SetPower(user.Power, useColor: false);
        _spritePickerList.SetSprite(kind == ShipNPCType.chapterTaskNPC ? StorySprite : OtherSprite);
    }
}

namespace module.main;

/// <summary>The plate of a fleet that the client places itself, for the story or a treasure map.</summary>
public sealed class MapRoleTitleLocalCommonV(string bodyResName, Node host) : ViewPanel(bodyResName, host)
{
    private const int StorySprite = 1;
    private const int OtherSprite = 0;

    private SpritePickerList _spritePickerList = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;

    protected override void InitFace()
    {
        _spritePickerList = GetChild<SpritePickerList>("bg");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("power/powerTxt");
    }

    protected override void OnLive()
    {
        if (Data is not (int kind, Down.SceneUserInfo user))
            return;

        nameTxt.Text = RichText.Literal(user.Name);
        powerTxt.Node.Parent!.SetActive(kind != ShipNPCType.treasureMapTaskNPC);
        powerTxt.SetPower(user.Power, useColor: false);
        _spritePickerList.SetSprite(kind == ShipNPCType.chapterTaskNPC ? StorySprite : OtherSprite);
    }
}

/*
 * Fills a map plate from a Down.SceneUserInfo. InitFace finds the child parts, which the other
 * methods need in place; OnLive then resets the remembered values and pushes the whole record
 * through the public setters. Those setters can also be called singly for later updates: each
 * compares its argument with the value last shown and returns early when they match, so an
 * unchanged value costs no redraw.
 */
namespace module.main;

/// <summary>The plate of a player or a sea fleet: name, power, worn title, what it is doing and the treasures it carries.</summary>
public sealed class MapRoleTitleCommonV(string bodyResName, Node host) : ViewPanel(bodyResName, host)
{
    private const int PlayerSprite = 0;
    private const int NpcSprite = 1;
    private const int TreasuresShown = 3;

    private SpritePickerList bgImg = null!;
    private Self_Txt_UI nameTxt = null!;
    private Self_Txt_UI powerTxt = null!;
    private MainUIMapRoleTitleItemFightStatus statusAni = null!;
    private RoleTitleItem _roleTitleItem = null!;
    private UIGroup<MapRoleTitleRobIconItem> robIconList = null!;

    private int _curStatus;
    private int _curTitleId;
    private ulong _curPower;
    private string _curName = "";
    private int _curGiftNum;

    public void ChangePower(ulong power)
    {
        if (power == _curPower)
            return;

        _curPower = power;
        powerTxt.SetPower(power, useColor: false);
    }

    public void ChangeName(string name)
    {
        if (name == _curName)
            return;

        _curName = name;
        nameTxt.Text = RichText.Literal(name);
    }

    public void ChangeTitle(int titleId)
    {
        if (titleId == _curTitleId)
            return;

        _curTitleId = titleId;
        // Ids start at 1; zero or below means no title is worn and closes the title part.
        if (titleId < 1)
            _roleTitleItem.Close();
        else
            _roleTitleItem.SetData(titleId);
    }

    /// <summary>Shows the first three treasures; the row is hidden while the fleet carries none.</summary>
    public void ChangeGiftFame(IReadOnlyList<Down.IdNumType>? items)
    {
        var count = items?.Count ?? 0;
        if (count == _curGiftNum)
            return;

        // Remembers the full count, not the number shown: with five treasures this holds 5 while
        // the row gets three. A null list counts as 0.
        _curGiftNum = count;
        robIconList.SetData(items?.Take(TreasuresShown).ToList() ?? []);
        robIconList.SetActive(count > 0);
    }

    public void SetStatus(int status)
    {
        if (status == _curStatus)
            return;

        _curStatus = status;
        statusAni.SetStatus(status);
    }

    protected override void InitFace()
    {
        bgImg = GetChild<SpritePickerList>("bg");
        nameTxt = GetChild<Self_Txt_UI>("nameTxt");
        powerTxt = GetChild<Self_Txt_UI>("power/powerTxt");
        statusAni = new MainUIMapRoleTitleItemFightStatus(Find("fightStatusG")!);
        statusAni.SetActive(false);
        _roleTitleItem = new RoleTitleItem(Find("titleG")!);
        robIconList = new UIGroup<MapRoleTitleRobIconItem>(Find("robInfoG")!, new UIGroupLayout { spX = 160 });
    }

    protected override void OnLive()
    {
        if (Data is not Down.SceneUserInfo user)
            return;

        // The resets must precede the setters, which would otherwise skip values equal to the last
        // record's. With -1 remembered, a count of 0 still differs, so an empty row gets hidden.
        _curPower = 0;
        _curStatus = -1;
        _curTitleId = -1;
        _curGiftNum = -1;
        _curName = "";
        // Drawn directly because ChangePower returns early for a power of 0, which would leave the
        // old figure standing.
        powerTxt.SetPower(0, useColor: false);
        ChangeName(user.Name);
        SetStatus(user.SceneInfo?.Status ?? MapRoleStatus.normal);
        ChangePower(user.Power);
        ChangeTitle(user.TitleId);
        ChangeGiftFame(user.GonghaiStatus?.ItemList);
        bgImg.SetSprite(user.Foo != 0 ? NpcSprite : PlayerSprite);
    }

    protected override void OnDead()
    {
        _curStatus = 0;
        statusAni.SetActive(false);
    }
}

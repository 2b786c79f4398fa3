using System.Globalization;
using System.Text;

namespace managers;

/// <summary>
/// The chat of this session: takes in the lines and broadcasts of the server, keeps the lines of each channel, sends the
/// player's own, and writes the system lines with which features report what a request did.
/// </summary>
public sealed class NoticeProxy : Model
{
    /// <summary>How many of the newest lines the chat strip of the main screen shows.</summary>
    public int maxFaceNum = 5;

    /// <summary>The channels that the mixed tab shows, in order.</summary>
    public List<ChatType> totalShowConfig = DefaultChannels();

    /// <summary>The kept lines of each channel, oldest first.</summary>
    public Dictionary<int, List<Down.Chat>> chatDic = [];

    /// <summary>Lines waiting to be filed; empty whenever no filing is under way.</summary>
    public List<Down.Chat> receiveChatList = [];

    private bool filing;

    public int maxInfoNum => VarData.chatlog_max;

    /// <summary>At every snapshot: the mixed tab shows its default channels again; the kept lines stay.</summary>
    public void Init()
    {
        totalShowConfig = DefaultChannels();
        conn.AddEventListener(CMD.Radio, GetRadioInfo);
        conn.AddEventListener(CMD.Chat, MainChatGet);
        Proxies.plat.AddEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
    }

    /// <summary>Sends a line of the player. The reply brings it back as a line of the channel.</summary>
    /// <param name="roleId">Not sent.</param>
    /// <param name="share">Not sent.</param>
    /// <param name="sendDone">Gets 1 when the server took the line, 0 when it refused it.</param>
    public void SendChat(string des, int type, string roleId, string share, Action<int>? sendDone)
    {
        conn.Fetch(CMD.Chat, GetChat, new Up.Chat { Type = type, Des = des }, true);

        void GetChat(RecvEvent reply)
        {
            if (!Errors.CheckOk(reply))
            {
                sendDone?.Invoke(0);
                return;
            }

            sendDone?.Invoke(1);
            NoticeToChat((Down.Chat)reply.param);
        }
    }

    /// <summary>Writes a system line of a kind, with what the request gave and took.</summary>
    public void SendSystemResource(
        SysNoticeType bType, AwardVo? awards, string[]? desParamList, ChatLinkData[]? linkParam)
    {
        if (bType == SysNoticeType.NULL)
            return;

        var awardPart = "";
        var exchangePart = "";
        if (awards is not null)
        {
            awardPart = AwardPart(awards);
            if (awards.CollectExchangeItems is { Count: > 0 })
            {
                var exchange = SysNoticeDesData.GetNoticeDes(SysNoticeType.藏品_转换, [awards.GetCollExcItemDes()]);
                exchangePart = "，" + exchange;
            }
        }

        var line = new Down.Chat();
        var kindText = SysNoticeDesData.GetNoticeDes(bType, desParamList);
        if (kindText.Length > 0)
            line.Des = kindText + exchangePart + awardPart;

        foreach (var link in linkParam ?? [])
        {
            line.IntArgs.Add((int)link.linkType);
            line.StrArgs.Add(link.datas);
        }

        line.Time = Proxies.date.GetServerNowMS();
        line.Type = (int)ChatType.Sys;
        NoticeToChat(line);
    }

    /// <summary>The kept lines of a channel. The caller only reads them.</summary>
    public List<Down.Chat> GetChatList(ChatType type)
    {
        if (!chatDic.TryGetValue((int)type, out var list))
            chatDic[(int)type] = list = [];

        return list;
    }

    /// <summary>The lines of some channels, one channel after the other, each oldest first.</summary>
    public List<Down.Chat> GetChatList(List<ChatType> typeList) => [.. typeList.SelectMany(GetChatList)];

    /// <summary>The label and the badge picture of a channel.</summary>
    public (string label, string sprite) GetChatTypeName(ChatType type) => type switch
    {
        ChatType.Area => (C.c("世界"), "聊天-频道标识-世界"),
        ChatType.LocalServer => (C.c("区域"), "聊天-频道标识-区域"),
        ChatType.Sys => (C.c("系统"), "聊天-频道标识-系统"),
        _ => ("", ""),
    };

    /// <summary>Sets the channels of the mixed tab, for this session.</summary>
    public void SaveChatTotalShowConfig(List<ChatType> saveList)
    {
        totalShowConfig = saveList;
        DispatchEvent(new NoticeEvent(NoticeEvent.CHATINFO_CHANGE));
    }

    /// <summary>What a click on the link of a system line does.</summary>
    public void DealWithChatLink(ChatLinkType type, string param)
    {
        if (type == ChatLinkType.FightRecord)
            Proxies.battle.SendSeePkLook(param);
    }

    /// <summary>
    /// Files a line in its channel and announces it. A line filed by a listener during the announcement is filed and
    /// announced within it, after the lines before it.
    /// </summary>
    public void NoticeToChat(Down.Chat line)
    {
        receiveChatList.Add(line);
        if (filing)
            return;

        filing = true;
        try
        {
            while (receiveChatList.TryShift(out var next))
            {
                var list = GetChatList((ChatType)next.Type);
                list.Add(next);
                var e = new NoticeEvent(NoticeEvent.GET_CHATINFO) { chat = next };
                var max = Math.Max(1, maxInfoNum);
                if (list.Count > max)
                    list.RemoveRange(0, list.Count - max);

                DispatchEvent(e);
            }
        }
        finally
        {
            filing = false;
        }
    }

    /// <summary>Files a system line with a text: the chat copy of a broadcast.</summary>
    public void TransformSysChat(string des) => NoticeToChat(new Down.Chat
    {
        Type = (int)ChatType.Sys,
        Des = des,
        Time = Proxies.date.GetServerNowMS(),
    });

    /// <summary>Shows a broadcast on the broadcast line and, if it asks so, in the system channel.</summary>
    public void GetRadio(Down.Radio info)
    {
        string text;
        int isChat;
        int isTrot;
        if (info.ConfigId < 1)
        {
            (text, isChat, isTrot) = (info.Text, info.IsChat, info.IsTrot);
        }
        else
        {
            if (RadioData.GetRadioById(info.ConfigId) is not { } row)
                return;

            (text, isChat, isTrot) = (GetSysParamRadio(info, row.Content), row.IsChat, row.IsTrot);
        }

        if (string.IsNullOrEmpty(text))
            return;

        RadioUI.ShowRadio((RadioType)info.Type, text, isTrot);
        if (isChat == 1)
            TransformSysChat(text);
    }

    /// <summary>Fills a broadcast template with the parameters of its broadcast; empty when they do not fit.</summary>
    public string GetSysParamRadio(Down.Radio info, string des)
    {
        try
        {
            var s = info.StrArgs;
            var n = info.IntArgs;
            object[]? values = info.ConfigId switch
            {
                1 => [Blue(s[0])],
                2 =>
                [
                    Blue(s[0]),
                    QualityUtil.GetQualityStr(n[0].ToString(CultureInfo.InvariantCulture) + C.c("阶"), n[0]),
                    QualityUtil.GetQualityStr(ShipData.GetShipTypeName(n[1]), n[0]),
                    QualityUtil.GetQualityStr(s[1], n[0]),
                ],
                3 => [Blue(s[0]), QualityUtil.GetQualityStr(s[1], 5)],
                4 => [Blue(s[0]), QualityUtil.GetQualityStr(s[1], 5), Blue(n[0].ToString(CultureInfo.InvariantCulture))],
                5 or 6 => [Blue(s[0]), QualityUtil.GetQualityStr(s[1], 6)],
                7 => [Blue(s[0]), RewardNames(s[1])],
                8 => [QualityUtil.GetQualityStr(s[0], 5)],
                _ => null,
            };

            return values is null ? des : string.Format(CultureInfo.InvariantCulture, des, values);
        }
        catch (Exception error) when (error is ArgumentOutOfRangeException or FormatException or OverflowException)
        {
            Log.Info($"广播{info.ConfigId}的参数不符：{error.Message}");
            return "";
        }
    }

    private static List<ChatType> DefaultChannels() => [ChatType.Area, ChatType.LocalServer, ChatType.Sys];

    private static string Blue(string text) => TextStyleUtil.SetColor(text, TextStyleUtil.Blue_Light);

    private static string RewardNames(string list) => string.Join("，", list.Split('|').Select(entry =>
    {
        var parts = entry.Split(',');
        if (parts.Length != 2)
            throw new FormatException(entry);

        var item = new Down.IdNumType
        {
            Type = int.Parse(parts[0], CultureInfo.InvariantCulture),
            Id = int.Parse(parts[1], CultureInfo.InvariantCulture),
            Num = 1,
        };
        var shown = IconUtil.GetIconConfig(item);
        return QualityUtil.GetQualityStr(shown.name, shown.q);
    }));

    private static string AwardPart(AwardVo awards)
    {
        List<string> gains = [];
        List<string> costs = [];
        awards.GetAwardsDes(gains, costs);
        var text = new StringBuilder();
        for (var i = 0; i < gains.Count; i++)
            text.Append(i == 0 ? C.c("获得：") : "、").Append(gains[i]);

        if (text.Length > 0)
            text.Append('；');

        for (var i = 0; i < costs.Count; i++)
            text.Append(i == 0 ? C.c("消耗：") : "、").Append(costs[i]);

        return text.Length > 0 ? "，" + text : "";
    }

    private void GetRadioInfo(Event e)
    {
        var push = (RecvEvent)e;
        if (Errors.CheckOk(push))
            GetRadio((Down.Radio)push.param);
    }

    private void MainChatGet(Event e)
    {
        var push = (RecvEvent)e;
        if (Errors.CheckOk(push))
            NoticeToChat((Down.Chat)push.param);
    }

    private void SignOut(Event e)
    {
        Proxies.plat.RemoveEventListener(PlatProxy.ON_SIGN_OUT, SignOut);
        chatDic = [];
        receiveChatList = [];
    }
}

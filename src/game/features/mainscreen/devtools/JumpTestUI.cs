/*
 * Starts jumps from typed text and drives a chain of sailings from typed waypoints. ClickRows lays
 * out the rows, ClickGo reads them into path and calls Step. Step starts one sailing and listens
 * for the fleet's stop; OnStopped ends that listening and, after a pause, calls Step again until
 * curIdx reaches the end of path. The window closes at the first leg, so the rest of the chain
 * lives on the map's stop event and the timer, with path and curIdx as its state.
 */
using System.Globalization;

namespace module.main;

/// <summary>
/// A developer's window for the navigation utility: it starts any jump written as "type|p1|p2|p3", and sails the fleet
/// along a list of waypoints, one after the other, closing itself on the way.
/// </summary>
public sealed class JumpTestUI : Panel
{
    public const string ViewName = "JumpTestUI";

    /// <summary>More rows than this would only fill the window: the list stops there.</summary>
    public const int MostRows = 30;

    public const float ArrivalTolerance = 0.1f;
    public const float PauseAtWaypoint = 1;

    public JumpTestUIData data = null!;
    public XInputField_UI input = null!;
    public XInputField_UI posNumInput = null!;
    public XButton posNumOkBtn = null!;
    public XButton posNumClearBtn = null!;
    public XButton posPathGoBtn = null!;
    public LayoutGroup<JumpTestPosItem> posList = null!;

    /// <summary>The waypoints of the path being sailed.</summary>
    public List<(float x, float z)> path = [];

    /// <summary>The waypoint to sail to next.</summary>
    public int curIdx;

    /// <summary>
    /// How many rows ClickGo reads, so that it does not depend on the length of itemList; at zero
    /// it does nothing.
    /// </summary>
    private int rows;

    public static void Show(JumpTestUIData data)
    {
        data.resName = ViewName;
        InitPanel<JumpTestUI>(data, otherVisible: true);
    }

    /// <summary>Reads "type|p1|p2|p3"; null for any other text.</summary>
    public static JumpToData? ParseJump(string text)
    {
        // Exactly four parts are needed: "3|10|20|0" gives kind 3 with 10, 20 and 0, while
        // "3|10|20" gives null. The kind is cast as it is, without a check that JumpType names it.
        if (text.Split('|') is not [var type, var p1, var p2, var p3]
            || !int.TryParse(type.Trim(), CultureInfo.InvariantCulture, out var kind))
        {
            return null;
        }

        return Number(p1) is { } a && Number(p2) is { } b && Number(p3) is { } c
            ? new JumpToData((JumpType)kind, a, b, c)
            : null;
    }

    /// <summary>Reads a waypoint "x|z"; null unless the text is two numbers.</summary>
    public static (float x, float z)? ParseWaypoint(string text) =>
        text.Split('|') is [var x, var z] && Number(x) is { } a && Number(z) is { } b ? (a, b) : null;

    protected override void InitData(PanelData panelData) => data = (JumpTestUIData)panelData;

    protected override void InitFace()
    {
        input = new XInputField_UI(Find("bg/input"), "", "类型|参数1|参数2|参数3");
        _ = new XButton(Find("bg/btn"), C.c("跳转"), ClickJump);
        posNumInput = new XInputField_UI(Find("bg/posInput"), "", "路径点数量");
        posNumOkBtn = new XButton(Find("bg/posNumBtn"), C.c("确定"), ClickRows);
        posNumClearBtn = new XButton(Find("bg/posNumClear"), C.c("清空"), ClickClear);
        posPathGoBtn = new XButton(Find("bg/posPathOk"), C.c("出发"), ClickGo);
        posList = new LayoutGroup<JumpTestPosItem>(Find("bg/posList/viewport/content"));
        posList.SetData(Array.Empty<int>());
    }

    protected override void OnLive() => SetVisible(true);

    protected override void OnDead() => SetVisible(false);

    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine: " 1.5 " gives 1.5,
    /// "1,5" gives null. "NaN" and "Infinity" parse as floats, so IsFinite is what turns them away.
    /// </summary>
    private static float? Number(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    private void ClickJump()
    {
        if (ParseJump(input.GetInputDes()) is { } jump)
            JumpUtil.StartJump(jump);
    }

    private void ClickRows()
    {
        // Text that is no whole number, or a negative one, leaves the rows as they are; 0 passes
        // and empties the list. 45 shows the hint and gives 30 rows.
        if (!int.TryParse(posNumInput.GetInputDes().Trim(), CultureInfo.InvariantCulture, out var count) || count < 0)
            return;

        if (count > MostRows)
        {
            AlertUtil.ShowHint(string.Format(CultureInfo.InvariantCulture, C.c("最多{0}个路径点"), MostRows));
            count = MostRows;
        }

        rows = count;
        posList.SetData(Enumerable.Range(1, count).ToList());
    }

    private void ClickClear()
    {
        posNumInput.Clear();
        rows = 0;
        posList.SetData(Array.Empty<int>());
    }

    private void ClickGo()
    {
        if (rows == 0)
            return;

        path.Clear();
        foreach (var row in posList.itemList.Take(rows).Cast<JumpTestPosItem>())
        {
            // A row that does not read as two numbers becomes (0, 0) with a warning, so path keeps
            // one entry per row and the numbers in Step's hints match those of the rows.
            if (ParseWaypoint(row._inputField.Text) is { } point)
            {
                path.Add(point);
            }
            else
            {
                AlertUtil.ShowWarm(C.c("路径未填写"));
                path.Add((0, 0));
            }
        }

        curIdx = 0;
        Step();
    }

    /// <summary>Sails to the next waypoint, or, after the last, tells whether the fleet has arrived.</summary>
    private void Step()
    {
        if (curIdx < path.Count)
        {
            var (x, z) = path[curIdx];
            // Subscribed before the jump starts, so that a stop raised during the jump call itself
            // is not missed.
            Proxies.map.AddEventListener(MapEvent.PlayerStopMove, OnStopped);
            AlertUtil.ShowHint(C.c("开始") + (curIdx + 1) + C.c("号路径点"));
            // Moved on before the jump, so that the Step called after the stop takes the following
            // waypoint.
            curIdx++;
            JumpUtil.StartJumpForLayerBack(new JumpToData(JumpType.到达指定位置, Proxies.map.curSceneId, x, z), "");
            Close();
            return;
        }

        if (path.Count == 0)
            return;

        var (lastX, lastZ) = path[^1];
        var at = Proxies.map.PlayerPoint;
        // Height is left out: only x and z count. With the last waypoint at (10, 20), a fleet at
        // (10.05, 20) has arrived and one at (10.2, 20) has not. Earlier waypoints are not
        // compared; a stop ends their leg wherever the fleet lies.
        if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(lastX, lastZ)) < ArrivalTolerance)
            AlertUtil.ShowHint(C.c("完成自动路径"));
        else
            AlertUtil.ShowWarm(C.c("未能到达目标点"));
    }

    private void OnStopped(Event e)
    {
        // Step subscribes anew for each leg, so each stop ends one leg, and after the last leg the
        // fleet's later stops no longer reach this handler.
        Proxies.map.RemoveEventListener(MapEvent.PlayerStopMove, OnStopped);
        Log.Warning("已达到点位：" + Proxies.map.PlayerPoint);
        Tween.After(PauseAtWaypoint, Step);
    }

    /// <summary>A row of the waypoint list: its number and its "x|z".</summary>
    public sealed class JumpTestPosItem : LayoutGroupItem
    {
        public Label posTxt = null!;
        public Self_InpuFieldTxt _inputField = null!;

        public override void InitFace()
        {
            posTxt = t.Child(0).Require<Label>();
            _inputField = t.Child(1).Require<Self_InpuFieldTxt>();
        }

        public override void Show(object p)
        {
            base.Show(p);
            posTxt.Text = C.c("位置") + (int)p;
            // Showing a row empties it, so a waypoint typed earlier does not carry over.
            _inputField.SetTextSilently("");
        }
    }
}

public sealed class JumpTestUIData : PanelData;

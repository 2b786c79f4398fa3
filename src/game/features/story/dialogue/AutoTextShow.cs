using System.Text;
using System.Text.RegularExpressions;

namespace module.story;

/// <summary>
/// Types a text onto the label of its node one character at a time. Markers such as "#C1_4#" colour or size the
/// characters that follow them; a tag is never shown half-typed. Everything else in the text is shown as it is.
/// </summary>
public sealed partial class AutoTextShow : Component
{
    /// <summary>The marker pattern: "#", a capital, its name, "_", the number of characters it covers, "#".</summary>
    public const string muban = "#[A-Z][0-9A-Za-z]+_[0-9]+#";

    /// <summary>The closing tag by the marker's letter.</summary>
    public static readonly IReadOnlyDictionary<char, string> richModelEnd = new Dictionary<char, string>
    {
        ['C'] = "</color>",
        ['S'] = "</size>",
    };

    /// <summary>Seconds per character.</summary>
    public float speed;

    /// <summary>Every start shows the whole text at once.</summary>
    public bool isShowQuickly;

    public Label? txtComponent;
    public Action? completeDone;
    public Action? aniUpdate;
    public bool isStart;

    /// <summary>The next plain character to reveal.</summary>
    public int idx;

    /// <summary>Seconds left until the next character.</summary>
    public float updateSpeed;

    /// <summary>The text without its markers.</summary>
    public string totalStr = "";

    public readonly StringBuilder saveStr = new();
    public readonly StringBuilder showStr = new();

    /// <summary>Per marker: where it stands in the plain text, and its opening tag.</summary>
    public readonly List<(int position, string open)> matchIdxList = [];

    /// <summary>Per marker: the characters that its run has still to cover, and its closing tag.</summary>
    public readonly List<(int left, string close)> richCountList = [];

    /// <summary>A word of the plain text that stands for another, such as "{player}"; matched without case.</summary>
    private (string key, string value)? replacement;

    public void Init() => txtComponent = Node.Get<Label>();

    /// <param name="wordSpeed">Characters a second; 0 shows every text at once.</param>
    public void SetConfig(int wordSpeed, Action? completeAction, Action? aniUpdateAct)
    {
        isShowQuickly = wordSpeed == 0;
        speed = isShowQuickly ? 0 : 1f / wordSpeed;
        completeDone = completeAction;
        aniUpdate = aniUpdateAct;
    }

    /// <summary>
    /// Replaces a word in the plain parts of the texts that follow. The value stays plain text: it makes no markers and
    /// no tags, whatever it holds.
    /// </summary>
    public void SetReplacement(string key, string? value) =>
        replacement = value is null ? null : (key, value);

    public void StartAni(string str)
    {
        if (isShowQuickly)
        {
            ShowAll(str);
            return;
        }

        CheckRuchText(str);
        txtComponent ??= Node.Get<Label>();
        isStart = true;
        idx = 0;
        updateSpeed = speed;
        SetLabel("");
    }

    public void ShowAll(string str)
    {
        StopAni();
        CheckRuchText(str);
        for (var i = 0; i < totalStr.Length; i++)
            GetStr(i);

        SetLabel(saveStr.ToString());
        ShowDone();
    }

    /// <summary>Stops where the text has come to. The label keeps its text, and no callback runs.</summary>
    public void StopAni()
    {
        isStart = false;
        idx = 0;
    }

    public void ShowDone() => completeDone?.Invoke();

    /// <summary>The opening tag of a marker's name, such as "#C1"; empty when no row names it.</summary>
    public static string GetRichModel(string title) => TaskData.GetRichTextModel(title);

    protected override void OnUpdate()
    {
        if (!isStart)
            return;

        updateSpeed -= Time.Delta;
        if (updateSpeed > 0)
            return;

        // The overshoot is dropped, so that a slow frame reveals one character all the same.
        updateSpeed = speed;
        if (idx < totalStr.Length)
        {
            SetLabel(GetStr(idx));
            aniUpdate?.Invoke();
        }

        if (idx >= totalStr.Length - 1)
        {
            isStart = false;
            completeDone?.Invoke();
        }

        idx++;
    }

    [GeneratedRegex(muban)]
    private static partial Regex Marker();

    /// <summary>Splits a text into its plain characters and its markers.</summary>
    private void CheckRuchText(string str)
    {
        saveStr.Clear();
        showStr.Clear();
        matchIdxList.Clear();
        richCountList.Clear();
        var plain = new StringBuilder();
        var from = 0;
        foreach (Match match in Marker().Matches(str))
        {
            plain.Append(Replaced(str[from..match.Index]));
            var marker = match.Value;
            var split = marker.LastIndexOf('_');
            var count = int.TryParse(marker[(split + 1)..^1], out var number) ? number : 0;
            matchIdxList.Add((plain.Length, GetRichModel(marker[..split])));
            richCountList.Add((count, richModelEnd.GetValueOrDefault(marker[1], "")));
            from = match.Index + match.Length;
        }

        plain.Append(Replaced(str[from..]));
        totalStr = plain.ToString();
    }

    private string Replaced(string part) => replacement is var (key, value)
        ? part.Replace(key, value, StringComparison.OrdinalIgnoreCase)
        : part;

    /// <summary>Reveals the plain character at an index, and gives the text with the runs still open closed.</summary>
    private string GetStr(int i)
    {
        for (var marker = 0; marker < matchIdxList.Count; marker++)
        {
            var (position, open) = matchIdxList[marker];
            if (position > i)
                continue;

            if (position == i)
                saveStr.Append(open);

            var (left, close) = richCountList[marker];
            if (left < 0)
                continue;

            if (left == 0)
                saveStr.Append(close);

            richCountList[marker] = (left - 1, close);
        }

        // The text is plain: a "<" in it is shown, never taken for a tag.
        saveStr.Append(totalStr[i] == '<' ? "<lt>" : totalStr[i]);
        showStr.Clear().Append(saveStr);
        for (var marker = 0; marker < richCountList.Count; marker++)
        {
            var (left, close) = richCountList[marker];
            if (matchIdxList[marker].position <= i && left >= 0)
                showStr.Append(close);
        }

        return showStr.ToString();
    }

    private void SetLabel(string text) => txtComponent?.Text = text;
}

using System.Globalization;

namespace module.ui;

/// <summary>Small helpers for views: finding and wiring widgets, showing and hiding, points, times and texts.</summary>
public static partial class ExtensionMethod
{
    public static Self_Image? GetSelf_Image(this Node node, string path) => node.Find(path)?.Get<Self_Image>();

    public static Self_Image? GetSelf_ImageByChildIndex(this Node node, int index) =>
        node.GetSelfClassByChildIndex<Self_Image>(index);

    public static T? GetSelfClassByChildIndex<T>(this Node node, int index)
        where T : class => node.Child(index).Get<T>();

    public static Self_Txt_UI GetSelf_Txt_UI(this Node node, string path) =>
        EngineUtils.GetChild<Self_Txt_UI>(node, path);

    public static Self_Txt_UI GetSelf_Txt_UIByChildIndex(this Node node, int index) =>
        node.Child(index).Require<Self_Txt_UI>();

    /// <summary>The labels of all children, in their order.</summary>
    public static List<Self_Txt_UI> GetChildLabels(this Node node) =>
        [.. node.Children.Select(child => child.Require<Self_Txt_UI>())];

    public static Self_InpuFieldTxt? GetSelf_InpuFieldTxt(this Node node, string path) =>
        node.Find(path)?.Get<Self_InpuFieldTxt>();

    public static Self_InpuFieldTxt? GetSelf_InpuFieldTxtByChildIndex(this Node node, int index) =>
        node.GetSelfClassByChildIndex<Self_InpuFieldTxt>(index);

    /// <summary>The button at a path, if there is one, with an action as its only listener.</summary>
    public static Self_Button? GetSelf_Button(this Node node, string path, Action? action) =>
        node.Find(path)?.GetSelf_Button(action);

    /// <summary>The node's button, if it has one, with an action as its only listener.</summary>
    public static Self_Button? GetSelf_Button(this Node node, Action? action)
    {
        var button = node.Get<Self_Button>();
        button?.ClearListeners();
        button?.Clicked += action;
        return button;
    }

    /// <summary>The button at a path, which must be there, with an action as its only listener.</summary>
    public static Self_Button RequireButton(this Node node, string path, Action? action) =>
        node.GetSelf_Button(path, action)
        ?? throw new InvalidOperationException($"{node.Path} has no button \"{path}\".");

    public static Self_Toggle GetSelf_Toggle(this Node node) => node.Require<Self_Toggle>();

    public static Self_Toggle GetSelf_Toggle(this Node node, string path) => node.Need(path).GetSelf_Toggle();

    /// <summary>The node's toggle, with an action as its only listener.</summary>
    public static Self_Toggle GetSelf_Toggle(this Node node, Action<bool>? action)
    {
        var toggle = node.GetSelf_Toggle();
        toggle.ClearListeners();
        toggle.Changed += action;
        return toggle;
    }

    public static Self_Toggle GetSelf_Toggle(this Node node, string path, Action<bool>? action) =>
        node.Need(path).GetSelf_Toggle(action);

    public static void SetLanguageText(this Node node, string path, string text) =>
        node.GetSelf_Txt_UI(path).SetLanguageText(text);

    public static void SetLanguageText(this Label label, string text) => label.Text = C.c(text);

    /// <summary>Shows a number in its short form.</summary>
    public static void SwitchToText(this Label label, long number) => label.Text = number.SwitchToText();

    public static string SwitchToText(this long number) => NumberUtils.GetSimpleNumPro(number);

    public static void Hide(this Node node) => node.SetActive(false);

    /// <summary>Switches off the node of an image, a button or a label.</summary>
    public static void Hide(this Component widget) => widget.Node.Hide();

    public static void Show(this Node node) => node.SetActive(true);

    /// <summary>Switches on the node of an image, a button or a label.</summary>
    public static void Show(this Component widget) => widget.Node.Show();

    /// <summary>Where a point of the world appears on the main canvas, after an offset in pixels.</summary>
    public static Vector2 WorldToScreenPoint(this Vector3 point, Vector3 offset = default) =>
        point.WorldToScreenPoint(offset, UIWapper.uiCanvas.canvasRect);

    public static Vector2 WorldToScreenPoint(this Vector3 point, NodeRect rect) =>
        point.WorldToScreenPoint(Vector3.Zero, rect);

    /// <summary>Where a point of the world appears in a rectangle, after an offset in pixels.</summary>
    public static Vector2 WorldToScreenPoint(this Vector3 point, Vector3 offset, NodeRect rect) =>
        UiSpace.ToLocal(rect.Node, ((Camera.Main ?? UIWapper.MainCamera).WorldToScreen(point) + offset).XY());

    /// <summary>Where a point of the world appears on the animation canvas, after an offset in pixels.</summary>
    public static Vector2 WorldToScreenPointByActivityUI(this Vector3 point, Vector3 offset = default) =>
        point.WorldToScreenPoint(offset, UIWapper.aniCanvas.canvasRect);

    public static DateTime UnixTimeStampToDateTimebySeconds(this double seconds) =>
        DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();

    public static DateTime UnixTimeStampToDateTimebyMilliseconds(this double milliseconds) =>
        DateTime.UnixEpoch.AddMilliseconds(milliseconds).ToLocalTime();

    /// <summary>Reads rewards written as "type,id,num|type,id,num" (<see cref="RewardText"/>).</summary>
    /// <exception cref="FormatException">A group does not hold three integers.</exception>
    public static List<Down.IdNumType> TypeIdNumToList(this string? text) => RewardText.Read(text);

    /// <summary>
    /// Reads a reward text of the server as <see cref="TypeIdNumToList"/> does, but leaves out an entry that is not three
    /// integers, with a line in the log, and keeps the rest.
    /// </summary>
    /// <param name="what">What the rewards are of, for the log.</param>
    public static List<Down.IdNumType> TypeIdNumToListSkippingBad(this string? text, string what)
    {
        List<Down.IdNumType> rewards = [];
        if (string.IsNullOrEmpty(text))
            return rewards;

        foreach (var entry in text.Split(RewardText.Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                rewards.Add(RewardText.ReadEntry(entry));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                Log.Error($"The {what} \"{entry}\" of \"{text}\" is left out: {error.Message}");
            }
        }

        return rewards;
    }
}

namespace managers;

/// <summary>A one-press button of the console: the command and its two arguments, which are sent even when empty.</summary>
public sealed record GMGroupBtnItemData(GMItemType type, string GMOrder, string BtnLabel, string param1, string param2);

namespace framework.service;

/// <summary>The check that every reply passes before it is used.</summary>
public static class Errors
{
    /// <summary>Whether the server accepted the request. If not, the player is told why.</summary>
    /// <param name="data">The reply or push.</param>
    /// <param name="alert">Not consulted: a refusal is always shown.</param>
    public static bool CheckOk(RecvEvent data, bool alert = true)
    {
        if (data.status == 0)
            return true;

        var tip = TextData.GetWarmTipForId(data.status);
        AlertUtil.ShowWarm(string.IsNullOrEmpty(tip) ? "错误码：" + data.status : tip);
        Log.ErrorShown($"错误码：{data.status}，内容：{tip}");
        return false;
    }

    /// <summary>
    /// As <see cref="CheckOk(RecvEvent, bool)"/>, but a status that a player meets in ordinary play, and that is no
    /// fault, is told in the same toast and logged, with its code, as a warning.
    /// </summary>
    public static bool CheckOkOrRefusal(RecvEvent data, int refusal)
    {
        if (data.status != refusal)
            return CheckOk(data);

        var tip = TextData.GetWarmTipForId(data.status);
        AlertUtil.ShowRefusal(string.IsNullOrEmpty(tip) ? "错误码：" + data.status : tip);
        Log.Warning($"错误码：{data.status}，内容：{tip}");
        return false;
    }
}
